namespace Hostbridge;

/// <summary>How many bytes a picture takes in each compressed format: whole blocks of its own size per format.</summary>
public static class CompressedFormats
{
    /// <summary>The bytes of one level of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public static long LevelSize(CompressedFormat format, int width, int height) => format switch
    {
        // PVRTC pictures are at least two blocks on a side.
        CompressedFormat.Pvrtc2Rgb or CompressedFormat.Pvrtc2Rgba => (long)Math.Max(width, 16) * Math.Max(height, 8) / 4,
        CompressedFormat.Pvrtc4Rgb or CompressedFormat.Pvrtc4Rgba => (long)Math.Max(width, 8) * Math.Max(height, 8) / 2,
        CompressedFormat.Yuy2 => (long)(width + 1) / 2 * 4 * height,
        _ => Blocks(width, BlockWidth(format)) * Blocks(height, BlockHeight(format)) * BlockBytes(format),
    };

    /// <summary>The bytes of a picture and its <paramref name="levels"/> mipmap levels, each half the size of the one before.</summary>
    public static long DataSize(CompressedFormat format, int width, int height, int levels)
    {
        int count = Math.Max(1, levels);
        long size = 0;
        for (int level = 0; level < count; level++)
        {
            int w = Math.Max(1, width >> level), h = Math.Max(1, height >> level);
            size += LevelSize(format, w, h);
            if (w == 1 && h == 1)
            {
                // Every level past the first of one pixel is one pixel too: counted at once, as a file may claim billions.
                return size + ((long)(count - level - 1) * LevelSize(format, 1, 1));
            }
        }

        return size;
    }

    public static int BlockWidth(CompressedFormat format) => format switch
    {
        CompressedFormat.Astc5x5 => 5,
        CompressedFormat.Astc6x6 => 6,
        CompressedFormat.Astc8x8 => 8,
        CompressedFormat.Astc10x10 => 10,
        CompressedFormat.Astc12x12 => 12,
        _ => 4,
    };

    public static int BlockHeight(CompressedFormat format) => BlockWidth(format);

    private static int BlockBytes(CompressedFormat format) => format is CompressedFormat.Etc1Rgb or CompressedFormat.Etc2Rgb or CompressedFormat.Etc2RgbA1
        or CompressedFormat.Bc1 or CompressedFormat.Bc4 ? 8 : 16;

    private static long Blocks(int pixels, int block) => (pixels + block - 1) / block;
}
