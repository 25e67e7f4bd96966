using System.Buffers.Binary;

namespace Hostbridge;

/// <summary>
/// One 4 by 4 block of ETC1 or ETC2 colour (64 bits, most significant first: the individual and differential
/// modes of ETC1 and the T, H and planar modes ETC2 adds), with the punch-through alpha of ETC2 RGB A1, and the
/// EAC block of ETC2's 8-bit alpha. Pixels go out row by row, RGBA.
/// </summary>
internal static class EtcBlock
{
    private static readonly int[,] Modifiers = { { 2, 8 }, { 5, 17 }, { 9, 29 }, { 13, 42 }, { 18, 60 }, { 24, 80 }, { 33, 106 }, { 47, 183 } };
    private static readonly int[] Distances = [3, 6, 11, 16, 23, 32, 41, 64];

    private static readonly int[,] AlphaModifiers =
    {
        { -3, -6, -9, -15, 2, 5, 8, 14 }, { -3, -7, -10, -13, 2, 6, 9, 12 }, { -2, -5, -8, -13, 1, 4, 7, 12 }, { -2, -4, -6, -13, 1, 3, 5, 12 },
        { -3, -6, -8, -12, 2, 5, 7, 11 }, { -3, -7, -9, -11, 2, 6, 8, 10 }, { -4, -7, -8, -11, 3, 6, 7, 10 }, { -3, -5, -8, -11, 2, 4, 7, 10 },
        { -2, -6, -8, -10, 1, 5, 7, 9 }, { -2, -5, -8, -10, 1, 4, 7, 9 }, { -2, -4, -8, -10, 1, 3, 7, 9 }, { -2, -5, -7, -10, 1, 4, 6, 9 },
        { -3, -4, -7, -10, 2, 3, 6, 9 }, { -1, -2, -3, -10, 0, 1, 2, 9 }, { -4, -6, -8, -9, 3, 5, 7, 8 }, { -3, -5, -7, -9, 2, 4, 6, 8 },
    };

    /// <param name="punchThrough">ETC2 RGB A1: the flag bit says opaque, and a clear block's index 2 is transparent.</param>
    public static void Colour(ReadOnlySpan<byte> encoded, Span<byte> block, bool punchThrough)
    {
        ulong bits = BinaryPrimitives.ReadUInt64BigEndian(encoded);
        bool flag = Bit(bits, 33) == 1;
        bool opaque = !punchThrough || flag;
        if (!punchThrough && !flag)
        {
            int[] first = [Expand4(Field(bits, 63, 4)), Expand4(Field(bits, 55, 4)), Expand4(Field(bits, 47, 4))];
            int[] second = [Expand4(Field(bits, 59, 4)), Expand4(Field(bits, 51, 4)), Expand4(Field(bits, 43, 4))];
            SubBlocks(bits, first, second, block, true);
            return;
        }

        int r = Field(bits, 63, 5), g = Field(bits, 55, 5), b = Field(bits, 47, 5);
        int r2 = r + Signed3(Field(bits, 58, 3)), g2 = g + Signed3(Field(bits, 50, 3)), b2 = b + Signed3(Field(bits, 42, 3));
        if (r2 is < 0 or > 31)
        {
            TMode(bits, block, opaque);
        }
        else if (g2 is < 0 or > 31)
        {
            HMode(bits, block, opaque);
        }
        else if (b2 is < 0 or > 31)
        {
            Planar(bits, block);
        }
        else
        {
            SubBlocks(bits, [Expand5(r), Expand5(g), Expand5(b)], [Expand5(r2), Expand5(g2), Expand5(b2)], block, opaque);
        }
    }

    /// <summary>The EAC alpha block: a base, a multiplier and a modifier table, 3-bit indexes column by column.</summary>
    public static void Alpha(ReadOnlySpan<byte> encoded, Span<byte> block)
    {
        ulong bits = BinaryPrimitives.ReadUInt64BigEndian(encoded);
        int baseValue = (int)(bits >> 56), multiplier = (int)(bits >> 52) & 15, table = (int)(bits >> 48) & 15;
        for (int x = 0; x < 4; x++)
        {
            for (int y = 0; y < 4; y++)
            {
                int index = (int)(bits >> (45 - 3 * (x * 4 + y))) & 7;
                block[(y * 4 + x) * 4 + 3] = CompressedDecoder.Clamp(baseValue + AlphaModifiers[table, index] * multiplier);
            }
        }
    }

    // Two half-blocks side by side (or one over the other when flipped), each a base colour moved by its table.
    private static void SubBlocks(ulong bits, int[] first, int[] second, Span<byte> block, bool opaque)
    {
        bool flip = Bit(bits, 32) == 1;
        int table1 = Field(bits, 39, 3), table2 = Field(bits, 36, 3);
        for (int x = 0; x < 4; x++)
        {
            for (int y = 0; y < 4; y++)
            {
                bool firstHalf = flip ? y < 2 : x < 2;
                int index = PixelIndex(bits, x, y);
                int[] colour = firstHalf ? first : second;
                int table = firstHalf ? table1 : table2;
                // A clear punch-through block has no small modifiers; its index 2 is transparent.
                int a = opaque ? Modifiers[table, 0] : 0, b = Modifiers[table, 1];
                int modifier = index switch { 0 => a, 1 => b, 2 => -a, _ => -b };
                bool transparent = !opaque && index == 2;
                Put(block, x, y, colour[0] + modifier, colour[1] + modifier, colour[2] + modifier, transparent);
            }
        }
    }

    private static void TMode(ulong bits, Span<byte> block, bool opaque)
    {
        int[] c1 = [Expand4((Field(bits, 60, 2) << 2) | Field(bits, 57, 2)), Expand4(Field(bits, 55, 4)), Expand4(Field(bits, 51, 4))];
        int[] c2 = [Expand4(Field(bits, 47, 4)), Expand4(Field(bits, 43, 4)), Expand4(Field(bits, 39, 4))];
        int d = Distances[(Field(bits, 35, 2) << 1) | Bit(bits, 32)];
        int[][] paint = [c1, Add(c2, d), c2, Add(c2, -d)];
        Paint(bits, paint, block, opaque);
    }

    private static void HMode(ulong bits, Span<byte> block, bool opaque)
    {
        int r1 = Field(bits, 62, 4), g1 = (Field(bits, 58, 3) << 1) | Bit(bits, 52), b1 = (Bit(bits, 51) << 3) | Field(bits, 49, 3);
        int r2 = Field(bits, 46, 4), g2 = Field(bits, 42, 4), b2 = Field(bits, 38, 4);
        int index = (Bit(bits, 34) << 2) | (Bit(bits, 32) << 1) | (((r1 << 8) | (g1 << 4) | b1) >= ((r2 << 8) | (g2 << 4) | b2) ? 1 : 0);
        int d = Distances[index];
        int[] c1 = [Expand4(r1), Expand4(g1), Expand4(b1)], c2 = [Expand4(r2), Expand4(g2), Expand4(b2)];
        int[][] paint = [Add(c1, d), Add(c1, -d), Add(c2, d), Add(c2, -d)];
        Paint(bits, paint, block, opaque);
    }

    // Three colours at the corners, the rest a linear blend between them.
    private static void Planar(ulong bits, Span<byte> block)
    {
        int ro = Expand6(Field(bits, 62, 6)), go = Expand7((Bit(bits, 56) << 6) | Field(bits, 54, 6));
        int bo = Expand6((Bit(bits, 48) << 5) | (Field(bits, 44, 2) << 3) | Field(bits, 41, 3));
        int rh = Expand6((Field(bits, 38, 5) << 1) | Bit(bits, 32)), gh = Expand7(Field(bits, 31, 7)), bh = Expand6(Field(bits, 24, 6));
        int rv = Expand6(Field(bits, 18, 6)), gv = Expand7(Field(bits, 12, 7)), bv = Expand6(Field(bits, 5, 6));
        for (int y = 0; y < 4; y++)
        {
            for (int x = 0; x < 4; x++)
            {
                Put(block, x, y, Blend(ro, rh, rv, x, y), Blend(go, gh, gv, x, y), Blend(bo, bh, bv, x, y), false);
            }
        }
    }

    private static int Blend(int o, int h, int v, int x, int y) => (x * (h - o) + y * (v - o) + 4 * o + 2) >> 2;

    private static void Paint(ulong bits, int[][] paint, Span<byte> block, bool opaque)
    {
        for (int x = 0; x < 4; x++)
        {
            for (int y = 0; y < 4; y++)
            {
                int index = PixelIndex(bits, x, y);
                int[] c = paint[index];
                Put(block, x, y, c[0], c[1], c[2], !opaque && index == 2);
            }
        }
    }

    // Pixels are numbered column by column; the high bit of each index sits 16 bits above its low bit.
    private static int PixelIndex(ulong bits, int x, int y)
    {
        int i = x * 4 + y;
        return (Bit(bits, 16 + i) << 1) | Bit(bits, i);
    }

    private static void Put(Span<byte> block, int x, int y, int r, int g, int b, bool transparent)
    {
        int o = (y * 4 + x) * 4;
        block[o] = transparent ? (byte)0 : CompressedDecoder.Clamp(r);
        block[o + 1] = transparent ? (byte)0 : CompressedDecoder.Clamp(g);
        block[o + 2] = transparent ? (byte)0 : CompressedDecoder.Clamp(b);
        block[o + 3] = transparent ? (byte)0 : (byte)255;
    }

    private static int[] Add(int[] c, int d) => [c[0] + d, c[1] + d, c[2] + d];

    /// <summary>The <paramref name="size"/> bits whose highest is bit <paramref name="top"/>.</summary>
    private static int Field(ulong bits, int top, int size) => (int)(bits >> (top - size + 1)) & ((1 << size) - 1);

    private static int Bit(ulong bits, int at) => (int)(bits >> at) & 1;

    private static int Signed3(int value) => value >= 4 ? value - 8 : value;

    private static int Expand4(int v) => v * 17;

    private static int Expand5(int v) => (v << 3) | (v >> 2);

    private static int Expand6(int v) => (v << 2) | (v >> 4);

    private static int Expand7(int v) => (v << 1) | (v >> 6);
}
