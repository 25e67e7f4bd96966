namespace Hostbridge.Glyphmesh;

/// <summary>A character of a text after markup: what it is, where it came from and the style the tags gave it.</summary>
internal struct ParsedChar
{
    public int Codepoint;
    public int Source;

    /// <summary>The character's font size is the text's size times the factor plus the addition.</summary>
    public float SizeFactor;
    public float SizeAdd;
    public ByteColor Color;
    public bool HasColor;

    /// <summary>An alpha tag changes the opacity only: the colour stays the tagged or the text's own.</summary>
    public byte Alpha;
    public bool HasAlpha;
    public TextStyles Style;
    public int Link;
    public GlyphmeshFontAsset Asset;
    public TrueTypeFont Face;
    public int Glyph;
    public bool SyntheticBold;
}
