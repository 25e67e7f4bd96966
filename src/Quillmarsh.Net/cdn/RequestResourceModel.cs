namespace Talvonar.Qoms;

/// <summary>
/// A request of the flow, waiting or in process. Besides the caller's callbacks it knows which ids the
/// caller already got from the cache, and what to do when it has ended, whatever the outcome.
/// </summary>
internal sealed class RequestResourceModel
{
    public RequestResourceModel(string[] resourcesId, Action<Dictionary<string, byte[]>>? onSuccess, Action<string[]>? onFailed,
        Action<Dictionary<string, byte[]>>? onRetrySuccess, bool needCallCallbacks, int priority, QomsRequest? qomsRequest)
    {
        ResourcesId = resourcesId;
        OnSuccess = onSuccess;
        OnFailed = onFailed;
        OnRetrySuccess = onRetrySuccess;
        NeedCallCallbacks = needCallCallbacks;
        Priority = priority;
        QomsRequest = qomsRequest;
    }

    public string[] ResourcesId { get; }

    public Action<Dictionary<string, byte[]>>? OnSuccess { get; }

    public Action<string[]>? OnFailed { get; }

    public Action<Dictionary<string, byte[]>>? OnRetrySuccess { get; }

    public bool NeedCallCallbacks { get; }

    public int Priority { get; }

    public QomsRequest? QomsRequest { get; }

    /// <summary>Called once when the request has ended, with the ids it delivered or reported as failed.</summary>
    internal Action<IReadOnlySet<string>>? OnEnded { get; init; }

    internal HashSet<string> Answered { get; } = new(StringComparer.Ordinal);

    internal bool Ended { get; set; }
}
