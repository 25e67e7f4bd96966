using System.Buffers.Binary;

namespace Quillmarsh.Tests.Content;

/// <summary>The size and pixel format from a PNG file's signature and IHDR chunk; null when the file is no PNG.</summary>
internal sealed record PngHeader(int Width, int Height, int BitDepth, int ColorType)
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static PngHeader? Read(byte[] file)
    {
        if (file.Length < 33 || !file.AsSpan(0, 8).SequenceEqual(Signature) || !file.AsSpan(12, 4).SequenceEqual("IHDR"u8))
        {
            return null;
        }
        return new PngHeader(
            BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(16)),
            BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(20)),
            file[24],
            file[25]);
    }
}
