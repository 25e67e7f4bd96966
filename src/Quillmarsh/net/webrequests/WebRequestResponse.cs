namespace Talvonar.Backend.WebRequests;

public sealed class WebRequestResponse
{
    public WebRequestResponse(bool success, Dictionary<string, string>? headers, byte[]? bytes, bool clientTimedOut, bool serverTimedOut)
    {
        Success = success;
        Headers = headers;
        Bytes = bytes;
        ClientTimedOut = clientTimedOut;
        ServerTimedOut = serverTimedOut;
    }

    public bool Success { get; }

    /// <summary>The response headers; after an HTTP or network error also "responseCode".</summary>
    public Dictionary<string, string>? Headers { get; }

    public byte[]? Bytes { get; }

    /// <summary>The engine's own time-out fired, or the download stopped making progress.</summary>
    public bool ClientTimedOut { get; }

    /// <summary>No byte arrived within the first-byte time.</summary>
    public bool ServerTimedOut { get; }
}
