namespace Hostbridge.Imaging;

/// <summary>
/// Raw pixel data into a texture, without a file format around it (what a PVR reader hands over). The
/// uncompressed layouts and the BC1 (DXT1) and BC3 (DXT5) blocks are read into RGBA; the other
/// compressed layouts raise the engine's unsupported-format error, which callers treat as a missing
/// picture. Rows run from the bottom up, as in the texture; only the first mipmap level is kept.
/// </summary>
public static class RawTextureData
{
    public static bool IsSupported(TextureFormat format) =>
        format is TextureFormat.RGBA32 or TextureFormat.RGB24 or TextureFormat.ARGB32 or TextureFormat.DXT1 or TextureFormat.DXT5;

    /// <summary>The bytes of one level of a width-by-height texture in a supported layout.</summary>
    public static int LevelSize(TextureFormat format, int width, int height) => format switch
    {
        TextureFormat.RGBA32 or TextureFormat.ARGB32 => checked(width * height * 4),
        TextureFormat.RGB24 => checked(width * height * 3),
        TextureFormat.DXT1 => checked(Blocks(width) * Blocks(height) * 8),
        TextureFormat.DXT5 => checked(Blocks(width) * Blocks(height) * 16),
        _ => throw Unsupported(format),
    };

    /// <summary>Fills the texture, at its present size, from raw data holding at least its first level.</summary>
    public static void LoadRawTextureData(this Texture2D texture, TextureFormat format, ReadOnlySpan<byte> data)
    {
        ArgumentNullException.ThrowIfNull(texture);
        int width = texture.width;
        int height = texture.height;
        int size = LevelSize(format, width, height);
        if (data.Length < size)
        {
            throw new ArgumentException($"Not enough data provided (need {size} bytes for {format} at {width}x{height}, got {data.Length}).", nameof(data));
        }

        texture.SetRawPixels(width, height, Decode(format, width, height, data[..size]));
    }

    private static byte[] Decode(TextureFormat format, int width, int height, ReadOnlySpan<byte> data)
    {
        byte[] rgba = new byte[width * height * 4];
        switch (format)
        {
            case TextureFormat.RGBA32:
                data.CopyTo(rgba);
                break;
            case TextureFormat.ARGB32:
                for (int i = 0; i < rgba.Length; i += 4)
                {
                    rgba[i] = data[i + 1];
                    rgba[i + 1] = data[i + 2];
                    rgba[i + 2] = data[i + 3];
                    rgba[i + 3] = data[i];
                }

                break;
            case TextureFormat.RGB24:
                for (int p = 0; p < width * height; p++)
                {
                    rgba[p * 4] = data[p * 3];
                    rgba[p * 4 + 1] = data[p * 3 + 1];
                    rgba[p * 4 + 2] = data[p * 3 + 2];
                    rgba[p * 4 + 3] = 255;
                }

                break;
            default:
                DecodeBlocks(format == TextureFormat.DXT5, width, height, data, rgba);
                break;
        }

        return rgba;
    }

    private static void DecodeBlocks(bool withAlpha, int width, int height, ReadOnlySpan<byte> data, byte[] rgba)
    {
        int blockSize = withAlpha ? 16 : 8;
        Span<byte> alpha = stackalloc byte[16];
        Span<byte> colours = stackalloc byte[16];
        int block = 0;
        for (int by = 0; by < Blocks(height); by++)
        {
            for (int bx = 0; bx < Blocks(width); bx++, block++)
            {
                ReadOnlySpan<byte> b = data.Slice(block * blockSize, blockSize);
                if (withAlpha)
                {
                    AlphaBlock(b[..8], alpha);
                    b = b[8..];
                }

                ColourBlock(b, colours, !withAlpha);
                for (int i = 0; i < 16; i++)
                {
                    int x = bx * 4 + (i & 3);
                    int y = by * 4 + (i >> 2);
                    if (x >= width || y >= height)
                    {
                        continue;
                    }

                    int code = (b[4 + (i >> 2)] >> ((i & 3) * 2)) & 3;
                    int o = (y * width + x) * 4;
                    rgba[o] = colours[code * 4];
                    rgba[o + 1] = colours[code * 4 + 1];
                    rgba[o + 2] = colours[code * 4 + 2];
                    rgba[o + 3] = withAlpha ? alpha[i] : colours[code * 4 + 3];
                }
            }
        }
    }

    /// <summary>The four colours of a BC1 block, RGBA each; the three-colour mode gives transparent black when allowed.</summary>
    private static void ColourBlock(ReadOnlySpan<byte> b, Span<byte> colours, bool punchThrough)
    {
        int c0 = b[0] | (b[1] << 8);
        int c1 = b[2] | (b[3] << 8);
        Expand(c0, colours[..4]);
        Expand(c1, colours.Slice(4, 4));
        bool four = c0 > c1 || !punchThrough;
        for (int k = 0; k < 3; k++)
        {
            int a = colours[k], z = colours[4 + k];
            colours[8 + k] = (byte)(four ? (2 * a + z) / 3 : (a + z) / 2);
            colours[12 + k] = (byte)(four ? (a + 2 * z) / 3 : 0);
        }

        colours[11] = 255;
        colours[15] = (byte)(four ? 255 : 0);
    }

    private static void Expand(int c, Span<byte> rgba)
    {
        rgba[0] = (byte)(((c >> 11) & 31) * 255 / 31);
        rgba[1] = (byte)(((c >> 5) & 63) * 255 / 63);
        rgba[2] = (byte)((c & 31) * 255 / 31);
        rgba[3] = 255;
    }

    private static void AlphaBlock(ReadOnlySpan<byte> b, Span<byte> alpha)
    {
        int a0 = b[0], a1 = b[1];
        Span<int> table = stackalloc int[8];
        table[0] = a0;
        table[1] = a1;
        for (int k = 1; k < 7; k++)
        {
            table[k + 1] = a0 > a1
                ? ((7 - k) * a0 + k * a1) / 7
                : k < 5 ? ((5 - k) * a0 + k * a1) / 5 : k == 5 ? 0 : 255;
        }

        ulong bits = 0;
        for (int k = 0; k < 6; k++)
        {
            bits |= (ulong)b[2 + k] << (8 * k);
        }

        for (int i = 0; i < 16; i++)
        {
            alpha[i] = (byte)table[(int)((bits >> (3 * i)) & 7)];
        }
    }

    private static int Blocks(int pixels) => (pixels + 3) / 4;

    private static NotSupportedException Unsupported(TextureFormat format) =>
        new($"Unsupported texture format {format}: this platform takes RGBA32, RGB24, ARGB32, DXT1 and DXT5.");
}
