/*
 * Answers requests for named resources from the cache where it can and downloads the rest. The
 * path and byte methods narrow down to one multi-id method each, which looks in the cache, then
 * builds a RequestResourceModel and passes it to RequestResource. Results that go through the
 * cache folder are held back by PathPass until their files are written. Ids that a flow neither
 * downloaded nor failed are read from the cache once it has ended. One request can therefore call
 * onSuccess more than once, each time with a part of the ids.
 */
using System.Collections;
using Hostbridge;
using Talvonar.Analytics;
using Talvonar.Backend.WebRequests;
using Talvonar.DataManagement;
using Talvonar.Json;

namespace Talvonar.Qoms;

/// <summary>
/// The content-delivery client: a named resource as the path of its cached file or as its bytes. A
/// cached copy is answered at once and refreshed in the background; otherwise the resource is
/// downloaded first. Called on the main thread; every callback comes back on the main thread.
/// </summary>
public sealed partial class ResourcesProvider : IResourcesProvider
{
    /// <summary>
    /// Longest wait for one resource file, summed up from frame times.
    /// </summary>
    private const float _FileExistsTimeoutSeconds = 5f;

    private readonly IRequestsHeadersProvider _requestsHeadersProvider;
    private readonly CacheController _cacheController;
    private readonly QomsServerLink _serverLink;
    private readonly IJsonProvider _jsonProvider;
    private readonly RequestHelper _requestHelper;
    private readonly HostbridgeWebRequestProvider _webRequestProvider;
    private readonly int _requestsQueueSize;
    private readonly CoordController _coordController;
    private ulong _lastRequestId;

    // The query body is UTF-8 text written directly, so the serializer the game binds is not needed here.
    public ResourcesProvider(QomsServerLink serverLink, IJsonProvider jsonProvider, IRequestsHeadersProvider requestsHeadersProvider,
        IBinarySerializer binarySerializer, int requestsQueueSize = _DefaultRequestsQueueSize)
    {
        _requestsHeadersProvider = requestsHeadersProvider;
        _cacheController = new CacheController(jsonProvider);
        _serverLink = serverLink;
        _jsonProvider = jsonProvider;
        var host = new SceneObject("[Qoms]RequestHelper");
        // The helper runs this client's coroutines, so it has to outlive a scene change; otherwise
        // waits and reads under way would end with the scene.
        EngineObject.KeepAcrossScenes(host);
        _requestHelper = host.Add<RequestHelper>();
        _webRequestProvider = new HostbridgeWebRequestProvider(_requestHelper, false);
        _requestsQueueSize = requestsQueueSize;
        _coordController = new CoordController(_webRequestProvider, serverLink, _cacheController, jsonProvider, _requestHelper, requestsHeadersProvider);
        // Must follow the construction above, which loads the cached host list. Only when that
        // brought no hosts is there an update to wait for.
        if (!_coordController.HasCDNs)
        {
            _coordController.OnCDNsUpdated += HandleCdNsUpdated;
        }
    }

    public bool IsResourceCached(string resourceId) => _cacheController.IsResourceCached(resourceId);

    /// <summary>
    /// Looks the path up first and then starts a refresh, whether the resource was cached or not.
    /// After a false result the refresh may bring the file, so a later call can succeed; this call
    /// reports nothing further.
    /// </summary>
    public bool GetResourcePath(string resourceId, out string? resourcePath)
    {
        bool cached = _cacheController.ProvideResourcePath(resourceId, out resourcePath);
        BackgroundRefresh([resourceId], 0, null);
        return cached;
    }

    /// <summary>
    /// Wraps the parameterless failure callback to fit the overload that passes the id. A null
    /// callback stays null instead of becoming a wrapper that would call it.
    /// </summary>
    public IQomsRequest GetResourcePathAsync(string resourceId, Action<string>? onSuccess, Action? onFailed, int priority = 0) =>
        GetResourcePath(resourceId, onSuccess, onFailed is null ? null : _ => onFailed(), null, priority);

    public IQomsRequest GetResourcePath(string resourceId, Action<string>? onSuccess, Action? onFailed, int priority = 0) =>
        GetResourcePathAsync(resourceId, onSuccess, onFailed, priority);

    public IQomsRequest GetResourcePathAsync(string resourceId, Action<string>? onSuccess, Action? onFailed, Action<string>? onRetrySuccess, int priority = 0) =>
        GetResourcePath(resourceId, onSuccess, onFailed is null ? null : _ => onFailed(), onRetrySuccess, priority);

    public IQomsRequest GetResourcePath(string resourceId, Action<string>? onSuccess, Action<string>? onFailed, Action<string>? onRetrySuccess, int priority = 0)
    {
        // The multi-id flow can answer without this id, for instance when its file did not appear
        // in time. That counts as a failure, although it arrives through a success callback.
        void PathOf(Dictionary<string, string> paths, Action<string>? deliver)
        {
            if (paths.TryGetValue(resourceId, out string? path))
            {
                deliver?.Invoke(path);
                return;
            }

            Analytics.SendGameHandledExceptionMainTread(Constants.ModuleShortName, GameHandledException.invalid_value, resourceId, "Not path for resource");
            onFailed?.Invoke(resourceId);
        }

        return GetResourcesPathsAsync(
            [resourceId],
            paths => PathOf(paths, onSuccess),
            failed =>
            {
                // The failure list can be empty, since PathPass hands one over even when all files
                // were found; then nothing is called.
                foreach (string _ in failed.Where(id => id == resourceId))
                {
                    onFailed?.Invoke(resourceId);
                }
            },
            paths => PathOf(paths, onRetrySuccess),
            priority);
    }

    public IQomsRequest GetResourcesPaths(string[] resourcesId, Action<Dictionary<string, string>>? onSuccess, Action<string[]>? onFailed, int priority = 0) =>
        GetResourcesPathsAsync(resourcesId, onSuccess, onFailed, null, priority);

    public IQomsRequest GetResourcesPathsAsync(string[] resourcesId, Action<Dictionary<string, string>>? onSuccess, Action<string[]>? onFailed, int priority = 0) =>
        GetResourcesPathsAsync(resourcesId, onSuccess, onFailed, null, priority);

    public IQomsRequest GetResourcePath(string[] resourcesId, Action<Dictionary<string, string>>? onSuccess, Action<string[]>? onFailed,
        Action<Dictionary<string, string>>? onRetrySuccess, int priority = 0) =>
        GetResourcesPathsAsync(resourcesId, onSuccess, onFailed, onRetrySuccess, priority);

    /// <summary>
    /// If all ids are cached, onSuccess runs before the handle is returned. Otherwise nothing is
    /// delivered yet and the whole list is requested, not just the missing ids, so that cached ones
    /// are brought up to date too.
    /// </summary>
    public IQomsRequest GetResourcesPathsAsync(string[] resourcesId, Action<Dictionary<string, string>>? onSuccess, Action<string[]>? onFailed,
        Action<Dictionary<string, string>>? onRetrySuccess, int priority = 0)
    {
        QomsRequest handle = NewHandle();
        _cacheController.ProvideResourcePath(resourcesId, out Dictionary<string, string> cached, out string[] missing);
        if (missing.Length == 0)
        {
            handle.Progress = 100;
            onSuccess?.Invoke(cached);
            // The caller already has its paths, so this refresh gets no callbacks: its failure is
            // not passed on.
            BackgroundRefresh(resourcesId, priority, null);
            return handle;
        }

        var model = new RequestResourceModel(
            resourcesId,
            files => PathPass(files.Keys.ToArray(), (found, notFound) =>
            {
                onSuccess?.Invoke(found);
                onFailed?.Invoke(notFound);
            }),
            onFailed,
            files => PathPass(files.Keys.ToArray(), (found, _) => onRetrySuccess?.Invoke(found)),
            true,
            priority,
            handle)
        {
            // Ids neither downloaded nor failed have a current copy in the cache (or are being written by
            // another request): they are delivered from there once the flow has ended.
            OnEnded = answered => DeliverCachedPaths(resourcesId.Where(id => !answered.Contains(id)).ToArray(), onSuccess),
        };
        RequestResource(model, false);
        return handle;
    }

    public IQomsRequest GetResourceAsBytesArray(string resourceId, Action<byte[]>? onSuccess, Action? onFailed, int priority = 0) =>
        GetResourceAsBytesArray(resourceId, onSuccess, onFailed, null, priority);

    public IQomsRequest GetResourceAsBytesArray(string resourceId, Action<byte[]>? onSuccess, Action? onFailed, Action<byte[]>? onRetrySuccess, int priority = 0) =>
        GetResourcesAsBytesArrays(
            [resourceId],
            files =>
            {
                // An answer without this id calls nothing here, because the id may still come in a
                // later answer from the cache.
                if (files.TryGetValue(resourceId, out byte[]? bytes))
                {
                    onSuccess?.Invoke(bytes);
                }
            },
            failed =>
            {
                foreach (string _ in failed.Where(id => id == resourceId))
                {
                    onFailed?.Invoke();
                }
            },
            files =>
            {
                if (files.TryGetValue(resourceId, out byte[]? bytes))
                {
                    onRetrySuccess?.Invoke(bytes);
                }
            },
            priority);

    public IQomsRequest GetResourcesAsBytesArrays(string[] resourcesId, Action<Dictionary<string, byte[]>>? onSuccess, Action<string[]>? onFailed, int priority = 0) =>
        GetResourcesAsBytesArrays(resourcesId, onSuccess, onFailed, null, priority);

    public IQomsRequest GetResourcesAsBytesArrays(string[] resourcesId, Action<Dictionary<string, byte[]>>? onSuccess, Action<string[]>? onFailed,
        Action<Dictionary<string, byte[]>>? onRetrySuccess, int priority = 0)
    {
        QomsRequest handle = NewHandle();
        // The count below is compared with a dictionary, which holds each id once. Without this, a
        // request for A and A would find one entry for two ids and never count as fully cached.
        string[] ids = resourcesId.Distinct(StringComparer.Ordinal).ToArray();
        // The files are read in a coroutine, so the handle can be returned before onSuccess has
        // run. The caller should not rely on either order.
        _requestHelper.StartRoutine(_cacheController.ProvideResourcesAsDictionary(ids, _serverLink.GetTimeout(), cached =>
        {
            if (cached.Count == ids.Length)
            {
                handle.Progress = 100;
                onSuccess?.Invoke(cached);
                BackgroundRefresh(ids, priority, onFailed);
                return;
            }

            // What is cached goes out at once. With A cached and B missing, onSuccess first gets A
            // and, after the download, A and B together, so callers must accept an id twice.
            if (cached.Count > 0)
            {
                onSuccess?.Invoke(cached);
            }

            var model = new RequestResourceModel(
                ids,
                files =>
                {
                    // A newer download of a cached id stays; the cached copy only fills in what was not downloaded.
                    foreach ((string id, byte[] bytes) in cached)
                    {
                        // Fills the downloaded set in place: TryAdd leaves an id that is already
                        // there untouched.
                        files.TryAdd(id, bytes);
                    }

                    onSuccess?.Invoke(files);
                },
                onFailed,
                onRetrySuccess,
                true,
                priority,
                handle)
            {
                // A resource that another request wrote meanwhile is current in the cache: read it from there.
                OnEnded = answered => DeliverCachedBytes(ids.Where(id => !answered.Contains(id) && !cached.ContainsKey(id)).ToArray(), onSuccess),
            };
            RequestResource(model, false);
        }));
        return handle;
    }

    public void InvalidateResource(string resourceId) => _cacheController.ClearCachedResource(resourceId);

    /// <summary>
    /// Counts up before use, so the first handle gets id 1.
    /// </summary>
    private QomsRequest NewHandle() => new(++_lastRequestId);

    /// <summary>
    /// Goes through the same flow as a normal request, but without a handle or success callbacks,
    /// so the result shows only in the cache and, if given, in onFailed.
    /// </summary>
    private void BackgroundRefresh(string[] resourcesId, int priority, Action<string[]>? onFailed) =>
        RequestResource(new RequestResourceModel(resourcesId, null, onFailed, null, false, priority, null), false);

    // Waits for each id's file (a worker may still be writing it), then hands over those found and those not.
    private void PathPass(string[] ids, Action<Dictionary<string, string>, string[]> done)
    {
        var found = new Dictionary<string, string>(StringComparer.Ordinal);
        var notFound = new List<string>();
        // Set to the full number before the first wait starts, so a wait that ends at once cannot
        // bring it to zero early. With three ids, done runs when the third wait ends. An id given
        // twice is also counted twice.
        int open = ids.Length;
        // Without ids no wait would ever count down, so done has to be called directly.
        if (open == 0)
        {
            done(found, []);
            return;
        }

        foreach (string id in ids)
        {
            // The waits run side by side, so the time limit applies to each id from the same start
            // and does not add up over the list.
            WaitForResourceExists(
                id,
                path => found[id] = path,
                () => notFound.Add(id),
                () =>
                {
                    if (--open == 0)
                    {
                        done(found, notFound.ToArray());
                    }
                });
        }
    }

    /// <summary>
    /// Hands over only the paths that were found. If there are none, onSuccess is not called with
    /// an empty set.
    /// </summary>
    private void DeliverCachedPaths(string[] ids, Action<Dictionary<string, string>>? onSuccess)
    {
        if (ids.Length > 0)
        {
            PathPass(ids, (found, _) =>
            {
                if (found.Count > 0)
                {
                    onSuccess?.Invoke(found);
                }
            });
        }
    }

    private void DeliverCachedBytes(string[] ids, Action<Dictionary<string, byte[]>>? onSuccess)
    {
        if (ids.Length == 0)
        {
            return;
        }

        // Waits for a running write of these ids first, so the read sees the whole new file.
        PathPass(ids, (found, _) =>
        {
            if (found.Count > 0)
            {
                // The second step reads only the ids whose files were found. The bytes come from
                // another coroutine, so they arrive later than the paths would, and an empty read
                // calls nothing.
                _requestHelper.StartRoutine(_cacheController.ProvideResourcesAsDictionary(found.Keys.ToArray(), _serverLink.GetTimeout(), files =>
                {
                    if (files.Count > 0)
                    {
                        onSuccess?.Invoke(files);
                    }
                }));
            }
        });
    }

    private void WaitForResourceExists(string resourceId, Action<string> onSuccess, Action onFailed, Action? then = null) =>
        _requestHelper.StartRoutine(WaitForResourceExistsRoutine(resourceId, onSuccess, onFailed, then));

    private IEnumerator WaitForResourceExistsRoutine(string resourceId, Action<string> onSuccess, Action onFailed, Action? then)
    {
        float elapsed = 0f;
        // Waits while the resource is missing or being written: a file that exists during a write
        // may be an old or partial copy. A resource that is cached and idle passes without losing
        // a frame.
        while ((!_cacheController.IsResourceCached(resourceId) || _cacheController.IsCachingResource(resourceId)) && elapsed < _FileExistsTimeoutSeconds)
        {
            yield return null;
            elapsed += Time.frameDelta;
        }

        // This lookup decides the outcome, not the way the loop ended, so a file that turned up in
        // the last frame still counts as found.
        if (_cacheController.ProvideResourcePath(resourceId, out string? path))
        {
            onSuccess(path!);
        }
        else
        {
            onFailed();
        }

        // Runs after either outcome and after its callback, so PathPass has stored the result
        // before it counts this id as done.
        then?.Invoke();
    }
}
