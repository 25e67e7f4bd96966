namespace Hostbridge.Rendering;

/// <summary>What one graphic put on screen in a frame: where (screen pixels, cut to its clip), in what colour, showing what.</summary>
public struct OnScreenItem
{
    public OnScreenKind Kind;

    /// <summary>The node whose graphic drew it.</summary>
    public SceneObject Node;

    /// <summary>The bounds on screen after clipping; for texts, the bounds of the drawn glyphs.</summary>
    public Rect Rect;

    /// <summary>The colour with every fade applied.</summary>
    public Color Color;

    /// <summary>A text's characters without markup.</summary>
    public string? Text;

    public Sprite? Sprite;

    public Texture2D? Texture;

    public override readonly string ToString() =>
        Kind == OnScreenKind.Text ? $"text \"{Text}\" {Rect} {Color}" : $"image {Sprite?.name ?? Texture?.name} {Rect} {Color}";
}
