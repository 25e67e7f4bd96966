using Hostbridge.Networking;

namespace Talvonar.Backend.WebRequests;

/// <summary>The handle of one call of a web-request provider.</summary>
public sealed class WebRequest
{
    private readonly HostbridgeWebRequest _request;

    public WebRequest(long id, HostbridgeWebRequest request)
    {
        Id = id;
        _request = request;
    }

    public long Id { get; }

    public float DownloadProgress => Read(() => _request.downloadProgress);

    public float UploadProgress => Read(() => _request.uploadProgress);

    // A finished request is released, so its progress can no longer be read.
    private static float Read(Func<float> progress)
    {
        try
        {
            return progress();
        }
        catch (ObjectDisposedException)
        {
            return 0f;
        }
    }
}
