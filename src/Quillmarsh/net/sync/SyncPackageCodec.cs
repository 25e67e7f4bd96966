using Talvonar.Backend.WebRequests;

namespace Talvonar.Sync;

/// <summary>
/// Reads packages and the wait list: a capped gunzip (a small package can claim gigabytes) and the
/// strict graph reader, so bytes from the cloud never reach a general deserialiser.
/// </summary>
public static class SyncPackageCodec
{
    /// <summary>The most bytes a package unpacks to.</summary>
    public const int MaxPackageBytes = 4 * 1024 * 1024;

    /// <summary>The most bytes the wait list unpacks to: one package for each source.</summary>
    public const int MaxWaitDataBytes = 3 * MaxPackageBytes + 64 * 1024;

    public static ParseProfileResult TryParse(byte[]? bytes, ISyncCustomProfileDeserializer? customDeserializer, out RemoteProfileData? package)
    {
        package = null;
        if (bytes is null || bytes.Length == 0)
        {
            return ParseProfileResult.NoBytes;
        }

        byte[]? unzipped = Gunzip(bytes, MaxPackageBytes);
        if (unzipped is null)
        {
            return ParseProfileResult.DecompressError;
        }

        if (StrictGraphReader.TryRead(unzipped, out package))
        {
            return ParseProfileResult.Success;
        }

        package = customDeserializer?.Deserialize(unzipped);
        return package is null ? ParseProfileResult.DeserializeError : ParseProfileResult.Success;
    }

    public static SyncWaitData? ReadWaitData(byte[] bytes) =>
        Gunzip(bytes, MaxWaitDataBytes) is { } unzipped && StrictGraphReader.TryRead(unzipped, out SyncWaitData? data) ? data : null;

    /// <summary>A graph of the game's own records inside an item's data; none for anything else.</summary>
    public static T? ReadItem<T>(byte[]? bytes)
        where T : class =>
        bytes is { Length: > 0 } && StrictGraphReader.TryRead(bytes, out T? value) ? value : null;

    // None for no gzip data, an empty stream or one that unpacks past the limit.
    private static byte[]? Gunzip(byte[] bytes, int maxBytes) =>
        CappedGzip.Decompress(bytes, maxBytes, out _) is { Length: > 0 } unzipped ? unzipped : null;
}
