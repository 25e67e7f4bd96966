using System.Buffers.Binary;
using Crc32;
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
            return IsWhole(package!) ? ParseProfileResult.Success : Refused(out package);
        }

        package = customDeserializer?.Deserialize(unzipped);
        return package is null ? ParseProfileResult.DeserializeError : ParseProfileResult.Success;
    }

    internal static SyncWaitData? ReadWaitData(byte[] bytes) =>
        Gunzip(bytes, MaxWaitDataBytes) is { } unzipped && StrictGraphReader.TryRead(unzipped, out SyncWaitData? data)
        && data!.Items is not null && data.Items.TrueForAll(i => i is not null && (i.ProfileData is null || IsWhole(i.ProfileData)))
            ? data
            : null;

    /// <summary>A graph of the game's own records inside an item's data; none for anything else.</summary>
    public static T? ReadItem<T>(byte[]? bytes)
        where T : class =>
        bytes is { Length: > 0 } && StrictGraphReader.TryRead(bytes, out T? value) ? value : null;

    // A graph may leave out the list or hold absent items where the format allows a null.
    private static bool IsWhole(RemoteProfileData package) => package.Items is not null && package.Items.TrueForAll(i => i is not null);

    private static ParseProfileResult Refused(out RemoteProfileData? package)
    {
        package = null;
        return ParseProfileResult.DeserializeError;
    }

    // None for no gzip data, an empty stream, one that unpacks past the limit, or a cut or damaged one: the
    // stream's own checksum and length, in its last eight bytes, must match what it unpacked to.
    private static byte[]? Gunzip(byte[] bytes, int maxBytes)
    {
        if (bytes.Length < 18 || CappedGzip.Decompress(bytes, maxBytes, out _) is not { Length: > 0 } unzipped)
        {
            return null;
        }

        ReadOnlySpan<byte> trailer = bytes.AsSpan(bytes.Length - 8);
        bool whole = BinaryPrimitives.ReadUInt32LittleEndian(trailer) == CrcCalculator.GetCrc(unzipped)
            && BinaryPrimitives.ReadUInt32LittleEndian(trailer[4..]) == (uint)unzipped.Length;
        return whole ? unzipped : null;
    }
}
