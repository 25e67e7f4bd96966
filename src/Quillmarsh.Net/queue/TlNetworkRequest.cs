using Hostbridge.Networking;

namespace Talvonar.Networking;

/// <summary>The queue's record of one request across its attempts.</summary>
internal sealed class TlNetworkRequest
{
    public TlNetworkRequest(ulong id, TlNetworkRequestType type, TlNetworkRequestModel model)
    {
        Id = id;
        Type = type;
        Model = model;
        DownloadHandlerAssigned = model.DownloadHandler is not null || model.DownloadHandlerProvider is not null;
    }

    public ulong Id { get; }

    public TlNetworkRequestType Type { get; }

    public byte AttemptNumber { get; set; }

    public TlNetworkRequestModel Model { get; }

    public HostbridgeWebRequest? WebRequest { get; set; }

    /// <summary>Seconds left until the overall deadline; none when the model has no limit.</summary>
    public float? TimeOutSecondsLast { get; set; }

    public float LastAttemptSeconds { get; set; }

    /// <summary>The HTTP error status of the last attempt that got one; -1 until then.</summary>
    public long LastStatusCode { get; set; } = -1;

    public bool DownloadHandlerAssigned { get; }

    public bool TimedOut => TimeOutSecondsLast is < 0f;
}
