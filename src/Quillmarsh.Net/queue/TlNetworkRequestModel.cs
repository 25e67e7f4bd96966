/*
 * Carries what a caller wants from one queued request: address, priority, headers, body, time
 * limit and the two outcome callbacks. The two public constructors differ in where the response
 * body goes, into one handler or into handlers made by a provider, and both chain to the private
 * constructor for the shared values. TlNetworkRequest looks at the two handler properties when it
 * is built to decide whether a handler was assigned. The properties have no setters, but headers
 * and data are kept by reference, so a caller's later changes to them show here.
 */
using Hostbridge.Networking;

namespace Talvonar.Networking;

/// <summary>A caller's description of one queued request; fixed once made.</summary>
public sealed class TlNetworkRequestModel
{
    /// <summary>A request whose body goes into one handler the caller owns and reuses for every attempt.</summary>
    public TlNetworkRequestModel(
        string url,
        DownloadHandler? downloadHandler = null,
        int priority = 0,
        Dictionary<string, string>? headers = null,
        byte[]? data = null,
        float timeOutSeconds = 0f,
        Action<TlNetworkRequestSucceedResult>? onSuccess = null,
        Action<TlNetworkRequestFailedResult>? onFailed = null,
        bool internetCheck = true)
        : this(url, priority, headers, data, timeOutSeconds, onSuccess, onFailed, internetCheck)
    {
        // With null here both handler properties stay null, and
        // TlNetworkRequest.DownloadHandlerAssigned becomes false.
        DownloadHandler = downloadHandler;
    }

    /// <summary>A request whose every attempt gets a fresh handler from the provider.</summary>
    public TlNetworkRequestModel(
        string url,
        Func<DownloadHandler>? downloadHandlerProvider,
        int priority = 0,
        Dictionary<string, string>? headers = null,
        byte[]? data = null,
        float timeOutSeconds = 0f,
        Action<TlNetworkRequestSucceedResult>? onSuccess = null,
        Action<TlNetworkRequestFailedResult>? onFailed = null,
        bool internetCheck = true,
        bool disposeDownloadHandlerAfterSuccess = true)
        : this(url, priority, headers, data, timeOutSeconds, onSuccess, onFailed, internetCheck)
    {
        DownloadHandlerProvider = downloadHandlerProvider;
        // The other public constructor leaves this false, so a handler the caller owns is not
        // marked for disposal.
        DisposeDownloadHandlerAfterSuccess = disposeDownloadHandlerAfterSuccess;
    }

    /// <summary>
    /// A bare null as the second argument fits both public constructors and does not compile; name
    /// the parameter to choose one.
    /// </summary>
    private TlNetworkRequestModel(
        string url,
        int priority,
        Dictionary<string, string>? headers,
        byte[]? data,
        float timeOutSeconds,
        Action<TlNetworkRequestSucceedResult>? onSuccess,
        Action<TlNetworkRequestFailedResult>? onFailed,
        bool internetCheck)
    {
        Url = url;
        Priority = priority;
        Headers = headers;
        Data = data;
        TimeOutSeconds = timeOutSeconds;
        OnSuccess = onSuccess;
        OnFailed = onFailed;
        InternetCheck = internetCheck;
    }

    public string Url { get; }

    public Func<DownloadHandler>? DownloadHandlerProvider { get; }

    public DownloadHandler? DownloadHandler { get; }

    public int Priority { get; }

    public Dictionary<string, string>? Headers { get; }

    public byte[]? Data { get; }

    public float TimeOutSeconds { get; }

    public Action<TlNetworkRequestSucceedResult>? OnSuccess { get; }

    public Action<TlNetworkRequestFailedResult>? OnFailed { get; }

    public bool InternetCheck { get; }

    public bool DisposeDownloadHandlerAfterSuccess { get; }
}
