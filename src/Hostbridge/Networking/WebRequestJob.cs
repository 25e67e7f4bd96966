namespace Hostbridge.Networking;

/// <summary>What a worker needs to carry out one request, fixed when it is sent.</summary>
internal sealed record WebRequestJob(
    string Method,
    string Url,
    IReadOnlyList<KeyValuePair<string, string>> Headers,
    byte[]? Body,
    string? BodyContentType,
    DownloadHandler? Download,
    int TimeoutSeconds,
    long MaxBodyBytes,
    WebRequestProgress Progress,
    WebRequestBodyBudget Budget,
    long MaxTotalBodyBytes);
