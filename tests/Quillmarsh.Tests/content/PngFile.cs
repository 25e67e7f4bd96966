using System.Buffers.Binary;
using System.IO.Compression;

namespace Quillmarsh.Tests.Content;

/// <summary>
/// A PNG file's size and pixel format from its IHDR chunk, and how many bytes its image data inflates to
/// (a whole file inflates to one filter byte plus one row of pixels per row); null when the file is no PNG.
/// </summary>
internal sealed record PngFile(int Width, int Height, int BitDepth, int ColorType, long InflatedBytes)
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public int BytesPerPixel => ColorType == 6 ? 4 : 3;

    public static PngFile? Read(byte[] file)
    {
        if (file.Length < 33 || !file.AsSpan(0, 8).SequenceEqual(Signature) || !file.AsSpan(12, 4).SequenceEqual("IHDR"u8))
        {
            return null;
        }
        using var data = new MemoryStream();
        for (var at = 8; at + 12 <= file.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            if (length < 0 || at + 12 + length > file.Length)
            {
                return null;
            }
            if (file.AsSpan(at + 4, 4).SequenceEqual("IDAT"u8))
            {
                data.Write(file, at + 8, length);
            }
            at += 12 + length;
        }
        data.Position = 0;
        using var inflated = new MemoryStream();
        try
        {
            using var zlib = new ZLibStream(data, CompressionMode.Decompress);
            zlib.CopyTo(inflated);
        }
        catch (InvalidDataException)
        {
            return null;
        }
        return new PngFile(
            BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(16)),
            BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(20)),
            file[24],
            file[25],
            inflated.Length);
    }
}
