namespace Hostbridge.Tests.Rendering.Compression;

// Blocks written field by field in the order the format gives, from the lowest bit up.
public sealed class Bc7BlockTests
{
    // Per mode: subsets, partition bits, rotation bits, index selection bits, colour bits, alpha bits, P-bits per
    // end point, P-bits per subset, index bits, second index bits.
    private static readonly int[][] Modes =
    [
        [3, 4, 0, 0, 4, 0, 1, 0, 3, 0],
        [2, 6, 0, 0, 6, 0, 0, 1, 3, 0],
        [3, 6, 0, 0, 5, 0, 0, 0, 2, 0],
        [2, 6, 0, 0, 7, 0, 1, 0, 2, 0],
        [1, 0, 2, 1, 5, 6, 0, 0, 2, 3],
        [1, 0, 2, 0, 7, 8, 0, 0, 2, 2],
        [1, 0, 0, 0, 7, 7, 1, 0, 4, 0],
        [2, 6, 0, 0, 5, 5, 1, 0, 2, 0],
    ];

    // Every mode with partition 0: end 0 all zero bits, end 1 all one bits; the pixels with one index bit less
    // (0, and 15 and 3 for the second and third subsets) take index 0, every other pixel the largest index.
    // Mode 1's one P-bit a subset is set, so its end 0 is the 7-bit value 1.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 0)]
    [InlineData(6, 0)]
    [InlineData(7, 0)]
    public void Every_mode_reads_its_end_points_and_indexes_where_the_layout_puts_them(int mode, int lowEnd)
    {
        int[] m = Modes[mode];
        int subsets = m[0];
        int[] anchors = subsets switch { 1 => [0], 2 => [0, 15], _ => [0, 3, 15] };
        int[] first = [.. Enumerable.Range(0, 16).Select(i => anchors.Contains(i) ? 0 : (1 << m[8]) - 1)];
        int[] second = [.. Enumerable.Range(0, 16).Select(i => i == 0 ? 0 : (1 << m[9]) - 1)];

        byte[] pixels = Decode(Block(mode, partition: 0, ends: i => i % 2 == 0 ? 0 : -1, pBits: i => mode == 1 || i % 2 == 1 ? 1 : 0, first, second));

        bool hasAlpha = m[5] != 0;
        for (int i = 0; i < 16; i++)
        {
            byte colour = (byte)(anchors.Contains(i) ? lowEnd : 255);
            byte alpha = (byte)(!hasAlpha ? 255 : (m[9] != 0 ? i == 0 : anchors.Contains(i)) ? lowEnd : 255);
            Assert.Equal((colour, colour, colour, alpha), Pixel(pixels, i));
        }
    }

    // Mode 6, end 0 black and clear, end 1 white and opaque, pixel i taking index i: the 4-bit blend factors.
    [Fact]
    public void Pixels_blend_their_end_points_by_the_factors_of_their_index()
    {
        byte[] pixels = Decode(Block(6, 0, i => i == 0 ? 0 : -1, i => i, [.. Enumerable.Range(0, 16)], []));

        Assert.Equal(new[] { 0, 16, 36, 52, 68, 84, 104, 120, 135, 151, 171, 187, 203, 219, 239, 255 }, Enumerable.Range(0, 16).Select(i => (int)pixels[i * 4]));
        Assert.Equal(pixels.Where((_, i) => i % 4 == 0), pixels.Where((_, i) => i % 4 == 3));
    }

    // Mode 7, partition 13: the top two rows are subset 0 (red, opaque), the bottom two subset 1 (blue, half clear).
    // Mode 0, partition 8 of three: two rows of subset 0, then one row each of subsets 1 and 2.
    [Theory]
    [InlineData(7, 13, new[] { 0, 0, 1, 1 })]
    [InlineData(0, 8, new[] { 0, 0, 1, 2 })]
    public void Each_pixel_takes_the_end_points_of_its_subset(int mode, int partition, int[] subsetOfRow)
    {
        // Subset 0 red, 1 blue, 2 green, both ends alike; alpha (mode 7) 31 then 15 of 5 bits. Every P-bit is 1, so a
        // channel of no bits set is 1 of 6 bits (4) in mode 7 and of 5 bits (8) in mode 0.
        int[][] colours = [[-1, 0, 0, 31], [0, 0, -1, 15], [0, -1, 0, 0]];
        byte[] pixels = Decode(Block(mode, partition, ends: i => 0, pBits: _ => 1, new int[16], [], (end, channel) => colours[end / 2][channel]));

        for (int i = 0; i < 16; i++)
        {
            int subset = subsetOfRow[i / 4];
            (byte, byte, byte, byte) expected = (subset, mode) switch
            {
                (0, 7) => (255, 4, 4, 255),
                (1, 7) => (4, 4, 255, 125),
                (0, _) => (255, 8, 8, 255),
                (1, _) => (8, 8, 255, 255),
                _ => (8, 255, 8, 255),
            };
            Assert.Equal(expected, Pixel(pixels, i));
        }
    }

    // Mode 4: its 2-bit indexes all 1 (factor 21), its 3-bit indexes all 2 (factor 18). The index selection bit gives
    // colour the 3-bit ones and alpha the 2-bit ones; rotation 1 then swaps red and alpha.
    [Theory]
    [InlineData(0, 0, 84, 84, 84, 72)]
    [InlineData(0, 1, 72, 72, 72, 84)]
    [InlineData(1, 1, 84, 72, 72, 72)]
    [InlineData(3, 0, 84, 84, 72, 84)]
    public void Rotation_and_index_selection_swap_what_alpha_takes(int rotation, int indexSelection, int r, int g, int b, int a)
    {
        byte[] pixels = Decode(Block(4, 0, i => i % 2 == 0 ? 0 : -1, _ => 0, [0, .. Enumerable.Repeat(1, 15)], [0, .. Enumerable.Repeat(2, 15)], rotation: rotation, indexSelection: indexSelection));

        Assert.Equal(((byte)r, (byte)g, (byte)b, (byte)a), Pixel(pixels, 5));
    }

    [Fact]
    public void A_block_of_the_reserved_mode_is_clear_black()
    {
        byte[] pixels = Decode([0, .. Enumerable.Repeat((byte)0xFF, 15)]);

        Assert.All(Enumerable.Range(0, 16), i => Assert.Equal(((byte)0, (byte)0, (byte)0, (byte)0), Pixel(pixels, i)));
    }

    private static byte[] Decode(byte[] block) => CompressedDecoder.Decode(CompressedFormat.Bc7, block, 4, 4)!;

    /// <summary>
    /// A block of the mode: end point raw values per end (subset * 2 + end), -1 meaning all bits set; P-bits by end
    /// (or by subset for modes that share them); indexes per pixel, anchors written one bit shorter.
    /// </summary>
    private static byte[] Block(int mode, int partition, Func<int, int> ends, Func<int, int> pBits, int[] first, int[] second,
        Func<int, int, int>? channels = null, int rotation = 0, int indexSelection = 0)
    {
        int[] m = Modes[mode];
        int subsets = m[0];
        var block = new TestBlock().Put(0, mode + 1, 1 << mode).Then(m[1], partition).Then(m[2], rotation).Then(m[3], indexSelection);
        int Value(int end, int channel, int bits) => (channels?.Invoke(end, channel) ?? ends(end)) is var v && v < 0 ? (1 << bits) - 1 : v;
        for (int channel = 0; channel < 3; channel++)
        {
            for (int end = 0; end < 2 * subsets; end++)
            {
                block.Then(m[4], Value(end, channel, m[4]));
            }
        }

        for (int end = 0; end < 2 * subsets && m[5] != 0; end++)
        {
            block.Then(m[5], Value(end, 3, m[5]));
        }

        for (int end = 0; end < 2 * subsets && m[6] != 0; end++)
        {
            block.Then(1, pBits(end));
        }

        for (int subset = 0; subset < subsets && m[7] != 0; subset++)
        {
            block.Then(1, pBits(subset));
        }

        int[] anchors = Anchors(subsets, partition);
        for (int i = 0; i < 16; i++)
        {
            block.Then(anchors.Contains(i) ? m[8] - 1 : m[8], first[i]);
        }

        for (int i = 0; i < 16 && m[9] != 0; i++)
        {
            block.Then(i == 0 ? m[9] - 1 : m[9], second[i]);
        }

        return block.Bytes();
    }

    // The anchors of the partitions these tests use, from the format's tables.
    private static int[] Anchors(int subsets, int partition) => (subsets, partition) switch
    {
        (1, _) => [0],
        (2, 0) => [0, 15],
        (2, 13) => [0, 15],
        (3, 0) => [0, 3, 15],
        (3, 8) => [0, 8, 15],
        _ => throw new ArgumentOutOfRangeException(nameof(partition)),
    };

    private static (byte, byte, byte, byte) Pixel(byte[] rgba, int index) => (rgba[index * 4], rgba[index * 4 + 1], rgba[index * 4 + 2], rgba[index * 4 + 3]);
}
