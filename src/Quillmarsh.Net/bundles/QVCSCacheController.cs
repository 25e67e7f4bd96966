using Crc32;
using Hostbridge;
using Talvonar.Analytics;

namespace Talvonar.QVCS;

/// <summary>
/// The bundle cache's files. Writes and deletes run on pool workers, one after another per path, so a
/// download never starts into a file that an earlier invalidation is still deleting. A path's work leaves
/// the map when it ends, whatever its outcome.
/// </summary>
internal sealed class QVCSCacheController
{
    private const string Source = "qvcs";

    private readonly ICachedContentProvider _cachedContentProvider;
    private readonly Dictionary<string, FileWork> _fileWork = new(StringComparer.Ordinal);

    public QVCSCacheController(ICachedContentProvider cachedContentProvider) => _cachedContentProvider = cachedContentProvider;

    public AssetBundle? GetContent(string contentRelativePath)
    {
        // An invalidation still deleting the file must not leave it to be served once more.
        WaitForFileWork(contentRelativePath);
        if (!ContentCached(contentRelativePath))
        {
            return null;
        }

        string path = GetContentAbsolutePath(contentRelativePath)!;
        AssetBundle? bundle = AssetBundle.LoadFromFile(path);
        if (bundle == null)
        {
            Analytics.SendGameHandledException(Source, GameHandledException.read_exception, path, "error on load asset bundle from file");
        }

        return bundle;
    }

    public bool ContentCached(string contentRelativePath) =>
        _cachedContentProvider.HasContent(contentRelativePath)
        && GetContentAbsolutePath(contentRelativePath) is { } path && FileExists(path);

    public string? GetContentAbsolutePath(string contentRelativePath) => _cachedContentProvider.GetContentPath(contentRelativePath);

    public bool FileExists(string absolutePath)
    {
        try
        {
            return File.Exists(absolutePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Analytics.SendGameHandledException(Source, GameHandledException.no_file, absolutePath, e.Message);
            return false;
        }
    }

    public void MarkContentCached(string contentRelativePath)
    {
        if (GetContentAbsolutePath(contentRelativePath) is { } path && FileExists(path))
        {
            _cachedContentProvider.AddContent(contentRelativePath);
        }
    }

    public void InvalidateCachedFile(string contentRelativePath)
    {
        if (GetContentAbsolutePath(contentRelativePath) is not { } path)
        {
            return;
        }

        // Checked in the queue: a write of the path still queued (a download just handed over) is then deleted too.
        Queue(contentRelativePath, () =>
        {
            if (FileExists(path))
            {
                File.Delete(path);
                _cachedContentProvider.RemoveContent(contentRelativePath);
            }
        });
    }

    public void RemoveCachedContentPath(string contentPath) => _cachedContentProvider.RemoveContent(contentPath);

    public void CacheContent(string contentRelativePath, byte[] data, uint crc)
    {
        if (GetContentAbsolutePath(contentRelativePath) is not { } path)
        {
            return;
        }

        Queue(contentRelativePath, () =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, data);
            if (crc == 0 || CrcCalculator.GetCrc(path) == crc)
            {
                _cachedContentProvider.AddContent(contentRelativePath);
            }
            else
            {
                File.Delete(path);
            }
        });
    }

    /// <summary>Paths whose queued writes or deletes have not ended yet.</summary>
    internal int PathsWithFileWork
    {
        get
        {
            lock (_fileWork)
            {
                return _fileWork.Count;
            }
        }
    }

    /// <summary>Blocks until every queued write or delete of the path is over.</summary>
    public void WaitForFileWork(string contentRelativePath)
    {
        Task? pending;
        lock (_fileWork)
        {
            pending = _fileWork.GetValueOrDefault(contentRelativePath)?.Task;
        }

        pending?.Wait();
    }

    private void Queue(string contentRelativePath, Action work)
    {
        var entry = new FileWork();
        lock (_fileWork)
        {
            Task before = _fileWork.GetValueOrDefault(contentRelativePath)?.Task ?? Task.CompletedTask;
            // The worker forgets its entry under the same lock, so it finds the entry in place even when it runs at once.
            entry.Task = before.ContinueWith(_ =>
            {
                Run(contentRelativePath, work);
                Forget(contentRelativePath, entry);
            }, TaskScheduler.Default);
            _fileWork[contentRelativePath] = entry;
        }
    }

    // Only the path's latest work leaves the map: work queued after it still holds the path.
    private void Forget(string contentRelativePath, FileWork entry)
    {
        lock (_fileWork)
        {
            if (_fileWork.TryGetValue(contentRelativePath, out FileWork? latest) && ReferenceEquals(latest, entry))
            {
                _fileWork.Remove(contentRelativePath);
            }
        }
    }

    private static void Run(string contentRelativePath, Action work)
    {
        try
        {
            work();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Analytics.SendGameHandledException(Source, GameHandledException.write_exception, contentRelativePath, e.Message);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A fault of the worker must not fail every later wait for the path.
            EngineLog.Exception(e);
        }
    }

    private sealed class FileWork
    {
        public Task Task { get; set; } = Task.CompletedTask;
    }
}
