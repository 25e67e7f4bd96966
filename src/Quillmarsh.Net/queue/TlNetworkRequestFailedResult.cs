namespace Talvonar.Networking;

public sealed class TlNetworkRequestFailedResult
{
    public TlNetworkRequestFailedResult(TlNetworkRequestFailedReason reason, long responseCode, string url, long lastStatusCode = -1)
    {
        Reason = reason;
        ResponseCode = responseCode;
        Url = url;
        LastStatusCode = lastStatusCode;
    }

    public string Url { get; set; }

    public long ResponseCode { get; }

    public TlNetworkRequestFailedReason Reason { get; }

    /// <summary>
    /// The HTTP error status of the last attempt that got one, -1 when none did. `ResponseCode` stays -1 for
    /// retried failures, as callers report it; this lets a caller still see that the server answered 5xx.
    /// </summary>
    public long LastStatusCode { get; }
}
