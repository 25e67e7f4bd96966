using System.Buffers.Binary;

namespace Hostbridge;

/// <summary>
/// A PVRTC picture (the first generation, 4 or 2 bits a pixel). It is not made of blocks that stand alone: each
/// 64-bit word holds two colours, A and B, and the modulation of a 4 by 4 (or 8 by 4) area; the words lie in
/// reflected Morton order. The two colours of the words around a pixel are blended bilinearly, wrapping at the
/// edges, into the pixel's A and B, and its modulation weighs A against B. Only sides that are powers of two are
/// coded so; a picture smaller than two words a side is read from the top left of them.
/// </summary>
internal static class PvrtcImage
{
    private static readonly int[] StandardWeights = [0, 3, 5, 8];
    private static readonly int[] PunchThroughWeights = [0, 4, 4, 8];

    /// <summary>RGBA pixels, rows in the data's order; null when a side is not a power of two.</summary>
    public static byte[]? Decode(ReadOnlySpan<byte> source, int width, int height, bool twoBitsPerPixel)
    {
        if (!IsPowerOfTwo(width) || !IsPowerOfTwo(height))
        {
            return null;
        }

        int areaWidth = twoBitsPerPixel ? 8 : 4;
        var image = new Words(source, Math.Max(width / areaWidth, 2), Math.Max(height / 4, 2), areaWidth);
        var rgba = new byte[width * height * 4];
        Span<int> a = stackalloc int[4];
        Span<int> b = stackalloc int[4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                image.Colours(x, y, a, b);
                int weight = image.Modulation(x, y, out bool punchThrough);
                int o = (y * width + x) * 4;
                for (int channel = 0; channel < 4; channel++)
                {
                    rgba[o + channel] = (byte)((a[channel] * (8 - weight) + b[channel] * weight) / 8);
                }

                if (punchThrough)
                {
                    rgba[o + 3] = 0;
                }
            }
        }

        return rgba;
    }

    private static bool IsPowerOfTwo(int value) => value > 0 && (value & (value - 1)) == 0;

    private readonly ref struct Words(ReadOnlySpan<byte> source, int wide, int high, int areaWidth)
    {
        private readonly ReadOnlySpan<byte> _source = source;

        /// <summary>Pixel (x, y)'s colours from the images A and B, 8 bits a channel, RGBA.</summary>
        public void Colours(int x, int y, Span<int> a, Span<int> b)
        {
            // The four words whose colours sit around the pixel, and where it lies between them.
            int half = areaWidth / 2;
            int wordX = FloorDiv(x - half, areaWidth), wordY = FloorDiv(y - 2, 4);
            int fx = x - half - wordX * areaWidth, fy = y - 2 - wordY * 4;
            a.Clear();
            b.Clear();
            Span<int> colourA = stackalloc int[4];
            Span<int> colourB = stackalloc int[4];
            for (int corner = 0; corner < 4; corner++)
            {
                int dx = corner & 1, dy = corner >> 1;
                int factor = (dx == 0 ? areaWidth - fx : fx) * (dy == 0 ? 4 - fy : fy);
                uint colours = ColourWord(wordX + dx, wordY + dy);
                ExpandA(colours, colourA);
                ExpandB(colours >> 16, colourB);
                for (int channel = 0; channel < 4; channel++)
                {
                    a[channel] += colourA[channel] * factor;
                    b[channel] += colourB[channel] * factor;
                }
            }

            // The sums are fixed point with 4 (or 5) fraction bits: 5-bit colours and 4-bit alphas to 8 bits.
            int fraction = areaWidth == 4 ? 4 : 5;
            for (int channel = 0; channel < 4; channel++)
            {
                a[channel] = ToByte(a[channel], channel, fraction);
                b[channel] = ToByte(b[channel], channel, fraction);
            }
        }

        /// <summary>Pixel (x, y)'s weight of B against A, in eighths, and whether it is punched through.</summary>
        public int Modulation(int x, int y, out bool punchThrough)
        {
            punchThrough = false;
            ulong word = Word(x / areaWidth, y / 4);
            uint bits = (uint)word;
            bool modeFlag = ((word >> 32) & 1) == 1;
            int ox = x % areaWidth, oy = y % 4;
            if (areaWidth == 4)
            {
                int value = (int)(bits >> (2 * (oy * 4 + ox))) & 3;
                punchThrough = modeFlag && value == 2;
                return (modeFlag ? PunchThroughWeights : StandardWeights)[value];
            }

            if (!modeFlag)
            {
                return (int)((bits >> (oy * 8 + ox)) & 1) * 8;
            }

            if (((ox + oy) & 1) == 0)
            {
                int stored = StoredValue(bits, ox, oy);
                punchThrough = stored == 2;
                return PunchThroughWeights[stored];
            }

            // A pixel without a value of its own takes the mean of its neighbours': all four, or the two above
            // and below, or the two beside it.
            if ((bits & 1) == 0)
            {
                return (NeighbourWeight(x - 1, y) + NeighbourWeight(x + 1, y) + NeighbourWeight(x, y - 1) + NeighbourWeight(x, y + 1) + 2) / 4;
            }

            return ((bits >> 20) & 1) == 1
                ? (NeighbourWeight(x, y - 1) + NeighbourWeight(x, y + 1) + 1) / 2
                : (NeighbourWeight(x - 1, y) + NeighbourWeight(x + 1, y) + 1) / 2;
        }

        // The weight of a pixel next to one without a value; it has a value of its own (or, in a word of one bit
        // a pixel, its bit), and it may lie in the next word, across the picture's edge too.
        private int NeighbourWeight(int x, int y)
        {
            int pixelsWide = wide * areaWidth, pixelsHigh = high * 4;
            x = ((x % pixelsWide) + pixelsWide) % pixelsWide;
            y = ((y % pixelsHigh) + pixelsHigh) % pixelsHigh;
            ulong word = Word(x / areaWidth, y / 4);
            uint bits = (uint)word;
            int ox = x % areaWidth, oy = y % 4;
            if (((word >> 32) & 1) == 0)
            {
                return (int)((bits >> (oy * 8 + ox)) & 1) * 8;
            }

            return PunchThroughWeights[StoredValue(bits, ox, oy)];
        }

        // The 2-bit value of a pixel that has one, in the checkerboard of a 2 bits a pixel word. The first pixel,
        // and the one at (4, 2) when bit 0 is set, have one bit, which stands for 0 or 3.
        private static int StoredValue(uint bits, int ox, int oy)
        {
            int at = 2 * (oy * 4 + ox / 2);
            if (ox == 0 && oy == 0)
            {
                return ((bits >> 1) & 1) == 1 ? 3 : 0;
            }

            if (ox == 4 && oy == 2 && (bits & 1) == 1)
            {
                return ((bits >> 21) & 1) == 1 ? 3 : 0;
            }

            return (int)(bits >> at) & 3;
        }

        private uint ColourWord(int wordX, int wordY) => (uint)(Word(wordX, wordY) >> 32);

        private ulong Word(int wordX, int wordY)
        {
            wordX = ((wordX % wide) + wide) % wide;
            wordY = ((wordY % high) + high) % high;
            return BinaryPrimitives.ReadUInt64LittleEndian(_source.Slice(MortonOffset(wordX, wordY) * 8, 8));
        }

        // Bits of y and x interleaved, y lowest, up to the smaller side's bits; the longer side's bits above them.
        private int MortonOffset(int wordX, int wordY)
        {
            int shorter = Math.Min(wide, high);
            int offset = 0, shift = 0;
            for (int mask = 1; mask < shorter; mask <<= 1, shift++)
            {
                offset |= ((wordY & mask) | ((wordX & mask) << 1)) << shift;
            }

            return offset | (((wordX | wordY) >> shift) << (shift * 2));
        }

        private static int FloorDiv(int value, int by) => value >= 0 ? value / by : -((-value + by - 1) / by);

        private static int ToByte(int sum, int channel, int fraction) => channel == 3
            ? (sum >> (fraction - 4)) + (sum >> fraction)
            : (sum >> (fraction - 3)) + (sum >> (fraction + 2));

        // Colour A (the low 16 bits): opaque RGB 5-5-4, or alpha 3 and RGB 4-4-3; the lowest bit is the mode flag.
        private static void ExpandA(uint c, Span<int> rgba)
        {
            if ((c & 0x8000) != 0)
            {
                Set(rgba, (int)(c >> 10) & 31, (int)(c >> 5) & 31, Four((int)(c >> 1) & 15), 15);
            }
            else
            {
                Set(rgba, Four((int)(c >> 8) & 15), Four((int)(c >> 4) & 15), Three((int)(c >> 1) & 7), ((int)(c >> 12) & 7) << 1);
            }
        }

        // Colour B (the high 16 bits): opaque RGB 5-5-5, or alpha 3 and RGB 4-4-4.
        private static void ExpandB(uint c, Span<int> rgba)
        {
            if ((c & 0x8000) != 0)
            {
                Set(rgba, (int)(c >> 10) & 31, (int)(c >> 5) & 31, (int)c & 31, 15);
            }
            else
            {
                Set(rgba, Four((int)(c >> 8) & 15), Four((int)(c >> 4) & 15), Four((int)c & 15), ((int)(c >> 12) & 7) << 1);
            }
        }

        private static int Four(int value) => (value << 1) | (value >> 3);

        private static int Three(int value) => (value << 2) | (value >> 1);

        private static void Set(Span<int> rgba, int r, int g, int b, int a)
        {
            rgba[0] = r;
            rgba[1] = g;
            rgba[2] = b;
            rgba[3] = a;
        }
    }
}
