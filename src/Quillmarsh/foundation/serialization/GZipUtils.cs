using System.IO.Compression;

/// <summary>Gzip of whole byte blocks.</summary>
public static class GZipUtils
{
    private const int PieceSize = 1024;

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
    /// <exception cref="InvalidDataException">The bytes are not gzip.</exception>
    public static byte[]? DecompressFile(byte[]? bytes)
    {
        if (bytes is null || bytes.Length == 0)
        {
            return null;
        }

        using var gzip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        using var output = new MemoryStream();
        gzip.CopyTo(output, PieceSize);
        return output.ToArray();
    }

    /// <summary>The same as <see cref="DecompressFile"/>: bodies of web responses are whole gzip streams too.</summary>
    public static byte[]? DecompressWeb(byte[]? bytes) => DecompressFile(bytes);
}
