using Hostbridge.UI;

namespace Hostbridge.Glyphmesh;

/// <summary>
/// A text on a canvas: markup, font with fallbacks, size or automatic size between a minimum and a
/// maximum, spacing, alignment, wrapping and overflow. Layout is worked out when something asks for it
/// (drawing, <see cref="textInfo"/>, preferred sizes) and kept until the text, its settings, its colour
/// or its rectangle change. Glyphs are drawn from atlases rasterised at the size they appear on screen.
/// </summary>
public class GlyphmeshText : TextGraphic
{
    public void SetText(string value) => text = value;

    /// <summary>The font; the default font when none is set.</summary>
    public GlyphmeshFontAsset? font
    {
        get => Block.Font;
        set
        {
            if (!ReferenceEquals(O.Font, value))
            {
                Edit(true).Font = value;
            }
        }
    }

    /// <summary>The size set, or with automatic sizing the size the text was fitted at.</summary>
    public float fontSize
    {
        get => O.AutoSize && Block.Layout(rectTransform.rect, color) is { } layout ? layout.FontSize : O.FontSize;
        set => Edit().FontSize = MathF.Max(0f, value);
    }

    public bool enableAutoSizing
    {
        get => O.AutoSize;
        set => Edit().AutoSize = value;
    }

    public float fontSizeMin
    {
        get => O.FontSizeMin;
        set => Edit().FontSizeMin = MathF.Max(0f, value);
    }

    public float fontSizeMax
    {
        get => O.FontSizeMax;
        set => Edit().FontSizeMax = MathF.Max(0f, value);
    }

    /// <summary>Extra advance after each character in hundredths of its size (em / 100).</summary>
    public float characterSpacing
    {
        get => O.CharacterSpacing;
        set => Edit().CharacterSpacing = value;
    }

    public float wordSpacing
    {
        get => O.WordSpacing;
        set => Edit().WordSpacing = value;
    }

    /// <summary>Extra distance between lines in hundredths of the font size.</summary>
    public float lineSpacing
    {
        get => O.LineSpacing;
        set => Edit().LineSpacing = value;
    }

    public float paragraphSpacing
    {
        get => O.ParagraphSpacing;
        set => Edit().ParagraphSpacing = value;
    }

    public TextAlignment alignment
    {
        get => O.Alignment;
        set => Edit().Alignment = value;
    }

    public HorizontalTextAlignment horizontalAlignment
    {
        get => (HorizontalTextAlignment)((int)O.Alignment & 0xFF);
        set => alignment = (TextAlignment)((int)value | (int)verticalAlignment);
    }

    public VerticalTextAlignment verticalAlignment
    {
        get => (VerticalTextAlignment)((int)O.Alignment & 0xFF00);
        set => alignment = (TextAlignment)((int)horizontalAlignment | (int)value);
    }

    public bool enableWordWrapping
    {
        get => O.Wrap;
        set => Edit().Wrap = value;
    }

    public TextOverflow overflowMode
    {
        get => O.Overflow;
        set => Edit().Overflow = value;
    }

    public bool richText
    {
        get => O.RichText;
        set => Edit(true).RichText = value;
    }

    public TextStyles fontStyle
    {
        get => O.Style;
        set => Edit(true).Style = value;
    }

    /// <summary>Insets of the text area from the rectangle: left, top, right, bottom.</summary>
    public Vector4 margin
    {
        get => O.Margin;
        set => Edit().Margin = value;
    }

    public float alpha
    {
        get => color.a;
        set => color = new Color(color.r, color.g, color.b, value);
    }

    /// <summary>Characters, lines and links of the current layout.</summary>
    public GlyphmeshTextInfo textInfo => Block.Info(rectTransform.rect, color);

    /// <summary>The text without markup.</summary>
    public string GetParsedText() => Block.Plain;

    /// <summary>Whether the text does not fit its rectangle.</summary>
    public bool isTextOverflowing => Layout()?.Overflowing ?? false;

    public float renderedWidth => Layout()?.TextWidth ?? 0f;

    public float renderedHeight => Layout()?.TextHeight ?? 0f;

    /// <summary>Brings the layout up to date now (reading the markup again when asked).</summary>
    public void ForceMeshUpdate(bool ignoreActiveState = false, bool forceTextReparsing = false)
    {
        if (forceTextReparsing)
        {
            Edit(true);
        }

        Layout();
    }

    public Vector2 GetPreferredValues() => new(preferredWidth, preferredHeight);

    /// <summary>Preferred sizes when the text has to fit a width (the height given is not a limit).</summary>
    public Vector2 GetPreferredValues(float width, float height) => Block.PreferredValues(width);

    /// <summary>Preferred sizes another text would have with this component's settings.</summary>
    public Vector2 GetPreferredValues(string otherText) => Block.PreferredValuesOf(otherText, TextBlock.Unbounded);

    public Vector2 GetPreferredValues(string otherText, float width, float height) => Block.PreferredValuesOf(otherText, width);
}
