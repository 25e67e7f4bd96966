using Hostbridge;

namespace Talvonar.DataManagement;

/// <summary>
/// Values in the object-graph format (MS-NRBF), one file per key under a folder. Byte arrays are
/// kept as they are, so what is written as bytes reads back as the same bytes.
/// </summary>
public sealed class BinaryFileDataProvider : ObjectGraphFileDataProvider
{
    // A read of a missing key goes to the file and logs the failure, unlike the compressed store.
    public BinaryFileDataProvider(string prepath)
        : base(prepath, createsFolder: true, readsWithoutExistenceTest: true)
    {
    }

    /// <summary>The bytes of a value; null, logged, when the format cannot carry it.</summary>
    public static byte[]? Serialize<T>(T value)
    {
        if (value is byte[] bytes)
        {
            return bytes;
        }

        try
        {
            return ObjectGraph.Write(value);
        }
        catch (Exception e) when (e is NotSupportedException or ArgumentNullException)
        {
            EngineLog.Error("Failed to serialize. Reason: " + e.Message);
            return null;
        }
    }

    /// <summary>The value the bytes hold; the default, logged, when they hold none of the type.</summary>
    public static T Deserialize<T>(byte[] bytes, T defaultValue)
    {
        if (typeof(T) == typeof(byte[]))
        {
            return (T)(object)bytes;
        }

        if (ObjectGraph.TryRead(bytes, out T? value, out string? error))
        {
            return value!;
        }

        EngineLog.Error("Failed to deserialize. Reason: " + error);
        return defaultValue;
    }

    /// <summary>The file's bytes; null, logged, when it cannot be read.</summary>
    public static byte[]? GetBytes(string path)
    {
        byte[]? bytes = StoreFiles.ReadAll(path, out string? error);
        if (bytes is null)
        {
            EngineLog.Error($"Failed to read {path}. Reason: {error}");
        }

        return bytes;
    }

    private protected override byte[]? Pack<T>(T value) => Serialize(value);

    private protected override T Unpack<T>(byte[] bytes, T defaultValue) => Deserialize(bytes, defaultValue);
}
