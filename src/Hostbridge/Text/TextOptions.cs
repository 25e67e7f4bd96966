namespace Hostbridge.Glyphmesh;

/// <summary>Everything a text's layout depends on besides its rectangle and colour.</summary>
internal struct TextOptions
{
    public string Text;
    public GlyphmeshFontAsset? Font;
    public float FontSize;
    public bool AutoSize;
    public float FontSizeMin;
    public float FontSizeMax;
    public float CharacterSpacing;
    public float WordSpacing;
    public float LineSpacing;
    public float ParagraphSpacing;

    /// <summary>Scales the distance between baselines (the plain text's line spacing).</summary>
    public float LineHeightScale;
    public TextAlignment Alignment;
    public bool Wrap;
    public TextOverflow Overflow;
    public bool RichText;
    public TextStyles Style;

    /// <summary>Left, top, right, bottom insets.</summary>
    public Vector4 Margin;

    public static TextOptions Default => new()
    {
        Text = "",
        FontSize = 36f,
        FontSizeMin = 18f,
        FontSizeMax = 72f,
        LineHeightScale = 1f,
        Alignment = TextAlignment.TopLeft,
        Wrap = true,
        RichText = true,
    };
}
