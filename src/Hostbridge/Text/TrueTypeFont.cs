namespace Hostbridge.Glyphmesh;

/// <summary>
/// The metrics and outlines of a TrueType font file (glyph outlines, not compact font format), read in
/// managed code so that headless layout and the window measure text alike. Kerning is not applied.
/// </summary>
public sealed class TrueTypeFont
{
    private readonly FontDataReader _r;
    private readonly Dictionary<string, (int Offset, int Length)> _tables = new();
    // Fonts are shared by every engine in the process (tests side by side look glyphs up at once).
    private readonly System.Collections.Concurrent.ConcurrentDictionary<int, int> _glyphCache = new();
    private readonly int _numberOfHMetrics;
    private readonly int _hmtx;
    private readonly int _loca;
    private readonly int _glyf;
    private readonly int _glyfLength;
    private readonly bool _longLoca;
    private readonly CharacterMap _cmap;

    private TrueTypeFont(byte[] data, string name)
    {
        _r = new FontDataReader(data);
        Name = name;
        uint version = _r.U32(0);
        if (version != 0x00010000 && version != 0x74727565)
        {
            throw new FontFormatException("Only TrueType outlines are supported.");
        }

        int tableCount = _r.U16(4);
        for (int i = 0; i < tableCount; i++)
        {
            int record = 12 + i * 16;
            string tag = string.Create(4, (_r, record), static (span, s) =>
            {
                for (int k = 0; k < 4; k++)
                {
                    span[k] = (char)s._r.U8(s.record + k);
                }
            });
            int offset = (int)_r.U32(record + 8), length = (int)_r.U32(record + 12);
            if (offset < 0 || length < 0 || offset > data.Length - length)
            {
                throw new FontFormatException($"Table {tag} lies outside the file.");
            }

            _tables[tag] = (offset, length);
        }

        int head = Table("head");
        UnitsPerEm = _r.U16(head + 18);
        if (UnitsPerEm < 16)
        {
            throw new FontFormatException("Units per em is out of range.");
        }

        _longLoca = _r.I16(head + 50) == 1;
        int hhea = Table("hhea");
        Ascender = _r.I16(hhea + 4);
        Descender = _r.I16(hhea + 6);
        LineGap = _r.I16(hhea + 8);
        _numberOfHMetrics = _r.U16(hhea + 34);
        GlyphCount = _r.U16(Table("maxp") + 4);
        _hmtx = Table("hmtx");
        _loca = Table("loca");
        _glyf = Table("glyf");
        _glyfLength = _tables["glyf"].Length;
        if (_numberOfHMetrics == 0 || GlyphCount == 0)
        {
            throw new FontFormatException("The font has no glyphs.");
        }

        CapHeight = (int)(Ascender * 0.7f);
        XHeight = (int)(Ascender * 0.5f);
        if (_tables.TryGetValue("OS/2", out var os2) && os2.Length >= 90 && _r.U16(os2.Offset) >= 2)
        {
            XHeight = _r.I16(os2.Offset + 86);
            CapHeight = _r.I16(os2.Offset + 88);
        }

        _cmap = CharacterMap.Read(_r, Table("cmap"));
    }

    public string Name { get; }

    /// <summary>Lays lines out with these metrics instead of the file's (font units; the descent negative).</summary>
    internal void SetLineMetrics(int ascender, int descender) => (Ascender, Descender) = (ascender, descender);

    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline in font units.</summary>
    public int Ascender { get; private set; }

    /// <summary>Depth below the baseline in font units (negative).</summary>
    public int Descender { get; private set; }

    public int LineGap { get; }

    public int CapHeight { get; }

    public int XHeight { get; }

    public int GlyphCount { get; }

    /// <summary>Reads a font; a damaged or unsupported file gives null and the reason.</summary>
    public static TrueTypeFont? TryLoad(byte[] data, string name, out string? error)
    {
        try
        {
            error = null;
            return new TrueTypeFont(data, name);
        }
        catch (FontFormatException e)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>The glyph of a character; 0 (the missing-glyph box) when the font has none.</summary>
    public int GlyphIndex(int codepoint)
    {
        if (!_glyphCache.TryGetValue(codepoint, out int glyph))
        {
            try
            {
                glyph = _cmap.Lookup(_r, codepoint);
            }
            catch (FontFormatException)
            {
                glyph = 0;
            }

            glyph = glyph < GlyphCount ? glyph : 0;
            _glyphCache[codepoint] = glyph;
        }

        return glyph;
    }

    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>Horizontal advance in font units.</summary>
    public int AdvanceWidth(int glyph)
    {
        try
        {
            int metric = Math.Min(glyph, _numberOfHMetrics - 1);
            return _r.U16(_hmtx + metric * 4);
        }
        catch (FontFormatException)
        {
            return 0;
        }
    }

    /// <summary>Adds the glyph's contours, in font units, as closed polygons of flattened curves.</summary>
    internal void AppendOutline(int glyph, List<Vector2> points, List<int> contourEnds, float flatness)
    {
        try
        {
            GlyphOutline.Append(_r, this, glyph, Matrix2D.identity, points, contourEnds, flatness);
        }
        catch (FontFormatException)
        {
            points.Clear();
            contourEnds.Clear();
        }
    }

    internal bool GlyphBounds(int glyph, out Rect bounds)
    {
        bounds = default;
        try
        {
            (int offset, int length) = GlyphData(glyph);
            if (length < 10)
            {
                return false;
            }

            bounds = Rect.MinMaxRect(_r.I16(offset + 2), _r.I16(offset + 4), _r.I16(offset + 6), _r.I16(offset + 8));
            return true;
        }
        catch (FontFormatException)
        {
            return false;
        }
    }

    internal (int Offset, int Length) GlyphData(int glyph)
    {
        if ((uint)glyph >= (uint)GlyphCount)
        {
            return (0, 0);
        }

        int start = _longLoca ? (int)_r.U32(_loca + glyph * 4) : _r.U16(_loca + glyph * 2) * 2;
        int end = _longLoca ? (int)_r.U32(_loca + glyph * 4 + 4) : _r.U16(_loca + glyph * 2 + 2) * 2;
        if (start < 0 || end < start || end > _glyfLength)
        {
            throw new FontFormatException($"Glyph {glyph} lies outside its table.");
        }

        return (_glyf + start, end - start);
    }

    private int Table(string tag) =>
        _tables.TryGetValue(tag, out var t) ? t.Offset : throw new FontFormatException($"The font has no {tag} table.");
}
