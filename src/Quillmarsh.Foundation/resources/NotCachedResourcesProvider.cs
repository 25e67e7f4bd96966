/*
 * Answers every content request with an immediate failure, so callers run their fallback path
 * without a special case. All request overloads end in Fail, which numbers a handle, calls the
 * failure callback synchronously and returns the handle. The success and retry callbacks are never
 * called. The only state is the id counter.
 */
namespace Talvonar.Qoms;

/// <summary>
/// The content-delivery client used until the real one is there: nothing is cached and nothing can be
/// fetched, so every request fails at once and callers keep their built-in data.
/// </summary>
public sealed class NotCachedResourcesProvider : IResourcesProvider
{
    /// <summary>
    /// Raised before use, so the first request gets id 1.
    /// </summary>
    private ulong _lastId;

    public bool IsResourceCached(string resourceId) => false;

    public bool GetResourcePath(string resourceId, out string? resourcePath)
    {
        resourcePath = null;
        return false;
    }

    public IQomsRequest GetResourcePathAsync(string resourceId, Action<string>? onSuccess, Action? onFailed, int priority = 0) =>
        Fail(onFailed);

    public IQomsRequest GetResourcePath(string resourceId, Action<string>? onSuccess, Action? onFailed, int priority = 0) =>
        Fail(onFailed);

    public IQomsRequest GetResourcePathAsync(string resourceId, Action<string>? onSuccess, Action? onFailed, Action<string>? onRetrySuccess, int priority = 0) =>
        Fail(onFailed);

    /// <summary>
    /// The lambda adapts the id-taking callback to Fail's plain Action; the lambda itself is never
    /// null, so the null check on onFailed has to sit inside it.
    /// </summary>
    public IQomsRequest GetResourcePath(string resourceId, Action<string>? onSuccess, Action<string>? onFailed, Action<string>? onRetrySuccess, int priority = 0) =>
        Fail(() => onFailed?.Invoke(resourceId));

    /// <summary>
    /// Nothing can be fetched, so the caller's whole array is reported as failed, the same instance
    /// and not a copy.
    /// </summary>
    public IQomsRequest GetResourcesPaths(string[] resourcesId, Action<Dictionary<string, string>>? onSuccess, Action<string[]>? onFailed, int priority = 0) =>
        Fail(() => onFailed?.Invoke(resourcesId));

    public IQomsRequest GetResourcesPathsAsync(string[] resourcesId, Action<Dictionary<string, string>>? onSuccess, Action<string[]>? onFailed, int priority = 0) =>
        Fail(() => onFailed?.Invoke(resourcesId));

    public IQomsRequest GetResourcesPathsAsync(
        string[] resourcesId,
        Action<Dictionary<string, string>>? onSuccess,
        Action<string[]>? onFailed,
        Action<Dictionary<string, string>>? onRetrySuccess,
        int priority = 0) => Fail(() => onFailed?.Invoke(resourcesId));

    public IQomsRequest GetResourcePath(
        string[] resourcesId,
        Action<Dictionary<string, string>>? onSuccess,
        Action<string[]>? onFailed,
        Action<Dictionary<string, string>>? onRetrySuccess,
        int priority = 0) => Fail(() => onFailed?.Invoke(resourcesId));

    public IQomsRequest GetResourceAsBytesArray(string resourceId, Action<byte[]>? onSuccess, Action? onFailed, int priority = 0) =>
        Fail(onFailed);

    public IQomsRequest GetResourceAsBytesArray(string resourceId, Action<byte[]>? onSuccess, Action? onFailed, Action<byte[]>? onRetrySuccess, int priority = 0) =>
        Fail(onFailed);

    public IQomsRequest GetResourcesAsBytesArrays(string[] resourcesId, Action<Dictionary<string, byte[]>>? onSuccess, Action<string[]>? onFailed, int priority = 0) =>
        Fail(() => onFailed?.Invoke(resourcesId));

    public IQomsRequest GetResourcesAsBytesArrays(
        string[] resourcesId,
        Action<Dictionary<string, byte[]>>? onSuccess,
        Action<string[]>? onFailed,
        Action<Dictionary<string, byte[]>>? onRetrySuccess,
        int priority = 0) => Fail(() => onFailed?.Invoke(resourcesId));

    /// <summary>
    /// Nothing is ever cached here, so there is nothing to delete.
    /// </summary>
    public void InvalidateResource(string resourceId)
    {
    }

    /// <summary>
    /// The callback runs before the caller receives the handle, so it cannot rely on a variable the
    /// result is assigned to. The handle is created first, which keeps ids in call order: if
    /// request 1's callback starts another request, that one gets 2 and the outer call still
    /// returns 1. An exception from the callback reaches the caller in place of the handle.
    /// </summary>
    private IQomsRequest Fail(Action? onFailed)
    {
        var request = new Handle(++_lastId);
        onFailed?.Invoke();
        return request;
    }

    private sealed class Handle(ulong id) : IQomsRequest
    {
        public ulong Id { get; } = id;

        /// <summary>
        /// Stays at 0 even though the request is already over, so completion shows only through the
        /// failure callback.
        /// </summary>
        public int Progress => 0;

        /// <summary>
        /// Progress never changes, so subscribers are accepted but not stored, and the handle keeps
        /// no reference to them.
        /// </summary>
        public event Action<int>? OnProgressChanged
        {
            add { }
            remove { }
        }
    }
}
