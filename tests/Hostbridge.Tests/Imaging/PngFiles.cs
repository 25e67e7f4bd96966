/*
 * Builds small PNG files in memory, including invalid ones, for the decoder tests. Make filters
 * and compresses the rows, then writes the signature and the chunks in the order the format
 * requires, with Filter, Paeth and Chunk as its steps. Arguments are not checked against each
 * other, so a test can declare a size, depth or filter that its rows do not match.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Hostbridge.Tests.Imaging;

/// <summary>Hand-made PNG files: any colour type and depth, rows written with a chosen filter.</summary>
public static class PngFiles
{
    public static byte[] Make(int width, int height, int colour, int depth, byte[][] rows, int filter = 0,
        byte[]? palette = null, byte[]? transparency = null, int interlace = 0, Func<byte[], byte[]>? spoilPixels = null)
    {
        // Filters look back by whole bytes, at least one. RGBA at 8 bits gives 4 * 8 / 8 = 4; a
        // palette at 2 bits gives 2 / 8 = 0, raised to 1.
        int bpp = Math.Max(1, Channels(colour) * depth / 8);
        using var packed = new MemoryStream();
        // Closed before the bytes are taken, because the stream writes its last block and checksum
        // only then; leaveOpen keeps the memory stream usable.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            // The row above the first one counts as zeros. Later rows are predicted from the
            // unfiltered row before them, so all rows need the same length.
            byte[] previous = new byte[rows[0].Length];
            foreach (byte[] row in rows)
            {
                z.WriteByte((byte)filter);
                z.Write(Filter(row, previous, filter, bpp));
                previous = row;
            }
        }

        // Bytes 10 and 11, the compression and filter methods, stay 0, the only value the format
        // defines for them.
        byte[] header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = (byte)depth;
        header[9] = (byte)colour;
        header[12] = (byte)interlace;
        using var file = new MemoryStream();
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(file, "IHDR", header);
        if (palette is not null)
        {
            Chunk(file, "PLTE", palette);
        }

        if (transparency is not null)
        {
            Chunk(file, "tRNS", transparency);
        }

        byte[] data = packed.ToArray();
        // Spoiling works on the compressed bytes, so the chunk's length still fits what is
        // written.
        Chunk(file, "IDAT", spoilPixels?.Invoke(data) ?? data);
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    /// <summary>
    /// Grey and palette files have one channel, RGB three, grey with alpha two; anything else, such
    /// as type 6, counts as four.
    /// </summary>
    private static int Channels(int colour) => colour switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };

    private static byte[] Filter(byte[] row, byte[] up, int filter, int bpp)
    {
        byte[] output = new byte[row.Length];
        for (int x = 0; x < row.Length; x++)
        {
            // The neighbours are the byte one pixel to the left, the one above and the one above
            // to the left, with 0 outside the picture.
            int a = x >= bpp ? row[x - bpp] : 0;
            int b = up[x];
            int c = x >= bpp ? up[x - bpp] : 0;
            int predicted = filter switch
            {
                1 => a,
                2 => b,
                3 => (a + b) / 2,
                4 => Paeth(a, b, c),
                _ => 0,
            };
            // The cast keeps the low 8 bits, as the format's modulo 256 arithmetic asks. An
            // unknown filter predicts 0 and stores the row unchanged.
            output[x] = (byte)(row[x] - predicted);
        }

        return output;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 1, b = 200
    /// and c = 10 the estimate is 191, the distances are 190, 9 and 181, and b is chosen.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    // The decoder does not check chunk checksums, so these carry none worth reading.
    private static void Chunk(Stream file, string type, byte[] body)
    {
        Span<byte> number = stackalloc byte[4];
        // The length counts the body alone, without type or checksum.
        BinaryPrimitives.WriteInt32BigEndian(number, body.Length);
        file.Write(number);
        file.Write(System.Text.Encoding.ASCII.GetBytes(type));
        file.Write(body);
        file.Write([0, 0, 0, 0]);
    }
}
