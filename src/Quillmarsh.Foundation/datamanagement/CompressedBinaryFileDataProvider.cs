namespace Talvonar.DataManagement;

/// <summary>Values in the object-graph format, gzip-compressed, one file per key under a folder.</summary>
public sealed class CompressedBinaryFileDataProvider : ObjectGraphFileDataProvider
{
    public CompressedBinaryFileDataProvider(string prepath)
        : base(prepath, createsFolder: false, readsWithoutExistenceTest: false)
    {
    }

    /// <summary>One gzip stream of the value's bytes; null, logged, when the format cannot carry it.</summary>
    public static byte[]? SerializeToBytes<T>(T value) => GZipUtils.Compress(BinaryFileDataProvider.Serialize(value));

    /// <summary>The value the compressed bytes hold; the default, logged, for bytes that are not.</summary>
    public static T DeserializeBytes<T>(byte[] bytes, T defaultValue)
    {
        byte[]? unpacked;
        try
        {
            unpacked = GZipUtils.DecompressFile(bytes);
        }
        // IOException: the zlib reader's own errors.
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            Hostbridge.EngineLog.Error("Failed to deserialize. Reason: " + e.Message);
            return defaultValue;
        }

        return unpacked is null ? defaultValue : BinaryFileDataProvider.Deserialize(unpacked, defaultValue);
    }

    private protected override byte[]? Pack<T>(T value) => SerializeToBytes(value);

    private protected override T Unpack<T>(byte[] bytes, T defaultValue) => DeserializeBytes(bytes, defaultValue);
}
