namespace Talvonar.DataManagement;

/// <summary>
/// Values in the object-graph format (MS-NRBF), one file per key under a folder. The two stores differ only
/// in how a value's bytes are packed into its file, and in two set-up choices of their own.
/// </summary>
public abstract class ObjectGraphFileDataProvider : IPathDataProvider, IDataProvider
{
    private readonly string _prepath;
    private readonly bool _readsWithoutExistenceTest;

    private protected ObjectGraphFileDataProvider(string prepath, bool createsFolder, bool readsWithoutExistenceTest)
    {
        if (string.IsNullOrEmpty(prepath))
        {
            throw new ArgumentNullException(nameof(prepath));
        }

        _prepath = prepath;
        _readsWithoutExistenceTest = readsWithoutExistenceTest;
        if (createsFolder)
        {
            Directory.CreateDirectory(prepath);
        }
    }

    public bool SetValueByFullPath<T>(string fullPath, T value)
    {
        byte[]? bytes = Pack(value);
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

    public T GetValue<T>(string key, T defaultValue)
    {
        if (KeyPath(key) is not { } path)
        {
            return defaultValue;
        }

        return _readsWithoutExistenceTest ? Read(path, defaultValue) : GetValueByFullPath(path, defaultValue);
    }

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

    /// <summary>The file's bytes for a value; null when it cannot be stored.</summary>
    private protected abstract byte[]? Pack<T>(T value);

    /// <summary>The value a file's bytes hold; the default when they hold none.</summary>
    private protected abstract T Unpack<T>(byte[] bytes, T defaultValue);

    private string? KeyPath(string key) => StoreFiles.KeyPath(_prepath, key);

    private T Read<T>(string path, T defaultValue) => BinaryFileDataProvider.GetBytes(path) is { } bytes ? Unpack(bytes, defaultValue) : defaultValue;
}
