using Hostbridge.Rendering;
using Hostbridge.Glyphmesh;

namespace Hostbridge.UI;

/// <summary>
/// The plain UI text: a font and a whole-number size, an anchor for alignment, wrap and overflow modes,
/// a line-spacing factor and best fit between two sizes. It lays text out like the text component, with
/// its markup, fallback fonts and line information.
/// </summary>
public class Text : MaskableGraphic, ILayoutElement
{
    private static readonly TextAlignmentOptions[] Anchors =
    {
        TextAlignmentOptions.TopLeft, TextAlignmentOptions.Top, TextAlignmentOptions.TopRight,
        TextAlignmentOptions.Left, TextAlignmentOptions.Center, TextAlignmentOptions.Right,
        TextAlignmentOptions.BottomLeft, TextAlignmentOptions.Bottom, TextAlignmentOptions.BottomRight,
    };

    private readonly TextBlock _block = new();
    private Font? _font;
    private TextAnchor _alignment;
    private FontStyle _fontStyle;
    private HorizontalWrapMode _horizontal;
    private VerticalWrapMode _vertical;
    private int _minSize = 10, _maxSize = 40;

    public Text()
    {
        ref TextOptions o = ref _block.Edit();
        o.FontSize = 14f;
        o.FontSizeMin = _minSize;
        o.FontSizeMax = _maxSize;
        o.Overflow = TextOverflowModes.Truncate;
    }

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
                FontStyle.Bold => FontStyles.Bold,
                FontStyle.Italic => FontStyles.Italic,
                FontStyle.BoldAndItalic => FontStyles.Bold | FontStyles.Italic,
                _ => FontStyles.Normal,
            };
        }
    }

    public TextAnchor alignment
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

    public HorizontalWrapMode horizontalOverflow
    {
        get => _horizontal;
        set
        {
            _horizontal = value;
            Edit().Wrap = value == HorizontalWrapMode.Wrap;
        }
    }

    public VerticalWrapMode verticalOverflow
    {
        get => _vertical;
        set
        {
            _vertical = value;
            Edit().Overflow = value == VerticalWrapMode.Truncate ? TextOverflowModes.Truncate : TextOverflowModes.Overflow;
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
    public int cachedFontSize => O.AutoSize && _block.Layout(rectTransform.rect, color) is { } layout ? (int)layout.FontSize : fontSize;

    internal GlyphmeshTextInfo TextInfo => _block.Info(rectTransform.rect, color);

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

    private ref TextOptions Edit(bool reparse = false)
    {
        SetVerticesDirty();
        return ref _block.Edit(reparse);
    }

    protected override void OnPopulateMesh(VertexHelper vh) => vh.Clear();

    internal override void Draw(DrawList list, in UIDrawState state)
    {
        Color tint = canvasRenderer.GetColor();
        tint.a *= state.Alpha;
        if (_block.Draw(list, state, rectTransform.rect, color, tint) is { } bounds)
        {
            RecordItem(list, state, bounds, OnScreenKind.Text, _block.Plain);
        }
    }
}
