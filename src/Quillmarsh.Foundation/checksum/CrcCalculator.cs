namespace Crc32;

/// <summary>The standard CRC-32 (polynomial EDB88320, as zlib and IEEE 802.3) of byte arrays and files.</summary>
public static class CrcCalculator
{
    private const int PieceSize = 0x80000;

    public static uint GetCrc(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return System.IO.Hashing.Crc32.HashToUInt32(bytes);
    }

    /// <summary>The file's CRC-32, worked out on a worker task while the caller waits.</summary>
    /// <exception cref="IOException">The file is missing or cannot be read.</exception>
    public static uint GetCrc(string filePath) =>
        Task.Run(() => GetCrcAsync(filePath, CancellationToken.None)).GetAwaiter().GetResult();

    public static async Task<uint> GetCrcAsync(string filePath, CancellationToken cancellationToken)
    {
        await using var stream = new FileStream(filePath, FileMode.Open, FileAccess.Read, FileShare.Read, 1, useAsync: true);
        return await GetCrcAsync(stream, cancellationToken).ConfigureAwait(false);
    }

    /// <summary>Reads until the stream ends, counting what each read really gave: reads may come up short.</summary>
    internal static async Task<uint> GetCrcAsync(Stream stream, CancellationToken cancellationToken)
    {
        var crc = new System.IO.Hashing.Crc32();
        var buffer = new byte[PieceSize];
        int read;
        while ((read = await stream.ReadAsync(buffer, cancellationToken).ConfigureAwait(false)) > 0)
        {
            crc.Append(buffer.AsSpan(0, read));
        }

        return crc.GetCurrentHashAsUInt32();
    }
}
