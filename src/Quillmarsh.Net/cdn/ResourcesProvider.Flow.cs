/*
 * Takes a request for resource ids through a query to the content service and then through the
 * downloads, one file after another, and tries failed ids again later from timed routines.
 * RequestResource fails the request when offline, parks it in _waitList, or gives it a place;
 * OnQueryAnswer then picks the entries to fetch and RequestResourcesFromCdn fetches them. A place
 * is counted in _inProcess just before the query is posted and has to be given back once by
 * ReleasePlace, which also starts the next waiting request. _retries holds the running retry
 * routines by their joined ids, so that a new request or a final answer can stop them.
 */
using System.Collections;
using System.Text;
using Hostbridge;
using Talvonar.Analytics;
using Talvonar.Backend.WebRequests;
using Talvonar.Core;

namespace Talvonar.Qoms;

// The request flow: wait list and queue places, the resource query, downloads host by host, and silent retries.
public sealed partial class ResourcesProvider
{
    public const int _DefaultRequestsQueueSize = 4;
    private const int _RequestStartedProgressValue = 1;
    private const int _CoordAvailableRequestProgressValue = 3;
    private const int _SublinkAvailableRequestProgressValue = 6;

    private readonly List<(RequestResourceModel Model, bool IsSilent)> _waitList = new();
    /// <summary>
    /// Keyed by RetryKey, so the same ids in another order make another entry.
    /// </summary>
    private readonly Dictionary<string, Coroutine> _retries = new(StringComparer.Ordinal);
    private int _inProcess;

    internal CoordController Coord => _coordController;

    /// <summary>Requests holding a place, from their query to their end.</summary>
    internal int RequestsInProcess => _inProcess;

    internal void RequestResource(string[] resourcesId, Action<Dictionary<string, byte[]>>? onSuccess, Action<string[]>? onFailed,
        Action<Dictionary<string, byte[]>>? onRetrySuccess, bool needCallCallbacks, int priority, bool isSilent, QomsRequest? qomsRequest) =>
        RequestResource(new RequestResourceModel(resourcesId, onSuccess, onFailed, onRetrySuccess, needCallCallbacks, priority, qomsRequest), isSilent);

    public void StopRetries(string[] resourcesId, string reason) => StopRetries(RetryKey(resourcesId), reason);

    /// <summary>
    /// A lone id is its own key, because joining one element adds no separator. When a silent
    /// attempt leads here with its own key, the routine waiting on that attempt is stopped too and
    /// its remaining delays are dropped.
    /// </summary>
    public void StopRetries(string resourceId, string reason)
    {
        if (_retries.Remove(resourceId, out Coroutine? routine))
        {
            _requestHelper.StopRoutine(routine);
        }
    }

    public void StartRequestSilentRetries(string[] resourcesId, int priority, Action<Dictionary<string, byte[]>>? onRetrySuccess)
    {
        string key = RetryKey(resourcesId);
        // An earlier routine under this key is stopped first, so the delays start over and two
        // routines never share an entry.
        StopRetries(key, "new silent retries");
        var record = new RetryRecord();
        record.Routine = _requestHelper.StartRoutine(SilentRequestingResource(resourcesId, priority, onRetrySuccess, key, record));
        // A routine that has already ended when StartRoutine returns had no Routine in its record
        // yet and could not remove itself; storing it would leave a dead entry.
        if (!record.Finished)
        {
            _retries[key] = record.Routine;
        }
    }

    public void DoNextRequestInWaitList()
    {
        if (_waitList.Count == 0 || !HasFreePlace())
        {
            return;
        }

        // Only a strictly higher priority replaces the candidate, so equal ones leave in order of
        // arrival: priorities 1, 5, 5 pick index 1.
        int best = 0;
        for (int i = 1; i < _waitList.Count; i++)
        {
            if (_waitList[i].Model.Priority > _waitList[best].Model.Priority)
            {
                best = i;
            }
        }

        RequestResourceModel model = _waitList[best].Model;
        // Removed before it starts, since its answer can lead back here through ReleasePlace and
        // must not find it again.
        _waitList.RemoveAt(best);
        RequestResourceUrl(model, false);
    }

    public void HandleCdNsUpdated()
    {
        // The handler detaches itself, so one subscription drains the list once.
        _coordController.OnCDNsUpdated -= HandleCdNsUpdated;
        int starts = _waitList.Count;
        if (_requestsQueueSize > 0)
        {
            // With 10 waiting and a queue size of 4 this makes 4 calls; each still checks for a
            // free place, so requests already in process are respected.
            starts = Math.Min(starts, _requestsQueueSize);
        }

        for (int i = 0; i < starts; i++)
        {
            DoNextRequestInWaitList();
        }
    }

    internal void RequestResource(RequestResourceModel model, bool isSilent)
    {
        Raise(model, _RequestStartedProgressValue);
        if (!isSilent)
        {
            // A visible request replaces pending retries for the same ids. A silent attempt must
            // skip this, as it would stop the very routine that made it.
            StopRetries(model.ResourcesId, "new request");
        }

        if (!InternetStateProvider.HasInternet)
        {
            // A silent attempt starts no routine of its own, because the one that made it goes on
            // to its next delay.
            if (!isSilent)
            {
                StartRequestSilentRetries(model.ResourcesId, model.Priority, model.OnRetrySuccess);
            }

            Fail(model, model.ResourcesId);
            End(model);
            return;
        }

        if (!_coordController.HasCDNs)
        {
            // Without a host list no file could be fetched, so the request waits without taking a
            // place or sending its query.
            AddRequestToWaitList(model, isSilent);
            _coordController.ResetRequestCoordCooldown();
            return;
        }

        Raise(model, _CoordAvailableRequestProgressValue);
        if (HasFreePlace())
        {
            RequestResourceUrl(model, isSilent);
        }
        else
        {
            AddRequestToWaitList(model, isSilent);
        }
    }

    private static string RetryKey(string[] resourcesId) => string.Join("_", resourcesId);

    private static void Raise(RequestResourceModel model, int progress)
    {
        // Silent attempts carry no handle, so their steps move no one's progress.
        if (model.QomsRequest is { } handle)
        {
            handle.Progress = progress;
        }
    }

    /// <summary>
    /// A queue size of zero or less means no limit.
    /// </summary>
    private bool HasFreePlace() => _requestsQueueSize <= 0 || _inProcess < _requestsQueueSize;

    private void AddRequestToWaitList(RequestResourceModel model, bool isSilent)
    {
        _waitList.Add((model, isSilent));
        // A time-out of zero or less lets the request wait without a deadline.
        if (_serverLink.GetTimeout() > 0)
        {
            _requestHelper.StartRoutine(TimeoutForRequestInWaitList(model, isSilent));
        }
    }

    private IEnumerator TimeoutForRequestInWaitList(RequestResourceModel model, bool isSilent)
    {
        yield return Wait.Seconds(_serverLink.GetTimeout());
        // Looked up by reference, because two requests may ask for the same ids. A missing entry
        // means the request has already left the list, and its later steps are then responsible
        // for ending it.
        int index = _waitList.FindIndex(waiting => ReferenceEquals(waiting.Model, model));
        if (index < 0)
        {
            yield break;
        }

        _waitList.RemoveAt(index);
        if (!isSilent)
        {
            StartRequestSilentRetries(model.ResourcesId, model.Priority, model.OnRetrySuccess);
        }

        Fail(model, model.ResourcesId);
        End(model);
    }

    /// <summary>
    /// Callers check HasFreePlace first; nothing here refuses a request beyond the limit.
    /// </summary>
    private void RequestResourceUrl(RequestResourceModel model, bool isSilent)
    {
        Raise(model, _CoordAvailableRequestProgressValue);
        Dictionary<string, string> headers = QomsProtocol.ContentHeaders(_requestsHeadersProvider);
        // Each id is sent with the ETag of its cached copy, or null when there is no cached entry.
        byte[] body = QomsProtocol.QueryBody(model.ResourcesId, id => _cacheController.GetCachedResourceMeta(id)?.ETag);
        // Counted before Post, so that an answer arriving at once already has a place to release.
        _inProcess++;
        _webRequestProvider.Post(_serverLink.GetLink() + QomsProtocol.ContentApi, _serverLink.GetTimeout(), headers, body,
            response => OnQueryAnswer(model, isSilent, response));
    }

    /// <summary>
    /// Also true for an empty span, where the search finds nothing and returns -1.
    /// </summary>
    private static bool IsBlank(ReadOnlySpan<byte> bytes) => bytes.IndexOfAnyExcept(" \t\r\n"u8) < 0;

    private void OnQueryAnswer(RequestResourceModel model, bool isSilent, WebRequestResponse response)
    {
        ReadOnlyMemory<byte> body = response.Body ?? ReadOnlyMemory<byte>.Empty;
        if (!response.Success)
        {
            Fail(model, model.ResourcesId);
            // The response headers decide whether another try makes sense. If not, retries for
            // these ids are stopped as well, including the routine behind a silent attempt.
            if (!QomsProtocol.NeedRetryByCode(response.Headers, out _))
            {
                StopRetries(model.ResourcesId, "query not worth retrying");
            }
            else if (!isSilent)
            {
                StartRequestSilentRetries(model.ResourcesId, model.Priority, model.OnRetrySuccess);
            }

            ReleasePlace();
            End(model);
            return;
        }

        ResourceResponseModel[]? entries;
        try
        {
            // Parsed from the bytes in place: a large answer is not also held as a text.
            entries = IsBlank(body.Span) ? null : _jsonProvider.FromJson<ResourceResponseModel[]>(body);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            EngineLog.Error("[qoms] query answer: " + e.Message);
            Analytics.SendGameHandledExceptionMainTread(Constants.ModuleShortName, GameHandledException.parse_error, string.Join(", ", model.ResourcesId), e.Message);
            entries = null;
        }

        // A blank body, a JSON null and an unreadable answer all end here as a failure, and no
        // retry routine is started for them.
        if (entries is null)
        {
            ReleasePlace();
            Fail(model, model.ResourcesId);
            End(model);
            return;
        }

        Raise(model, _SublinkAvailableRequestProgressValue);
        // Only entries for ids this request asked for, once each: the answer names the cache's file names.
        ResourceResponseModel[] accepted = entries
            .Where(entry => entry?.resource_id is { } id && model.ResourcesId.Contains(id, StringComparer.Ordinal))
            .DistinctBy(entry => entry.resource_id, StringComparer.Ordinal)
            .ToArray();
        // Asking for a, b, c and getting a, a, x leaves one accepted entry against three ids. The
        // cached copies of b and c then get an expiry of 0 seconds, and neither id enters
        // Answered.
        if (accepted.Length != model.ResourcesId.Length)
        {
            StopRetries(model.ResourcesId, "answer names other resources");
            foreach (string id in model.ResourcesId.Where(id => accepted.All(entry => entry.resource_id != id)))
            {
                if (_cacheController.IsResourceCached(id))
                {
                    _cacheController.UpdateResourceExpirationSeconds(id, 0);
                }
            }

            Raise(model, 100);
            // Nothing is left to download, so the request ends through OnEnded alone, without a
            // success or failure callback.
            if (accepted.Length == 0)
            {
                ReleasePlace();
                End(model);
                return;
            }
        }

        _requestHelper.StartRoutine(RequestResourcesFromCdn(model, isSilent, accepted));
    }

    private IEnumerator RequestResourcesFromCdn(RequestResourceModel model, bool isSilent, ResourceResponseModel[] entries)
    {
        var batch = new Batch();
        foreach (ResourceResponseModel entry in entries)
        {
            bool ended = false;
            RequestResourceFromCdn(model, isSilent, entry, batch, () => ended = true);
            // The flag is tested before the first yield, so a file that ended inside the call
            // costs no frame. The next file starts only after this one has ended.
            while (!ended)
            {
                yield return null;
            }
        }

        if (batch.Downloaded.Count == entries.Length)
        {
            StopRetries(entries.Select(entry => entry.resource_id!).ToArray(), "batch downloaded");
            Raise(model, 100);
        }

        // The place is given up before the failure callback runs, so the next waiting request does
        // not depend on what the caller does there.
        ReleasePlace();
        if (batch.Failed.Count > 0)
        {
            Fail(model, batch.Failed.ToArray());
        }

        if (batch.Retry.Count > 0)
        {
            // The new routine covers only the ids worth another try: if b alone fails out of a, b,
            // c, its key is b.
            StartRequestSilentRetries(batch.Retry.ToArray(), model.Priority, model.OnRetrySuccess);
        }

        End(model);
    }

    private void RequestResourceFromCdn(RequestResourceModel model, bool isSilent, ResourceResponseModel entry, Batch batch, Action ended)
    {
        // Each file gets its own queue and starts again at the first host, whatever happened to
        // the file before it. A missing host list counts as an empty one.
        var hosts = new Queue<string>(_coordController.CDNs ?? []);
        string id = entry.resource_id!;

        // Ends this file without success. A retry is noted only for visible requests, since a
        // silent one already has its routine.
        void Failed(bool worthRetrying)
        {
            if (model.NeedCallCallbacks)
            {
                batch.Failed.Add(id);
            }

            if (!isSilent && worthRetrying)
            {
                batch.Retry.Add(id);
            }

            ended();
        }

        void TryNextHost()
        {
            // Dequeue throws on an empty queue, so both callers check the count first.
            string url = hosts.Dequeue() + "/" + entry.url;
            WebRequest? download = _webRequestProvider.Get(url, _serverLink.GetTimeout(), null,
                response =>
                {
                    // The old watcher stops before the answer is handled, because handling it may
                    // start a download from the next host with a new watcher.
                    model.QomsRequest?.StopWatchingWebRequest(_requestHelper);
                    OnFileAnswer(url, response);
                },
                _serverLink.GetRequestStartedTimeOutSeconds(), _serverLink.GetRequestDoesntProgressTimeOutSeconds());
            if (download is not null)
            {
                model.QomsRequest?.StartWatchingWebRequest(_requestHelper, download);
            }
        }

        void OnFileAnswer(string url, WebRequestResponse response)
        {
            if (response.Success)
            {
                var meta = new CachedResourceMeta
                {
                    ETag = string.IsNullOrEmpty(entry.etag) ? null : entry.etag,
                    ExpirationSeconds = Math.Max(entry.expiration_time, 0),
                    LastAccessTimeUtc = CacheController.FormatAccessTime(TlTime.Provider.GetUtcNow().UtcDateTime),
                };
                byte[] bytes = response.Bytes ?? [];
                _cacheController.CacheResource(id, bytes, meta);
                // Also a caller that was first given the cached copy gets these newer bytes.
                if (model.NeedCallCallbacks)
                {
                    batch.Downloaded[id] = bytes;
                    model.Answered.Add(id);
                    // Called after every file with all files so far: a, then a and b. The
                    // dictionary is a copy, so a caller that keeps or changes it does not touch
                    // the batch.
                    Call(model.OnSuccess, new Dictionary<string, byte[]>(batch.Downloaded, StringComparer.Ordinal));
                }

                ended();
                return;
            }

            // Only a server time-out moves on to the next host; any other error ends the file at
            // the current one.
            if (response.ServerTimedOut && hosts.Count > 0)
            {
                TryNextHost();
                return;
            }

            if (response.ServerTimedOut)
            {
                ReportDownload(url, "Server timedOut error on download file ");
                Failed(true);
                return;
            }

            ReportDownload(url, "Error on download file ");
            if (!QomsProtocol.NeedRetryByCode(response.Headers, out _))
            {
                // Stops a routine kept for this id alone; one that covers several ids has another
                // key.
                StopRetries(id, "download not worth retrying");
                Failed(false);
                return;
            }

            Failed(true);
        }

        if (hosts.Count == 0)
        {
            Failed(true);
            return;
        }

        TryNextHost();
    }

    private static void ReportDownload(string url, string message)
    {
        EngineLog.Error("[qoms] " + message + url);
        Analytics.SendGameHandledExceptionMainTread(Constants.ModuleShortName, GameHandledException.download_error, url, message);
    }

    private void ReleasePlace()
    {
        // Lowered before the list is looked at: with a size of 4 and 4 in process, the check would
        // otherwise find no free place.
        _inProcess--;
        DoNextRequestInWaitList();
    }

    private static void Fail(RequestResourceModel model, string[] ids)
    {
        // Without callbacks the ids are not recorded in Answered either, so OnEnded does not see
        // them as reported.
        if (!model.NeedCallCallbacks)
        {
            return;
        }

        model.Answered.UnionWith(ids);
        Call(model.OnFailed, ids);
    }

    private static void End(RequestResourceModel model)
    {
        // Keeps OnEnded to a single call even if two paths end the same request.
        if (model.Ended)
        {
            return;
        }

        model.Ended = true;
        model.OnEnded?.Invoke(model.Answered);
    }

    private IEnumerator SilentRequestingResource(string[] resourcesId, int priority, Action<Dictionary<string, byte[]>>? onRetrySuccess, string key,
        RetryRecord record)
    {
        // The loop has no exit of its own on success; it is cut short only when StopRetries stops
        // the routine. With delays of 30, 60 and 120 the attempts come after 30, 90 and 210
        // seconds, plus the time the attempts take. The array copy keeps the loop unaffected by
        // changes to the list.
        foreach (int delay in _serverLink.GetRequestDelays()!.ToArray())
        {
            yield return Wait.Seconds(delay);
            bool finished = false;
            var attempt = new RequestResourceModel(
                resourcesId,
                files =>
                {
                    finished = true;
                    onRetrySuccess?.Invoke(files);
                },
                _ => finished = true,
                onRetrySuccess,
                true,
                priority,
                null)
            {
                // Covers endings that call neither callback, such as an answer without accepted
                // entries; otherwise the loop below would wait forever.
                OnEnded = _ => finished = true,
            };
            RequestResource(attempt, true);
            while (!finished)
            {
                yield return null;
            }
        }

        record.Finished = true;
        // A newer routine may own the key by now, so only an entry holding this very routine is
        // removed.
        if (record.Routine is not null && _retries.TryGetValue(key, out Coroutine? recorded) && ReferenceEquals(recorded, record.Routine))
        {
            _retries.Remove(key);
        }
    }

    private static void Call<T>(Action<T>? callback, T value)
    {
        try
        {
            callback?.Invoke(value);
        }
        catch (Exception e)
        {
            // A caller's fault must not end the flow's routine half way.
            EngineLog.Exception(e);
        }
    }

    /// <summary>
    /// Gathers the results of one answer's files. Failed feeds the caller's callback and Retry the
    /// new routine, so an id can be in one without the other.
    /// </summary>
    private sealed class Batch
    {
        public Dictionary<string, byte[]> Downloaded { get; } = new(StringComparer.Ordinal);

        public List<string> Failed { get; } = [];

        public List<string> Retry { get; } = [];
    }

    /// <summary>
    /// Shared by the starter and the routine, because the iterator is created before its Coroutine
    /// exists.
    /// </summary>
    private sealed class RetryRecord
    {
        public Coroutine? Routine { get; set; }

        public bool Finished { get; set; }
    }
}
