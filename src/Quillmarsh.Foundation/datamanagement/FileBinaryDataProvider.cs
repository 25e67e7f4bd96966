/*
 * Keeps byte arrays as files whose path is built from a data folder, a subfolder and a key.
 * GetData, SaveData and RemoveData resolve the key through PathOf, leave the disk work to
 * StoreFiles and turn file errors into a logged false. The data folder is looked up on each call,
 * so a value that names none fails at use, not in the constructor.
 */
using Hostbridge;
using Talvonar.Utils;

namespace Talvonar.DataManagement;

/// <summary>
/// Raw bytes, one file per key, under a subfolder of one of the app's data folders. Keys may hold
/// subfolders but never lead out of the store's folder. Nothing throws: every failure is false.
/// </summary>
public sealed class FileBinaryDataProvider : IBinaryDataProvider
{
    private readonly FileDataType _dataType;
    private readonly string _subfolder;

    public FileBinaryDataProvider(FileDataType dataType, string subfolder)
    {
        _dataType = dataType;
        // Path.Combine skips an empty part but throws on null, so without a subfolder the files
        // sit directly in the data folder.
        _subfolder = subfolder ?? "";
    }

    /// <exception cref="ArgumentOutOfRangeException">The value names no data folder.</exception>
    public static string GetPathForDataType(FileDataType dataType) => dataType switch
    {
        FileDataType.GameSave => ApplicationUtils.SaveDirectory,
        FileDataType.GameContent => ApplicationUtils.GameResources,
        FileDataType.OpsSave => ApplicationUtils.OpsSaveDirectory,
        FileDataType.OpsContent => ApplicationUtils.OpsResources,
        _ => throw new ArgumentOutOfRangeException(nameof(dataType), "There is no save path for type: " + dataType),
    };

    public bool GetData(string key, out byte[]? data)
    {
        data = null;
        try
        {
            string path = PathOf(key);
            // A key with no file gives false without a log entry; only a failed read is logged.
            if (!File.Exists(path))
            {
                return false;
            }

            data = StoreFiles.ReadAll(path, out string? error);
            if (data is null)
            {
                EngineLog.Error($"Failed to read {key}. Reason: {error}");
            }

            return data is not null;
        }
        catch (Exception e) when (StoreFiles.IsFileError(e))
        {
            EngineLog.Error($"Failed to read {key}. Reason: {e.Message}");
            return false;
        }
    }

    public bool SaveData(string key, byte[] data)
    {
        try
        {
            // Null data gives false, unlogged, before the key is resolved. TryWrite logs its own
            // disk errors, so the catch below serves failures in resolving the path.
            return data is not null && StoreFiles.TryWrite(PathOf(key), data);
        }
        catch (Exception e) when (StoreFiles.IsFileError(e))
        {
            EngineLog.Error($"Failed to save {key}. Reason: {e.Message}");
            return false;
        }
    }

    public bool RemoveData(string key)
    {
        try
        {
            // An absent file counts as removed, because File.Delete ignores it, but an absent
            // folder on the path makes it throw, which gives false.
            return StoreFiles.TryDelete(PathOf(key));
        }
        catch (Exception e) when (StoreFiles.IsFileError(e))
        {
            EngineLog.Error($"Failed to remove {key}. Reason: {e.Message}");
            return false;
        }
    }

    public string GetSaveKey(string key) => Path.Combine(GetPathForDataType(_dataType), _subfolder, key);

    /// <exception cref="ArgumentException">The key leads out of the store's folder.</exception>
    private string PathOf(string key)
    {
        // With the folder /data/saves, the key "a/b" gives /data/saves/a/b, while "../b" resolves
        // to /data/b and is refused. IsFileError accepts ArgumentException, so the callers turn
        // the refusal into false.
        return StoreFiles.PathInside(Path.Combine(GetPathForDataType(_dataType), _subfolder), key)
            ?? throw new ArgumentException($"The key {key} leads out of the store's folder.", nameof(key));
    }
}
