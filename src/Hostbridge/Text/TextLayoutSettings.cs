namespace Hostbridge.Glyphmesh;

internal struct TextLayoutSettings
{
    public GlyphmeshFontAsset Font;
    public float FontSize;

    /// <summary>Extra advance after every character, in hundredths of its size.</summary>
    public float CharacterSpacing;

    /// <summary>Extra advance after every space, in hundredths of its size.</summary>
    public float WordSpacing;

    /// <summary>Extra distance between lines, in hundredths of the font size.</summary>
    public float LineSpacing;

    /// <summary>Scales the distance between baselines.</summary>
    public float LineHeightScale;

    /// <summary>Extra distance after a line break, in hundredths of the font size.</summary>
    public float ParagraphSpacing;

    public HorizontalTextAlignment Horizontal;
    public VerticalTextAlignment Vertical;
    public bool Wrap;
    public TextOverflow Overflow;

    /// <summary>The rectangle text goes in, in local units, margins already taken off.</summary>
    public Rect Area;
    public ByteColor BaseColor;
}
