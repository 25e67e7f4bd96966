using System.IO.Compression;

namespace Quillmarsh.Platform;

/// <summary>
/// The limits on what a request may bring: its body as sent, and what a gzip body unpacks to. Any local
/// process can talk to the host, so nothing it sends is held or unpacked past these.
/// </summary>
internal static class StandInBodies
{
    /// <summary>The most a request body may hold as sent.</summary>
    public const int MaxBody = 4 * 1024 * 1024;

    /// <summary>The most a gzip request body may unpack to.</summary>
    public const int MaxUnpacked = 16 * 1024 * 1024;

    /// <summary>The body as the service reads it: unpacked when the request says gzip, never past <see cref="MaxUnpacked"/>.</summary>
    /// <exception cref="InvalidDataException">The gzip body is damaged.</exception>
    /// <exception cref="BodyTooLargeException">It unpacks past the limit.</exception>
    public static byte[] Unpacked(StandInRequest request)
    {
        if (!request.Headers.TryGetValue("Content-Encoding", out string? encoding) || encoding != "gzip")
        {
            return request.Body;
        }

        using var packed = new GZipStream(new MemoryStream(request.Body), CompressionMode.Decompress);
        return ReadAtMost(packed, MaxUnpacked);
    }

    /// <summary>Reads a stream to its end, refusing it as soon as it passes <paramref name="limit"/> bytes.</summary>
    public static byte[] ReadAtMost(Stream source, int limit)
    {
        using var plain = new MemoryStream();
        byte[] buffer = new byte[81920];
        int read;
        while ((read = source.Read(buffer)) > 0)
        {
            if (plain.Length + read > limit)
            {
                throw new BodyTooLargeException();
            }

            plain.Write(buffer, 0, read);
        }

        return plain.ToArray();
    }

    /// <summary>Asynchronously reads a stream to its end, refusing it as soon as it passes <paramref name="limit"/> bytes.</summary>
    public static async Task<byte[]> ReadAtMostAsync(Stream source, int limit)
    {
        using var plain = new MemoryStream();
        byte[] buffer = new byte[81920];
        int read;
        while ((read = await source.ReadAsync(buffer).ConfigureAwait(false)) > 0)
        {
            if (plain.Length + read > limit)
            {
                throw new BodyTooLargeException();
            }

            plain.Write(buffer, 0, read);
        }

        return plain.ToArray();
    }
}

/// <summary>A request body, as sent or unpacked, past the host's limits.</summary>
internal sealed class BodyTooLargeException : Exception
{
    public BodyTooLargeException()
        : base("The request body is larger than the host takes.")
    {
    }
}
