using Hostbridge.Rendering;
using Hostbridge.UI;

namespace Hostbridge.Text;

/// <summary>
/// A text on a canvas: markup, font with fallbacks, size or automatic size between a minimum and a
/// maximum, spacing, alignment, wrapping and overflow. Layout is worked out when something asks for it
/// (drawing, <see cref="textInfo"/>, preferred sizes) and kept until the text, its settings or its
/// rectangle change. Glyphs are drawn from atlases rasterised at the size they appear on screen.
/// </summary>
public class GlyphmeshText : MaskableGraphic, ILayoutElement
{
    private const float Unbounded = 1e6f;

    private readonly TextLayout _layout = new();
    private readonly TextLayout _measure = new();
    private readonly List<GlyphQuad> _glyphs = new();
    private string _text = "";
    private GlyphmeshFontAsset? _font;
    private float _fontSize = 36f;
    private float _fontSizeMin = 18f;
    private float _fontSizeMax = 72f;
    private bool _autoSize;
    private float _characterSpacing, _wordSpacing, _lineSpacing, _paragraphSpacing;
    private TextAlignmentOptions _alignment = TextAlignmentOptions.TopLeft;
    private bool _wrap = true;
    private TextOverflowModes _overflow;
    private bool _richText = true;
    private FontStyles _fontStyle;
    private Vector4 _margin;

    private int _version = 1;
    private int _parsedVersion;
    private (int Version, Rect Rect, Color Color) _layoutKey;
    private (int Version, float Width, bool Wrap) _measureKey;
    private (int Version, Rect Rect, Color Color, float Scale) _glyphKey;
    private bool _layoutValid, _measureValid, _glyphsValid;

    public string text
    {
        get => _text;
        set => Change(ref _text, value ?? "", parse: true);
    }

    public void SetText(string value) => text = value;

    /// <summary>The font; the default font when none is set.</summary>
    public GlyphmeshFontAsset? font
    {
        get => _font ?? GlyphmeshSettings.defaultFontAsset;
        set => Change(ref _font, value, parse: true);
    }

    /// <summary>The size set, or with automatic sizing the size the text was fitted at.</summary>
    public float fontSize
    {
        get
        {
            if (_autoSize && Layout() is { } layout)
            {
                return layout.FontSize;
            }

            return _fontSize;
        }
        set => Change(ref _fontSize, MathF.Max(0f, value));
    }

    public bool enableAutoSizing
    {
        get => _autoSize;
        set => Change(ref _autoSize, value);
    }

    public float fontSizeMin
    {
        get => _fontSizeMin;
        set => Change(ref _fontSizeMin, MathF.Max(0f, value));
    }

    public float fontSizeMax
    {
        get => _fontSizeMax;
        set => Change(ref _fontSizeMax, MathF.Max(0f, value));
    }

    /// <summary>Extra advance after each character in hundredths of its size (em / 100).</summary>
    public float characterSpacing
    {
        get => _characterSpacing;
        set => Change(ref _characterSpacing, value);
    }

    public float wordSpacing
    {
        get => _wordSpacing;
        set => Change(ref _wordSpacing, value);
    }

    /// <summary>Extra distance between lines in hundredths of the font size.</summary>
    public float lineSpacing
    {
        get => _lineSpacing;
        set => Change(ref _lineSpacing, value);
    }

    public float paragraphSpacing
    {
        get => _paragraphSpacing;
        set => Change(ref _paragraphSpacing, value);
    }

    public TextAlignmentOptions alignment
    {
        get => _alignment;
        set => Change(ref _alignment, value);
    }

    public HorizontalAlignmentOptions horizontalAlignment
    {
        get => (HorizontalAlignmentOptions)((int)_alignment & 0xFF);
        set => alignment = (TextAlignmentOptions)((int)value | (int)verticalAlignment);
    }

    public VerticalAlignmentOptions verticalAlignment
    {
        get => (VerticalAlignmentOptions)((int)_alignment & 0xFF00);
        set => alignment = (TextAlignmentOptions)((int)horizontalAlignment | (int)value);
    }

    public bool enableWordWrapping
    {
        get => _wrap;
        set => Change(ref _wrap, value);
    }

    public TextOverflowModes overflowMode
    {
        get => _overflow;
        set => Change(ref _overflow, value);
    }

    public bool richText
    {
        get => _richText;
        set => Change(ref _richText, value, parse: true);
    }

    public FontStyles fontStyle
    {
        get => _fontStyle;
        set => Change(ref _fontStyle, value, parse: true);
    }

    /// <summary>Insets of the text area from the rectangle: left, top, right, bottom.</summary>
    public Vector4 margin
    {
        get => _margin;
        set => Change(ref _margin, value);
    }

    public float alpha
    {
        get => color.a;
        set => color = new Color(color.r, color.g, color.b, value);
    }

    /// <summary>Characters, lines and links of the current layout.</summary>
    public GlyphmeshTextInfo textInfo => Layout()?.Info ?? EmptyInfo;

    private static readonly GlyphmeshTextInfo EmptyInfo = new();

    /// <summary>The text without markup.</summary>
    public string GetParsedText() => Parsed()?.Plain ?? "";

    /// <summary>Whether the text does not fit its rectangle.</summary>
    public bool isTextOverflowing => Layout()?.Overflowing ?? false;

    public float renderedWidth => Layout()?.TextWidth ?? 0f;

    public float renderedHeight => Layout()?.TextHeight ?? 0f;

    /// <summary>Brings the layout up to date now.</summary>
    public void ForceMeshUpdate(bool ignoreActiveState = false, bool forceTextReparsing = false)
    {
        if (forceTextReparsing)
        {
            _parsedVersion = 0;
            _layoutValid = false;
            _measureValid = false;
        }

        Layout();
    }

    // Preferred sizes: the width of the text on one line (line breaks kept), the height at the current width.
    public virtual float minWidth => 0f;
    public virtual float preferredWidth => Measure(Unbounded, false).TextWidth + _margin.x + _margin.z;
    public virtual float flexibleWidth => -1f;
    public virtual float minHeight => 0f;
    public virtual float preferredHeight => Measure(AreaWidth(rectTransform.rect.width), _wrap).TextHeight + _margin.y + _margin.w;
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
    public Vector2 GetPreferredValues(float width, float height)
    {
        float areaWidth = AreaWidth(width);
        return new Vector2(
            MathF.Min(Measure(Unbounded, false).TextWidth, areaWidth) + _margin.x + _margin.z,
            Measure(areaWidth, _wrap).TextHeight + _margin.y + _margin.w);
    }

    /// <summary>Preferred sizes another text would have with this component's settings.</summary>
    public Vector2 GetPreferredValues(string otherText) => GetPreferredValues(otherText, Unbounded, Unbounded);

    public Vector2 GetPreferredValues(string otherText, float width, float height)
    {
        if (font is not { } f)
        {
            return Vector2.zero;
        }

        var probe = new TextLayout();
        RichTextParser.Parse(otherText ?? "", _richText, f, _fontStyle, probe.Parsed);
        TextLayoutSettings s = Settings(f, new Rect(0f, 0f, Unbounded, Unbounded), SizeForMeasure);
        s.Wrap = false;
        TextLayoutEngine.Layout(s, probe);
        float w = probe.TextWidth;
        s.Area = new Rect(0f, 0f, AreaWidth(width), Unbounded);
        s.Wrap = _wrap;
        TextLayoutEngine.Layout(s, probe);
        return new Vector2(MathF.Min(w, s.Area.width) + _margin.x + _margin.z, probe.TextHeight + _margin.y + _margin.w);
    }

    private float SizeForMeasure => _autoSize ? _fontSizeMax : _fontSize;

    private float AreaWidth(float width) => MathF.Max(0f, width - _margin.x - _margin.z);

    private void Change<T>(ref T field, T value, bool parse = false)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        _version++;
        if (parse)
        {
            _parsedVersion = 0;
        }

        SetVerticesDirty();
    }

    private ParsedText? Parsed()
    {
        if (font is not { } f)
        {
            return null;
        }

        if (_parsedVersion == 0)
        {
            RichTextParser.Parse(_text, _richText, f, _fontStyle, _layout.Parsed);
            _measure.Parsed = _layout.Parsed;
            _parsedVersion = _version;
            _layoutValid = false;
            _measureValid = false;
        }

        return _layout.Parsed;
    }

    /// <summary>The layout in the current rectangle, worked out again only when something it depends on changed.</summary>
    private TextLayout? Layout()
    {
        if (Parsed() is null || font is not { } f)
        {
            return null;
        }

        Rect r = rectTransform.rect;
        var key = (_version, r, color);
        if (_layoutValid && _layoutKey == key)
        {
            return _layout;
        }

        Rect area = Rect.MinMaxRect(r.xMin + _margin.x, r.yMin + _margin.w, r.xMax - _margin.z, r.yMax - _margin.y);
        TextLayoutSettings s = Settings(f, area, _fontSize);
        if (_autoSize)
        {
            s.FontSize = FitSize(s);
        }

        TextLayoutEngine.Layout(s, _layout);
        _layoutKey = key;
        _layoutValid = true;
        return _layout;
    }

    // The largest size between the minimum and maximum at which the text fits without splitting words.
    private float FitSize(TextLayoutSettings s)
    {
        float lo = MathF.Min(_fontSizeMin, _fontSizeMax), hi = _fontSizeMax;
        s.FontSize = hi;
        TextLayoutEngine.Layout(s, _layout);
        if (_layout.Fits(s))
        {
            return hi;
        }

        s.FontSize = lo;
        TextLayoutEngine.Layout(s, _layout);
        if (!_layout.Fits(s))
        {
            return lo;
        }

        for (int i = 0; i < 12 && hi - lo > 0.01f; i++)
        {
            s.FontSize = (lo + hi) / 2f;
            TextLayoutEngine.Layout(s, _layout);
            if (_layout.Fits(s))
            {
                lo = s.FontSize;
            }
            else
            {
                hi = s.FontSize;
            }
        }

        return MathF.Floor(lo * 100f) / 100f;
    }

    private TextLayout Measure(float width, bool wrap)
    {
        Parsed();
        var key = (_version, width, wrap);
        if (!_measureValid || _measureKey != key)
        {
            if (font is { } f)
            {
                TextLayoutSettings s = Settings(f, new Rect(0f, 0f, width, Unbounded), SizeForMeasure);
                s.Wrap = wrap;
                TextLayoutEngine.Layout(s, _measure);
            }

            _measureKey = key;
            _measureValid = true;
        }

        return _measure;
    }

    private TextLayoutSettings Settings(GlyphmeshFontAsset f, Rect area, float size) => new()
    {
        Font = f,
        FontSize = size,
        CharacterSpacing = _characterSpacing,
        WordSpacing = _wordSpacing,
        LineSpacing = _lineSpacing,
        ParagraphSpacing = _paragraphSpacing,
        Horizontal = horizontalAlignment,
        Vertical = verticalAlignment,
        Wrap = _wrap,
        Overflow = _overflow,
        Area = area,
        BaseColor = color,
    };

    protected override void OnPopulateMesh(VertexHelper vh) => vh.Clear();

    internal override void Draw(DrawList list, in UIDrawState state)
    {
        if (Layout() is not { } layout)
        {
            return;
        }

        Matrix2D m = state.ToScreen;
        float scale = MathF.Sqrt(MathF.Abs(m.Determinant));
        BuildGlyphs(layout, scale);
        UIDrawState own = state;
        if (_overflow == TextOverflowModes.Masking)
        {
            own = ClipToRect(own, m);
        }

        Color tint = canvasRenderer.GetColor();
        tint.a *= state.Alpha;
        GlyphmeshCharacterInfo[] chars = layout.Info.characterInfo;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (GlyphQuad g in _glyphs)
        {
            Color32 c = UIDrawState.Tint(chars[g.Character].color, tint);
            var q = new Quad
            {
                P0 = m.MultiplyPoint(g.P0), P1 = m.MultiplyPoint(g.P1), P2 = m.MultiplyPoint(g.P2), P3 = m.MultiplyPoint(g.P3),
                Uv0 = new Vector2(g.Uv.x, g.Uv.y), Uv1 = new Vector2(g.Uv.x, g.Uv.yMax),
                Uv2 = new Vector2(g.Uv.xMax, g.Uv.yMax), Uv3 = new Vector2(g.Uv.xMax, g.Uv.y),
                C0 = c, C1 = c, C2 = c, C3 = c,
            };
            Rect b = q.Bounds;
            x0 = MathF.Min(x0, b.xMin);
            y0 = MathF.Min(y0, b.yMin);
            x1 = MathF.Max(x1, b.xMax);
            y1 = MathF.Max(y1, b.yMax);
            if (c.a > 0 && own.Cut(b) is { width: > 0f, height: > 0f })
            {
                list.AddQuad(g.Page, q, own.Clip, own.HasClip);
            }
        }

        if (x1 >= x0)
        {
            RecordItem(list, own, Rect.MinMaxRect(x0, y0, x1, y1), OnScreenKind.Text, layout.Parsed.Plain);
        }
    }

    private UIDrawState ClipToRect(UIDrawState state, Matrix2D m)
    {
        Rect r = rectTransform.rect;
        var q = new Quad
        {
            P0 = m.MultiplyPoint(new Vector2(r.xMin, r.yMin)), P1 = m.MultiplyPoint(new Vector2(r.xMin, r.yMax)),
            P2 = m.MultiplyPoint(new Vector2(r.xMax, r.yMax)), P3 = m.MultiplyPoint(new Vector2(r.xMax, r.yMin)),
        };
        state.Clip = state.HasClip ? state.Clip.Intersect(q.Bounds) : q.Bounds;
        state.HasClip = true;
        return state;
    }

    // Glyph quads depend on the layout and on the on-screen scale, which picks the atlas size.
    private void BuildGlyphs(TextLayout layout, float scale)
    {
        var key = (_version, rectTransform.rect, color, MathF.Round(scale, 3));
        if (_glyphsValid && _glyphKey == key)
        {
            return;
        }

        _glyphKey = key;
        _glyphsValid = true;
        _glyphs.Clear();
        GlyphmeshTextInfo info = layout.Info;
        for (int i = 0; i < info.characterCount; i++)
        {
            GlyphmeshCharacterInfo c = info.characterInfo[i];
            ParsedChar pc = layout.Parsed.Chars[i];
            if (c.isVisible)
            {
                AddGlyph(pc.Face, pc.Glyph, c.origin, c.baseLine, c.pointSize, scale, c.style, pc.SyntheticBold, i);
            }

            if ((c.style & (FontStyles.Underline | FontStyles.Strikethrough)) != 0 && c.character != '\n' && (c.isVisible || TextLayoutEngine.IsWhite(c.character)))
            {
                AddLines(pc.Face, c, scale, i);
            }
        }

        if (layout.HasEllipsis)
        {
            GlyphmeshCharacterInfo c = info.characterInfo[layout.EllipsisOf];
            ParsedChar pc = layout.Parsed.Chars[layout.EllipsisOf];
            AddGlyph(pc.Face, layout.EllipsisGlyph, layout.EllipsisOrigin, layout.EllipsisBaseline, c.pointSize, scale, c.style, pc.SyntheticBold, layout.EllipsisOf);
        }
    }

    private void AddGlyph(TrueTypeFont face, int glyph, float origin, float baseline, float size, float scale, FontStyles style, bool thicken, int character)
    {
        int pixels = GlyphAtlas.Bucket(size * scale);
        AtlasGlyph g = GlyphAtlas.For(face).Get(glyph, pixels);
        if (g.IsEmpty)
        {
            return;
        }

        float k = size / pixels;
        float x = origin + g.Left * k, y = baseline + g.Bottom * k, w = g.Width * k, h = g.Height * k;
        float slant = (style & FontStyles.Italic) != 0 ? 0.2f : 0f;
        int copies = thicken ? 2 : 1;
        for (int n = 0; n < copies; n++)
        {
            float shift = n * size * TextLayoutEngine.SyntheticBoldShare * 0.5f;
            float lowSkew = (y - baseline) * slant, highSkew = (y + h - baseline) * slant;
            _glyphs.Add(new GlyphQuad
            {
                P0 = new Vector2(x + shift + lowSkew, y),
                P1 = new Vector2(x + shift + highSkew, y + h),
                P2 = new Vector2(x + shift + w + highSkew, y + h),
                P3 = new Vector2(x + shift + w + lowSkew, y),
                Uv = g.Uv,
                Page = g.Page!,
                Character = character,
            });
        }
    }

    private void AddLines(TrueTypeFont face, in GlyphmeshCharacterInfo c, float scale, int character)
    {
        // The white block lives on every page; use the page the font's first glyph went to.
        GlyphAtlas atlas = GlyphAtlas.For(face);
        if (atlas.Pages.Count == 0)
        {
            atlas.Get(face.GlyphIndex('a'), GlyphAtlas.Bucket(c.pointSize * scale));
        }

        if (atlas.Pages.Count == 0)
        {
            return;
        }

        Texture2D page = atlas.Pages[0];
        float thickness = MathF.Max(c.pointSize * 0.06f, 1f / MathF.Max(scale, 1e-3f));
        if ((c.style & FontStyles.Underline) != 0)
        {
            AddBar(page, c.origin, c.xAdvance, c.baseLine - c.pointSize * 0.12f, thickness, character);
        }

        if ((c.style & FontStyles.Strikethrough) != 0)
        {
            AddBar(page, c.origin, c.xAdvance, c.baseLine + face.XHeight * c.pointSize / face.UnitsPerEm * 0.5f, thickness, character);
        }
    }

    private void AddBar(Texture2D page, float x0, float x1, float y, float thickness, int character) =>
        _glyphs.Add(new GlyphQuad
        {
            P0 = new Vector2(x0, y - thickness / 2f),
            P1 = new Vector2(x0, y + thickness / 2f),
            P2 = new Vector2(x1, y + thickness / 2f),
            P3 = new Vector2(x1, y - thickness / 2f),
            Uv = GlyphAtlas.WhiteUv,
            Page = page,
            Character = character,
        });

    public override void SetVerticesDirty()
    {
        base.SetVerticesDirty();
        _glyphsValid = false;
    }
}
