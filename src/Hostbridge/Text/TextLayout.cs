namespace Hostbridge.Glyphmesh;

/// <summary>A laid-out text: the public character, line and link information plus what drawing needs.</summary>
internal sealed class TextLayout
{
    public readonly GlyphmeshTextInfo Info = new();
    public ParsedText Parsed = new();
    public float[] Advances = new float[16];
    public bool[] EndsParagraph = new bool[4];

    public float FontSize;

    /// <summary>Width of the widest line.</summary>
    public float TextWidth;

    /// <summary>From the top of the first line to the bottom of the last.</summary>
    public float TextHeight;

    /// <summary>A word had to be split because it was wider than the rectangle.</summary>
    public bool BrokeWord;
    public bool Overflowing;

    public bool HasEllipsis;
    public int EllipsisOf;
    public float EllipsisOrigin;
    public float EllipsisBaseline;
    public int EllipsisGlyph;

    public bool Fits(in TextLayoutSettings s) =>
        !BrokeWord && TextHeight <= s.Area.height + 0.01f && (s.Wrap || TextWidth <= s.Area.width + 0.01f);
}
