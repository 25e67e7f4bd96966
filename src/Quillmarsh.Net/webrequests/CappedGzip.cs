using System.IO.Compression;

namespace Talvonar.Backend.WebRequests;

/// <summary>
/// Gunzips a response body without letting it grow past a limit. The unpacked length is first counted from
/// the stream itself, keeping nothing, and only then is one array of exactly that length made and filled:
/// a trailer's stated size is never believed, a bomb is refused before it costs any memory, and a body
/// within the limit costs its own length once.
/// </summary>
internal static class CappedGzip
{
    private const int PieceSize = 16 * 1024;

    /// <summary>The unpacked bytes; none when they are not gzip data; <paramref name="tooLarge"/> when they pass the limit.</summary>
    public static byte[]? Decompress(byte[] bytes, long maxBytes, out bool tooLarge) => Decompress(bytes.AsMemory(), maxBytes, null, out tooLarge);

    /// <summary>
    /// As above, reading the packed bytes in place. <paramref name="reserve"/> is asked for the unpacked length
    /// before the bytes are made; when it refuses, nothing is made and <paramref name="tooLarge"/> is set.
    /// </summary>
    public static byte[]? Decompress(ReadOnlyMemory<byte> bytes, long maxBytes, Func<long, bool>? reserve, out bool tooLarge)
    {
        tooLarge = false;
        try
        {
            long length = UnpackedLength(bytes, maxBytes);
            if (length > maxBytes || reserve?.Invoke(length) == false)
            {
                tooLarge = true;
                return null;
            }

            var unpacked = new byte[length];
            using var gzip = new GZipStream(ReadOnlyStream(bytes), CompressionMode.Decompress);
            gzip.ReadExactly(unpacked);
            return unpacked;
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            return null;
        }
    }

    /// <summary>A stream over the bytes without copying them.</summary>
    public static MemoryStream ReadOnlyStream(ReadOnlyMemory<byte> bytes) =>
        System.Runtime.InteropServices.MemoryMarshal.TryGetArray(bytes, out ArraySegment<byte> segment)
            ? new MemoryStream(segment.Array!, segment.Offset, segment.Count, writable: false)
            : new MemoryStream(bytes.ToArray(), writable: false);

    // How many bytes the stream unpacks to, counting no further than one past the limit.
    private static long UnpackedLength(ReadOnlyMemory<byte> bytes, long maxBytes)
    {
        using var gzip = new GZipStream(ReadOnlyStream(bytes), CompressionMode.Decompress);
        var piece = new byte[PieceSize];
        long total = 0;
        int read;
        while (total <= maxBytes && (read = gzip.Read(piece)) > 0)
        {
            total += read;
        }

        return total;
    }
}
