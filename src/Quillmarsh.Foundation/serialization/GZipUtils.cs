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
    public static byte[]? DecompressFile(byte[]? bytes) => DecompressFile(bytes, MaxOutputBytes);

    /// <summary>
    /// As <see cref="DecompressFile(byte[])"/> within a limit of the caller's. The unpacked length is counted from
    /// the stream first, keeping nothing, and then one array of exactly that length is filled: what a stream
    /// unpacks to is believed only once it has been unpacked, and a bomb costs no memory.
    /// </summary>
    /// <exception cref="InvalidDataException">The bytes are not gzip, or unpack to more than <paramref name="maxBytes"/>.</exception>
    public static byte[]? DecompressFile(byte[]? bytes, long maxBytes)
    {
        if (bytes is null || bytes.Length == 0)
        {
            return null;
        }

        long length = 0;
        using (var gzip = new GZipStream(new MemoryStream(bytes, writable: false), CompressionMode.Decompress))
        {
            byte[] piece = new byte[PieceSize];
            int read;
            while ((read = gzip.Read(piece)) > 0)
            {
                length += read;
                if (length > maxBytes)
                {
                    throw new InvalidDataException($"The gzip stream unpacks to more than {maxBytes} bytes.");
                }
            }
        }

        var output = new byte[length];
        using var again = new GZipStream(new MemoryStream(bytes, writable: false), CompressionMode.Decompress);
        again.ReadExactly(output);
        return output;
    }

    /// <summary>The same as <see cref="DecompressFile"/>: bodies of web responses are whole gzip streams too.</summary>
    public static byte[]? DecompressWeb(byte[]? bytes) => DecompressFile(bytes);
}
