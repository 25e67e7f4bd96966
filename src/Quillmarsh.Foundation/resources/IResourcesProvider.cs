namespace Talvonar.Qoms;

/// <summary>
/// The content-delivery client: a named resource as the path of its cached file or as its bytes,
/// cached first and refreshed in the background. Called on the main thread; every callback comes back
/// on the main thread, and a callback that is null is skipped.
/// </summary>
public interface IResourcesProvider
{
    bool IsResourceCached(string resourceId);

    /// <summary>The cached path at once, or false; always starts a background refresh.</summary>
    bool GetResourcePath(string resourceId, out string? resourcePath);

    IQomsRequest GetResourcePathAsync(string resourceId, Action<string>? onSuccess, Action? onFailed, int priority = 0);

    IQomsRequest GetResourcePath(string resourceId, Action<string>? onSuccess, Action? onFailed, int priority = 0);

    /// <summary>As the path operation, and the path again to onRetrySuccess after a later silent retry.</summary>
    IQomsRequest GetResourcePathAsync(string resourceId, Action<string>? onSuccess, Action? onFailed, Action<string>? onRetrySuccess, int priority = 0);

    /// <summary>The one-id form whose failure callback receives the id.</summary>
    IQomsRequest GetResourcePath(string resourceId, Action<string>? onSuccess, Action<string>? onFailed, Action<string>? onRetrySuccess, int priority = 0);

    IQomsRequest GetResourcesPaths(string[] resourcesId, Action<Dictionary<string, string>>? onSuccess, Action<string[]>? onFailed, int priority = 0);

    IQomsRequest GetResourcesPathsAsync(string[] resourcesId, Action<Dictionary<string, string>>? onSuccess, Action<string[]>? onFailed, int priority = 0);

    IQomsRequest GetResourcesPathsAsync(
        string[] resourcesId,
        Action<Dictionary<string, string>>? onSuccess,
        Action<string[]>? onFailed,
        Action<Dictionary<string, string>>? onRetrySuccess,
        int priority = 0);

    IQomsRequest GetResourcePath(
        string[] resourcesId,
        Action<Dictionary<string, string>>? onSuccess,
        Action<string[]>? onFailed,
        Action<Dictionary<string, string>>? onRetrySuccess,
        int priority = 0);

    IQomsRequest GetResourceAsBytesArray(string resourceId, Action<byte[]>? onSuccess, Action? onFailed, int priority = 0);

    IQomsRequest GetResourceAsBytesArray(string resourceId, Action<byte[]>? onSuccess, Action? onFailed, Action<byte[]>? onRetrySuccess, int priority = 0);

    IQomsRequest GetResourcesAsBytesArrays(string[] resourcesId, Action<Dictionary<string, byte[]>>? onSuccess, Action<string[]>? onFailed, int priority = 0);

    IQomsRequest GetResourcesAsBytesArrays(
        string[] resourcesId,
        Action<Dictionary<string, byte[]>>? onSuccess,
        Action<string[]>? onFailed,
        Action<Dictionary<string, byte[]>>? onRetrySuccess,
        int priority = 0);

    /// <summary>Deletes the cached file and its meta record.</summary>
    void InvalidateResource(string resourceId);
}
