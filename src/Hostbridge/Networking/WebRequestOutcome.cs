namespace Hostbridge.Networking;

/// <summary>How one request ended, made by its worker and read by the main thread.</summary>
internal sealed record WebRequestOutcome(
    WebRequestResult Result,
    long ResponseCode,
    string? Error,
    Dictionary<string, string>? Headers)
{
    public const string TimeoutError = "Request timeout";
    public const string AbortedError = "Request aborted";
    public const string CannotConnectError = "Cannot connect to destination host";
    public const string CannotResolveError = "Cannot resolve destination host";
    public const string NoDataError = "Received no data in response";
    public const string ReceiveFailedError = "Failed to receive data";
    public const string MalformedUrlError = "Malformed URL";
    public const string UnsupportedProtocolError = "Unsupported protocol";
    public const string BodyTooLargeError = "The response body is larger than allowed";

    public static WebRequestOutcome Connection(string error, long responseCode = 0, Dictionary<string, string>? headers = null) =>
        new(WebRequestResult.ConnectionError, responseCode, error, headers);
}
