using Hostbridge.Rendering;
using Hostbridge.UI;

namespace Hostbridge.Glyphmesh;

/// <summary>
/// A text on a canvas: markup, font with fallbacks, size or automatic size between a minimum and a
/// maximum, spacing, alignment, wrapping and overflow. Layout is worked out when something asks for it
/// (drawing, <see cref="textInfo"/>, preferred sizes) and kept until the text, its settings, its colour
/// or its rectangle change. Glyphs are drawn from atlases rasterised at the size they appear on screen.
/// </summary>
public class GlyphmeshText : MaskableGraphic, ILayoutElement
{
    private readonly TextBlock _block = new();

    private ref readonly TextOptions O => ref _block.Options;

    public string text
    {
        get => O.Text;
        set
        {
            if (O.Text != (value ?? ""))
            {
                Edit(true).Text = value ?? "";
            }
        }
    }

    public void SetText(string value) => text = value;

    /// <summary>The font; the default font when none is set.</summary>
    public GlyphmeshFontAsset? font
    {
        get => _block.Font;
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
        get => O.AutoSize && _block.Layout(rectTransform.rect, color) is { } layout ? layout.FontSize : O.FontSize;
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

    public TextAlignmentOptions alignment
    {
        get => O.Alignment;
        set => Edit().Alignment = value;
    }

    public HorizontalAlignmentOptions horizontalAlignment
    {
        get => (HorizontalAlignmentOptions)((int)O.Alignment & 0xFF);
        set => alignment = (TextAlignmentOptions)((int)value | (int)verticalAlignment);
    }

    public VerticalAlignmentOptions verticalAlignment
    {
        get => (VerticalAlignmentOptions)((int)O.Alignment & 0xFF00);
        set => alignment = (TextAlignmentOptions)((int)horizontalAlignment | (int)value);
    }

    public bool enableWordWrapping
    {
        get => O.Wrap;
        set => Edit().Wrap = value;
    }

    public TextOverflowModes overflowMode
    {
        get => O.Overflow;
        set => Edit().Overflow = value;
    }

    public bool richText
    {
        get => O.RichText;
        set => Edit(true).RichText = value;
    }

    public FontStyles fontStyle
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
    public GlyphmeshTextInfo textInfo => _block.Info(rectTransform.rect, color);

    /// <summary>The text without markup.</summary>
    public string GetParsedText() => _block.Plain;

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

    // Preferred sizes: the width of the text on one line (line breaks kept), the height at the current width.
    public virtual float minWidth => 0f;
    public virtual float preferredWidth => _block.PreferredWidth;
    public virtual float flexibleWidth => -1f;
    public virtual float minHeight => 0f;
    public virtual float preferredHeight => _block.PreferredHeight(rectTransform.rect.width);
    public virtual float flexibleHeight => -1f;
    public virtual int layoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal()
    {
    }

    public virtual void CalculateLayoutInputVertical()
    {
    }

    public Vector2 GetPreferredValues() => new(preferredWidth, preferredHeight);

    /// <summary>Preferred sizes when the text has to fit a width (the height given is not a limit).</summary>
    public Vector2 GetPreferredValues(float width, float height) => _block.PreferredValues(width);

    /// <summary>Preferred sizes another text would have with this component's settings.</summary>
    public Vector2 GetPreferredValues(string otherText) => _block.PreferredValuesOf(otherText, TextBlock.Unbounded);

    public Vector2 GetPreferredValues(string otherText, float width, float height) => _block.PreferredValuesOf(otherText, width);

    private TextLayout? Layout() => _block.Layout(rectTransform.rect, color);

    private ref TextOptions Edit(bool reparse = false)
    {
        SetVerticesDirty();
        return ref _block.Edit(reparse);
    }

    protected override void OnPopulateMesh(VertexHelper vh) => vh.Clear();

    internal override void Draw(DrawList list, in UIDrawState state)
    {
        Rect r = rectTransform.rect;
        UIDrawState own = O.Overflow == TextOverflowModes.Masking ? TextBlock.ClipToRect(state, r) : state;
        Color tint = canvasRenderer.GetColor();
        tint.a *= state.Alpha;
        if (_block.Draw(list, own, r, color, tint) is { } bounds)
        {
            RecordItem(list, own, bounds, OnScreenKind.Text, _block.Plain);
        }
    }
}
