namespace Talvonar.Backend.WebRequests;

public sealed class WebRequestResponse
{
    private byte[]? _bytes;

    public WebRequestResponse(bool success, Dictionary<string, string>? headers, byte[]? bytes, bool clientTimedOut, bool serverTimedOut)
        : this(success, headers, bytes is null ? null : (ReadOnlyMemory<byte>?)bytes, clientTimedOut, serverTimedOut)
    {
        _bytes = bytes;
    }

    public WebRequestResponse(bool success, Dictionary<string, string>? headers, ReadOnlyMemory<byte>? body, bool clientTimedOut, bool serverTimedOut)
    {
        Success = success;
        Headers = headers;
        Body = body;
        ClientTimedOut = clientTimedOut;
        ServerTimedOut = serverTimedOut;
    }

    public bool Success { get; }

    /// <summary>The response headers; after an HTTP or network error also "responseCode".</summary>
    public Dictionary<string, string>? Headers { get; }

    /// <summary>The body as received, without a copy; null when none was taken. Large answers are parsed from here.</summary>
    public ReadOnlyMemory<byte>? Body { get; }

    /// <summary>The body as an array of its own, made on first use (a copy unless the body fills its buffer exactly).</summary>
    public byte[]? Bytes => _bytes ??= Body is { } body ? WholeArray(body) : null;

    /// <summary>The engine's own time-out fired, or the download stopped making progress.</summary>
    public bool ClientTimedOut { get; }

    /// <summary>No byte arrived within the first-byte time.</summary>
    public bool ServerTimedOut { get; }

    private static byte[] WholeArray(ReadOnlyMemory<byte> body) =>
        System.Runtime.InteropServices.MemoryMarshal.TryGetArray(body, out ArraySegment<byte> segment)
        && segment.Offset == 0 && segment.Count == segment.Array!.Length ? segment.Array : body.ToArray();
}
