using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using Hostbridge.Rendering;

namespace Hostbridge.Imaging;

/// <summary>Writes RGBA pictures as 8-bit RGBA PNG files.</summary>
internal static class PngEncoder
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>RGBA bytes whose rows run from the top down, as a PNG holds them.</summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgbaTopDown, CompressionLevel level = CompressionLevel.Optimal) =>
        Encode(width, height, rgbaTopDown, fromBottom: false, level);

    /// <summary>A texture, whose rows run from the bottom; a quick level suits screenshots taken often.</summary>
    public static byte[] Encode(Texture2D picture, CompressionLevel level = CompressionLevel.Optimal) =>
        Encode(picture.width, picture.height, picture.RawPixels, fromBottom: true, level);

    public static void Write(Texture2D picture, string path, CompressionLevel level = CompressionLevel.Fastest) =>
        File.WriteAllBytes(path, Encode(picture, level));

    private static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba, bool fromBottom, CompressionLevel level)
    {
        using var output = new MemoryStream();
        output.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;
        header[9] = 6;
        Chunk(output, "IHDR"u8, header);

        using var packed = new MemoryStream();
        using (var deflate = new ZLibStream(packed, level, leaveOpen: true))
        {
            int stride = width * 4;
            for (int row = 0; row < height; row++)
            {
                int source = fromBottom ? height - 1 - row : row;
                deflate.WriteByte(0);
                deflate.Write(rgba.Slice(source * stride, stride));
            }
        }

        Chunk(output, "IDAT"u8, packed.GetBuffer().AsSpan(0, (int)packed.Length));
        Chunk(output, "IEND"u8, []);
        return output.ToArray();
    }

    private static void Chunk(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> body)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, body.Length);
        output.Write(number);
        output.Write(type);
        output.Write(body);
        var crc = new Crc32();
        crc.Append(type);
        crc.Append(body);
        BinaryPrimitives.WriteUInt32BigEndian(number, crc.GetCurrentHashAsUInt32());
        output.Write(number);
    }
}
