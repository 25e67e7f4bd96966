/*
 * Checks that a font with endlessly nested composite glyphs loads but yields no outline for them.
 * The test overwrites two glyph records of a real font in memory, using the first loaded font to
 * find them, and then loads the changed bytes as a second font.
 */
using System.Buffers.Binary;
using System.Numerics;
using Hostbridge.Glyphmesh;

namespace Hostbridge.Tests;

public sealed class TrueTypeFontTests
{
    /// <summary>
    /// Composite glyph flags of the TrueType format. Without the flag for word-sized arguments, the
    /// two offsets take one byte each, which makes a component 6 bytes long.
    /// </summary>
    private const int ArgsAreXy = 2;
    private const int MoreComponents = 32;

    // A composite glyph whose every component is the glyph itself, or two glyphs naming each other:
    // followed blindly, the outline grows without end.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_composite_glyph_that_refers_back_to_itself_is_refused(bool throughAnother)
    {
        byte[] data = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "Fonts", "NotoSans-Regular.ttf"));
        TrueTypeFont original = TrueTypeFont.TryLoad(data, "original", out _)!;
        int a = original.GlyphIndex('W'), b = original.GlyphIndex('M');
        // W names either itself or M, and M names W, so the second case loops through two glyphs.
        WriteComposite(data, original, a, throughAnother ? b : a);
        WriteComposite(data, original, b, a);

        TrueTypeFont font = TrueTypeFont.TryLoad(data, "looping", out string? error) ?? throw new Xunit.Sdk.XunitException(error);
        var points = new List<Vector2>();
        var ends = new List<int>();
        font.AppendOutline(a, points, ends, 0.5f);

        Assert.Empty(points);
        Assert.Empty(ends);
        // A was left untouched, so the same font must still draw it after the refusal.
        font.AppendOutline(font.GlyphIndex('A'), points, ends, 0.5f);
        Assert.NotEmpty(points);
    }

    // Fills the glyph's whole record with components that all name the target.
    private static void WriteComposite(byte[] data, TrueTypeFont font, int glyph, int target)
    {
        (int offset, int length) = font.GlyphData(glyph);
        Span<byte> record = data.AsSpan(offset, length);
        // A negative contour count marks a composite glyph. The rest of the 10-byte header keeps
        // its old bounds.
        BinaryPrimitives.WriteInt16BigEndian(record, -1);
        int count = (length - 10) / 6;
        for (int i = 0; i < count; i++)
        {
            Span<byte> component = record.Slice(10 + i * 6, 6);
            // The last component drops the flag, so a reader stops inside the record.
            BinaryPrimitives.WriteUInt16BigEndian(component, (ushort)(ArgsAreXy | (i < count - 1 ? MoreComponents : 0)));
            BinaryPrimitives.WriteUInt16BigEndian(component[2..], (ushort)target);
            component[4] = 1;
            component[5] = 1;
        }
    }
}
