namespace Hostbridge;

/// <summary>
/// Turns compressed texture data into RGBA bytes, for what draws from pixels: the headless backend, and the
/// window backend for a format its GPU cannot take. Rows keep the data's order. Every format has a decoder: the
/// BC1, BC3, BC4, BC5 and BC7 blocks, the ETC1 and ETC2 blocks with their alpha, the ASTC blocks of every size
/// (in the low dynamic range), PVRTC at 4 and 2 bits a pixel, and YUY2.
/// </summary>
internal static class CompressedDecoder
{
    public static bool CanDecode(CompressedFormat format) => Enum.IsDefined(format);

    /// <summary>
    /// The first level's pixels, or null when the data cannot be decoded: shorter than the level, a size below
    /// nothing, a format we do not know, or PVRTC whose sides are not powers of two.
    /// </summary>
    public static byte[]? Decode(CompressedFormat format, ReadOnlySpan<byte> source, int width, int height)
    {
        // Data cut short is refused whole rather than read past its end.
        if (!CanDecode(format) || width < 0 || height < 0 || source.Length < CompressedFormats.LevelSize(format, width, height))
        {
            return null;
        }

        switch (format)
        {
            case CompressedFormat.Yuy2:
                {
                    var rgba = new byte[width * height * 4];
                    Yuy2(source, width, height, rgba);
                    return rgba;
                }

            case CompressedFormat.Pvrtc2Rgb or CompressedFormat.Pvrtc2Rgba:
                return PvrtcImage.Decode(source, width, height, twoBitsPerPixel: true);
            case CompressedFormat.Pvrtc4Rgb or CompressedFormat.Pvrtc4Rgba:
                return PvrtcImage.Decode(source, width, height, twoBitsPerPixel: false);
            default:
                return Blocks(format, source, width, height);
        }
    }

    // Formats of blocks that stand alone, each a whole number of pixels wide and high, in rows of blocks.
    private static byte[] Blocks(CompressedFormat format, ReadOnlySpan<byte> source, int width, int height)
    {
        var rgba = new byte[width * height * 4];
        int blockWidth = CompressedFormats.BlockWidth(format), blockHeight = CompressedFormats.BlockHeight(format);
        int blockBytes = (int)CompressedFormats.LevelSize(format, blockWidth, blockHeight);
        Span<byte> block = stackalloc byte[blockWidth * blockHeight * 4];
        int blocksWide = (width + blockWidth - 1) / blockWidth;
        for (int by = 0; by < (height + blockHeight - 1) / blockHeight; by++)
        {
            for (int bx = 0; bx < blocksWide; bx++)
            {
                ReadOnlySpan<byte> encoded = source.Slice((by * blocksWide + bx) * blockBytes, blockBytes);
                DecodeBlock(format, encoded, block, blockWidth, blockHeight);
                for (int y = 0; y < blockHeight && by * blockHeight + y < height; y++)
                {
                    int columns = Math.Min(blockWidth, width - bx * blockWidth);
                    block.Slice(y * blockWidth * 4, columns * 4).CopyTo(rgba.AsSpan(((by * blockHeight + y) * width + bx * blockWidth) * 4));
                }
            }
        }

        return rgba;
    }

    private static void DecodeBlock(CompressedFormat format, ReadOnlySpan<byte> encoded, Span<byte> block, int blockWidth, int blockHeight)
    {
        switch (format)
        {
            case CompressedFormat.Bc7:
                Bc7Block.Decode(encoded, block);
                break;
            case CompressedFormat.Astc4x4 or CompressedFormat.Astc5x5 or CompressedFormat.Astc6x6 or CompressedFormat.Astc8x8
                or CompressedFormat.Astc10x10 or CompressedFormat.Astc12x12:
                AstcBlock.Decode(encoded, blockWidth, blockHeight, block);
                break;
            case CompressedFormat.Bc1:
                Colour(encoded, block, allowTransparent: true);
                break;
            case CompressedFormat.Bc3:
                Colour(encoded[8..], block, allowTransparent: false);
                Channel(encoded, block, 3);
                break;
            case CompressedFormat.Bc4:
                Fill(block, 0, 0, 0, 255);
                Channel(encoded, block, 0);
                break;
            case CompressedFormat.Bc5:
                Fill(block, 0, 0, 0, 255);
                Channel(encoded, block, 0);
                Channel(encoded[8..], block, 1);
                break;
            case CompressedFormat.Etc2Rgba8:
                EtcBlock.Colour(encoded[8..], block, punchThrough: false);
                EtcBlock.Alpha(encoded, block);
                break;
            default:
                EtcBlock.Colour(encoded, block, punchThrough: format == CompressedFormat.Etc2RgbA1);
                break;
        }
    }

    // Two pixels in four bytes (Y0 U Y1 V), studio-range BT.601.
    private static void Yuy2(ReadOnlySpan<byte> source, int width, int height, Span<byte> rgba)
    {
        int pairs = (width + 1) / 2;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int at = (y * pairs + x / 2) * 4;
                int c = source[at + (x % 2) * 2] - 16, d = source[at + 1] - 128, e = source[at + 3] - 128;
                int o = (y * width + x) * 4;
                rgba[o] = Clamp((298 * c + 409 * e + 128) >> 8);
                rgba[o + 1] = Clamp((298 * c - 100 * d - 208 * e + 128) >> 8);
                rgba[o + 2] = Clamp((298 * c + 516 * d + 128) >> 8);
                rgba[o + 3] = 255;
            }
        }
    }

    internal static byte Clamp(int value) => (byte)Math.Clamp(value, 0, 255);

    private static void Fill(Span<byte> block, byte r, byte g, byte b, byte a)
    {
        for (int i = 0; i < 16; i++)
        {
            block[i * 4] = r;
            block[i * 4 + 1] = g;
            block[i * 4 + 2] = b;
            block[i * 4 + 3] = a;
        }
    }

    /// <summary>A BC1 colour block: two RGB565 end points and 2-bit indexes.</summary>
    private static void Colour(ReadOnlySpan<byte> e, Span<byte> block, bool allowTransparent)
    {
        int c0 = e[0] | (e[1] << 8);
        int c1 = e[2] | (e[3] << 8);
        Span<byte> palette = stackalloc byte[16];
        Expand(c0, palette[..4]);
        Expand(c1, palette.Slice(4, 4));
        bool four = c0 > c1 || !allowTransparent;
        for (int ch = 0; ch < 3; ch++)
        {
            int a = palette[ch];
            int b = palette[4 + ch];
            palette[8 + ch] = (byte)(four ? (2 * a + b) / 3 : (a + b) / 2);
            palette[12 + ch] = (byte)(four ? (a + 2 * b) / 3 : 0);
        }

        palette[11] = 255;
        palette[15] = (byte)(four ? 255 : 0);
        uint indexes = (uint)(e[4] | (e[5] << 8) | (e[6] << 16) | (e[7] << 24));
        for (int i = 0; i < 16; i++)
        {
            palette.Slice((int)((indexes >> (2 * i)) & 3) * 4, 4).CopyTo(block.Slice(i * 4, 4));
        }
    }

    private static void Expand(int rgb565, Span<byte> into)
    {
        int r = (rgb565 >> 11) & 31;
        int g = (rgb565 >> 5) & 63;
        int b = rgb565 & 31;
        into[0] = (byte)((r << 3) | (r >> 2));
        into[1] = (byte)((g << 2) | (g >> 4));
        into[2] = (byte)((b << 3) | (b >> 2));
        into[3] = 255;
    }

    /// <summary>A BC4 channel block: two 8-bit end points and 3-bit indexes, into one channel of each pixel.</summary>
    private static void Channel(ReadOnlySpan<byte> e, Span<byte> block, int channel)
    {
        int a = e[0];
        int b = e[1];
        Span<byte> values = stackalloc byte[8];
        values[0] = (byte)a;
        values[1] = (byte)b;
        for (int i = 1; i < 7; i++)
        {
            if (a > b)
            {
                values[i + 1] = (byte)(((7 - i) * a + i * b) / 7);
            }
            else if (i < 5)
            {
                values[i + 1] = (byte)(((5 - i) * a + i * b) / 5);
            }
        }

        if (a <= b)
        {
            values[6] = 0;
            values[7] = 255;
        }

        ulong bits = 0;
        for (int i = 0; i < 6; i++)
        {
            bits |= (ulong)e[2 + i] << (8 * i);
        }

        for (int i = 0; i < 16; i++)
        {
            block[i * 4 + channel] = values[(int)((bits >> (3 * i)) & 7)];
        }
    }
}
