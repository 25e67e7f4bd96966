/*
 * Turns an RGBA texture into the bytes of a PNG file. Encode flips the rows, compresses them into
 * a zlib stream, then writes the signature and the header, data and end chunks in that order.
 * Chunk frames each one with its length, type and checksum, and Write puts the result on disk.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Hostbridge.Rendering;

/// <summary>Writes RGBA pictures (rows from the bottom, as textures keep them) as PNG files.</summary>
public static class PngWriter
{
    public static byte[] Encode(Texture2D picture)
    {
        int w = picture.width, h = picture.height;
        ReadOnlySpan<byte> rgba = picture.RawPixels;
        // Each row takes one filter byte, left at 0 (no filter), before its pixels. At 2 by 2, raw
        // is 18 bytes with rows starting at 0 and 9; output row 0 copies from source offset 8 to
        // offset 1.
        var raw = new byte[(w * 4 + 1) * h];
        for (int row = 0; row < h; row++)
        {
            // PNG rows run from the top.
            rgba.Slice((h - 1 - row) * w * 4, w * 4).CopyTo(raw.AsSpan(row * (w * 4 + 1) + 1));
        }

        using var compressed = new MemoryStream();
        // Must be disposed before compressed is read, since closing it writes out the remaining
        // data and the zlib trailer.
        using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            z.Write(raw);
        }

        using var png = new MemoryStream();
        png.Write(stackalloc byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A });
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, w);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], h);
        // 8 bits per channel; the 6 below means colour with alpha, matching the four bytes per
        // pixel.
        header[8] = 8;
        header[9] = 6;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", compressed.ToArray());
        Chunk(png, "IEND", ReadOnlySpan<byte>.Empty);
        return png.ToArray();
    }

    public static void Write(Texture2D picture, string path) => File.WriteAllBytes(path, Encode(picture));

    private static void Chunk(Stream s, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> head = stackalloc byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        for (int i = 0; i < 4; i++)
        {
            head[4 + i] = (byte)type[i];
        }

        s.Write(head);
        s.Write(data);
        Span<byte> sum = stackalloc byte[4];
        // The checksum covers the type and the data but not the length, so the second call carries
        // on from the first one's running value.
        BinaryPrimitives.WriteUInt32BigEndian(sum, ~Crc(Crc(0xFFFFFFFFu, head[4..]), data));
        s.Write(sum);
    }

    private static readonly uint[] CrcTable = Enumerable.Range(0, 256).Select(n =>
    {
        uint c = (uint)n;
        for (int k = 0; k < 8; k++)
        {
            c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
        }

        return c;
    }).ToArray();

    private static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (byte b in data)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        return crc;
    }
}
