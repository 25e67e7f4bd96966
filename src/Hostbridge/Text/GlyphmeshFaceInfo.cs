namespace Hostbridge.Glyphmesh;

/// <summary>A face's vertical metrics as fractions of the font size (the em).</summary>
internal readonly struct GlyphmeshFaceInfo
{
    internal GlyphmeshFaceInfo(TrueTypeFont font)
    {
        float em = font.UnitsPerEm;
        ascentLine = font.Ascender / em;
        descentLine = font.Descender / em;
        lineGap = font.LineGap / em;
        capLine = font.CapHeight / em;
        meanLine = font.XHeight / em;
        familyName = font.Name;
    }

    public string familyName { get; }
    public float ascentLine { get; }
    public float descentLine { get; }
    public float lineGap { get; }

    /// <summary>Distance between baselines of two lines of one size.</summary>
    public float lineHeight => ascentLine - descentLine + lineGap;

    public float capLine { get; }
    public float meanLine { get; }
}
