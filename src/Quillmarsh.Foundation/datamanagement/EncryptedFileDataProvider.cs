using Hostbridge;
using Talvonar.Crypto;
using Talvonar.Json;

namespace Talvonar.DataManagement;

/// <summary>
/// Values as enciphered texts (the key-value store's value texts), one file per key named by the
/// key and the extension. A store in the app's read-only package folder reads and never writes.
/// </summary>
public sealed class EncryptedFileDataProvider : IPathDataProvider, IDataProvider
{
    private readonly IJsonProvider _jsonProvider;
    private readonly ICryptoProvider _cryptoProvider;
    private readonly string _prepath;
    private readonly string _extension;
    private readonly bool _readOnly;

    public EncryptedFileDataProvider(IJsonProvider jsonProvider, ICryptoProvider cryptoProvider, string prepath, string extension)
    {
        _jsonProvider = jsonProvider ?? throw new ArgumentNullException(nameof(jsonProvider));
        _cryptoProvider = cryptoProvider ?? throw new ArgumentNullException(nameof(cryptoProvider));
        _prepath = string.IsNullOrEmpty(prepath) ? throw new ArgumentNullException(nameof(prepath)) : prepath;
        _extension = extension ?? "";
        _readOnly = Path.GetFullPath(prepath).StartsWith(Path.GetFullPath(DataPaths.Content), StringComparison.Ordinal);
    }

    public static bool IsSimpleType(Type type) => StoredText.IsSimpleType(type);

    /// <summary>False when nothing was written: a read-only store, or a write the disk refused.</summary>
    public bool SetValueByFullPath<T>(string fullPath, T value)
    {
        if (_readOnly)
        {
            return false;
        }

        try
        {
            return StoreFiles.TryWrite(fullPath, _cryptoProvider.EncryptString(StoredText.From(value, _jsonProvider)));
        }
        catch (Exception e) when (e is ArgumentException or System.Security.Cryptography.CryptographicException or Newtonsoft.Json.JsonException)
        {
            EngineLog.Error($"Failed to write {fullPath}. Reason: {e.Message}");
            return false;
        }
    }

    /// <summary>The value the file holds; the default for a missing, unreadable or foreign file.</summary>
    public T GetValueByFullPath<T>(string fullPath, T defaultValue)
    {
        byte[]? cipher = StoreFiles.ReadAll(fullPath, out _);
        if (cipher is null)
        {
            return defaultValue;
        }

        try
        {
            return StoredText.To<T>(_cryptoProvider.DecryptString(cipher), _jsonProvider);
        }
        catch (Exception e) when (StoreFiles.IsFileError(e) || e is FormatException or InvalidCastException or OverflowException
            or System.Security.Cryptography.CryptographicException or Newtonsoft.Json.JsonException)
        {
            return defaultValue;
        }
    }

    public void SetValue<T>(string key, T value)
    {
        if (KeyPath(key) is { } path)
        {
            SetValueByFullPath(path, value);
        }
    }

    public T GetValue<T>(string key, T defaultValue) => string.IsNullOrEmpty(key) ? defaultValue : KeyPath(key) is { } path ? GetValueByFullPath(path, defaultValue) : defaultValue;

    public void Delete<T>(string key)
    {
        if (!_readOnly && KeyPath(key) is { } path)
        {
            StoreFiles.TryDelete(path);
        }
    }

    public void DeleteAll()
    {
        if (!_readOnly)
        {
            StoreFiles.DeleteFilesIn(_prepath);
        }
    }

    public bool HasKey<T>(string key) => KeyPath(key) is { } path && File.Exists(path);

    public void ForceSave()
    {
    }

    public string GetPath(string key) => Path.Combine(_prepath, FileName(key));

    private string FileName(string key) => _extension.Length == 0 ? key : key + "." + _extension;

    // The key itself must name a file in the folder; the extension cannot lead it out again.
    private string? KeyPath(string key) => StoreFiles.KeyPath(_prepath, key) is null ? null : Path.GetFullPath(GetPath(key));
}
