using System.IO.Compression;

/// <summary>Gzip of whole byte blocks.</summary>
public static class GZipUtils
{
    private const int PieceSize = 1024;

    /// <summary>The most bytes one stream unpacks to; a small file can claim gigabytes.</summary>
    public const int MaxOutputBytes = 64 * 1024 * 1024;

    /// <summary>One gzip stream of all the bytes; null for null.</summary>
    public static byte[]? Compress(byte[]? bytes)
    {
        if (bytes is null)
        {
            return null;
        }

        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true))
        {
            gzip.Write(bytes);
        }

        return output.ToArray();
    }

    /// <summary>All bytes the gzip stream holds; null for null or empty.</summary>
    /// <exception cref="InvalidDataException">The bytes are not gzip, or unpack to more than <see cref="MaxOutputBytes"/>.</exception>
    public static byte[]? DecompressFile(byte[]? bytes)
    {
        if (bytes is null || bytes.Length == 0)
        {
            return null;
        }

        using var gzip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        using var output = new MemoryStream();
        byte[] piece = new byte[PieceSize];
        int read;
        while ((read = gzip.Read(piece)) > 0)
        {
            if (output.Length + read > MaxOutputBytes)
            {
                throw new InvalidDataException($"The gzip stream unpacks to more than {MaxOutputBytes} bytes.");
            }

            output.Write(piece, 0, read);
        }

        return output.ToArray();
    }

    /// <summary>The same as <see cref="DecompressFile"/>: bodies of web responses are whole gzip streams too.</summary>
    public static byte[]? DecompressWeb(byte[]? bytes) => DecompressFile(bytes);
}
