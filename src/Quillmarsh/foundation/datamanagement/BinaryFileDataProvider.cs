using Hostbridge;

namespace Talvonar.DataManagement;

/// <summary>
/// Values in the object-graph format (MS-NRBF), one file per key under a folder. Byte arrays are
/// kept as they are, so what is written as bytes reads back as the same bytes.
/// </summary>
public sealed class BinaryFileDataProvider : IPathDataProvider, IDataProvider
{
    private readonly string _prepath;

    public BinaryFileDataProvider(string prepath)
    {
        if (string.IsNullOrEmpty(prepath))
        {
            throw new ArgumentNullException(nameof(prepath));
        }

        _prepath = prepath;
        Directory.CreateDirectory(prepath);
    }

    public bool SetValueByFullPath<T>(string fullPath, T value)
    {
        byte[]? bytes = Serialize(value);
        return bytes is not null && StoreFiles.TryWrite(fullPath, bytes);
    }

    public T GetValueByFullPath<T>(string fullPath, T defaultValue) => File.Exists(fullPath) ? Read(fullPath, defaultValue) : defaultValue;

    public void SetValue<T>(string key, T value)
    {
        if (KeyPath(key) is { } path)
        {
            SetValueByFullPath(path, value);
        }
    }

    public T GetValue<T>(string key, T defaultValue) => KeyPath(key) is { } path ? Read(path, defaultValue) : defaultValue;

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

    private static T Read<T>(string path, T defaultValue) => GetBytes(path) is { } bytes ? Deserialize(bytes, defaultValue) : defaultValue;
}
