using System.Text;

namespace Hostbridge.Networking;

/// <summary>
/// One HTTP request (or a read of a local file: a file:// address or an absolute path). Set it up, send
/// it, then watch <see cref="isDone"/> or yield the operation that sending returns. The work runs on the
/// pool; what it found is taken over by the main thread, either in the frame loop or when the main thread
/// asks, so a main-thread loop that waits on <see cref="isDone"/> (or <see cref="WaitForCompletion"/>) ends.
/// </summary>
public sealed class HostbridgeWebRequest : IDisposable
{
    public const string kHttpVerbGET = "GET";
    public const string kHttpVerbHEAD = "HEAD";
    public const string kHttpVerbPOST = "POST";
    public const string kHttpVerbPUT = "PUT";
    public const string kHttpVerbDELETE = "DELETE";

    private readonly List<KeyValuePair<string, string>> _headers = new();
    private readonly WebRequestProgress _progress = new();
    private CancellationTokenSource? _abort;
    private Task<WebRequestOutcome>? _work;
    private WebRequestOutcome? _outcome;
    private HostbridgeWebRequestAsyncOperation? _operation;
    private Engine? _engine;
    private string _url;
    private string _method;
    private int _timeout;
    private DownloadHandler? _downloadHandler;
    private UploadHandler? _uploadHandler;
    private bool _disposed;

    public HostbridgeWebRequest(string url, string method = kHttpVerbGET, DownloadHandler? downloadHandler = null, UploadHandler? uploadHandler = null)
    {
        ArgumentNullException.ThrowIfNull(url);
        ArgumentException.ThrowIfNullOrEmpty(method);
        _url = url;
        _method = method;
        _downloadHandler = downloadHandler;
        _uploadHandler = uploadHandler;
    }

    public static HostbridgeWebRequest Get(string url) => new(url, kHttpVerbGET, new MemoryDownload());

    public static HostbridgeWebRequest Head(string url) => new(url, kHttpVerbHEAD);

    public static HostbridgeWebRequest Delete(string url) => new(url, kHttpVerbDELETE);

    /// <summary>A POST of a form-encoded text.</summary>
    public static HostbridgeWebRequest Post(string url, string postData) =>
        Post(url, postData, "application/x-www-form-urlencoded");

    public static HostbridgeWebRequest Post(string url, string postData, string contentType) =>
        new(url, kHttpVerbPOST, new MemoryDownload(), new ByteUpload(Encoding.UTF8.GetBytes(postData ?? "")) { contentType = contentType });

    public static HostbridgeWebRequest Put(string url, byte[] bodyData) =>
        new(url, kHttpVerbPUT, new MemoryDownload(), new ByteUpload(bodyData));

    public static HostbridgeWebRequest Put(string url, string bodyData) => Put(url, Encoding.UTF8.GetBytes(bodyData ?? ""));

    public string url
    {
        get => Live()._url;
        set => Unsent()._url = value ?? throw new ArgumentNullException(nameof(value));
    }

    public string method
    {
        get => Live()._method;
        set => Unsent()._method = string.IsNullOrEmpty(value) ? throw new ArgumentException("A method is needed.", nameof(value)) : value;
    }

    /// <summary>Whole seconds the request may take from sending to its end; 0 is no limit.</summary>
    public int timeout
    {
        get => Live()._timeout;
        set => Unsent()._timeout = Math.Max(0, value);
    }

    public DownloadHandler? downloadHandler
    {
        get => Live()._downloadHandler;
        set => Unsent()._downloadHandler = value;
    }

    public UploadHandler? uploadHandler
    {
        get => Live()._uploadHandler;
        set => Unsent()._uploadHandler = value;
    }

    public bool disposeDownloadHandlerOnDispose { get; set; } = true;

    public bool disposeUploadHandlerOnDispose { get; set; } = true;

    public bool isDone => Observed()._outcome is not null;

    public WebRequestResult result => Observed()._outcome?.Result ?? WebRequestResult.InProgress;

    /// <summary>No answer came: refused, unreachable, dropped, timed out or aborted.</summary>
    public bool isNetworkError => result == WebRequestResult.ConnectionError;

    /// <summary>The server answered with a status of 400 or above.</summary>
    public bool isHttpError => result == WebRequestResult.ProtocolError;

    /// <summary>What went wrong, such as "Request timeout" or "HTTP/1.1 404 Not Found"; null when nothing did.</summary>
    public string? error => Observed()._outcome?.Error;

    /// <summary>The HTTP status; 0 until an answer came (and for a request that got none).</summary>
    public long responseCode => Observed()._outcome?.ResponseCode ?? 0;

    public ulong downloadedBytes => (ulong)Math.Max(0, Live()._progress.Downloaded);

    public ulong uploadedBytes => (ulong)Math.Max(0, Live()._progress.Uploaded);

    /// <summary>0 to 1; stays 0 while the length of the body is unknown, 1 once done.</summary>
    public float downloadProgress
    {
        get
        {
            if (isDone)
            {
                return 1f;
            }

            long expected = _progress.ExpectedDownload;
            return expected > 0 ? Math.Clamp((float)_progress.Downloaded / expected, 0f, 1f) : 0f;
        }
    }

    /// <summary>0 to 1; 1 once the body is sent, or at once for a request without one.</summary>
    public float uploadProgress
    {
        get
        {
            if (isDone)
            {
                return 1f;
            }

            if (_work is null)
            {
                return 0f;
            }

            long total = _progress.UploadTotal;
            return total > 0 ? Math.Clamp((float)_progress.Uploaded / total, 0f, 1f) : _uploadHandler is null ? 1f : 0f;
        }
    }

    /// <summary>Sets a request header; false (and nothing set) when the header may not be set or is malformed.</summary>
    public bool SetRequestHeader(string name, string value)
    {
        Unsent();
        string? refusal = RequestHeaders.Check(name, value);
        if (refusal is not null)
        {
            LastHeaderRefusal = refusal;
            return false;
        }

        _headers.RemoveAll(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase));
        _headers.Add(new KeyValuePair<string, string>(name, value));
        return true;
    }

    /// <summary>Why the last refused header was refused.</summary>
    public string? LastHeaderRefusal { get; private set; }

    public string? GetRequestHeader(string name) =>
        Live()._headers.FirstOrDefault(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase)).Value;

    /// <summary>A response header by name, in any case; null when there is none.</summary>
    public string? GetResponseHeader(string name) =>
        Observed()._outcome?.Headers is { } headers && headers.TryGetValue(name, out string? value) ? value : null;

    /// <summary>A copy of the response headers; null when no answer came.</summary>
    public Dictionary<string, string>? GetResponseHeaders() =>
        Observed()._outcome?.Headers is { } headers ? new Dictionary<string, string>(headers, StringComparer.OrdinalIgnoreCase) : null;

    /// <summary>Starts the request on the pool; the operation completes in the frame loop once it ends.</summary>
    public HostbridgeWebRequestAsyncOperation SendWebRequest()
    {
        Live();
        if (_operation is not null)
        {
            throw new InvalidOperationException("A web request is sent only once.");
        }

        _engine = Engine.RequireCurrent();
        _operation = new HostbridgeWebRequestAsyncOperation(this);
        _abort = new CancellationTokenSource();
        byte[]? body = _uploadHandler?.data;
        // A request that sets no time-out gets the engine's, so a silent server cannot hold it forever.
        int timeout = _timeout > 0 ? _timeout : _engine.Options.WebRequestTimeoutSeconds;
        var job = new WebRequestJob(_method, _url, _headers.ToArray(), body, _uploadHandler?.contentType, _downloadHandler, timeout,
            _engine.Options.WebRequestMaxBodyBytes, _progress, WebRequestBodyBudget.For(_engine), _engine.Options.WebRequestMaxTotalBodyBytes);
        CancellationToken token = _abort.Token;
        _work = Task.Run(() => WebRequestWorker.RunAsync(job, token));
        WebRequestTicker.For(_engine).Track(this);
        return _operation;
    }

    /// <summary>Ends a request in flight at once, as a connection error "Request aborted".</summary>
    public void Abort()
    {
        Live();
        if (_work is null || Observed()._outcome is not null)
        {
            return;
        }

        _abort?.Cancel();
        _outcome = WebRequestOutcome.Connection(WebRequestOutcome.AbortedError);
    }

    /// <summary>Blocks until the request ends or the time passes; true when it ended. For the main thread's reads of local files.</summary>
    public bool WaitForCompletion(TimeSpan? limit = null)
    {
        Live();
        if (_work is null)
        {
            throw new InvalidOperationException("Send the request before waiting for it.");
        }

        if (_outcome is null)
        {
            try
            {
                _work.Wait(limit ?? Timeout.InfiniteTimeSpan);
            }
            catch (AggregateException)
            {
                // The outcome below reports it.
            }
        }

        return isDone;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        if (_work is not null && _outcome is null)
        {
            _abort?.Cancel();
            _outcome = WebRequestOutcome.Connection(WebRequestOutcome.AbortedError);
        }

        _disposed = true;
        if (disposeDownloadHandlerOnDispose)
        {
            _downloadHandler?.Dispose();
        }

        if (disposeUploadHandlerOnDispose)
        {
            _uploadHandler?.Dispose();
        }

        if (_work is null || _work.IsCompleted)
        {
            _abort?.Dispose();
        }
    }

    /// <summary>Takes over the worker's outcome when it is ready; main thread only. True once done.</summary>
    internal bool Observe()
    {
        if (_outcome is null && _work is { IsCompleted: true })
        {
            _outcome = _work.IsCompletedSuccessfully
                ? _work.Result
                : WebRequestOutcome.Connection(_work.Exception?.InnerException?.Message ?? "Unknown Error");
        }

        return _outcome is not null;
    }

    internal HostbridgeWebRequestAsyncOperation? Operation => _operation;

    internal bool IsDisposed => _disposed;

    private HostbridgeWebRequest Observed()
    {
        Live();
        if (_engine is not null && _engine.IsMainThread)
        {
            Observe();
        }

        return this;
    }

    private HostbridgeWebRequest Live()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        return this;
    }

    private HostbridgeWebRequest Unsent()
    {
        Live();
        if (_operation is not null)
        {
            throw new InvalidOperationException("A web request cannot be changed once sent.");
        }

        return this;
    }
}
