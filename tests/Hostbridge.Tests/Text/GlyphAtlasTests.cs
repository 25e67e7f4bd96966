/*
 * Checks which part of an atlas page is reported as changed when glyphs are drawn, what the page's
 * pixels hold around a glyph, and how requested sizes are grouped. The usual path is to load a
 * font, get its atlas, ask for glyphs and call TakeChangedBlock, which hands over the pending
 * block and starts afresh. Tests about a later glyph therefore take the block once beforehand, to
 * be rid of the first glyph's.
 */
using Hostbridge.Glyphmesh;

namespace Hostbridge.Tests.Glyphmesh;

public sealed class GlyphAtlasTests
{
    /// <summary>
    /// Each call makes a new font object, and the tests count on GlyphAtlas.For giving it an atlas
    /// without glyphs.
    /// </summary>
    private static TrueTypeFont LoadFont()
    {
        byte[] data = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", GlyphmeshSettings.DefaultFontPath));
        return TrueTypeFont.TryLoad(data, "atlas test", out _)!;
    }

    // What a glyph's quad can sample: its block and two texels around it, inside the page.
    private static (float X, float Y, float Width, float Height) Sampled(AtlasGlyph g)
    {
        // Uv is a fraction of the page, so multiplying by the page size gives texels.
        float x = g.Uv.x * GlyphAtlas.PageSize, y = g.Uv.y * GlyphAtlas.PageSize;
        float x0 = MathF.Max(0f, x - 2f), y0 = MathF.Max(0f, y - 2f);
        // The size is taken after clamping: a 10 wide block at x = 1 runs from 0 to 13, so its
        // width is 13 and not 14.
        return (x0, y0, MathF.Min(GlyphAtlas.PageSize, x + g.Width + 2f) - x0, MathF.Min(GlyphAtlas.PageSize, y + g.Height + 2f) - y0);
    }

    [Fact]
    public void A_new_page_asks_only_for_its_white_block_and_first_glyph()
    {
        TrueTypeFont font = LoadFont();
        GlyphAtlas atlas = GlyphAtlas.For(font);
        AtlasGlyph a = atlas.Get(font.GlyphIndex('A'), 32);
        Texture2D page = atlas.Pages[0];
        // True means that a part of the page is enough; false, as after Apply, stands for the
        // whole page.
        Assert.True(page.TakeChangedBlock(out int x, out int y, out int w, out int h));
        (float ax, float ay, float aw, float ah) = Sampled(a);
        Assert.Equal((0, 0), (x, y));
        // The white block lies at the page's origin, so the joined block runs from (0, 0) to the
        // glyph's far corner.
        Assert.Equal((ax + aw, ay + ah), ((float)w, (float)h));
    }

    [Fact]
    public void A_new_glyph_marks_only_its_own_block_of_the_page_changed()
    {
        TrueTypeFont font = LoadFont();
        GlyphAtlas atlas = GlyphAtlas.For(font);
        atlas.Get(font.GlyphIndex('A'), 32);
        Texture2D page = atlas.Pages[0];
        page.TakeChangedBlock(out _, out _, out _, out _);

        AtlasGlyph b = atlas.Get(font.GlyphIndex('B'), 32);
        Assert.True(page.TakeChangedBlock(out int x, out int y, out int w, out int h));
        Assert.Equal(Sampled(b), ((float)x, (float)y, (float)w, (float)h));

        // B is already in the atlas, so nothing is drawn. The answer is still true, with an empty
        // block, and must not turn into a request for the whole page.
        atlas.Get(font.GlyphIndex('B'), 32);
        Assert.True(page.TakeChangedBlock(out _, out _, out w, out h));
        Assert.Equal((0, 0), (w, h));
    }

    [Fact]
    public void Two_glyphs_before_an_upload_mark_the_block_holding_both()
    {
        TrueTypeFont font = LoadFont();
        GlyphAtlas atlas = GlyphAtlas.For(font);
        atlas.Get(font.GlyphIndex('A'), 20);
        Texture2D page = atlas.Pages[0];
        page.TakeChangedBlock(out _, out _, out _, out _);

        AtlasGlyph c = atlas.Get(font.GlyphIndex('C'), 20);
        AtlasGlyph d = atlas.Get(font.GlyphIndex('D'), 20);
        Assert.True(page.TakeChangedBlock(out int x, out _, out int w, out _));
        Assert.Equal(Sampled(c).X, x);
        // The two glyphs stand side by side, so the joined block runs from the left edge of C to
        // the right edge of D.
        Assert.Equal(Sampled(d).X + Sampled(d).Width, x + w);
    }

    // Glyphs are tinted from white: wherever a quad can sample, the page is white, and the next glyph's border,
    // which reaches into its neighbour, leaves the neighbour's coverage as it was.
    [Fact]
    public void What_a_glyph_can_sample_is_white_and_a_neighbour_keeps_its_coverage()
    {
        TrueTypeFont font = LoadFont();
        GlyphAtlas atlas = GlyphAtlas.For(font);
        AtlasGlyph a = atlas.Get(font.GlyphIndex('W'), 40);
        Texture2D page = atlas.Pages[0];
        // A copy, so drawing the next glyph cannot change it.
        byte[] before = page.RawPixels.ToArray();

        AtlasGlyph b = atlas.Get(font.GlyphIndex('M'), 40);

        // The comparison means something only if both glyphs share a page.
        Assert.Same(page, b.Page);
        byte[] after = page.RawPixels.ToArray();
        foreach (AtlasGlyph glyph in new[] { a, b })
        {
            (float x0, float y0, float w, float h) = Sampled(glyph);
            for (int y = (int)y0; y < (int)(y0 + h); y++)
            {
                for (int x = (int)x0; x < (int)(x0 + w); x++)
                {
                    // Four bytes a texel, row by row: red, green and blue at i to i + 2, and the
                    // coverage in the alpha at i + 3.
                    int i = (y * GlyphAtlas.PageSize + x) * 4;
                    Assert.Equal((255, 255, 255), (after[i], after[i + 1], after[i + 2]));
                }
            }
        }

        (float ax, float ay, float aw, float ah) = Sampled(a);
        int coverage = 0;
        for (int y = (int)ay; y < (int)(ay + ah); y++)
        {
            for (int x = (int)ax; x < (int)(ax + aw); x++)
            {
                int alpha = (y * GlyphAtlas.PageSize + x) * 4 + 3;
                Assert.Equal(before[alpha], after[alpha]);
                coverage += after[alpha];
            }
        }

        // Guards against an empty pass, where the alpha is equal before and after because nothing
        // was drawn.
        Assert.True(coverage > 0);
    }

    [Fact]
    public void A_pixel_write_after_the_glyphs_asks_for_the_whole_page()
    {
        TrueTypeFont font = LoadFont();
        GlyphAtlas atlas = GlyphAtlas.For(font);
        atlas.Get(font.GlyphIndex('A'), 16);
        Texture2D page = atlas.Pages[0];
        page.TakeChangedBlock(out _, out _, out _, out _);

        atlas.Get(font.GlyphIndex('E'), 16);
        // Apply gives no block, so the page must forget the glyph's small one and ask for
        // everything.
        page.Apply();
        Assert.False(page.TakeChangedBlock(out _, out _, out int w, out int h));
        Assert.Equal((GlyphAtlas.PageSize, GlyphAtlas.PageSize), (w, h));
    }

    [Fact]
    public void A_scale_animation_rasterises_a_glyph_at_only_a_few_sizes()
    {
        var sizes = new HashSet<int>();
        // About sixty scales take the size from 40 to 52 pixels; without grouping, many of them
        // would need a raster of their own.
        for (float s = 1f; s <= 1.3f; s += 0.005f)
        {
            sizes.Add(GlyphAtlas.Bucket(40f * s));
        }

        Assert.InRange(sizes.Count, 1, 3);
        // Sizes are rounded up, so a glyph is drawn smaller than its raster and not stretched.
        Assert.All(sizes, size => Assert.True(size >= 40));
        Assert.True(GlyphAtlas.Bucket(52f) >= 52);
        // Above the cap the rounding up ends and the largest size is used.
        Assert.Equal(GlyphAtlas.MaxPixels, GlyphAtlas.Bucket(1000f));
    }
}
