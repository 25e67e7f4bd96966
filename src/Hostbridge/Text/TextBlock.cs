/*
 * Takes one text and its options to glyph quads and preferred sizes, redoing only the stages whose
 * inputs changed. Layout gets the characters from Parsed and places them in a rectangle; Draw asks
 * for that layout, has BuildGlyphs turn it into quads and sends them to the draw list. Edit raises
 * a version number that is part of each cache key, and a new parse drops layout and measurement as
 * well. Preferred sizes go through Measure, which has a TextLayout of its own but shares the
 * parsed characters, so measuring leaves the drawn layout alone.
 */
using Hostbridge.Rendering;
using Hostbridge.UI;

namespace Hostbridge.Glyphmesh;

/// <summary>
/// The workings shared by the text components: markup parsing, layout in a rectangle (with automatic
/// size), measurement for preferred sizes and the glyph quads drawn. Each result is kept until what it
/// depends on changes: the options (any edit), the rectangle, the colour or, for glyphs, the on-screen scale.
/// </summary>
internal sealed class TextBlock
{
    /// <summary>
    /// Stands for "no limit" as a finite number, so that adding and subtracting margins or
    /// positions still gives usable values.
    /// </summary>
    public const float Unbounded = 1e6f;
    /// <summary>
    /// One instance shared by the blocks that have no font; a write to it would show in all of
    /// them.
    /// </summary>
    private static readonly GlyphmeshTextInfo EmptyInfo = new();

    private readonly TextLayout _layout = new();
    private readonly TextLayout _measure = new();
    private readonly List<GlyphQuad> _glyphs = new();
    private readonly List<(float Low, float High)> _lineSpans = new();
    private TextOptions _options = TextOptions.Default;
    private int _version = 1;
    /// <summary>
    /// Edit clears _parsed only when asked to reparse, and _glyphsValid each time. The layout and
    /// measure flags are cleared by a new parse; other edits reach those two through the version in
    /// their keys.
    /// </summary>
    private bool _parsed, _layoutValid, _measureValid, _glyphsValid;
    private (int Version, Rect Rect, Color Color) _layoutKey;
    private (int Version, float Width, bool Wrap) _measureKey;
    private (int Version, Rect Rect, Color Color, float Scale) _glyphKey;

    /// <summary>
    /// Both layouts read the same characters, so one parse serves drawing and measuring.
    /// </summary>
    public TextBlock() => _measure.Parsed = _layout.Parsed;

    public ref readonly TextOptions Options => ref _options;

    /// <summary>The options to change; every call counts as a change.</summary>
    public ref TextOptions Edit(bool reparse = false)
    {
        // Counted before the caller writes, so the returned reference is for one immediate change.
        // A write through a reference kept for later would leave the version as it was and the old
        // results in use.
        _version++;
        // Text, font, markup switch and style feed the parser, so a change to one of them has to
        // pass true. Other options keep the parsed characters.
        _parsed &= !reparse;
        _glyphsValid = false;
        return ref _options;
    }

    public GlyphmeshFontAsset? Font => _options.Font ?? GlyphmeshSettings.defaultFontAsset;

    public string Plain => Parsed()?.Plain ?? "";

    public GlyphmeshTextInfo Info(Rect rect, Color color) => Layout(rect, color)?.Info ?? EmptyInfo;

    private ParsedText? Parsed()
    {
        if (Font is not { } f)
        {
            return null;
        }

        if (!_parsed)
        {
            RichTextParser.Parse(_options.Text, _options.RichText, f, _options.Style, _layout.Parsed);
            _parsed = true;
            // Both layouts were computed from the characters just overwritten, so neither may be
            // reused even if its key still matches.
            _layoutValid = false;
            _measureValid = false;
        }

        return _layout.Parsed;
    }

    /// <summary>The layout in a rectangle, worked out again only when something it depends on changed.</summary>
    public TextLayout? Layout(Rect r, Color color)
    {
        // Parsed has to run before the key is compared, because it may clear _layoutValid. The
        // returned layout is the block's own instance and is overwritten by the next one worked
        // out.
        if (Parsed() is null || Font is not { } f)
        {
            return null;
        }

        var key = (_version, r, color);
        if (_layoutValid && _layoutKey == key)
        {
            return _layout;
        }

        Vector4 m = _options.Margin;
        // The margin is left, top, right, bottom while y grows upwards, so w raises the lower edge
        // and y lowers the upper one. A 200 by 50 rectangle at the origin with margin (10, 5, 20,
        // 0) leaves x 10 to 180 and y 0 to 45.
        Rect area = Rect.MinMaxRect(r.xMin + m.x, r.yMin + m.w, r.xMax - m.z, r.yMax - m.y);
        TextLayoutSettings s = Settings(f, area, _options.FontSize, color);
        if (_options.AutoSize)
        {
            s.FontSize = FitSize(s);
        }

        // Needed after FitSize too: its trials write into the same layout, and the last one may
        // have been a size that did not fit.
        TextLayoutEngine.Layout(s, _layout);
        _layoutKey = key;
        _layoutValid = true;
        return _layout;
    }

    // The largest size between the minimum and maximum at which the text fits without splitting words.
    private float FitSize(TextLayoutSettings s)
    {
        // A minimum above the maximum is pulled down to it, so the range is never inverted.
        float lo = MathF.Min(_options.FontSizeMin, _options.FontSizeMax), hi = _options.FontSizeMax;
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
            // Even the smallest size is too large; it is used anyway and the overflow mode deals
            // with the rest.
            return lo;
        }

        // From here lo is a size that fits and hi one that does not, and each step halves the gap.
        // Between 10 and 40 the first trial is 25; if it fits, the next is 32.5. The step limit
        // bounds the number of layouts for a wide range.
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

        // Rounds down so the result never exceeds the size that passed: 23.457 becomes 23.45.
        return MathF.Floor(lo * 100f) / 100f;
    }

    /// <summary>
    /// Automatic sizing measures at the maximum, since the fitted size depends on the rectangle
    /// that the preferred size may help to decide.
    /// </summary>
    private float SizeForMeasure => _options.AutoSize ? _options.FontSizeMax : _options.FontSize;

    private float AreaWidth(float width) => MathF.Max(0f, width - _options.Margin.x - _options.Margin.z);

    private TextLayout Measure(float width, bool wrap)
    {
        // Called for its effect: a pending parse clears _measureValid, which must happen before
        // the check below. Only the latest measurement is kept, so alternating widths work it out
        // again.
        Parsed();
        var key = (_version, width, wrap);
        if (!_measureValid || _measureKey != key)
        {
            if (Font is { } f)
            {
                TextLayoutSettings s = Settings(f, new Rect(0f, 0f, width, Unbounded), SizeForMeasure, Color.white);
                s.Wrap = wrap;
                TextLayoutEngine.Layout(s, _measure);
            }

            _measureKey = key;
            _measureValid = true;
        }

        return _measure;
    }

    /// <summary>The width of the text on one line (its own line breaks kept).</summary>
    public float PreferredWidth => Measure(Unbounded, false).TextWidth + _options.Margin.x + _options.Margin.z;

    /// <summary>The height of the text wrapped at a rectangle width.</summary>
    public float PreferredHeight(float width) =>
        Measure(AreaWidth(width), _options.Wrap).TextHeight + _options.Margin.y + _options.Margin.w;

    public Vector2 PreferredValues(float width)
    {
        float areaWidth = AreaWidth(width);
        // Both calls return the same TextLayout, so the width has to be read before the second
        // call overwrites it.
        return new Vector2(
            MathF.Min(Measure(Unbounded, false).TextWidth, areaWidth) + _options.Margin.x + _options.Margin.z,
            Measure(areaWidth, _options.Wrap).TextHeight + _options.Margin.y + _options.Margin.w);
    }

    /// <summary>Preferred sizes another text would have with these options.</summary>
    public Vector2 PreferredValuesOf(string otherText, float width)
    {
        if (Font is not { } f)
        {
            return Vector2.zero;
        }

        // A layout of its own keeps this block's characters and cached results untouched. Nothing
        // is kept, so each call parses once and lays out twice.
        var probe = new TextLayout();
        RichTextParser.Parse(otherText ?? "", _options.RichText, f, _options.Style, probe.Parsed);
        TextLayoutSettings s = Settings(f, new Rect(0f, 0f, Unbounded, Unbounded), SizeForMeasure, Color.white);
        s.Wrap = false;
        TextLayoutEngine.Layout(s, probe);
        // Read now because the wrapped pass below reuses the probe. An unwrapped width of 300 in a
        // width of 200 with side margins of 10 is limited to 180, and the margins bring the result
        // back to 200.
        float w = probe.TextWidth;
        s.Area = new Rect(0f, 0f, AreaWidth(width), Unbounded);
        s.Wrap = _options.Wrap;
        TextLayoutEngine.Layout(s, probe);
        return new Vector2(MathF.Min(w, s.Area.width) + _options.Margin.x + _options.Margin.z, probe.TextHeight + _options.Margin.y + _options.Margin.w);
    }

    private TextLayoutSettings Settings(GlyphmeshFontAsset f, Rect area, float size, Color color) => new()
    {
        Font = f,
        FontSize = size,
        CharacterSpacing = _options.CharacterSpacing,
        WordSpacing = _options.WordSpacing,
        LineSpacing = _options.LineSpacing,
        LineHeightScale = _options.LineHeightScale,
        ParagraphSpacing = _options.ParagraphSpacing,
        Horizontal = (HorizontalTextAlignment)((int)_options.Alignment & 0xFF),
        Vertical = (VerticalTextAlignment)((int)_options.Alignment & 0xFF00),
        Wrap = _options.Wrap,
        Overflow = _options.Overflow,
        Area = area,
        BaseColor = color,
    };

    /// <summary>Puts the glyphs on screen; returns the screen bounds they cover, or null when none is drawn.</summary>
    public Rect? Draw(DrawList list, in UIDrawState state, Rect rect, Color color, Color tint)
    {
        if (Layout(rect, color) is not { } layout)
        {
            return null;
        }

        Matrix2D m = state.ToScreen;
        // The root of the determinant is the mean scale of both axes: a uniform scale of 2 has
        // determinant 4 and gives 2. A mirrored matrix has a negative one, hence the absolute
        // value.
        BuildGlyphs(layout, rect, color, MathF.Sqrt(MathF.Abs(m.Determinant)));
        GlyphmeshCharacterInfo[] chars = layout.Info.characterInfo;
        bool mirrored = m.Determinant < 0f;
        if (mirrored)
        {
            MeasureLineSpans(chars, layout.Info.lineCount);
        }

        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (GlyphQuad glyph in _glyphs)
        {
            GlyphQuad g = mirrored ? Unmirrored(glyph, _lineSpans[chars[glyph.Character].lineNumber]) : glyph;
            // Colour is looked up at draw time, so a changed tint needs no new quads.
            ByteColor c = UIDrawState.Tint(chars[g.Character].color, tint);
            // Corners run low left, high left, high right, low right in text space. AddGlyph and
            // AddBar fill P0 to P3 in that order, and the texture corners have to match it.
            var q = new Quad
            {
                P0 = m.MultiplyPoint(g.P0),
                P1 = m.MultiplyPoint(g.P1),
                P2 = m.MultiplyPoint(g.P2),
                P3 = m.MultiplyPoint(g.P3),
                Uv0 = new Vector2(g.Uv.x, g.Uv.y),
                Uv1 = new Vector2(g.Uv.x, g.Uv.yMax),
                Uv2 = new Vector2(g.Uv.xMax, g.Uv.yMax),
                Uv3 = new Vector2(g.Uv.xMax, g.Uv.y),
                C0 = c,
                C1 = c,
                C2 = c,
                C3 = c,
            };
            Rect b = q.Bounds;
            // Bounds grow before the visibility test, so transparent or clipped glyphs count in
            // the result as well.
            x0 = MathF.Min(x0, b.xMin);
            y0 = MathF.Min(y0, b.yMin);
            x1 = MathF.Max(x1, b.xMax);
            y1 = MathF.Max(y1, b.yMax);
            if (c.a > 0 && state.Cut(b) is { width: > 0f, height: > 0f })
            {
                list.AddQuad(g.Page, q, state.Clip, state.HasClip);
            }
        }

        // The start values are inverted, so without a single quad x1 is still below x0 and the
        // result is null.
        return x1 >= x0 ? Rect.MinMaxRect(x0, y0, x1, y1) : null;
    }

    // Under a mirrored parent (a right-to-left window) each line keeps its mirrored place, but its glyphs
    // are turned back within the line's span: writing is never shown mirror-wise.
    private void MeasureLineSpans(GlyphmeshCharacterInfo[] chars, int lineCount)
    {
        _lineSpans.Clear();
        for (int i = 0; i < lineCount; i++)
        {
            // An inverted span: the first glyph of the line replaces both ends.
            _lineSpans.Add((float.MaxValue, float.MinValue));
        }

        foreach (GlyphQuad g in _glyphs)
        {
            int line = chars[g.Character].lineNumber;
            while (_lineSpans.Count <= line)
            {
                _lineSpans.Add((float.MaxValue, float.MinValue));
            }

            (float low, float high) = _lineSpans[line];
            low = MathF.Min(low, MathF.Min(MathF.Min(g.P0.x, g.P1.x), MathF.Min(g.P2.x, g.P3.x)));
            high = MathF.Max(high, MathF.Max(MathF.Max(g.P0.x, g.P1.x), MathF.Max(g.P2.x, g.P3.x)));
            _lineSpans[line] = (low, high);
        }
    }

    private static GlyphQuad Unmirrored(GlyphQuad g, (float Low, float High) span)
    {
        // Reflects x about the middle of the span. In a span of 10 to 110 a glyph from 10 to 20
        // moves to 110 to 100; a parent that negates x then puts it at -110 to -100, first from
        // the left and readable.
        float sum = span.Low + span.High;
        g.P0.x = sum - g.P0.x;
        g.P1.x = sum - g.P1.x;
        g.P2.x = sum - g.P2.x;
        g.P3.x = sum - g.P3.x;
        return g;
    }

    /// <summary>The state with drawing cut to the rectangle as well (masking overflow).</summary>
    public static UIDrawState ClipToRect(UIDrawState state, Rect r)
    {
        Matrix2D m = state.ToScreen;
        var q = new Quad
        {
            P0 = m.MultiplyPoint(new Vector2(r.xMin, r.yMin)),
            P1 = m.MultiplyPoint(new Vector2(r.xMin, r.yMax)),
            P2 = m.MultiplyPoint(new Vector2(r.xMax, r.yMax)),
            P3 = m.MultiplyPoint(new Vector2(r.xMax, r.yMin)),
        };
        // The clip is an upright screen rectangle, so a rotated text is cut to the box around it.
        // An existing clip can only shrink here.
        state.Clip = state.HasClip ? state.Clip.Intersect(q.Bounds) : q.Bounds;
        state.HasClip = true;
        return state;
    }

    // Glyph quads depend on the layout and on the on-screen scale, which picks the atlas size.
    private void BuildGlyphs(TextLayout layout, Rect rect, Color color, float scale)
    {
        // Rounding the scale keeps tiny differences from rebuilding the quads: 1.0002 and 1.0004
        // both count as 1.
        var key = (_version, rect, color, MathF.Round(scale, 3));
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
            // Parsed characters and laid-out characters share one index; the face and glyph come
            // from the first, the position and size from the second.
            ParsedChar pc = layout.Parsed.Chars[i];
            if (c.isVisible)
            {
                AddGlyph(pc.Face, pc.Glyph, c.origin, c.baseLine, c.pointSize, scale, c.style, pc.SyntheticBold, i);
            }

            // Spaces are included so a line runs on between words, while characters hidden for
            // other reasons get none.
            if ((c.style & (TextStyles.Underline | TextStyles.Strikethrough)) != 0 && c.character != '\n' && (c.isVisible || TextLayoutEngine.IsWhite(c.character)))
            {
                AddLines(pc.Face, c, scale, i);
            }
        }

        if (layout.HasEllipsis)
        {
            // The ellipsis borrows face, size and style from the character it is attached to, and
            // through the index its colour and line.
            GlyphmeshCharacterInfo c = info.characterInfo[layout.EllipsisOf];
            ParsedChar pc = layout.Parsed.Chars[layout.EllipsisOf];
            AddGlyph(pc.Face, layout.EllipsisGlyph, layout.EllipsisOrigin, layout.EllipsisBaseline, c.pointSize, scale, c.style, pc.SyntheticBold, layout.EllipsisOf);
        }
    }

    private void AddGlyph(TrueTypeFont face, int glyph, float origin, float baseline, float size, float scale, TextStyles style, bool thicken, int character)
    {
        int pixels = GlyphAtlas.Bucket(size * scale);
        AtlasGlyph g = GlyphAtlas.For(face).Get(glyph, pixels);
        if (g.IsEmpty)
        {
            return;
        }

        // Converts atlas pixels to text units. At size 20 with a bucket of 40 pixels k is 0.5, so
        // a bitmap 24 pixels wide covers 12 units.
        float k = size / pixels;
        float x = origin + g.Left * k, y = baseline + g.Bottom * k, w = g.Width * k, h = g.Height * k;
        float slant = (style & TextStyles.Italic) != 0 ? 0.2f : 0f;
        int copies = thicken ? 2 : 1;
        for (int n = 0; n < copies; n++)
        {
            float shift = n * size * TextLayoutEngine.SyntheticBoldShare * 0.5f;
            // The slant pivots on the baseline: an edge 10 units above it moves right by 2, one 3
            // units below moves left by 0.6.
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
            // Asked for only so that the atlas gets a page; this happens when a line is needed
            // before any glyph was drawn, as with an underlined leading space.
            atlas.Get(face.GlyphIndex('a'), GlyphAtlas.Bucket(c.pointSize * scale));
        }

        if (atlas.Pages.Count == 0)
        {
            return;
        }

        Texture2D page = atlas.Pages[0];
        // Six hundredths of the size, but at least one screen pixel: at scale 1, size 10 gives 1
        // rather than 0.6 and size 40 gives 2.4. The lower bound on the scale avoids dividing by
        // zero.
        float thickness = MathF.Max(c.pointSize * 0.06f, 1f / MathF.Max(scale, 1e-3f));
        if ((c.style & TextStyles.Underline) != 0)
        {
            AddBar(page, c.origin, c.xAdvance, c.baseLine - c.pointSize * 0.12f, thickness, character);
        }

        if ((c.style & TextStyles.Strikethrough) != 0)
        {
            // Half the x-height, converted from font units: an x-height of 500 in 1000 units at
            // size 20 puts the bar 5 above the baseline.
            AddBar(page, c.origin, c.xAdvance, c.baseLine + face.XHeight * c.pointSize / face.UnitsPerEm * 0.5f, thickness, character);
        }
    }

    /// <summary>
    /// y is the bar's centre. Bars join up because each spans its character's full advance, and the
    /// index gives them that character's colour and line in Draw.
    /// </summary>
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
}
