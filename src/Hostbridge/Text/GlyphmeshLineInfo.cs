namespace Hostbridge.Glyphmesh;

/// <summary>One laid-out line. A line ends with the space it was broken at, or with its line break.</summary>
public struct GlyphmeshLineInfo
{
    public int firstCharacterIndex;
    public int lastCharacterIndex;
    public int characterCount;
    public int visibleCharacterCount;

    /// <summary>From the line's highest ascender to its lowest descender.</summary>
    public float lineHeight;
    public float ascender;
    public float baseline;
    public float descender;

    /// <summary>Advance width without trailing spaces.</summary>
    public float width;
}
