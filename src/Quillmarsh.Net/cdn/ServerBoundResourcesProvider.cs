/*
 * Forwards each call to one of two targets, chosen anew every time. Current reads Client, which
 * calls the factory again as long as it has given none and keeps the first client it gets; from
 * then on the target no longer changes. The switch takes no lock, so calls belong on the thread
 * the factory expects. Nothing here stores a request for later: one that went to _none is not sent
 * again when the client appears.
 */
namespace Talvonar.Qoms;

/// <summary>
/// The content-delivery client of the run, made at the first request once the maker's servers are known;
/// until then every request goes to the client that has nothing cached and fetches nothing. The servers may
/// come up after the start-up (the desktop starts its stand-ins beside the first frames).
/// </summary>
public sealed class ServerBoundResourcesProvider : IResourcesProvider
{
    /// <summary>
    /// Runs in the constructor and again at each use until it gives a client, so it must bear being
    /// called many times.
    /// </summary>
    private readonly Func<ResourcesProvider?> _create;
    /// <summary>
    /// One instance serves all calls made before there is a client.
    /// </summary>
    private readonly NotCachedResourcesProvider _none = new();
    private ResourcesProvider? _client;

    /// <param name="create">Makes the client, or gives none while no server is known; called on the main thread.</param>
    public ServerBoundResourcesProvider(Func<ResourcesProvider?> create)
    {
        _create = create;
        // A first try only; none is a normal result here and leaves the work to later calls.
        _client = create();
    }

    /// <summary>The client once made.</summary>
    public ResourcesProvider? Client => _client ??= _create();

    /// <summary>
    /// Reading this can create the client, so even a plain cache query may trigger the factory.
    /// </summary>
    private IResourcesProvider Current => Client is { } client ? client : _none;

    /// <summary>
    /// Two calls in a row can reach different targets: this one may be answered by _none and the
    /// next by a client made in between.
    /// </summary>
    public bool IsResourceCached(string resourceId) => Current.IsResourceCached(resourceId);

    public bool GetResourcePath(string resourceId, out string? resourcePath) => Current.GetResourcePath(resourceId, out resourcePath);

    public IQomsRequest GetResourcePathAsync(string resourceId, Action<string>? onSuccess, Action? onFailed, int priority = 0) =>
        Current.GetResourcePathAsync(resourceId, onSuccess, onFailed, priority);

    public IQomsRequest GetResourcePath(string resourceId, Action<string>? onSuccess, Action? onFailed, int priority = 0) =>
        Current.GetResourcePath(resourceId, onSuccess, onFailed, priority);

    public IQomsRequest GetResourcePathAsync(string resourceId, Action<string>? onSuccess, Action? onFailed, Action<string>? onRetrySuccess, int priority = 0) =>
        Current.GetResourcePathAsync(resourceId, onSuccess, onFailed, onRetrySuccess, priority);

    /// <summary>
    /// Here onFailed takes a string, while the other overloads for a single id take a plain Action;
    /// the type of the callback therefore helps to select the overload.
    /// </summary>
    public IQomsRequest GetResourcePath(string resourceId, Action<string>? onSuccess, Action<string>? onFailed, Action<string>? onRetrySuccess, int priority = 0) =>
        Current.GetResourcePath(resourceId, onSuccess, onFailed, onRetrySuccess, priority);

    public IQomsRequest GetResourcesPaths(string[] resourcesId, Action<Dictionary<string, string>>? onSuccess, Action<string[]>? onFailed, int priority = 0) =>
        Current.GetResourcesPaths(resourcesId, onSuccess, onFailed, priority);

    public IQomsRequest GetResourcesPathsAsync(string[] resourcesId, Action<Dictionary<string, string>>? onSuccess, Action<string[]>? onFailed, int priority = 0) =>
        Current.GetResourcesPathsAsync(resourcesId, onSuccess, onFailed, priority);

    public IQomsRequest GetResourcesPathsAsync(
        string[] resourcesId,
        Action<Dictionary<string, string>>? onSuccess,
        Action<string[]>? onFailed,
        Action<Dictionary<string, string>>? onRetrySuccess,
        int priority = 0) => Current.GetResourcesPathsAsync(resourcesId, onSuccess, onFailed, onRetrySuccess, priority);

    /// <summary>
    /// The array form under the singular name; the type of the first argument separates it from the
    /// overloads above.
    /// </summary>
    public IQomsRequest GetResourcePath(
        string[] resourcesId,
        Action<Dictionary<string, string>>? onSuccess,
        Action<string[]>? onFailed,
        Action<Dictionary<string, string>>? onRetrySuccess,
        int priority = 0) => Current.GetResourcePath(resourcesId, onSuccess, onFailed, onRetrySuccess, priority);

    public IQomsRequest GetResourceAsBytesArray(string resourceId, Action<byte[]>? onSuccess, Action? onFailed, int priority = 0) =>
        Current.GetResourceAsBytesArray(resourceId, onSuccess, onFailed, priority);

    public IQomsRequest GetResourceAsBytesArray(string resourceId, Action<byte[]>? onSuccess, Action? onFailed, Action<byte[]>? onRetrySuccess, int priority = 0) =>
        Current.GetResourceAsBytesArray(resourceId, onSuccess, onFailed, onRetrySuccess, priority);

    public IQomsRequest GetResourcesAsBytesArrays(string[] resourcesId, Action<Dictionary<string, byte[]>>? onSuccess, Action<string[]>? onFailed, int priority = 0) =>
        Current.GetResourcesAsBytesArrays(resourcesId, onSuccess, onFailed, priority);

    public IQomsRequest GetResourcesAsBytesArrays(
        string[] resourcesId,
        Action<Dictionary<string, byte[]>>? onSuccess,
        Action<string[]>? onFailed,
        Action<Dictionary<string, byte[]>>? onRetrySuccess,
        int priority = 0) => Current.GetResourcesAsBytesArrays(resourcesId, onSuccess, onFailed, onRetrySuccess, priority);

    /// <summary>
    /// Before a client exists this reaches only _none and is not repeated on the client later.
    /// </summary>
    public void InvalidateResource(string resourceId) => Current.InvalidateResource(resourceId);
}
