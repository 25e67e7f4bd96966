namespace Hostbridge.Rendering;

/// <summary>One thing to draw; rectangles are screen pixels with the origin at the bottom left.</summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Rect Rect;
    public Color Color;
    public float Radius;

    /// <summary>The texture drawn; for quads, none means plain colour.</summary>
    public Texture2D? Texture;

    /// <summary>The texture region in normalised coordinates (0 to 1, origin bottom left).</summary>
    public Rect Source;

    public string? Text;
    public float FontSize;

    /// <summary>Drawing is cut to this rectangle when <see cref="HasClip"/> is set.</summary>
    public Rect Clip;
    public bool HasClip;

    /// <summary>For <see cref="DrawKind.Quads"/>: the range of <see cref="DrawList.Quads"/> drawn.</summary>
    public int QuadStart;
    public int QuadCount;
}
