namespace Talvonar.DataManagement;

/// <summary>Values in the object-graph format, gzip-compressed, one file per key under a folder.</summary>
public sealed class CompressedBinaryFileDataProvider : IPathDataProvider, IDataProvider
{
    private readonly string _prepath;

    public CompressedBinaryFileDataProvider(string prepath)
    {
        if (string.IsNullOrEmpty(prepath))
        {
            throw new ArgumentNullException(nameof(prepath));
        }

        _prepath = prepath;
    }

    public bool SetValueByFullPath<T>(string fullPath, T value)
    {
        byte[]? bytes = SerializeToBytes(value);
        return bytes is not null && StoreFiles.TryWrite(fullPath, bytes);
    }

    public T GetValueByFullPath<T>(string fullPath, T defaultValue) =>
        File.Exists(fullPath) && BinaryFileDataProvider.GetBytes(fullPath) is { } bytes ? DeserializeBytes(bytes, defaultValue) : defaultValue;

    public void SetValue<T>(string key, T value)
    {
        if (KeyPath(key) is { } path)
        {
            SetValueByFullPath(path, value);
        }
    }

    public T GetValue<T>(string key, T defaultValue) => KeyPath(key) is { } path ? GetValueByFullPath(path, defaultValue) : defaultValue;

    public void Delete<T>(string key)
    {
        if (KeyPath(key) is { } path)
        {
            StoreFiles.TryDelete(path);
        }
    }

    public void DeleteAll() => StoreFiles.DeleteFilesIn(_prepath);

    public bool HasKey<T>(string key) => KeyPath(key) is { } path && File.Exists(path);

    public void ForceSave()
    {
    }

    public string GetPath(string key) => Path.Combine(_prepath, key);

    private string? KeyPath(string key) => StoreFiles.KeyPath(_prepath, key);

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
}
