/*
 * Keeps bundle files on disk in step with the content provider's record of them. Writes and
 * deletes go through Queue, which chains them per path onto pool workers, while GetContent first
 * waits for that chain and then loads on the caller's thread. A path counts as cached only when it
 * is both recorded and present on disk. IO and access failures in queued work are reported through
 * Analytics and end that step only.
 */
using Crc32;
using Hostbridge;
using Talvonar.Analytics;

namespace Talvonar.QVCS;

/// <summary>
/// The bundle cache's files. Writes and deletes run on pool workers, one after another per path, so a
/// download never starts into a file that an earlier invalidation is still deleting.
/// </summary>
public sealed class QVCSCacheController
{
    private const string Source = "qvcs";

    private readonly ICachedContentProvider _cachedContentProvider;
    /// <summary>
    /// Holds the last queued task of each path, keyed by the case-sensitive path and guarded by
    /// locking the dictionary itself. Waiting for that task is enough, because it starts only after
    /// the ones before it.
    /// </summary>
    private readonly Dictionary<string, Task> _fileWork = new(StringComparer.Ordinal);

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

    /// <summary>
    /// For a file that a download wrote straight to its cache path: only the record is still
    /// missing, and it is added only if the file is there.
    /// </summary>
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

    /// <summary>
    /// Returns before the file is written. The array is captured, not copied, so the caller must
    /// leave it unchanged until the work has run.
    /// </summary>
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
            // A crc of 0 skips the check. Otherwise the file is read back from disk, and only a
            // match is recorded; a mismatch is deleted.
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

    /// <summary>Blocks until every queued write or delete of the path is over.</summary>
    public void WaitForFileWork(string contentRelativePath)
    {
        Task? pending;
        lock (_fileWork)
        {
            pending = _fileWork.GetValueOrDefault(contentRelativePath);
        }

        // Waits outside the lock, so other paths can queue work meanwhile. Throws
        // AggregateException if the last step failed with something Run does not catch.
        pending?.Wait();
    }

    private void Queue(string contentRelativePath, Action work)
    {
        lock (_fileWork)
        {
            Task before = _fileWork.GetValueOrDefault(contentRelativePath) ?? Task.CompletedTask;
            // ContinueWith starts this step however the one before ended, so a failed write does
            // not block a later delete of the same path.
            _fileWork[contentRelativePath] = before.ContinueWith(_ => Run(contentRelativePath, work), TaskScheduler.Default);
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
    }
}
