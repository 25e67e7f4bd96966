namespace Hostbridge.Networking;

/// <summary>The body a web request sends.</summary>
public abstract class UploadHandler : IDisposable
{
    private bool _disposed;

    /// <summary>The body's content type; null sends none unless a request header names one.</summary>
    public string? contentType { get; set; }

    public byte[] data
    {
        get
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            return GetData();
        }
    }

    public void Dispose()
    {
        _disposed = true;
        GC.SuppressFinalize(this);
    }

    private protected abstract byte[] GetData();
}
