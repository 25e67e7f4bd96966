using System.IO.Compression;

namespace Talvonar.Backend.WebRequests;

/// <summary>Gunzips a response body without letting it grow past a limit.</summary>
internal static class CappedGzip
{
    private const int PieceSize = 16 * 1024;

    /// <summary>The unpacked bytes; none when they are not gzip data; <paramref name="tooLarge"/> when they pass the limit.</summary>
    public static byte[]? Decompress(byte[] bytes, long maxBytes, out bool tooLarge)
    {
        tooLarge = false;
        try
        {
            using var gzip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
            using var output = new MemoryStream();
            var piece = new byte[PieceSize];
            int read;
            while ((read = gzip.Read(piece)) > 0)
            {
                if (output.Length + read > maxBytes)
                {
                    tooLarge = true;
                    return null;
                }

                output.Write(piece, 0, read);
            }

            return output.ToArray();
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
