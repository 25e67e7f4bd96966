/*
 * Fetches asset bundles and answers each caller through callbacks. RequestContent registers the
 * caller on a shared model, tries the cache and otherwise calls Download, which asks one host and
 * ends in Downloaded or DownloadFailed. From there Complete hands out the bundle, while Fail
 * either moves on to the next host or tells the callers. The model carries the state between these
 * steps: the host index, the expected CRC and the list of callers. Files are stored and deleted
 * through the cache controller, whose queued work must be over before a new download writes to the
 * same path.
 */
using Crc32;
using Hostbridge;
using Hostbridge.Networking;
using Talvonar.Analytics;
using Talvonar.DataManagement;
using Talvonar.Networking;
using Talvonar.Wrappers;

namespace Talvonar.QVCS;

/// <summary>
/// Asset bundles by relative path: from the file cache when a caller allows it, otherwise downloaded
/// host by host through the request queue and checked against the expected CRC-32. Callers of a path
/// that is being fetched share its download. A path that would leave the cache folder is refused.
/// Main thread only; callbacks may run inside <see cref="RequestContent"/>.
/// </summary>
public class QVCSContentProvider
{
    private const string CacheFolder = "com.talvonar.qvcs";
    private const string Source = "qvcs";

    private readonly ITalvAppInfo _talvAppController;
    private readonly TlNetwork _network;
    private readonly QVCSCacheController _cacheController;
    /// <summary>
    /// Several ids can point to one model, one id for each caller. A path is joinable for as long
    /// as one of its ids is in here.
    /// </summary>
    private readonly Dictionary<ulong, QVCSContentRequestModel> _contentRequestsInProcess = new();
    private ulong _contentRequestsCreated;

    public QVCSContentProvider(ITalvAppInfo appController, TlNetwork network, FileDataType contentType, string subfolder)
    {
        _talvAppController = appController;
        _network = network;
        var store = new FileBinaryDataProvider(contentType, CacheFolder + Path.DirectorySeparatorChar + subfolder);
        _cacheController = new QVCSCacheController(new CachedContentProvider(store));
    }

    public virtual void RequestContent(
        string contentRelativePath,
        Action<ulong>? onRegister,
        Action<AssetBundle>? onSuccess,
        Action? onFailed,
        uint crc,
        string[]? cdnCollection,
        Action? onCached,
        int priority,
        bool cacheAvailable)
    {
        // A joiner adds only its callbacks and its cache flag. The hosts, priority and CRC of the
        // first caller stay in force, even if the joiner passed others.
        QVCSContentRequestModel? shared = _contentRequestsInProcess.Values.FirstOrDefault(r => r.ContentRelativePath == contentRelativePath);
        bool joining = shared is not null;
        shared ??= new QVCSContentRequestModel
        {
            ContentRelativePath = contentRelativePath,
            CdnCollection = cdnCollection,
            Priority = priority,
            Crc = crc,
        };
        ulong id = ++_contentRequestsCreated;
        shared.Requests.Add(new QVCSAccumulatedContentRequest
        {
            ContentRequestId = id,
            OnCached = onCached,
            OnSuccess = onSuccess,
            OnFailed = onFailed,
            CacheAvailable = cacheAvailable,
        });
        // Registered before onRegister runs, so a request for the same path made inside that
        // callback joins this one instead of starting a second download.
        _contentRequestsInProcess[id] = shared;
        Safely(() => onRegister?.Invoke(id));
        if (joining)
        {
            return;
        }

        // Checked before the path reaches the cache or a host, but after registration, since Fail
        // only tells callers whose id is registered. No host is tried for such a path.
        if (!CacheRelativePath.IsAllowed(contentRelativePath))
        {
            Analytics.SendGameHandledException(Source, GameHandledException.invalid_value, contentRelativePath, "path leaves the cache folder");
            Fail(shared, false);
            return;
        }

        // Only the first caller's flag decides whether the cache is read. A joiner has already
        // returned above and waits for the shared result.
        if (cacheAvailable && _cacheController.GetContent(contentRelativePath) is { } cached)
        {
            Complete(shared, cached);
            return;
        }

        Download(shared);
    }

    public virtual void InvalidateContent(string contentRelativePath) => _cacheController.InvalidateCachedFile(contentRelativePath);

    private void Download(QVCSContentRequestModel shared)
    {
        string[]? hosts = shared.CdnCollection;
        // No hosts, or an index past the last one, ends the request; asking again would meet the
        // same state.
        if (hosts is null || hosts.Length == 0 || shared.CdnIndex >= hosts.Length)
        {
            Fail(shared, false);
            return;
        }

        string path = shared.ContentRelativePath;
        DownloadHandler target;
        // With a cache user the body goes straight to the bundle's cache path; otherwise it stays
        // in memory and touches no file.
        if (shared.AnyRequestUsesCache())
        {
            try
            {
                // A delete queued by a failed earlier attempt may still be pending. Without this
                // wait it could remove the file that the new download is writing. The wait can
                // throw AggregateException, hence its place in the filter below.
                _cacheController.WaitForFileWork(path);
                target = new FileDownload(_cacheController.GetContentAbsolutePath(path)!) { removeFileOnAbort = true };
            }
            catch (Exception e) when (e is ArgumentException or IOException or AggregateException)
            {
                Analytics.SendGameHandledException(Source, GameHandledException.invalid_value, path, e.Message);
                Fail(shared, true);
                return;
            }
        }
        else
        {
            target = new MemoryDownload();
        }

        var headers = new Dictionary<string, string> { ["user-agent"] = _talvAppController.Tlaid + "/" + Application.version };
        // Set before the request goes out, because Fail reads it to decide whether the current
        // host counts as tried.
        shared.HostAsked = true;
        shared.NetworkRequestId = _network.Get(new TlNetworkRequestModel(
            hosts[shared.CdnIndex] + path,
            target,
            shared.Priority,
            headers,
            null,
            0f,
            _ => Downloaded(shared, target),
            _ => DownloadFailed(shared, target),
            true));
    }

    private void DownloadFailed(QVCSContentRequestModel shared, DownloadHandler target)
    {
        target.Dispose();
        if (target is FileDownload)
        {
            // An error page or a cut-off body must not stay behind as the bundle's file.
            _cacheController.InvalidateCachedFile(shared.ContentRelativePath);
        }

        Fail(shared, true);
    }

    private void Downloaded(QVCSContentRequestModel shared, DownloadHandler target)
    {
        if (target is FileDownload file)
        {
            target.Dispose();
            DownloadedToFile(shared, file.path);
            return;
        }

        // The bytes are taken before the handler is disposed. A missing body becomes an empty
        // array and fails the length check below.
        byte[] data = target.data ?? [];
        target.Dispose();
        if (data.Length == 0 || (shared.Crc != 0 && CrcCalculator.GetCrc(data) != shared.Crc))
        {
            Fail(shared, true);
            return;
        }

        // Asked again here, because a caller that wants the cache may have joined after the memory
        // target was chosen. The write is only queued when OnCached runs, but GetContent waits for
        // it.
        if (shared.AnyRequestUsesCache())
        {
            _cacheController.CacheContent(shared.ContentRelativePath, data, shared.Crc);
            CallCached(shared);
        }

        // A silent request ends once the caching is done: its ids are dropped without loading the
        // bundle or calling OnSuccess.
        if (shared.IsSilent())
        {
            Forget(shared);
            return;
        }

        Complete(shared, AssetBundle.LoadFromMemory(data));
    }

    /// <summary>
    /// The body already lies at its cache path, so this checks it in place, records it as cached
    /// and only then loads it. A CRC of 0 means that no check was asked for.
    /// </summary>
    private void DownloadedToFile(QVCSContentRequestModel shared, string file)
    {
        string path = shared.ContentRelativePath;
        if (!Exists(path, file))
        {
            Fail(shared, true);
            return;
        }

        if (shared.Crc != 0 && !CrcMatches(file, shared.Crc))
        {
            // The delete is only queued here. The next host's Download waits for it before opening
            // the same path.
            _cacheController.InvalidateCachedFile(path);
            Analytics.SendGameHandledException(Source, GameHandledException.parse_error, path, "crc incorrect");
            Fail(shared, true);
            return;
        }

        _cacheController.MarkContentCached(path);
        CallCached(shared);
        if (shared.IsSilent())
        {
            Forget(shared);
            return;
        }

        AssetBundle? bundle = AssetBundle.LoadFromFile(file);
        if (bundle == null)
        {
            Analytics.SendGameHandledException(Source, GameHandledException.read_exception, path, "error on load asset bundle from file");
        }

        Complete(shared, bundle);
    }

    private void Complete(QVCSContentRequestModel shared, AssetBundle? bundle)
    {
        // A bundle that does not load makes the cached file useless, so it is deleted before
        // another host is tried.
        if (bundle == null)
        {
            _cacheController.InvalidateCachedFile(shared.ContentRelativePath);
            Fail(shared, true);
            return;
        }

        // Every id goes before any callback runs, so a caller that asks again starts a fresh request.
        Forget(shared);
        if (shared.IsSilent())
        {
            bundle.Unload(false);
            return;
        }

        // The list can be walked without a copy: with all ids forgotten, a request made inside a
        // callback can no longer join this model.
        foreach (QVCSAccumulatedContentRequest caller in shared.Requests)
        {
            Safely(() => caller.OnSuccess?.Invoke(bundle));
        }
    }

    /// <summary>
    /// With retryAllowed false the request ends at once, as for a refused path or an exhausted host
    /// list. With true, another download may follow before callers hear of a failure.
    /// </summary>
    private void Fail(QVCSContentRequestModel shared, bool retryAllowed)
    {
        if (retryAllowed && !shared.HostAsked)
        {
            Download(shared);
            return;
        }

        // With three hosts, failures at index 0 and 1 move on to 1 and 2; a failure at 2 has no
        // host left and falls through to the callers.
        if (retryAllowed && shared.CdnCollection is { } hosts && shared.CdnIndex < hosts.Length - 1)
        {
            shared.CdnIndex++;
            Download(shared);
            return;
        }

        foreach (QVCSAccumulatedContentRequest caller in shared.Requests)
        {
            if (_contentRequestsInProcess.Remove(caller.ContentRequestId))
            {
                Safely(() => caller.OnFailed?.Invoke());
            }
        }
    }

    private static void CallCached(QVCSContentRequestModel shared)
    {
        // Walks a copy, because the ids are still registered here: a callback that asks for the
        // same path joins and adds to the list during the loop.
        foreach (QVCSAccumulatedContentRequest caller in shared.Requests.ToArray())
        {
            Safely(() => caller.OnCached?.Invoke());
        }
    }

    private void Forget(QVCSContentRequestModel shared)
    {
        foreach (QVCSAccumulatedContentRequest caller in shared.Requests)
        {
            _contentRequestsInProcess.Remove(caller.ContentRequestId);
        }
    }

    private bool Exists(string path, string file)
    {
        try
        {
            return File.Exists(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Analytics.SendGameHandledException(Source, GameHandledException.invalid_value, path, e.Message);
            return false;
        }
    }

    // A check that cannot read the file counts as a mismatch.
    private static bool CrcMatches(string file, uint crc)
    {
        try
        {
            return CrcCalculator.GetCrc(file) == crc;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>
    /// Logs what a caller's callback throws, so that one faulty callback neither keeps the others
    /// from being called nor breaks off the request's own steps.
    /// </summary>
    private static void Safely(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }
}
