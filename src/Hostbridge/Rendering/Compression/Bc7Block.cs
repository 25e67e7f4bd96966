/*
 * Decoding one block is a single forward pass: Decode finds the mode, and that mode's row of the
 * table then sets how wide each later field is. A field's place depends on the widths of those
 * before it, so the reads share one BitReader and must keep their order. The raw end points are
 * widened to 8 bits by Expand, IsAnchor tells which indexes are stored one bit short, and Weights
 * and Blend turn each index into channel values. CompressedDecoder calls this once per block and
 * copies the pixels into the picture.
 */
namespace Hostbridge;

/// <summary>
/// One 4 by 4 block of BC7 (128 bits read from the lowest bit up): its mode is the number of zero bits below the
/// first one bit; then come the partition, rotation and index selection, the end points by channel, subset and end,
/// their P-bits and the two index sets. Pixels go out row by row, RGBA. A block of the reserved mode is clear black.
/// </summary>
internal static class Bc7Block
{
    // Per mode: subsets, partition bits, rotation bits, index selection bits, colour bits, alpha bits,
    // P-bits per end point, P-bits per subset, index bits, second index bits.
    private static readonly byte[,] Modes =
    {
        { 3, 4, 0, 0, 4, 0, 1, 0, 3, 0 },
        { 2, 6, 0, 0, 6, 0, 0, 1, 3, 0 },
        { 3, 6, 0, 0, 5, 0, 0, 0, 2, 0 },
        { 2, 6, 0, 0, 7, 0, 1, 0, 2, 0 },
        { 1, 0, 2, 1, 5, 6, 0, 0, 2, 3 },
        { 1, 0, 2, 0, 7, 8, 0, 0, 2, 2 },
        { 1, 0, 0, 0, 7, 7, 1, 0, 4, 0 },
        { 2, 6, 0, 0, 5, 5, 1, 0, 2, 0 },
    };

    /// <summary>
    /// Shares of the second end point in 64ths, by index. Entries mirrored about the middle add up
    /// to 64 (21 + 43), so exchanging the end points and inverting the indexes gives the same
    /// blend; this is what lets an anchor pixel drop its top bit.
    /// </summary>
    private static readonly byte[] Weights2 = [0, 21, 43, 64];
    private static readonly byte[] Weights3 = [0, 9, 18, 27, 37, 46, 55, 64];
    private static readonly byte[] Weights4 = [0, 4, 9, 13, 17, 21, 26, 30, 34, 38, 43, 47, 51, 55, 60, 64];

    // The subset of each pixel, row by row, for each partition of two and of three subsets.
    private static readonly string[] TwoSubsets =
    [
        "0011001100110011", "0001000100010001", "0111011101110111", "0001001100110111",
        "0000000100010011", "0011011101111111", "0001001101111111", "0000000100110111",
        "0000000000010011", "0011011111111111", "0000000101111111", "0000000000010111",
        "0001011111111111", "0000000011111111", "0000111111111111", "0000000000001111",
        "0000100011101111", "0111000100000000", "0000000010001110", "0111001100010000",
        "0011000100000000", "0000100011001110", "0000000010001100", "0111001100110001",
        "0011000100010000", "0000100010001100", "0110011001100110", "0011011001101100",
        "0001011111101000", "0000111111110000", "0111000110001110", "0011100110011100",
        "0101010101010101", "0000111100001111", "0101101001011010", "0011001111001100",
        "0011110000111100", "0101010110101010", "0110100101101001", "0101101010100101",
        "0111001111001110", "0001001111001000", "0011001001001100", "0011101111011100",
        "0110100110010110", "0011110011000011", "0110011010011001", "0000011001100000",
        "0100111001000000", "0010011100100000", "0000001001110010", "0000010011100100",
        "0110110010010011", "0011011011001001", "0110001110011100", "0011100111000110",
        "0110110011001001", "0110001100111001", "0111111010000001", "0001100011100111",
        "0000111100110011", "0011001111110000", "0010001011101110", "0100010001110111",
    ];

    /// <summary>
    /// Mode 0 reads 4 partition bits and so reaches the first 16 entries; mode 2 reads 6 and
    /// reaches all 64. Pixel 0 is in subset 0 in every entry here and above.
    /// </summary>
    private static readonly string[] ThreeSubsets =
    [
        "0011001102212222", "0001001122112221", "0000200122112211", "0222002200110111",
        "0000000011221122", "0011001100220022", "0022002211111111", "0011001122112211",
        "0000000011112222", "0000111111112222", "0000111122222222", "0012001200120012",
        "0112011201120112", "0122012201220122", "0011011211221222", "0011200122002220",
        "0001001101121122", "0111001120012200", "0000112211221122", "0022002200221111",
        "0111011102220222", "0001000122212221", "0000001101220122", "0000110022102210",
        "0122012200110000", "0012001211222222", "0110122112210110", "0000011012211221",
        "0022110211020022", "0110011020022222", "0011012201220011", "0000200022112221",
        "0000000211221222", "0222002200120011", "0011001200220222", "0120012001200120",
        "0000111122220000", "0120120120120120", "0120201212010120", "0011220011220011",
        "0011112222000011", "0101010122222222", "0000000021212121", "0022112200221122",
        "0022001100220011", "0220122102201221", "0101222222220101", "0000212121212121",
        "0101010101012222", "0222011102220111", "0002111200021112", "0000211221122112",
        "0222011101110222", "0002111211120002", "0110011001102222", "0000000021122112",
        "0110011022222222", "0022001100110022", "0022112211220022", "0000000000002112",
        "0002000100020001", "0222122202221222", "0101222222222222", "0111201122012220",
    ];

    // The pixel whose index has one bit less: the second subset's of two, the second and third subsets' of three.
    private static readonly byte[] SecondOfTwo =
    [
        15, 15, 15, 15, 15, 15, 15, 15, 15, 15, 15, 15, 15, 15, 15, 15,
        15, 2, 8, 2, 2, 8, 8, 15, 2, 8, 2, 2, 8, 8, 2, 2,
        15, 15, 6, 8, 2, 8, 15, 15, 2, 8, 2, 2, 2, 15, 15, 6,
        6, 2, 6, 8, 15, 15, 2, 2, 15, 15, 15, 15, 15, 2, 2, 15,
    ];

    /// <summary>
    /// Must stay in step with ThreeSubsets: partition 0 gives pixel 3, which its string puts in
    /// subset 1. A wrong entry shifts the indexes read after it.
    /// </summary>
    private static readonly byte[] SecondOfThree =
    [
        3, 3, 15, 15, 8, 3, 15, 15, 8, 8, 6, 6, 6, 5, 3, 3,
        3, 3, 8, 15, 3, 3, 6, 10, 5, 8, 8, 6, 8, 5, 15, 15,
        8, 15, 3, 5, 6, 10, 8, 15, 15, 3, 15, 5, 15, 15, 15, 15,
        3, 15, 5, 5, 5, 8, 5, 10, 5, 10, 8, 13, 15, 12, 3, 3,
    ];

    /// <summary>
    /// The same for subset 2: partition 0 gives pixel 15, a '2' in its string.
    /// </summary>
    private static readonly byte[] ThirdOfThree =
    [
        15, 8, 8, 3, 15, 15, 3, 8, 15, 15, 15, 15, 15, 15, 15, 8,
        15, 8, 15, 3, 15, 8, 15, 8, 3, 15, 6, 10, 15, 15, 10, 8,
        15, 3, 15, 10, 10, 8, 9, 10, 6, 15, 8, 15, 3, 6, 6, 8,
        15, 3, 15, 15, 15, 15, 15, 15, 15, 15, 15, 15, 3, 15, 15, 8,
    ];

    /// <summary>
    /// Needs at least 16 bytes in and 64 bytes out; a shorter span throws.
    /// </summary>
    public static void Decode(ReadOnlySpan<byte> encoded, Span<byte> block)
    {
        var bits = new BitReader(encoded);
        int mode = 0;
        // Each zero bit is consumed as it is counted, and so is the one bit that ends the run. A
        // first byte of 0x40 has six zeros below its one: mode 6, with 7 bits used.
        while (mode < 8 && bits.Read(1) == 0)
        {
            mode++;
        }

        if (mode == 8)
        {
            block[..64].Clear();
            return;
        }

        int subsets = Modes[mode, 0], colourBits = Modes[mode, 4], alphaBits = Modes[mode, 5];
        // A width of 0 reads nothing and gives 0, so fields a mode lacks need no test here or in
        // the two reads below.
        int partition = bits.Read(Modes[mode, 1]);
        int rotation = bits.Read(Modes[mode, 2]);
        int indexSelection = bits.Read(Modes[mode, 3]);

        // End points: [subset * 2 + end, channel], read channel by channel, subset by subset, end by end.
        Span<int> ends = stackalloc int[6 * 4];
        for (int channel = 0; channel < 3; channel++)
        {
            for (int end = 0; end < subsets * 2; end++)
            {
                ends[end * 4 + channel] = bits.Read(colourBits);
            }
        }

        for (int end = 0; end < subsets * 2; end++)
        {
            // Modes without alpha bits are opaque. The steps below leave this 255 alone, as it is
            // already a full byte.
            ends[end * 4 + 3] = alphaBits == 0 ? 255 : bits.Read(alphaBits);
        }

        int colourPrecision = colourBits, alphaPrecision = alphaBits;
        if (Modes[mode, 6] != 0 || Modes[mode, 7] != 0)
        {
            Span<int> pBits = stackalloc int[6];
            for (int end = 0; end < subsets * 2; end++)
            {
                // Either each end has its own bit, or the even end reads one and the odd end of
                // the same subset copies it.
                pBits[end] = Modes[mode, 6] != 0 ? bits.Read(1) : end % 2 == 0 ? bits.Read(1) : pBits[end - 1];
            }

            for (int end = 0; end < subsets * 2; end++)
            {
                for (int channel = 0; channel < (alphaBits == 0 ? 3 : 4); channel++)
                {
                    // The P-bit becomes the new lowest bit of every stored channel, so it has to
                    // go in before Expand: a 6-bit 45 with P-bit 1 becomes the 7-bit 91.
                    ends[end * 4 + channel] = (ends[end * 4 + channel] << 1) | pBits[end];
                }
            }

            colourPrecision++;
            alphaPrecision = alphaBits == 0 ? 0 : alphaPrecision + 1;
        }

        for (int end = 0; end < subsets * 2; end++)
        {
            for (int channel = 0; channel < 3; channel++)
            {
                ends[end * 4 + channel] = Expand(ends[end * 4 + channel], colourPrecision);
            }

            if (alphaBits != 0)
            {
                ends[end * 4 + 3] = Expand(ends[end * 4 + 3], alphaPrecision);
            }
        }

        Span<byte> subsetOf = stackalloc byte[16];
        for (int i = 0; i < 16; i++)
        {
            subsetOf[i] = subsets switch
            {
                2 => (byte)(TwoSubsets[partition][i] - '0'),
                3 => (byte)(ThreeSubsets[partition][i] - '0'),
                _ => 0,
            };
        }

        int indexBits = Modes[mode, 8], secondBits = Modes[mode, 9];
        Span<int> first = stackalloc int[16];
        Span<int> second = stackalloc int[16];
        for (int i = 0; i < 16; i++)
        {
            // An anchor's top bit is not stored and counts as zero. In mode 6 pixel 0 reads 3 bits
            // of its 4-bit index and stays within 0 to 7.
            first[i] = bits.Read(IsAnchor(i, subsets, partition) ? indexBits - 1 : indexBits);
        }

        for (int i = 0; i < 16 && secondBits != 0; i++)
        {
            // Only modes 4 and 5 have a second set, and they have one subset, so pixel 0 is the
            // only anchor.
            second[i] = bits.Read(i == 0 ? secondBits - 1 : secondBits);
        }

        // With a second index set, colour takes the first and alpha the second, or the other way round when the
        // index selection bit is set.
        bool swap = indexSelection == 1;
        // The table must match the width of the set it is indexed by. Mode 4 has 2-bit and 3-bit
        // sets: with swap, colour takes the 3-bit weights and alpha the 2-bit ones.
        ReadOnlySpan<byte> colourWeights = Weights(swap ? secondBits : indexBits);
        ReadOnlySpan<byte> alphaWeights = Weights(secondBits == 0 ? indexBits : swap ? indexBits : secondBits);
        for (int i = 0; i < 16; i++)
        {
            int colourIndex = swap ? second[i] : first[i];
            int alphaIndex = secondBits == 0 ? first[i] : swap ? first[i] : second[i];
            // Two ends of four channels make 8 entries a subset: subset 2 has its ends at 16 and
            // 20.
            int e0 = subsetOf[i] * 2 * 4, e1 = e0 + 4;
            Span<byte> pixel = block.Slice(i * 4, 4);
            for (int channel = 0; channel < 3; channel++)
            {
                pixel[channel] = Blend(ends[e0 + channel], ends[e1 + channel], colourWeights[colourIndex]);
            }

            pixel[3] = Blend(ends[e0 + 3], ends[e1 + 3], alphaWeights[alphaIndex]);
            // Rotation 1, 2 or 3 exchanges alpha with red, green or blue. It comes after blending,
            // because the end points and index sets apply to the channels as stored.
            if (rotation != 0)
            {
                (pixel[3], pixel[rotation - 1]) = (pixel[rotation - 1], pixel[3]);
            }
        }
    }

    /// <summary>
    /// Pixel 0 is the anchor of subset 0 for every mode; each further subset adds one more.
    /// </summary>
    private static bool IsAnchor(int pixel, int subsets, int partition) => pixel == 0 || subsets switch
    {
        2 => pixel == SecondOfTwo[partition],
        3 => pixel == SecondOfThree[partition] || pixel == ThirdOfThree[partition],
        _ => false,
    };

    private static ReadOnlySpan<byte> Weights(int bits) => bits switch
    {
        2 => Weights2,
        3 => Weights3,
        _ => Weights4,
    };

    // The stored bits at the top of the byte, their top bits repeated below them.
    private static int Expand(int value, int precision) => precision >= 8 ? value : (value << (8 - precision)) | (value >> (2 * precision - 8));

    /// <summary>
    /// The weights total 64, so adding 32 before the shift rounds to nearest: 0 and 255 at weight
    /// 21 give 5387 &gt;&gt; 6 = 84. Weights 0 and 64 return the end points exactly.
    /// </summary>
    private static byte Blend(int e0, int e1, int weight) => (byte)(((64 - weight) * e0 + weight * e1 + 32) >> 6);

    /// <summary>The block's bits from the lowest up.</summary>
    private ref struct BitReader(ReadOnlySpan<byte> encoded)
    {
        private readonly ulong _low = System.Buffers.Binary.BinaryPrimitives.ReadUInt64LittleEndian(encoded);
        private readonly ulong _high = System.Buffers.Binary.BinaryPrimitives.ReadUInt64LittleEndian(encoded[8..]);
        /// <summary>
        /// The next bit to read, 0 to 127. Read advances it, so the reader must be used as one
        /// variable and not through a copy.
        /// </summary>
        private int _at;

        public int Read(int count)
        {
            int value = 0;
            for (int i = 0; i < count; i++, _at++)
            {
                ulong word = _at < 64 ? _low >> _at : _high >> (_at - 64);
                // The first bit read becomes the lowest of the value. Going bit by bit lets a
                // field run across the boundary between the two words.
                value |= (int)(word & 1) << i;
            }

            return value;
        }
    }
}
