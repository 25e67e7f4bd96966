namespace Hostbridge.Networking;

/// <summary>Keeps the body in memory, grown as it arrives: a Content-Length header is never trusted for a size.</summary>
public sealed class MemoryDownload : DownloadHandler
{
    private MemoryStream _buffer = new();

    private protected override string? OnBegin(long? expectedLength)
    {
        _buffer = new MemoryStream();
        return null;
    }

    private protected override string? OnReceive(ReadOnlySpan<byte> piece)
    {
        _buffer.Write(piece);
        return null;
    }

    private protected override void OnEnd(bool complete)
    {
    }

    private protected override byte[] GetData() => _buffer.ToArray();

    private protected override bool KeepsBody => true;

    // The stream's own buffer: no copy of a body that may be tens of megabytes.
    private protected override ReadOnlyMemory<byte> GetBody() =>
        _buffer.TryGetBuffer(out ArraySegment<byte> written) ? written : _buffer.ToArray();

    private protected override void Release(bool done) => _buffer = new MemoryStream();
}
