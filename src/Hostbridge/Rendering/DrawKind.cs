namespace Hostbridge.Rendering;

public enum DrawKind : byte
{
    /// <summary>A filled rectangle.</summary>
    Rect,

    /// <summary>A filled rectangle with rounded corners of <see cref="DrawCommand.Radius"/>.</summary>
    RoundedRect,

    /// <summary>A texture region stretched over the rectangle, tinted by the colour.</summary>
    Texture,

    /// <summary>A run of text with its baseline box at the rectangle.</summary>
    Text,
}
