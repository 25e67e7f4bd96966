namespace Hostbridge.Tests.Rendering.Compression;

// Pictures written word by word (64 bits: modulation low, colour A, colour B high), with the pixels worked out from
// the format's rules.
public sealed class PvrtcImageTests
{
    private static readonly int Black = OpaqueA(0, 0, 0);
    private static readonly int White = OpaqueB(31, 31, 31);

    // Four like words; modulation 0 everywhere shows colour A, 3 shows colour B (standard modulation).
    [Theory]
    [InlineData(0x8000 | (31 << 10) | (0 << 5) | (15 << 1), 0, 255, 0, 255, 255)]
    [InlineData(0x8000 | (16 << 10) | (8 << 5) | (4 << 1), 0, 132, 66, 66, 255)]
    [InlineData((7 << 12) | (15 << 8) | (0 << 4) | (7 << 1), 0, 255, 0, 255, 238)]
    [InlineData((3 << 12) | (8 << 8) | (4 << 4) | (2 << 1), 0, 140, 66, 74, 102)]
    [InlineData(0x8000 | (0 << 10) | (31 << 5) | 16, 3, 0, 255, 132, 255)]
    [InlineData((4 << 12) | (1 << 8) | (2 << 4) | 3, 3, 16, 33, 49, 136)]
    public void Opaque_and_translucent_colours_expand_to_8_bits(int colour, int modulation, int r, int g, int b, int a)
    {
        uint bits = modulation == 0 ? 0u : 0xFFFFFFFF;
        ulong word = modulation == 0 ? Word(bits, colour, White) : Word(bits, Black, colour);

        byte[] pixels = Decode4(8, 8, word, word, word, word);

        Assert.All(Enumerable.Range(0, 64), i => Assert.Equal(((byte)r, (byte)g, (byte)b, (byte)a), Pixel(pixels, 8, i % 8, i / 8)));
    }

    // Black to white, pixel x of each row taking modulation value x: weights 0, 3, 5, 8 eighths, or with the mode
    // flag 0, 4, 4 (punched through: clear), 8.
    [Theory]
    [InlineData(false, new[] { 0, 95, 159, 255 }, new[] { 255, 255, 255, 255 })]
    [InlineData(true, new[] { 0, 127, 127, 255 }, new[] { 255, 255, 0, 255 })]
    public void Modulation_weighs_colour_b_against_colour_a(bool punchThrough, int[] grey, int[] alpha)
    {
        ulong word = Word(0xE4E4E4E4, Black, White, punchThrough);

        byte[] pixels = Decode4(8, 8, word, word, word, word);

        Assert.Equal(grey, Enumerable.Range(0, 4).Select(x => (int)Pixel(pixels, 8, x, 1).Item1));
        Assert.Equal(alpha, Enumerable.Range(0, 4).Select(x => (int)Pixel(pixels, 8, x, 1).Item4));
    }

    // The left column of words red, the right blue (placed in Morton order: (0,0), (0,1), (1,0), (1,1)). A pixel at a
    // word's centre has its colour; one between centres blends them, across the picture's edge too.
    [Theory]
    [InlineData(2, 255, 0)]
    [InlineData(3, 191, 63)]
    [InlineData(4, 127, 127)]
    [InlineData(6, 0, 255)]
    [InlineData(7, 63, 191)]
    [InlineData(0, 127, 127)]
    public void Colours_are_blended_bilinearly_between_the_words_around_a_pixel(int x, int r, int b)
    {
        ulong red = Word(0, OpaqueA(31, 0, 0), White), blue = Word(0, OpaqueA(0, 0, 15), White);

        byte[] pixels = Decode4(8, 8, red, red, blue, blue);

        Assert.Equal(((byte)r, (byte)0, (byte)b, (byte)255), Pixel(pixels, 8, x, 2));
        Assert.Equal(Pixel(pixels, 8, x, 2), Pixel(pixels, 8, x, 5));
    }

    // A picture smaller than two words a side is the top left of them.
    [Fact]
    public void A_picture_smaller_than_two_words_is_read_from_their_top_left()
    {
        ulong red = Word(0, OpaqueA(31, 0, 0), White), blue = Word(0, OpaqueA(0, 0, 15), White);

        byte[] pixels = Decode4(4, 4, red, red, blue, blue);

        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), Pixel(pixels, 4, 2, 2));
        Assert.Equal(((byte)191, (byte)0, (byte)63, (byte)255), Pixel(pixels, 4, 3, 2));
    }

    // Word i of the data has red 4 i; the centre pixel of the word at (x, y) shows which one lies there.
    [Theory]
    [InlineData(16, 8, new[] { 0, 2, 4, 6, 1, 3, 5, 7 })]
    [InlineData(8, 16, new[] { 0, 2, 1, 3, 4, 6, 5, 7 })]
    public void Words_lie_in_reflected_morton_order(int width, int height, int[] wordAt)
    {
        ulong[] words = [.. Enumerable.Range(0, 8).Select(i => Word(0, OpaqueA(4 * i, 0, 0), White))];

        byte[] pixels = Decode4(width, height, words);

        int wide = width / 4;
        for (int i = 0; i < 8; i++)
        {
            int expected = (4 * wordAt[i] << 3) | (4 * wordAt[i] >> 2);
            Assert.Equal(expected, Pixel(pixels, width, 4 * (i % wide) + 2, 4 * (i / wide) + 2).Item1);
        }
    }

    // 2 bits a pixel without the mode flag: one modulation bit a pixel of an 8 by 4 word, A for 0 and B for 1.
    [Fact]
    public void Two_bits_a_pixel_give_each_pixel_one_bit_without_the_mode_flag()
    {
        ulong word = Word(0x000000FF | (1u << 13), Black, White);

        byte[] pixels = CompressedDecoder.Decode(CompressedFormat.Pvrtc2Rgba, Data(word, word, word, word), 16, 8)!;

        Assert.All(Enumerable.Range(0, 16), x => Assert.Equal(255, Pixel(pixels, 16, x, 0).Item1));
        Assert.Equal(255, Pixel(pixels, 16, 5, 1).Item1);
        Assert.Equal(0, Pixel(pixels, 16, 4, 1).Item1);
        Assert.Equal(0, Pixel(pixels, 16, 13, 2).Item1);
    }

    // 2 bits a pixel with the mode flag: a checkerboard of pixels has values (2, 0) here 3, the rest 0; the others
    // take the mean weight of all four neighbours (bit 0 clear), of those above and below (bit 0 and bit 20 set),
    // or of those beside them (bit 0 set, bit 20 clear). With bit 0 set, pixel (4, 2) has one bit (bit 21).
    [Theory]
    [InlineData(0b1100u, 1, 0, 63)]
    [InlineData(0b1100u, 3, 0, 63)]
    [InlineData(0b1100u, 2, 1, 63)]
    [InlineData(0b1100u, 2, 0, 255)]
    [InlineData(0b1100u, 7, 0, 0)]
    [InlineData(0b1100u, 9, 0, 63)]
    [InlineData(0b1101u | (1u << 20) | (1u << 21), 2, 1, 127)]
    [InlineData(0b1101u | (1u << 20) | (1u << 21), 1, 0, 0)]
    [InlineData(0b1101u | (1u << 20) | (1u << 21), 4, 2, 255)]
    [InlineData(0b1101u | (1u << 20) | (1u << 21), 4, 3, 127)]
    [InlineData(0b1101u, 1, 0, 127)]
    [InlineData(0b1101u, 3, 0, 127)]
    [InlineData(0b1101u, 2, 1, 0)]
    public void Two_bits_a_pixel_with_the_mode_flag_fill_the_checkerboard_from_its_neighbours(uint modulation, int x, int y, int grey)
    {
        ulong word = Word(modulation, Black, White, modeFlag: true);

        byte[] pixels = CompressedDecoder.Decode(CompressedFormat.Pvrtc2Rgba, Data(word, word, word, word), 16, 8)!;

        Assert.Equal((grey, 255), ((int)Pixel(pixels, 16, x, y).Item1, (int)Pixel(pixels, 16, x, y).Item4));
    }

    [Fact]
    public void A_pixel_of_value_2_with_the_mode_flag_is_punched_through_at_2_bits_a_pixel_too()
    {
        ulong word = Word(0b1000u, Black, White, modeFlag: true);

        byte[] pixels = CompressedDecoder.Decode(CompressedFormat.Pvrtc2Rgba, Data(word, word, word, word), 16, 8)!;

        Assert.Equal(((byte)127, (byte)127, (byte)127, (byte)0), Pixel(pixels, 16, 2, 0));
    }

    [Theory]
    [InlineData(CompressedFormat.Pvrtc4Rgba, 12, 8)]
    [InlineData(CompressedFormat.Pvrtc2Rgb, 16, 24)]
    public void A_picture_whose_sides_are_not_powers_of_two_is_not_decoded(CompressedFormat format, int width, int height)
    {
        var data = new byte[CompressedFormats.LevelSize(format, width, height)];

        Assert.Null(CompressedDecoder.Decode(format, data, width, height));
    }

    private static byte[] Decode4(int width, int height, params ulong[] words) =>
        CompressedDecoder.Decode(CompressedFormat.Pvrtc4Rgba, Data(words), width, height)!;

    private static byte[] Data(params ulong[] words)
    {
        var data = new byte[words.Length * 8];
        for (int i = 0; i < words.Length; i++)
        {
            System.Buffers.Binary.BinaryPrimitives.WriteUInt64LittleEndian(data.AsSpan(i * 8), words[i]);
        }

        return data;
    }

    private static ulong Word(uint modulation, int colourA, int colourB, bool modeFlag = false) =>
        modulation | ((ulong)(uint)(colourA | (modeFlag ? 1 : 0)) << 32) | ((ulong)(uint)colourB << 48);

    // Colour A opaque: the flag, red and green of 5 bits, blue of 4, above the mode flag's bit.
    private static int OpaqueA(int r, int g, int b) => 0x8000 | (r << 10) | (g << 5) | (b << 1);

    private static int OpaqueB(int r, int g, int b) => 0x8000 | (r << 10) | (g << 5) | b;

    private static (byte, byte, byte, byte) Pixel(byte[] rgba, int width, int x, int y)
    {
        int i = (y * width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }
}
