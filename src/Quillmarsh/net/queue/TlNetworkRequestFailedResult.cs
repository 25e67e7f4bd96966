/*
 * Describes one failed request; the reason and response code are fixed at construction, while the
 * URL can be replaced later.
 */
namespace Talvonar.Networking;

public sealed class TlNetworkRequestFailedResult
{
    public TlNetworkRequestFailedResult(TlNetworkRequestFailedReason reason, long responseCode, string url)
    {
        Reason = reason;
        ResponseCode = responseCode;
        Url = url;
    }

    public string Url { get; set; }

    public long ResponseCode { get; }

    public TlNetworkRequestFailedReason Reason { get; }
}
