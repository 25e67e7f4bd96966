/*
 * Get and Post pass through Accept, which starts an attempt or files the request in _waitList;
 * after that, progress comes from Step, hooked to the frame event of a helper object. Step polls
 * the requests in flight, removes the finished ones, fills free places from the front of the wait
 * list and only then resubmits failed attempts. Finished ids collect in _done and failed attempts
 * in _retries until polling is over. A TlNetworkRequest lives through all its attempts and carries
 * their count, the time left and the last error status, while each attempt gets a new web request.
 */
using Hostbridge;
using Hostbridge.Networking;
using Talvonar.Utils;

namespace Talvonar.Networking;

/// <summary>
/// The frame-driven request queue: at most a fixed number of requests in flight, the rest waiting by
/// priority; failed attempts retried at once up to five times (never after 400 or 422); one overall
/// deadline per request counted in scaled frame time; every request reported exactly once. Main thread
/// only. The transport keeps connections alive itself, so no keep-alive headers are set here.
/// </summary>
public sealed class TlNetwork
{
    private const byte _DefaultConcurrentRequestsAvailable = 7;
    /// <summary>
    /// Counts retries, not attempts: attempts 1 to 5 may be followed by another, so a request is
    /// sent at most six times.
    /// </summary>
    private const byte _RetryAttempts = 5;
    private const string HelperName = "[NTWK]RequestHelper";
    private static readonly long[] _ResponseCodesWithoutRetries = [400, 422];

    private readonly byte _concurrentRequestsAvailable;
    private readonly List<TlNetworkRequest> _waitList = new();
    private readonly Dictionary<ulong, TlNetworkRequest> _requestsInProcess = new();
    private readonly List<ulong> _done = new();
    private readonly List<TlNetworkRequest> _retries = new();
    /// <summary>
    /// Raised before use, so ids start at 1 and 0 is left to mean that nothing was accepted.
    /// </summary>
    private ulong _requestsCreated;

    public TlNetwork(byte concurrentRequestsAvailable = _DefaultConcurrentRequestsAvailable)
    {
        _concurrentRequestsAvailable = concurrentRequestsAvailable;
        var helperObject = new SceneObject(HelperName);
        EngineObject.KeepAcrossScenes(helperObject);
        helperObject.Add<TlNetworkRequestHelper>().OnUpdate += Step;
    }

    public ulong Get(TlNetworkRequestModel model) => Accept(TlNetworkRequestType.Get, model);

    public ulong Post(TlNetworkRequestModel model) => Accept(TlNetworkRequestType.Post, model);

    private ulong Accept(TlNetworkRequestType type, TlNetworkRequestModel model)
    {
        if (model.InternetCheck && !ApplicationUtils.IsInternetConnection)
        {
            // The failure callback runs before Get or Post returns, so the caller does not have
            // its id yet.
            Report(model, TlNetworkRequestFailedReason.NoInternet, -1, -1);
            return 0;
        }

        var request = new TlNetworkRequest(++_requestsCreated, type, model);
        StartOrWait(request);
        return request.Id;
    }

    private void StartOrWait(TlNetworkRequest request)
    {
        if (_requestsInProcess.Count < _concurrentRequestsAvailable)
        {
            StartAttempt(request);
            return;
        }

        // Keeps the list sorted from high to low priority: with 5, 3, 1 waiting, a 2 goes in at
        // index 2. A request goes ahead of those with equal priority, and to the end when all are
        // higher.
        int place = _waitList.FindIndex(w => w.Model.Priority <= request.Model.Priority);
        _waitList.Insert(place < 0 ? _waitList.Count : place, request);
    }

    private void StartAttempt(TlNetworkRequest request)
    {
        request.AttemptNumber++;
        request.LastAttemptSeconds = 0f;
        TlNetworkRequestModel model = request.Model;
        string method = request.Type switch
        {
            TlNetworkRequestType.Get => HostbridgeWebRequest.kHttpVerbGET,
            TlNetworkRequestType.Post => HostbridgeWebRequest.kHttpVerbPOST,
            _ => throw new ArgumentOutOfRangeException(nameof(request), request.Type, "Unknown request type."),
        };
        // The time-out is rounded up to a whole number, 2.5 to 3, and a negative one becomes 0. A
        // handler given by the caller is used again for each attempt, while the provider is asked
        // for a new one. Disposing the web request leaves the handler alone, because Finish
        // decides about it.
        var webRequest = new HostbridgeWebRequest(model.Url, method)
        {
            timeout = (int)MathF.Ceiling(Math.Max(0f, model.TimeOutSeconds)),
            disposeDownloadHandlerOnDispose = false,
            downloadHandler = model.DownloadHandler ?? model.DownloadHandlerProvider?.Invoke(),
        };
        if (model.Data is { Length: > 0 } data)
        {
            webRequest.uploadHandler = new ByteUpload(data);
        }

        if (model.Headers is not null)
        {
            foreach ((string name, string? value) in model.Headers)
            {
                // A refused header is logged and the request still goes out without it.
                if (!string.IsNullOrEmpty(name) && value is not null && !webRequest.SetRequestHeader(name, value))
                {
                    EngineLog.Error($"[NTWK] Header not set: {webRequest.LastHeaderRefusal}");
                }
            }
        }

        request.WebRequest = webRequest;
        _requestsInProcess[request.Id] = request;
        webRequest.SendWebRequest();
        // Set on the first attempt only, so retries share one budget: of 10 seconds, a first
        // attempt that took 4 leaves 6.
        if (request.AttemptNumber == 1 && model.TimeOutSeconds > 0f)
        {
            request.TimeOutSecondsLast = model.TimeOutSeconds;
        }
    }

    private void Step()
    {
        float delta = Time.frameDelta;
        CountDownWaitingRetries(delta);
        if (_requestsInProcess.Count == 0)
        {
            return;
        }

        // Iterates over a copy, because callbacks may call Get or Post and so add to the
        // dictionary. Requests added that way are first polled in the next frame.
        foreach (TlNetworkRequest request in _requestsInProcess.Values.ToArray())
        {
            StepInFlight(request, delta);
        }

        foreach (ulong id in _done)
        {
            _requestsInProcess.Remove(id);
        }

        if (_done.Count > 0)
        {
            // With a limit of 7, 5 still in flight and 3 waiting, 2 are started.
            int free = Math.Min(_concurrentRequestsAvailable - _requestsInProcess.Count, _waitList.Count);
            for (int i = 0; i < free; i++)
            {
                TlNetworkRequest next = _waitList[0];
                _waitList.RemoveAt(0);
                StartAttempt(next);
            }
        }

        _done.Clear();
        TlNetworkRequest[] retries = _retries.ToArray();
        _retries.Clear();
        // A retry keeps its id, so it must come after the removal above, which would otherwise
        // drop the new attempt. Waiting requests have had first claim on the free places by now.
        foreach (TlNetworkRequest retry in retries)
        {
            StartOrWait(retry);
        }
    }

    private void CountDownWaitingRetries(float delta)
    {
        for (int i = 0; i < _waitList.Count; i++)
        {
            TlNetworkRequest waiting = _waitList[i];
            if (waiting.AttemptNumber <= 1)
            {
                continue;
            }

            waiting.TimeOutSecondsLast -= delta;
            if (waiting.TimedOut)
            {
                // The index steps back because the next entry has moved into this place and would
                // be skipped.
                _waitList.RemoveAt(i--);
                Report(waiting.Model, TlNetworkRequestFailedReason.TimeOut, -1, waiting.LastStatusCode);
            }
        }
    }

    private void StepInFlight(TlNetworkRequest request, float delta)
    {
        HostbridgeWebRequest webRequest = request.WebRequest!;
        request.TimeOutSecondsLast -= delta;
        request.LastAttemptSeconds += delta;
        // The deadline matters only while the attempt is unfinished or has failed; a success that
        // arrives in the frame where the time runs out still counts.
        if (!webRequest.isDone)
        {
            if (request.TimedOut)
            {
                webRequest.Abort();
                Report(request.Model, TlNetworkRequestFailedReason.TimeOut, -1, request.LastStatusCode);
                Finish(request, succeeded: false);
            }

            return;
        }

        bool handlerAlive = HandlerAlive(webRequest.downloadHandler);
        bool reportedSuccess = false;
        // The order of the branches decides the outcome: a disposed handler or a body that was not
        // taken is final and never reaches the retry logic in FailedAttempt.
        if (request.DownloadHandlerAssigned && !handlerAlive)
        {
            Report(request.Model, TlNetworkRequestFailedReason.DownloadHandlerDisposed, -1, request.LastStatusCode);
        }
        else if (webRequest.result == WebRequestResult.DataProcessingError)
        {
            Report(request.Model, TlNetworkRequestFailedReason.BodyNotTaken, -1, request.LastStatusCode);
        }
        else if (webRequest.isHttpError || webRequest.isNetworkError)
        {
            FailedAttempt(request, webRequest.responseCode);
        }
        else
        {
            reportedSuccess = true;
            Succeeded(request, webRequest);
        }

        // Also runs for an attempt that will be retried: its web request is released and its id
        // leaves the dictionary, while the request itself waits in _retries.
        Finish(request, reportedSuccess);
    }

    private void FailedAttempt(TlNetworkRequest request, long responseCode)
    {
        // A dropped connection may carry the status line's code; only error statuses are kept.
        if (responseCode >= 400)
        {
            // Kept across attempts: after a 503 followed by a dropped connection, the final report
            // still carries 503.
            request.LastStatusCode = responseCode;
        }

        // Checked before the deadline, so a 400 is reported as a response code even when the time
        // has run out too.
        if (_ResponseCodesWithoutRetries.Contains(responseCode))
        {
            Report(request.Model, TlNetworkRequestFailedReason.ResponseCode, responseCode, responseCode);
        }
        else if (request.TimedOut)
        {
            Report(request.Model, TlNetworkRequestFailedReason.TimeOut, -1, request.LastStatusCode);
        }
        else if (request.AttemptNumber <= _RetryAttempts)
        {
            _retries.Add(request);
        }
        else
        {
            Report(request.Model, TlNetworkRequestFailedReason.MaxRetryAttemptsAchieved, -1, request.LastStatusCode);
        }
    }

    /// <summary>
    /// Runs before Finish, so the handler is still usable inside the callback. RetriesDone is 2
    /// when the third attempt succeeds.
    /// </summary>
    private static void Succeeded(TlNetworkRequest request, HostbridgeWebRequest webRequest)
    {
        var result = new TlNetworkRequestSucceedResult
        {
            Url = request.Model.Url,
            ResponseHeaders = webRequest.GetResponseHeaders() ?? new Dictionary<string, string>(),
            ResponseCode = webRequest.responseCode,
            RetriesDone = request.AttemptNumber - 1,
            LastAttemptSeconds = request.LastAttemptSeconds,
            DownloadHandler = webRequest.downloadHandler,
        };
        Call(request.Model.OnSuccess, result);
    }

    // Marks the attempt done and releases what the caller does not keep.
    private void Finish(TlNetworkRequest request, bool succeeded)
    {
        _done.Add(request.Id);
        HostbridgeWebRequest webRequest = request.WebRequest!;
        // A handler supplied by the caller is not disposed here. One from the provider is disposed
        // after a failed attempt, and after a success only if the model asks for it.
        bool releaseHandler = request.Model.DownloadHandler is null
            && (!succeeded || request.Model.DisposeDownloadHandlerAfterSuccess);
        if (releaseHandler)
        {
            webRequest.downloadHandler?.Dispose();
        }

        webRequest.Dispose();
        request.WebRequest = null;
    }

    /// <summary>
    /// Reading a property is the probe: a disposed handler shows itself by throwing. A missing
    /// handler also gives false, so the caller combines this with DownloadHandlerAssigned.
    /// </summary>
    private static bool HandlerAlive(DownloadHandler? handler)
    {
        if (handler is null)
        {
            return false;
        }

        try
        {
            _ = handler.isDone;
            return true;
        }
        catch (ObjectDisposedException)
        {
            return false;
        }
    }

    /// <summary>
    /// The response code is -1 unless the status itself ended the request; lastStatusCode may still
    /// hold an earlier error.
    /// </summary>
    private static void Report(TlNetworkRequestModel model, TlNetworkRequestFailedReason reason, long responseCode, long lastStatusCode) =>
        Call(model.OnFailed, new TlNetworkRequestFailedResult(reason, responseCode, model.Url, lastStatusCode));

    /// <summary>
    /// An exception from the caller's callback is logged here, so Step still finishes this request
    /// and goes on to the others.
    /// </summary>
    private static void Call<T>(Action<T>? callback, T result)
    {
        try
        {
            callback?.Invoke(result);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }
}
