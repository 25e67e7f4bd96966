using System.IO.Compression;

namespace Talvonar.Backend.WebRequests;

/// <summary>Gunzips a response body without letting it grow past a limit.</summary>
internal static class CappedGzip
{
    private const int PieceSize = 16 * 1024;

    // Deflate packs at best about 1032 to 1, so a trailer claiming more than that is not believed.
    private const long MostUnpackedPerPackedByte = 1032;

    /// <summary>The unpacked bytes; none when they are not gzip data; <paramref name="tooLarge"/> when they pass the limit.</summary>
    public static byte[]? Decompress(byte[] bytes, long maxBytes, out bool tooLarge) =>
        Decompress(bytes.AsMemory(), maxBytes, out tooLarge) is { } unpacked ? unpacked.ToArray() : null;

    /// <summary>As above, reading the packed bytes in place and giving the unpacked ones in the buffer they were written to.</summary>
    public static ReadOnlyMemory<byte>? Decompress(ReadOnlyMemory<byte> bytes, long maxBytes, out bool tooLarge)
    {
        tooLarge = false;
        try
        {
            using var gzip = new GZipStream(ReadOnlyStream(bytes), CompressionMode.Decompress);
            using var output = new MemoryStream(CapacityHint(bytes.Span, maxBytes));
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

            return output.TryGetBuffer(out ArraySegment<byte> written) ? written : output.ToArray();
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    // The gzip trailer's size of the unpacked data (modulo 4 GB), so a large body is written into one buffer
    // rather than into a doubling one; a hint only: the limit is still checked as the bytes are written.
    private static int CapacityHint(ReadOnlySpan<byte> packed, long maxBytes)
    {
        if (packed.Length < 18)
        {
            return 0;
        }

        long claimed = System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(packed[^4..]);
        long plausible = Math.Min(maxBytes, Math.Min(packed.Length * MostUnpackedPerPackedByte, Array.MaxLength));
        return claimed <= plausible ? (int)claimed : 0;
    }

    /// <summary>A stream over the bytes without copying them.</summary>
    public static MemoryStream ReadOnlyStream(ReadOnlyMemory<byte> bytes) =>
        System.Runtime.InteropServices.MemoryMarshal.TryGetArray(bytes, out ArraySegment<byte> segment)
            ? new MemoryStream(segment.Array!, segment.Offset, segment.Count, writable: false)
            : new MemoryStream(bytes.ToArray(), writable: false);
}
