namespace Hostbridge.Rendering;

/// <summary>What a draw command draws.</summary>
public enum DrawKind : byte
{
    /// <summary>A filled rectangle.</summary>
    Rect,

    /// <summary>A filled rectangle with rounded corners of <see cref="DrawCommand.Radius"/>.</summary>
    RoundedRect,

    /// <summary>A texture region stretched over the rectangle, tinted by the colour.</summary>
    Texture,

    /// <summary>A run of text in the backend's own font with its baseline box at the rectangle.</summary>
    Text,

    /// <summary>A run of quads of one texture (white when none) and one clip, from <see cref="DrawList.Quads"/>.</summary>
    Quads,
}
