namespace Talvonar.Backend.WebRequests;

/// <summary>
/// One HTTP request per call, no queue and no retries; exactly one response reaches the callback, on the
/// main thread, unless the request is aborted first. Time-outs are in seconds; a call that fails at once
/// calls back before it returns and gives none.
/// </summary>
public interface IWebRequestProvider
{
    WebRequest? Get(string url, int timeOut, Action<WebRequestResponse> callback,
        float? firstByteDownloadedTimeOutSeconds = null, float? downloadedBytesChangedTimeoutSeconds = null);

    WebRequest? Get(string url, int timeOut, Dictionary<string, string>? headers, Action<WebRequestResponse> callback,
        float? firstByteDownloadedTimeOutSeconds = null, float? downloadedBytesChangedTimeoutSeconds = null);

    WebRequest? Delete(string url, int timeOut, Dictionary<string, string>? headers, Action<WebRequestResponse> callback);

    WebRequest? Delete(string url, int timeOut, Action<WebRequestResponse> callback);

    WebRequest? Post(string url, int timeOut, Dictionary<string, string>? headers, byte[]? data, Action<WebRequestResponse> callback);

    WebRequest? Post(string url, int timeOut, Dictionary<string, string>? headers, byte[]? data, bool useGzipCompression, Action<WebRequestResponse> callback);

    WebRequest? Put(string url, int timeOut, Dictionary<string, string>? headers, byte[]? data, Action<WebRequestResponse> callback);

    WebRequest? Put(string url, int timeOut, Dictionary<string, string>? headers, byte[]? data, bool useGzipCompression, Action<WebRequestResponse> callback);

    void Abort(long requestId);

    void AbortAll();
}
