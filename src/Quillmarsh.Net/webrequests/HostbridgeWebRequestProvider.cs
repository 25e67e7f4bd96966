/*
 * Sends HTTP requests through the engine and turns each outcome into one WebRequestResponse. The
 * public verbs all lead to Send, which builds the request, records it under a new id and starts
 * Run. Run polls until the engine is done, while at most one watcher per id looks for a time-out;
 * whichever comes first calls Finish. Finish and Abort both begin by taking the id out of the
 * shared _inFlight table, so a request is ended only once. The tables have no lock and rely on
 * calls and routines sharing one thread.
 */
using System.Collections;
using System.Globalization;
using Hostbridge;
using Hostbridge.Networking;

namespace Talvonar.Backend.WebRequests;

/// <summary>
/// The engine's web requests behind <see cref="IWebRequestProvider"/>. Each call runs as a routine on
/// the host component; optional watchers end it when no byte comes within the first-byte time (a server
/// time-out) or the download stops growing (a client time-out), in scaled frame time. Ids come from a
/// counter of this provider. A body longer than the engine's largest response body, as received (the
/// engine refuses it) or unpacked, or one whose unpacked copy does not fit the engine's download budget,
/// fails the request without a body.
/// </summary>
public sealed class HostbridgeWebRequestProvider : IWebRequestProvider
{
    private const string _RequestTimeoutError = "Request timeout";
    /// <summary>
    /// Key under which Finish adds the status code to the headers of a failed response, for example
    /// "404".
    /// </summary>
    private const string ResponseCodeHeader = "responseCode";

    /// <summary>
    /// Requests not yet finished or aborted. An id missing here tells the watchers to stop and
    /// makes Finish do nothing.
    /// </summary>
    private readonly Dictionary<long, InFlight> _inFlight = new();
    /// <summary>
    /// The watcher now running for an id; WatchFirstByte replaces its own entry when it hands over
    /// to WatchStall.
    /// </summary>
    private readonly Dictionary<long, Coroutine> _watchers = new();
    private readonly SceneBehaviour _host;
    private readonly bool _useGzipCompression;
    private long _requestsCreated;

    public HostbridgeWebRequestProvider(SceneBehaviour host)
        : this(host, false)
    {
    }

    public HostbridgeWebRequestProvider(SceneBehaviour host, bool useGzipCompression)
    {
        _host = host;
        _useGzipCompression = useGzipCompression;
    }

    public enum RequestType
    {
        Get = 0,
        Post = 1,
        Put = 2,
        Delete = 3,
    }

    public WebRequest? Get(string url, int timeOut, Action<WebRequestResponse> callback,
        float? firstByteDownloadedTimeOutSeconds = null, float? downloadedBytesChangedTimeoutSeconds = null) =>
        Get(url, timeOut, null, callback, firstByteDownloadedTimeOutSeconds, downloadedBytesChangedTimeoutSeconds);

    public WebRequest? Get(string url, int timeOut, Dictionary<string, string>? headers, Action<WebRequestResponse> callback,
        float? firstByteDownloadedTimeOutSeconds = null, float? downloadedBytesChangedTimeoutSeconds = null) =>
        Send(RequestType.Get, url, timeOut, headers, null, _useGzipCompression, callback,
            firstByteDownloadedTimeOutSeconds, downloadedBytesChangedTimeoutSeconds);

    public WebRequest? Delete(string url, int timeOut, Dictionary<string, string>? headers, Action<WebRequestResponse> callback) =>
        Send(RequestType.Delete, url, timeOut, headers, null, _useGzipCompression, callback, null, null);

    public WebRequest? Delete(string url, int timeOut, Action<WebRequestResponse> callback) => Delete(url, timeOut, null, callback);

    public WebRequest? Post(string url, int timeOut, Dictionary<string, string>? headers, byte[]? data, Action<WebRequestResponse> callback) =>
        Post(url, timeOut, headers, data, _useGzipCompression, callback);

    public WebRequest? Post(string url, int timeOut, Dictionary<string, string>? headers, byte[]? data, bool useGzipCompression,
        Action<WebRequestResponse> callback) =>
        Send(RequestType.Post, url, timeOut, headers, data, useGzipCompression, callback, null, null);

    public WebRequest? Put(string url, int timeOut, Dictionary<string, string>? headers, byte[]? data, Action<WebRequestResponse> callback) =>
        Put(url, timeOut, headers, data, _useGzipCompression, callback);

    public WebRequest? Put(string url, int timeOut, Dictionary<string, string>? headers, byte[]? data, bool useGzipCompression,
        Action<WebRequestResponse> callback) =>
        Send(RequestType.Put, url, timeOut, headers, data, useGzipCompression, callback, null, null);

    /// <summary>
    /// Ends the request without calling back. An id that is unknown or already finished is ignored.
    /// </summary>
    public void Abort(long requestId)
    {
        StopWatcher(requestId);
        if (_inFlight.Remove(requestId, out InFlight? record))
        {
            Release(record);
        }
    }

    public void AbortAll()
    {
        // Abort removes entries from the table, so the loop walks a snapshot of the ids.
        foreach (long id in _inFlight.Keys.ToArray())
        {
            Abort(id);
        }
    }

    private WebRequest? Send(RequestType type, string url, int timeOut, Dictionary<string, string>? headers, byte[]? data,
        bool useGzipCompression, Action<WebRequestResponse> callback, float? firstByteSeconds, float? stallSeconds)
    {
        // Ids start at 1, and a request that cannot be built still uses one up.
        long id = ++_requestsCreated;
        HostbridgeWebRequest request;
        try
        {
            request = Build(type, url, timeOut, headers, data, useGzipCompression);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or UriFormatException)
        {
            EngineLog.Error($"[WebRequest] {url} not sent: {e.Message}");
            Call(callback, new WebRequestResponse(false, null, null, false, false));
            return null;
        }

        var record = new InFlight(request, callback);
        // Recorded before the routine starts, because Run and its watchers find the request by id.
        _inFlight[id] = record;
        record.Routine = _host.StartRoutine(Run(id, record, firstByteSeconds, stallSeconds));
        return new WebRequest(id, request);
    }

    private static HostbridgeWebRequest Build(RequestType type, string url, int timeOut, Dictionary<string, string>? headers, byte[]? data,
        bool useGzipCompression)
    {
        // Compresses into a new array and leaves the caller's data as it was. The same condition
        // guards the Content-Encoding header below; the two must stay in step, or the server would
        // be told the wrong format.
        if (useGzipCompression && data is not null)
        {
            data = GZipUtils.Compress(data);
        }

        // An undefined type throws an ArgumentException subclass, which Send catches and reports
        // as a failed response.
        string method = type switch
        {
            RequestType.Get => HostbridgeWebRequest.kHttpVerbGET,
            RequestType.Post => HostbridgeWebRequest.kHttpVerbPOST,
            RequestType.Put => HostbridgeWebRequest.kHttpVerbPUT,
            RequestType.Delete => HostbridgeWebRequest.kHttpVerbDELETE,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown request type."),
        };
        var request = new HostbridgeWebRequest(url, method, new MemoryDownload()) { timeout = timeOut };
        if (data is not null && type is RequestType.Post or RequestType.Put)
        {
            request.uploadHandler = new ByteUpload(data);
        }

        // Null headers count as none, and entries with an empty name or a null value are skipped.
        // A header the engine refuses is logged, and the request still goes out without it.
        foreach ((string name, string? value) in headers ?? [])
        {
            if (!string.IsNullOrEmpty(name) && value is not null && !request.SetRequestHeader(name, value))
            {
                EngineLog.Error($"[WebRequest] Header not set: {request.LastHeaderRefusal}");
            }
        }

        if (useGzipCompression && data is not null)
        {
            request.SetRequestHeader("Content-Encoding", "gzip");
            request.SetRequestHeader("Accept-Encoding", "gzip, deflate");
        }

        return request;
    }

    private IEnumerator Run(long id, InFlight record, float? firstByteSeconds, float? stallSeconds)
    {
        // A first-byte limit takes precedence, and its watcher starts the stall watcher later.
        // Null, zero or negative limits start no watcher.
        if (firstByteSeconds is > 0f)
        {
            _watchers[id] = _host.StartRoutine(WatchFirstByte(id, firstByteSeconds.Value, stallSeconds));
        }
        else if (stallSeconds is > 0f)
        {
            _watchers[id] = _host.StartRoutine(WatchStall(id, stallSeconds.Value));
        }

        HostbridgeWebRequest request = record.Request;
        request.SendWebRequest();
        while (!request.isDone)
        {
            yield return null;
        }

        Finish(id, false, false);
    }

    /// <summary>
    /// Adds up frame time until the limit is reached. With a limit of 10 and frames of 0.5, the
    /// request ends after 20 frames without a byte.
    /// </summary>
    private IEnumerator WatchFirstByte(long id, float firstByteSeconds, float? stallSeconds)
    {
        float passed = 0f;
        while (passed < firstByteSeconds)
        {
            passed += Time.frameDelta;
            yield return null;
            if (!_inFlight.TryGetValue(id, out InFlight? record))
            {
                yield break;
            }

            if (record.Request.downloadedBytes > 0 || record.Request.isDone)
            {
                // This routine is about to end, so its entry goes before WatchStall takes the
                // slot; otherwise StopWatcher would later act on a finished routine.
                _watchers.Remove(id);
                if (stallSeconds is > 0f && !record.Request.isDone)
                {
                    _watchers[id] = _host.StartRoutine(WatchStall(id, stallSeconds.Value));
                }

                yield break;
            }
        }

        Finish(id, false, true);
    }

    /// <summary>
    /// Compares the byte count at both ends of each wait. With a limit of 5, a last byte at second
    /// 1 makes the check at 5 see growth, and the one at 10 ends the request, 9 seconds after that
    /// byte. Without a first-byte limit, a download still at zero after one wait also counts as
    /// stalled.
    /// </summary>
    private IEnumerator WatchStall(long id, float stallSeconds)
    {
        while (_inFlight.TryGetValue(id, out InFlight? record))
        {
            ulong count = record.Request.downloadedBytes;
            if (record.Request.isDone)
            {
                _watchers.Remove(id);
                yield break;
            }

            yield return Wait.Seconds(stallSeconds);
            if (!_inFlight.TryGetValue(id, out record))
            {
                yield break;
            }

            if (!record.Request.isDone && record.Request.downloadedBytes == count)
            {
                Finish(id, true, false);
                yield break;
            }
        }
    }

    /// <summary>
    /// The common end of Run and both watchers. Both flags false means that the engine finished by
    /// itself, and the result is then read from the request.
    /// </summary>
    private void Finish(long id, bool clientTimedOut, bool serverTimedOut)
    {
        // Removing the record first lets only one caller go on. It also means that an Abort of
        // this id from within the callback finds nothing and cannot dispose the request while its
        // body is being read.
        if (!_inFlight.Remove(id, out InFlight? record))
        {
            return;
        }

        // One of these two stops may hit the routine that is running this very method; the other
        // keeps its counterpart from touching the request after it is disposed.
        StopWatcher(id);
        _host.StopRoutine(record.Routine);
        HostbridgeWebRequest request = record.Request;
        WebRequestResponse response;
        if (clientTimedOut || serverTimedOut)
        {
            request.Abort();
            // A watcher's time-out carries neither headers nor body, so "responseCode" is absent
            // too.
            response = new WebRequestResponse(false, null, null, clientTimedOut, serverTimedOut);
        }
        else
        {
            Dictionary<string, string>? headers = request.GetResponseHeaders();
            // A body the engine could not take is not looked at; one that unpacks too large is dropped.
            bool bodyRefused = request.result == WebRequestResult.DataProcessingError;
            bool bodyTooLarge = false;
            ReadOnlyMemory<byte>? body = bodyRefused ? null : Body(request, headers, out bodyTooLarge);
            if (request.result != WebRequestResult.Success || bodyTooLarge)
            {
                // An error answer keeps its body, so a caller can read the details of a 404,
                // unless the body was refused or too large.
                bool bodyTaken = !bodyTooLarge && !bodyRefused;
                // Without response headers a new dictionary is made, so the status code can still
                // be passed on.
                headers ??= new Dictionary<string, string>();
                headers[ResponseCodeHeader] = request.responseCode.ToString(CultureInfo.InvariantCulture);
                // The engine's own time-out is recognised by its error text alone; if that text
                // differed, it would be reported as an ordinary failure.
                response = new WebRequestResponse(false, headers, bodyTaken ? body : null, request.error == _RequestTimeoutError, false);
            }
            else
            {
                response = new WebRequestResponse(true, headers, body, false, false);
            }
        }

        // The callback runs before Dispose because the body may be the handler's own buffer. Call
        // catches what the callback throws, so Dispose is still reached.
        Call(record.Callback, response);
        request.Dispose();
    }

    // Header names are matched in any case: the transport reports them in its own spelling.
    // The handler's own buffer is handed on, not copied: an answer of megabytes is held once. The unpacked
    // copy is counted in the engine's download budget, with the body, until the request is released.
    private static ReadOnlyMemory<byte>? Body(HostbridgeWebRequest request, Dictionary<string, string>? headers, out bool tooLarge)
    {
        tooLarge = false;
        DownloadHandler? handler = request.downloadHandler;
        ReadOnlyMemory<byte>? bytes = handler?.body;
        // The bytes go on unchanged unless the headers name gzip as the encoding.
        if (handler is null || headers is null || bytes is null
            || !headers.TryGetValue("Content-Encoding", out string? encoding)
            || !string.Equals(encoding.Trim(), "gzip", StringComparison.OrdinalIgnoreCase))
        {
            return bytes;
        }

        // Without a current engine there is no configured limit, so the unpacked length is not
        // capped.
        long limit = Engine.Current?.Options.WebRequestMaxBodyBytes ?? long.MaxValue;
        // TryReserve is asked for the unpacked length first; a refusal sets tooLarge just as
        // passing the limit does.
        byte[]? unpacked = CappedGzip.Decompress(bytes.Value, limit, handler.TryReserve, out tooLarge);
        // Data that is not valid gzip, or unpacks to nothing, is returned as received. The raw
        // bytes also come back when tooLarge is set, but Finish then drops them.
        return unpacked is { Length: > 0 } ? unpacked : bytes;
    }

    private void StopWatcher(long id)
    {
        if (_watchers.Remove(id, out Coroutine? watcher))
        {
            _host.StopRoutine(watcher);
        }
    }

    private void Release(InFlight record)
    {
        // Run polls the request each frame, so it is stopped before the request is disposed.
        _host.StopRoutine(record.Routine);
        if (!record.Request.isDone)
        {
            record.Request.Abort();
        }

        record.Request.Dispose();
    }

    /// <summary>
    /// Logs an exception from the callback instead of passing it on, so a failing callback cannot
    /// cut short the clean-up in Finish or the return from Send.
    /// </summary>
    private static void Call(Action<WebRequestResponse> callback, WebRequestResponse response)
    {
        try
        {
            callback(response);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }
    }

    private sealed class InFlight(HostbridgeWebRequest request, Action<WebRequestResponse> callback)
    {
        public HostbridgeWebRequest Request { get; } = request;

        public Action<WebRequestResponse> Callback { get; } = callback;

        /// <summary>
        /// Set only after StartRoutine returns, because the routine itself needs the record as an
        /// argument.
        /// </summary>
        public Coroutine? Routine { get; set; }
    }
}
