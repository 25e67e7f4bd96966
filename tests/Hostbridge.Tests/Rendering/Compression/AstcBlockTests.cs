namespace Hostbridge.Tests.Rendering.Compression;

// Blocks written field by field from the format's layout, with what their texels must be worked out from its rules.
public sealed class AstcBlockTests
{
    private static readonly (byte, byte, byte, byte) Magenta = (255, 0, 255, 255);

    // Weight ranges as a block mode codes them: the range code and the high-precision bit.
    private const int OneBit = 2, Trit = 3, TwoBits = 4, Quint = 5;

    public static TheoryData<int, CompressedFormat> Footprints => new()
    {
        { 4, CompressedFormat.Astc4x4 },
        { 5, CompressedFormat.Astc5x5 },
        { 6, CompressedFormat.Astc6x6 },
        { 8, CompressedFormat.Astc8x8 },
        { 10, CompressedFormat.Astc10x10 },
        { 12, CompressedFormat.Astc12x12 },
    };

    [Theory]
    [MemberData(nameof(Footprints))]
    public void A_void_extent_block_is_its_one_colour_in_every_footprint(int side, CompressedFormat format)
    {
        byte[] block = VoidExtent(hdr: 0, reserved: 3, minS: 0x1FFF, maxS: 0x1FFF, minT: 0x1FFF, maxT: 0x1FFF);

        byte[] texels = CompressedDecoder.Decode(format, block, side, side)!;

        Assert.All(Enumerable.Range(0, side * side), i => Assert.Equal(Bytes((0x12, 0x34, 0x56, 0x78)), Pixel(texels, i)));
    }

    // Colours of the high dynamic range, reserved bits not set, or an extent whose low end is not below its high one.
    [Theory]
    [InlineData(0, 3, 0, 0x1FFF, 100, 0x1FFF, false)]
    [InlineData(1, 3, 0x1FFF, 0x1FFF, 0x1FFF, 0x1FFF, true)]
    [InlineData(0, 1, 0x1FFF, 0x1FFF, 0x1FFF, 0x1FFF, true)]
    [InlineData(0, 2, 0x1FFF, 0x1FFF, 0x1FFF, 0x1FFF, true)]
    [InlineData(0, 3, 40, 40, 0, 0x1FFF, true)]
    [InlineData(0, 3, 0, 0x1FFF, 300, 200, true)]
    public void A_void_extent_block_the_format_does_not_allow_is_the_error_colour(int hdr, int reserved, int minS, int maxS, int minT, int maxT, bool error)
    {
        byte[] texels = Decode4x4(VoidExtent(hdr, reserved, minS, maxS, minT, maxT));

        Assert.Equal(error ? Magenta : Bytes((0x12, 0x34, 0x56, 0x78)), Pixel(texels, 5));
    }

    // Each low-dynamic-range end point mode: the first row of texels has weight 0 (end 0), the rest weight 64 (end 1).
    public static TheoryData<int, int[], (int, int, int, int), (int, int, int, int)> EndPointModes => new()
    {
        { 0, [10, 200], (10, 10, 10, 255), (200, 200, 200, 255) },
        { 1, [0x84, 0xC5], (225, 225, 225, 255), (230, 230, 230, 255) },
        { 1, [0xFC, 0xFF], (255, 255, 255, 255), (255, 255, 255, 255) },
        { 4, [10, 200, 30, 40], (10, 10, 10, 30), (200, 200, 200, 40) },
        { 5, [100, 0x90, 60, 0x0A], (178, 178, 178, 30), (186, 186, 186, 35) },
        { 6, [200, 100, 50, 128], (100, 50, 25, 255), (200, 100, 50, 255) },
        { 8, [10, 200, 20, 210, 30, 220], (10, 20, 30, 255), (200, 210, 220, 255) },
        { 8, [200, 10, 210, 20, 220, 30], (20, 25, 30, 255), (210, 215, 220, 255) },
        { 9, [100, 20, 100, 20, 100, 20], (50, 50, 50, 255), (60, 60, 60, 255) },
        { 9, [100, 0x7E, 120, 0x7C, 140, 0x7A], (58, 62, 67, 255), (60, 65, 70, 255) },
        { 10, [200, 100, 50, 128, 30, 240], (100, 50, 25, 30), (200, 100, 50, 240) },
        { 12, [10, 200, 20, 210, 30, 220, 40, 230], (10, 20, 30, 40), (200, 210, 220, 230) },
        { 12, [200, 10, 210, 20, 220, 30, 40, 230], (20, 25, 30, 230), (210, 215, 220, 40) },
        { 13, [100, 20, 100, 20, 100, 20, 80, 0x10], (50, 50, 50, 40), (60, 60, 60, 48) },
    };

    [Theory]
    [MemberData(nameof(EndPointModes))]
    public void Each_end_point_mode_makes_its_two_end_points(int mode, int[] values, (int, int, int, int) end0, (int, int, int, int) end1)
    {
        byte[] texels = Decode4x4(OnePartition(mode, values, [0, 0, 0, 0, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3, 3]));

        Assert.Equal(Bytes(end0), Pixel(texels, 0));
        Assert.Equal(Bytes(end1), Pixel(texels, 15));
    }

    [Fact]
    public void Texels_blend_their_end_points_by_their_weights()
    {
        byte[] texels = Decode4x4(OnePartition(0, [0, 255], [0, 1, 2, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]));

        Assert.Equal(new[] { 0, 84, 171, 255 }, Enumerable.Range(0, 4).Select(i => (int)texels[i * 4]));
    }

    // 64 bits of 4-bit weights leave 47 for six colour values: too few for 8 bits each, enough for trits with 6 bits
    // (46). The first five values are trits 2, 1, 2, 2, 2 (packed as 0xFF), the sixth trit 1.
    [Fact]
    public void End_points_coded_with_trits_are_unquantized_from_their_range()
    {
        var block = new TestBlock().Put(0, 11, Wide(4, 4, TwoBits, high: true)).Then(2, 0).Then(4, 8);
        int[] low = [0, 63, 0, 63, 10, 20];
        block.Then(6, low[0]).Then(2, 0b11).Then(6, low[1]).Then(2, 0b11).Then(6, low[2]).Then(1, 1)
            .Then(6, low[3]).Then(2, 0b11).Then(6, low[4]).Then(1, 1).Then(6, low[5]).Then(2, 0b01);
        block.FromTop(4, [0, 0, 0, 0, .. Enumerable.Repeat(15, 12)]);

        byte[] texels = Decode4x4(block.Bytes());

        Assert.Equal(((byte)2, (byte)2, (byte)22, (byte)255), Pixel(texels, 0));
        Assert.Equal(((byte)130, (byte)129, (byte)41, (byte)255), Pixel(texels, 15));
    }

    // Sixteen weights in trits (the first five packed as 0xFF: 2, 1, 2, 2, 2) or quints (the first three as 127:
    // 1, 3, 4), unquantized to 0..64 (16, 48, 64) and blending black to white.
    [Theory]
    [InlineData(Trit, 8, 0xFF, new[] { 255, 128, 255, 255, 255, 0 })]
    [InlineData(Quint, 7, 0x7F, new[] { 64, 191, 255, 0 })]
    public void Weights_coded_with_trits_or_quints_are_unquantized_from_their_range(int range, int packingBits, int packed, int[] luminance)
    {
        byte[] block = new TestBlock().Put(0, 11, Wide(4, 4, range)).Then(2, 0).Then(4, 0).Then(8, 0).Then(8, 255)
            .FromTop(packingBits, packed).Bytes();

        byte[] texels = Decode4x4(block);

        Assert.Equal(luminance, Enumerable.Range(0, luminance.Length).Select(i => (int)texels[i * 4]));
    }

    [Fact]
    public void Every_trit_and_quint_packing_decodes_and_together_they_hold_every_combination()
    {
        var trits = new HashSet<int>();
        Span<int> five = stackalloc int[5];
        for (int t = 0; t < 256; t++)
        {
            AstcIntegerSequence.Trits(t, five);
            Assert.All(five.ToArray(), trit => Assert.InRange(trit, 0, 2));
            trits.Add(five[0] + 3 * (five[1] + 3 * (five[2] + 3 * (five[3] + 3 * five[4]))));
        }

        var quints = new HashSet<int>();
        Span<int> three = stackalloc int[3];
        for (int q = 0; q < 128; q++)
        {
            AstcIntegerSequence.Quints(q, three);
            Assert.All(three.ToArray(), quint => Assert.InRange(quint, 0, 4));
            quints.Add(three[0] + 5 * (three[1] + 5 * three[2]));
        }

        Assert.Equal(243, trits.Count);
        Assert.Equal(125, quints.Count);
    }

    // Each range's codes unquantize to as many different values, evenly spread from 0 to 255 (colours) or 64 (weights).
    [Fact]
    public void Every_range_unquantizes_to_evenly_spread_values()
    {
        for (int index = 0; index < 12; index++)
        {
            AstcRange range = AstcRange.Of(index);
            AssertEvenlySpread(range, 64, range.UnquantizeWeight);
        }

        // Colour values come in 0..5 and wider.
        for (int index = 4; index <= 20; index++)
        {
            AstcRange range = AstcRange.Of(index);
            AssertEvenlySpread(range, 255, range.UnquantizeColour);
        }
    }

    // A 3 by 3 grid of weights over a 6 by 6 block: every texel's weight is blended from the four grid weights around it.
    [Fact]
    public void A_weight_grid_smaller_than_the_block_is_spread_over_its_texels()
    {
        int[] grid = [0, 15, 0, 15, 0, 15, 0, 15, 15];
        byte[] block = new TestBlock().Put(0, 11, Small(3, 3, TwoBits, high: true)).Then(2, 0).Then(4, 0).Then(8, 0).Then(8, 255)
            .FromTop(4, grid).Bytes();

        byte[] texels = CompressedDecoder.Decode(CompressedFormat.Astc6x6, block, 6, 6)!;

        int[][] expected =
        [
            [0, 96, 207, 207, 96, 0],
            [96, 128, 143, 143, 128, 96],
            [207, 143, 64, 64, 143, 207],
            [207, 143, 64, 80, 175, 255],
            [96, 128, 143, 175, 223, 255],
            [0, 96, 207, 255, 255, 255],
        ];
        Assert.Equal(expected, Enumerable.Range(0, 6).Select(t => Enumerable.Range(0, 6).Select(s => (int)texels[(t * 6 + s) * 4]).ToArray()));
    }

    // Two planes of weights: plane 0 all 0, plane 1 all 64; the selected channel follows plane 1, the others plane 0.
    [Theory]
    [InlineData(0, 200, 20, 30, 40)]
    [InlineData(1, 10, 210, 30, 40)]
    [InlineData(2, 10, 20, 220, 40)]
    [InlineData(3, 10, 20, 30, 230)]
    public void With_two_planes_the_selected_channel_takes_the_second_weights(int channel, int r, int g, int b, int a)
    {
        var block = new TestBlock().Put(0, 11, Small(2, 2, TwoBits, high: true, dual: true)).Then(2, 0).Then(4, 12);
        foreach (int value in new[] { 10, 200, 20, 210, 30, 220, 40, 230 })
        {
            block.Then(8, value);
        }

        block.FromTop(4, 0, 15, 0, 15, 0, 15, 0, 15).Put(128 - 32 - 2, 2, channel);

        byte[] texels = Decode4x4(block.Bytes());

        Assert.All(Enumerable.Range(0, 16), i => Assert.Equal(Bytes((r, g, b, a)), Pixel(texels, i)));
    }

    // Partition p's end points are grey 85 p; the patterns come from the partition function of the format.
    [Theory]
    [InlineData(1, 2, 4, new[] { "0110", "1110", "1100", "1100" })]
    [InlineData(17, 3, 4, new[] { "2212", "2012", "2012", "2122" })]
    [InlineData(100, 4, 4, new[] { "1222", "2222", "2211", "3113" })]
    [InlineData(3, 2, 6, new[] { "110011", "100111", "000111", "001111", "001111", "011111" })]
    public void Each_texel_takes_the_end_points_of_its_partition(int seed, int partitions, int side, string[] pattern)
    {
        var block = new TestBlock().Put(0, 11, Wide(4, 4, TwoBits)).Then(2, partitions - 1).Then(10, seed).Then(2, 0).Then(4, 0);
        for (int p = 0; p < partitions; p++)
        {
            block.Then(8, 85 * p).Then(8, 85 * p);
        }

        byte[] texels = CompressedDecoder.Decode(side == 4 ? CompressedFormat.Astc4x4 : CompressedFormat.Astc6x6, block.Bytes(), side, side)!;

        string[] partitionsSeen = Enumerable.Range(0, side)
            .Select(t => string.Concat(Enumerable.Range(0, side).Select(s => texels[(t * side + s) * 4] / 85))).ToArray();
        Assert.Equal(pattern, partitionsSeen);
    }

    // Partition 0 of class 0 (mode 0), partition 1 of class 1 (mode 6, or mode 2 of the high dynamic range): the
    // second mode's low bits lie just below the weights. A partition of a high-dynamic-range mode is the error colour.
    [Theory]
    [InlineData(1, 2, 4, 200, 100, 50, 128, 100, 50, 25, 255)]
    [InlineData(0, 2, 2, 10, 20, -1, -1, 255, 0, 255, 255)]
    public void Partitions_may_have_end_point_modes_of_their_own(int secondClass, int secondLow, int valueCount, int v0, int v1, int v2, int v3, int r, int g, int b, int a)
    {
        var block = new TestBlock().Put(0, 11, Wide(4, 4, TwoBits)).Then(2, 1).Then(10, 1)
            .Then(2, 0b01).Then(1, 0).Then(1, secondClass).Then(2, 0)
            .Then(8, 50).Then(8, 50);
        foreach (int value in new[] { v0, v1, v2, v3 }.Take(valueCount))
        {
            block.Then(8, value);
        }

        block.FromTop(2, new int[16]).Put(128 - 32 - 2, 2, secondLow);

        byte[] texels = Decode4x4(block.Bytes());

        // Seed 1 of two partitions: texel 0 lies in partition 0, texel 1 in partition 1.
        Assert.Equal(((byte)50, (byte)50, (byte)50, (byte)255), Pixel(texels, 0));
        Assert.Equal(Bytes((r, g, b, a)), Pixel(texels, 1));
    }

    public static TheoryData<string, CompressedFormat, int, byte[]> IllegalBlocks => new()
    {
        { "a reserved block mode", CompressedFormat.Astc4x4, 4, OnePartition(0, [10, 200], new int[16], mode: 0) },
        { "high-dynamic-range end points", CompressedFormat.Astc4x4, 4, OnePartition(2, [10, 200], new int[16]) },
        { "high-dynamic-range colour and alpha", CompressedFormat.Astc4x4, 4, OnePartition(15, [10, 200, 10, 200, 10, 200, 10, 200], new int[16]) },
        { "a weight grid wider than the block", CompressedFormat.Astc4x4, 4, WideGrid() },
        { "fewer than 24 bits of weights", CompressedFormat.Astc4x4, 4, new TestBlock().Put(0, 11, Wide(4, 2, OneBit)).Bytes() },
        { "more than 64 weights", CompressedFormat.Astc8x8, 8, new TestBlock().Put(0, 11, Wide(7, 5, OneBit, dual: true)).Bytes() },
        { "two planes and four partitions", CompressedFormat.Astc4x4, 4, new TestBlock().Put(0, 11, Small(2, 2, TwoBits, high: true, dual: true)).Then(2, 3).Bytes() },
        { "more than 18 colour values", CompressedFormat.Astc4x4, 4, new TestBlock().Put(0, 11, Wide(4, 4, TwoBits)).Then(2, 3).Then(10, 0).Then(2, 0).Then(4, 12).Bytes() },
        { "too few bits for the colour values", CompressedFormat.Astc6x6, 6, new TestBlock().Put(0, 11, Wide(6, 4, TwoBits, high: true)).Then(2, 0).Then(4, 12).Bytes() },
    };

    [Theory]
    [MemberData(nameof(IllegalBlocks))]
    public void An_illegal_block_is_the_error_colour(string what, CompressedFormat format, int side, byte[] block)
    {
        byte[] texels = CompressedDecoder.Decode(format, block, side, side)!;

        Assert.True(Enumerable.Range(0, side * side).All(i => Pixel(texels, i) == Magenta), what);
    }

    [Fact]
    public void A_grid_too_wide_for_one_footprint_fits_a_wider_one()
    {
        byte[] texels = CompressedDecoder.Decode(CompressedFormat.Astc6x6, WideGrid(), 6, 6)!;

        Assert.Equal(((byte)200, (byte)200, (byte)200, (byte)255), Pixel(texels, 0));
    }

    // 13 by 12 pixels of 12 by 12 blocks: two blocks across, the second cut to its first column.
    [Fact]
    public void A_picture_is_decoded_block_by_block_and_cut_to_its_size()
    {
        byte[] red = VoidExtent(0, 3, 0x1FFF, 0x1FFF, 0x1FFF, 0x1FFF, r: 0xFFFF, g: 0, b: 0, a: 0xFFFF);
        byte[] blue = VoidExtent(0, 3, 0x1FFF, 0x1FFF, 0x1FFF, 0x1FFF, r: 0, g: 0, b: 0xFFFF, a: 0xFFFF);

        byte[] pixels = CompressedDecoder.Decode(CompressedFormat.Astc12x12, [.. red, .. blue], 13, 12)!;

        Assert.Equal(13 * 12 * 4, pixels.Length);
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), Pixel(pixels, 11 * 13 + 11));
        Assert.Equal(((byte)0, (byte)0, (byte)255, (byte)255), Pixel(pixels, 11 * 13 + 12));
    }

    private static byte[] Decode4x4(byte[] block) => CompressedDecoder.Decode(CompressedFormat.Astc4x4, block, 4, 4)!;

    // A 6 by 4 grid of 2-bit weights, all 3 (end 1), over one partition of luminance 10 to 200.
    private static byte[] WideGrid() =>
        new TestBlock().Put(0, 11, Wide(6, 4, TwoBits)).Then(2, 0).Then(4, 0).Then(8, 10).Then(8, 200).FromTop(2, Enumerable.Repeat(3, 24).ToArray()).Bytes();

    // One partition of a 4 by 4 grid of 2-bit weights, its values 8 bits each (there is room for them).
    private static byte[] OnePartition(int endPointMode, int[] values, int[] weights, int? mode = null)
    {
        var block = new TestBlock().Put(0, 11, mode ?? Wide(4, 4, TwoBits)).Then(2, 0).Then(4, endPointMode);
        foreach (int value in values)
        {
            block.Then(8, value);
        }

        return block.FromTop(2, weights).Bytes();
    }

    // The block mode whose grid is (b + 4) by (a + 2): bits 1-0 and 4 the range code, 6-5 a, 8-7 b.
    private static int Wide(int width, int height, int range, bool high = false, bool dual = false) =>
        (dual ? 1 << 10 : 0) | (high ? 1 << 9 : 0) | ((width - 4) << 7) | ((height - 2) << 5) | ((range & 1) << 4) | (range >> 1);

    // The block mode whose grid is (bit 7 + 2) by (a + 2), marked by bits 8 and 3-2 set.
    private static int Small(int width, int height, int range, bool high = false, bool dual = false) =>
        (dual ? 1 << 10 : 0) | (high ? 1 << 9 : 0) | (1 << 8) | ((width - 2) << 7) | ((height - 2) << 5) | ((range & 1) << 4) | (3 << 2) | (range >> 1);

    private static byte[] VoidExtent(int hdr, int reserved, int minS, int maxS, int minT, int maxT, int r = 0x1234, int g = 0x3456, int b = 0x5678, int a = 0x7890) =>
        new TestBlock().Put(0, 9, 0x1FC).Then(1, hdr).Then(2, reserved).Then(13, minS).Then(13, maxS).Then(13, minT).Then(13, maxT)
            .Then(16, r).Then(16, g).Then(16, b).Then(16, a).Bytes();

    private static void AssertEvenlySpread(AstcRange range, int top, Func<int, int> unquantize)
    {
        int count = (range.Trits == 1 ? 3 : range.Quints == 1 ? 5 : 1) << range.LowBits;
        int[] values = [.. Enumerable.Range(0, count).Select(unquantize).Order()];
        Assert.Equal(count, values.Distinct().Count());
        Assert.All(Enumerable.Range(0, count), k => Assert.InRange(values[k], k * top / (count - 1.0) - 1.5, k * top / (count - 1.0) + 1.5));
    }

    private static (byte, byte, byte, byte) Pixel(byte[] rgba, int index) => (rgba[index * 4], rgba[index * 4 + 1], rgba[index * 4 + 2], rgba[index * 4 + 3]);

    private static (byte, byte, byte, byte) Bytes((int R, int G, int B, int A) c) => ((byte)c.R, (byte)c.G, (byte)c.B, (byte)c.A);
}
