using Hostbridge.Glyphmesh;

namespace Hostbridge.UI;

/// <summary>
/// The plain UI text: a font and a whole-number size, an anchor for alignment, wrap and overflow modes,
/// a line-spacing factor and best fit between two sizes. It lays text out like the text component, with
/// its markup, fallback fonts and line information.
/// </summary>
public class Text : TextGraphic
{
    private static readonly TextAlignment[] Anchors =
    {
        TextAlignment.TopLeft, TextAlignment.Top, TextAlignment.TopRight,
        TextAlignment.Left, TextAlignment.Center, TextAlignment.Right,
        TextAlignment.BottomLeft, TextAlignment.Bottom, TextAlignment.BottomRight,
    };

    private Font? _font;
    private BoxAlignment _alignment;
    private FontStyle _fontStyle;
    private HorizontalOverflow _horizontal;
    private VerticalOverflow _vertical;
    private int _minSize = 10, _maxSize = 40;

    public Text()
    {
        ref TextOptions o = ref Block.Edit();
        o.FontSize = 14f;
        o.FontSizeMin = _minSize;
        o.FontSizeMax = _maxSize;
        o.Overflow = TextOverflow.Truncate;
    }

    /// <summary>The font; the default font when none is set.</summary>
    public Font? font
    {
        get => _font ??= Font.Default;
        set
        {
            _font = value;
            Edit(true).Font = value?.Asset;
        }
    }

    public int fontSize
    {
        get => (int)O.FontSize;
        set => Edit().FontSize = Math.Max(0, value);
    }

    public FontStyle fontStyle
    {
        get => _fontStyle;
        set
        {
            _fontStyle = value;
            Edit(true).Style = value switch
            {
                FontStyle.Bold => TextStyles.Bold,
                FontStyle.Italic => TextStyles.Italic,
                FontStyle.BoldAndItalic => TextStyles.Bold | TextStyles.Italic,
                _ => TextStyles.Normal,
            };
        }
    }

    public BoxAlignment alignment
    {
        get => _alignment;
        set
        {
            _alignment = value;
            Edit().Alignment = Anchors[Math.Clamp((int)value, 0, 8)];
        }
    }

    /// <summary>Distance between baselines as a share of the font's line height.</summary>
    public float lineSpacing
    {
        get => O.LineHeightScale;
        set => Edit().LineHeightScale = value;
    }

    public bool supportRichText
    {
        get => O.RichText;
        set => Edit(true).RichText = value;
    }

    public HorizontalOverflow horizontalOverflow
    {
        get => _horizontal;
        set
        {
            _horizontal = value;
            Edit().Wrap = value == HorizontalOverflow.Wrap;
        }
    }

    public VerticalOverflow verticalOverflow
    {
        get => _vertical;
        set
        {
            _vertical = value;
            Edit().Overflow = value == VerticalOverflow.Truncate ? TextOverflow.Truncate : TextOverflow.Overflow;
        }
    }

    /// <summary>Shrinks or grows the text to the largest size between the two at which it fits.</summary>
    public bool resizeTextForBestFit
    {
        get => O.AutoSize;
        set => Edit().AutoSize = value;
    }

    public int resizeTextMinSize
    {
        get => _minSize;
        set => Edit().FontSizeMin = _minSize = Math.Max(0, value);
    }

    public int resizeTextMaxSize
    {
        get => _maxSize;
        set => Edit().FontSizeMax = _maxSize = Math.Max(0, value);
    }

    /// <summary>The size the text is shown at (the best-fit size when that is on).</summary>
    public int cachedFontSize => O.AutoSize && Block.Layout(rectTransform.rect, color) is { } layout ? (int)layout.FontSize : fontSize;

    internal GlyphmeshTextInfo TextInfo => Block.Info(rectTransform.rect, color);
}
