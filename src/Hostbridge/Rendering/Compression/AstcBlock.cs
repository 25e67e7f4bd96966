namespace Hostbridge;

/// <summary>
/// One 128-bit ASTC block of a 2D picture, decoded in the low dynamic range to 8 bits a channel: the block mode
/// gives the weight grid and its range, then come the partitions and their colour end point modes, the end points
/// (integer sequence coded upwards from the configuration), and the weights (coded downwards from the top bit),
/// spread over the block's texels and blended between each texel's end points. Void-extent blocks are one colour.
/// What the format marks illegal, a reserved block mode and the high dynamic range end point modes decode to the
/// error colour, opaque magenta. Texels go out row by row, RGBA.
/// </summary>
internal static class AstcBlock
{
    private static readonly byte[] ErrorColour = [255, 0, 255, 255];

    public static void Decode(ReadOnlySpan<byte> encoded, int blockWidth, int blockHeight, Span<byte> texels)
    {
        var bits = new BlockBits(encoded);
        int texelCount = blockWidth * blockHeight;
        if (!TryDecode(bits, blockWidth, blockHeight, texels))
        {
            for (int i = 0; i < texelCount; i++)
            {
                ErrorColour.CopyTo(texels.Slice(i * 4, 4));
            }
        }
    }

    private static bool TryDecode(BlockBits bits, int blockWidth, int blockHeight, Span<byte> texels)
    {
        int mode = bits.Read(0, 11);
        if ((mode & 0x1FF) == 0x1FC)
        {
            return VoidExtent(bits, blockWidth * blockHeight, texels);
        }

        if (!BlockMode(mode, out int gridWidth, out int gridHeight, out bool dualPlane, out AstcRange weightRange)
            || gridWidth > blockWidth || gridHeight > blockHeight)
        {
            return false;
        }

        int partitions = bits.Read(11, 2) + 1;
        int weightCount = gridWidth * gridHeight * (dualPlane ? 2 : 1);
        int weightBits = weightRange.Bits(weightCount);
        if ((dualPlane && partitions == 4) || weightCount > 64 || weightBits is < 24 or > 96)
        {
            return false;
        }

        // The end point mode of each partition, with the configuration's size in bits.
        Span<int> modes = stackalloc int[4];
        int configBits, extraModeBits = 0;
        if (partitions == 1)
        {
            modes[0] = bits.Read(13, 4);
            configBits = 17;
        }
        else
        {
            int field = bits.Read(23, 6);
            if ((field & 3) == 0)
            {
                modes[..partitions].Fill((field >> 2) & 15);
                configBits = 29;
            }
            else
            {
                // Two more bits a partition beyond the first six, just below the weights.
                extraModeBits = 3 * partitions - 4;
                int all = field | (bits.Read(128 - weightBits - extraModeBits, extraModeBits) << 6);
                int lowestClass = (field & 3) - 1;
                for (int p = 0; p < partitions; p++)
                {
                    int modeClass = lowestClass + ((all >> (2 + p)) & 1);
                    modes[p] = (modeClass << 2) | ((all >> (2 + partitions + 2 * p)) & 3);
                }

                configBits = 25 + 3 * partitions;
            }
        }

        int planeTwoChannel = -1;
        if (dualPlane)
        {
            configBits += 2;
            planeTwoChannel = bits.Read(128 - weightBits - extraModeBits - 2, 2);
        }

        int valueCount = 0;
        for (int p = 0; p < partitions; p++)
        {
            valueCount += 2 * ((modes[p] >> 2) + 1);
        }

        int remaining = 128 - configBits - weightBits;
        if (valueCount > 18 || remaining < (13 * valueCount + 4) / 5)
        {
            return false;
        }

        AstcRange colourRange = AstcRange.LargestColourRangeWithin(valueCount, remaining);
        Span<int> values = stackalloc int[18];
        AstcIntegerSequence.Read(bits, partitions == 1 ? 17 : 29, colourRange, values[..valueCount]);
        for (int i = 0; i < valueCount; i++)
        {
            values[i] = colourRange.UnquantizeColour(values[i]);
        }

        // Each partition's two end points, RGBA, or none for a mode of the high dynamic range.
        Span<int> ends = stackalloc int[4 * 8];
        Span<bool> endsValid = stackalloc bool[4];
        int at = 0;
        for (int p = 0; p < partitions; p++)
        {
            int count = 2 * ((modes[p] >> 2) + 1);
            endsValid[p] = AstcEndPoints.Decode(modes[p], values.Slice(at, count), ends.Slice(p * 8, 8));
            at += count;
        }

        Span<int> weights = stackalloc int[64];
        AstcIntegerSequence.Read(bits.Reversed(), 0, weightRange, weights[..weightCount]);
        for (int i = 0; i < weightCount; i++)
        {
            weights[i] = weightRange.UnquantizeWeight(weights[i]);
        }

        int seed = bits.Read(13, 10);
        bool smallBlock = blockWidth * blockHeight < 31;
        int planes = dualPlane ? 2 : 1;
        for (int t = 0; t < blockHeight; t++)
        {
            for (int s = 0; s < blockWidth; s++)
            {
                int partition = partitions == 1 ? 0 : Partition(seed, s, t, partitions, smallBlock);
                Span<byte> texel = texels.Slice((t * blockWidth + s) * 4, 4);
                if (!endsValid[partition])
                {
                    ErrorColour.CopyTo(texel);
                    continue;
                }

                int plane0 = Infill(weights, planes, 0, s, t, blockWidth, blockHeight, gridWidth, gridHeight);
                int plane1 = dualPlane ? Infill(weights, planes, 1, s, t, blockWidth, blockHeight, gridWidth, gridHeight) : plane0;
                for (int channel = 0; channel < 4; channel++)
                {
                    int weight = channel == planeTwoChannel ? plane1 : plane0;
                    int c0 = ends[partition * 8 + channel], c1 = ends[partition * 8 + 4 + channel];
                    int blended = (((c0 << 8) | c0) * (64 - weight) + ((c1 << 8) | c1) * weight + 32) >> 6;
                    texel[channel] = (byte)(blended >> 8);
                }
            }
        }

        return true;
    }

    /// <summary>The weight grid's size, whether it has two planes, and its range; false for a reserved mode.</summary>
    internal static bool BlockMode(int mode, out int width, out int height, out bool dualPlane, out AstcRange range)
    {
        int a = (mode >> 5) & 3, b = (mode >> 7) & 3;
        int rho, highPrecision = (mode >> 9) & 1;
        dualPlane = ((mode >> 10) & 1) == 1;
        if ((mode & 3) != 0)
        {
            rho = ((mode & 3) << 1) | ((mode >> 4) & 1);
            (width, height) = ((mode >> 2) & 3) switch
            {
                0 => (b + 4, a + 2),
                1 => (b + 8, a + 2),
                2 => (a + 2, b + 8),
                _ => ((mode >> 8) & 1) == 0 ? (a + 2, ((mode >> 7) & 1) + 6) : (((mode >> 7) & 1) + 2, a + 2),
            };
        }
        else
        {
            rho = (((mode >> 2) & 3) << 1) | ((mode >> 4) & 1);
            (width, height) = (rho >> 1, b) switch
            {
                (0, _) => (0, 0),
                (_, 0) => (12, a + 2),
                (_, 1) => (a + 2, 12),
                (_, 2) => (a + 6, ((mode >> 9) & 3) + 6),
                _ => ((mode >> 6) & 1) == 1 ? (0, 0) : ((mode >> 5) & 1) == 0 ? (6, 10) : (10, 6),
            };

            if (b == 2)
            {
                // These two bits give the grid's height here, so the mode has one plane and the low-precision ranges.
                highPrecision = 0;
                dualPlane = false;
            }
        }

        range = width > 0 ? AstcRange.Of(rho - 2 + 6 * highPrecision) : default;
        return width > 0;
    }

    private static bool VoidExtent(BlockBits bits, int texelCount, Span<byte> texels)
    {
        // High-dynamic-range colours, or reserved bits that are not set, are errors here.
        if (bits.Read(9, 3) != 0b110)
        {
            return false;
        }

        int minS = bits.Read(12, 13), maxS = bits.Read(25, 13), minT = bits.Read(38, 13), maxT = bits.Read(51, 13);
        bool noExtent = minS == 0x1FFF && maxS == 0x1FFF && minT == 0x1FFF && maxT == 0x1FFF;
        if (!noExtent && (minS >= maxS || minT >= maxT))
        {
            return false;
        }

        Span<byte> colour = [(byte)(bits.Read(64, 16) >> 8), (byte)(bits.Read(80, 16) >> 8), (byte)(bits.Read(96, 16) >> 8), (byte)(bits.Read(112, 16) >> 8)];
        for (int i = 0; i < texelCount; i++)
        {
            colour.CopyTo(texels.Slice(i * 4, 4));
        }

        return true;
    }

    // The weight of one texel and plane, blended bilinearly from the four grid weights around it.
    private static int Infill(ReadOnlySpan<int> weights, int planes, int plane, int s, int t, int blockWidth, int blockHeight, int gridWidth, int gridHeight)
    {
        int gs = (((1024 + blockWidth / 2) / (blockWidth - 1) * s * (gridWidth - 1)) + 32) >> 6;
        int gt = (((1024 + blockHeight / 2) / (blockHeight - 1) * t * (gridHeight - 1)) + 32) >> 6;
        int js = gs >> 4, fs = gs & 15, jt = gt >> 4, ft = gt & 15;
        int v0 = js + jt * gridWidth;
        int count = gridWidth * gridHeight;
        int w11 = (fs * ft + 8) >> 4, w10 = ft - w11, w01 = fs - w11, w00 = 16 - fs - ft + w11;
        return (GridWeight(weights, v0, count, planes, plane) * w00 + GridWeight(weights, v0 + 1, count, planes, plane) * w01
            + GridWeight(weights, v0 + gridWidth, count, planes, plane) * w10 + GridWeight(weights, v0 + gridWidth + 1, count, planes, plane) * w11 + 8) >> 4;
    }

    // Past the grid's last weight only where the texel lies on the grid's edge, so with a factor of 0.
    private static int GridWeight(ReadOnlySpan<int> weights, int index, int count, int planes, int plane) =>
        index < count ? weights[index * planes + plane] : 0;

    /// <summary>The partition of a texel, from the block's seed and the texel's place.</summary>
    internal static int Partition(int seed, int x, int y, int partitionCount, bool smallBlock)
    {
        if (smallBlock)
        {
            x <<= 1;
            y <<= 1;
        }

        seed += (partitionCount - 1) * 1024;
        uint rnum = Hash52((uint)seed);
        Span<int> seeds = stackalloc int[12];
        for (int i = 0; i < 8; i++)
        {
            seeds[i] = (int)((rnum >> (4 * i)) & 0xF);
        }

        seeds[8] = (int)((rnum >> 18) & 0xF);
        seeds[9] = (int)((rnum >> 22) & 0xF);
        seeds[10] = (int)((rnum >> 26) & 0xF);
        seeds[11] = (int)(((rnum >> 30) | (rnum << 2)) & 0xF);
        for (int i = 0; i < 12; i++)
        {
            seeds[i] *= seeds[i];
        }

        int sh1, sh2;
        if ((seed & 1) != 0)
        {
            sh1 = (seed & 2) != 0 ? 4 : 5;
            sh2 = partitionCount == 3 ? 6 : 5;
        }
        else
        {
            sh1 = partitionCount == 3 ? 6 : 5;
            sh2 = (seed & 2) != 0 ? 4 : 5;
        }

        int sh3 = (seed & 0x10) != 0 ? sh1 : sh2;
        for (int i = 0; i < 8; i++)
        {
            seeds[i] >>= i % 2 == 0 ? sh1 : sh2;
        }

        for (int i = 8; i < 12; i++)
        {
            seeds[i] >>= sh3;
        }

        // z is 0 in a 2D block, so the third seed of each sum adds nothing.
        int pa = (int)((seeds[0] * x + seeds[1] * y + (rnum >> 14)) & 0x3F);
        int pb = (int)((seeds[2] * x + seeds[3] * y + (rnum >> 10)) & 0x3F);
        int pc = partitionCount < 3 ? 0 : (int)((seeds[4] * x + seeds[5] * y + (rnum >> 6)) & 0x3F);
        int pd = partitionCount < 4 ? 0 : (int)((seeds[6] * x + seeds[7] * y + (rnum >> 2)) & 0x3F);
        if (pa >= pb && pa >= pc && pa >= pd)
        {
            return 0;
        }

        if (pb >= pc && pb >= pd)
        {
            return 1;
        }

        return pc >= pd ? 2 : 3;
    }

    private static uint Hash52(uint p)
    {
        p ^= p >> 15;
        p -= p << 17;
        p += p << 7;
        p += p << 4;
        p ^= p >> 5;
        p += p << 16;
        p ^= p >> 7;
        p ^= p >> 3;
        p ^= p << 6;
        p ^= p >> 17;
        return p;
    }
}
