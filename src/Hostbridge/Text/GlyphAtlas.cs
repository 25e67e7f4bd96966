using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Hostbridge.Glyphmesh;

/// <summary>
/// The rasterised glyphs of one font, made on first use at a few pixel sizes (so text stays crisp at
/// every canvas scale without a picture per exact size) and packed into 1024-pixel pages. Each page
/// starts with a small white block that underlines and strike-throughs draw from, so they batch with
/// the glyphs. The window backend uploads the pages like any texture; the headless renderer reads them.
/// </summary>
internal sealed class GlyphAtlas
{
    public const int PageSize = 1024;
    public const int MaxPixels = 256;
    private const int Gap = 1;
    private const int WhiteBlock = 4;

    private static readonly int[] Sizes = [8, 10, 13, 16, 20, 25, 32, 40, 50, 64, 80, 100, 128, 160, 200, MaxPixels];

    // Per engine: the pages are the engine's textures, and engines side by side must not write one atlas.
    private static ConditionalWeakTable<TrueTypeFont, GlyphAtlas> Atlases =>
        EngineLocal<ConditionalWeakTable<TrueTypeFont, GlyphAtlas>>.OfCurrent(static () => new ConditionalWeakTable<TrueTypeFont, GlyphAtlas>());

    private readonly TrueTypeFont _font;
    private readonly Dictionary<(int Glyph, int Pixels), AtlasGlyph> _glyphs = new();
    private readonly List<Texture2D> _pages = new();
    private readonly GlyphRasterizer _rasterizer = new();
    private readonly List<Vector2> _points = new();
    private readonly List<int> _ends = new();
    private byte[] _coverage = new byte[64 * 64];
    private int _x, _y, _shelf;

    private GlyphAtlas(TrueTypeFont font) => _font = font;

    public static GlyphAtlas For(TrueTypeFont font) => Atlases.GetValue(font, static f => new GlyphAtlas(f));

    public IReadOnlyList<Texture2D> Pages => _pages;

    /// <summary>
    /// The pixel size a glyph wanted at the given size is rasterised at: the next of a few sizes about a
    /// quarter apart, drawn scaled down, so text animated in scale reuses them instead of rasterising each step.
    /// </summary>
    public static int Bucket(float pixels)
    {
        if (pixels <= Sizes[0])
        {
            return Math.Max(1, (int)MathF.Ceiling(pixels));
        }

        foreach (int size in Sizes)
        {
            if (pixels <= size)
            {
                return size;
            }
        }

        return MaxPixels;
    }

    /// <summary>Texture coordinates of the white block of a page.</summary>
    public static Rect WhiteUv => new(1.5f / PageSize, 1.5f / PageSize, 1f / PageSize, 1f / PageSize);

    public AtlasGlyph Get(int glyph, int pixels)
    {
        if (_glyphs.TryGetValue((glyph, pixels), out AtlasGlyph found))
        {
            return found;
        }

        AtlasGlyph made = Rasterize(glyph, pixels);
        _glyphs[(glyph, pixels)] = made;
        return made;
    }

    private AtlasGlyph Rasterize(int glyph, int pixels)
    {
        if (!_font.GlyphBounds(glyph, out Rect bounds) || bounds.width <= 0f || bounds.height <= 0f)
        {
            return default;
        }

        float scale = pixels / (float)_font.UnitsPerEm;
        int x0 = (int)MathF.Floor(bounds.xMin * scale) - 1, y0 = (int)MathF.Floor(bounds.yMin * scale) - 1;
        int x1 = (int)MathF.Ceiling(bounds.xMax * scale) + 1, y1 = (int)MathF.Ceiling(bounds.yMax * scale) + 1;
        int w = Math.Min(x1 - x0, PageSize - 2 * Gap), h = Math.Min(y1 - y0, PageSize - 2 * Gap);
        _points.Clear();
        _ends.Clear();
        _font.AppendOutline(glyph, _points, _ends, 0.2f / scale);
        if (_points.Count == 0)
        {
            return default;
        }

        for (int i = 0; i < _points.Count; i++)
        {
            _points[i] = new Vector2(_points[i].x * scale - x0, _points[i].y * scale - y0);
        }

        if (_coverage.Length < w * h)
        {
            _coverage = new byte[w * h * 2];
        }

        _rasterizer.Rasterize(_points, _ends, w, h, _coverage);
        (Texture2D page, int px, int py) = Place(w, h);
        Span<byte> pixelsOut = page.WritablePixels;

        // With two texels around it: filtered samples at a scaled glyph's edge read past its own block.
        int bx = Math.Max(0, px - 2), by = Math.Max(0, py - 2);
        int bw = Math.Min(PageSize, px + w + 2) - bx, bh = Math.Min(PageSize, py + h + 2) - by;
        Whiten(pixelsOut, bx, by, bw, bh);
        for (int y = 0; y < h; y++)
        {
            int row = ((py + y) * PageSize + px) * 4;
            for (int x = 0; x < w; x++)
            {
                pixelsOut[row + x * 4 + 3] = _coverage[y * w + x];
            }
        }

        page.ApplyBlock(bx, by, bw, bh);
        return new AtlasGlyph(page, new Rect((float)px / PageSize, (float)py / PageSize, (float)w / PageSize, (float)h / PageSize), x0, y0, w, h);
    }

    // Shelf packing: left to right in rows as tall as their tallest glyph; a new page when one is full.
    private (Texture2D Page, int X, int Y) Place(int w, int h)
    {
        if (_pages.Count == 0)
        {
            NewPage();
        }

        if (_x + w + Gap > PageSize)
        {
            _x = Gap;
            _y += _shelf + Gap;
            _shelf = 0;
        }

        if (_y + h + Gap > PageSize)
        {
            NewPage();
        }

        (int x, int y) = (_x, _y);
        _x += w + Gap;
        _shelf = Math.Max(_shelf, h);
        return (_pages[^1], x, y);
    }

    private void NewPage()
    {
        var page = new Texture2D(PageSize, PageSize) { name = $"{_font.Name} glyphs {_pages.Count + 1}", IsGlyphAtlas = true };
        Span<byte> pixels = page.WritablePixels;
        Whiten(pixels, 0, 0, WhiteBlock + 2 * Gap, WhiteBlock + 2 * Gap);
        for (int y = 1; y < 1 + WhiteBlock; y++)
        {
            for (int x = 1; x < 1 + WhiteBlock; x++)
            {
                pixels[(y * PageSize + x) * 4 + 3] = 255;
            }
        }

        // Glyphs are drawn only from blocks written and marked, so the page goes up a block at a time.
        page.StartUnwritten();
        page.ApplyBlock(0, 0, WhiteBlock + 2 * Gap, WhiteBlock + 2 * Gap);
        _pages.Add(page);
        _x = WhiteBlock + 2 * Gap;
        _y = Gap;
        _shelf = WhiteBlock;
    }

    // Glyph texels are white with the glyph's coverage as alpha. Only the blocks glyphs are drawn from are ever
    // read, so a block is made white when its glyph is written, keeping the alpha of any neighbour it borders,
    // rather than filling the whole 4 MB page when it is made.
    private static void Whiten(Span<byte> pixels, int x, int y, int blockWidth, int blockHeight)
    {
        uint white = BitConverter.IsLittleEndian ? 0x00FFFFFFu : 0xFFFFFF00u;
        for (int row = y; row < y + blockHeight; row++)
        {
            foreach (ref uint texel in MemoryMarshal.Cast<byte, uint>(pixels.Slice((row * PageSize + x) * 4, blockWidth * 4)))
            {
                texel |= white;
            }
        }
    }
}
