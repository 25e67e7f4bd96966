/*
 * Stands in for the content-delivery client in the font tests. A test either puts ids into Cached
 * beforehand, so a path lookup answers at once, or lets a request wait and later settles it with
 * Deliver or Fail. Only the cache check, the direct lookup and one asynchronous overload work; the
 * other operations throw, so a test that strays onto them fails at once.
 */
using Talvonar.Qoms;

namespace Quillmarsh.Tests.Ui.Fonts;

/// <summary>A content-delivery client whose cache the test fills, holding path requests until the test answers them.</summary>
internal sealed class FakeResourcesProvider : IResourcesProvider
{
    /// <summary>
    /// Entries stay here after they are answered, so a second Deliver or Fail calls the same
    /// callbacks again.
    /// </summary>
    private readonly List<(string Id, Action<string>? Success, Action? Failed)> _waiting = [];

    public HashSet<string> Cached { get; } = [];

    /// <summary>The file every cached resource is found at.</summary>
    public string Path { get; init; } = "/no/such/bundle";

    /// <summary>
    /// Counts requests made through the one working asynchronous overload; direct lookups leave it
    /// alone.
    /// </summary>
    public int Requests { get; private set; }

    /// <summary>
    /// Marks the resource as cached before calling back, so a callback that looks the path up again
    /// already finds it. Only requests for this id are answered.
    /// </summary>
    public void Deliver(string resourceId)
    {
        Cached.Add(resourceId);
        // The copy lets a callback make a new request, which adds to the list, without breaking
        // the enumeration.
        foreach ((string id, Action<string>? success, _) in _waiting.Where(w => w.Id == resourceId).ToArray())
        {
            success?.Invoke(Path);
        }
    }

    /// <summary>
    /// Fails each waiting request whatever its id, and leaves Cached unchanged, so later lookups
    /// still miss.
    /// </summary>
    public void Fail()
    {
        foreach ((_, _, Action? failed) in _waiting.ToArray())
        {
            failed?.Invoke();
        }
    }

    public bool IsResourceCached(string resourceId) => Cached.Contains(resourceId);

    /// <summary>
    /// Returns false with a null path for an id that is not cached; a cached id gives the shared
    /// Path, whether or not a file exists there.
    /// </summary>
    public bool GetResourcePath(string resourceId, out string? resourcePath)
    {
        resourcePath = Cached.Contains(resourceId) ? Path : null;
        return resourcePath is not null;
    }

    /// <summary>
    /// Keeps the success and failure callbacks for the test to fire; the retry callback and the
    /// priority are dropped.
    /// </summary>
    public IQomsRequest GetResourcePathAsync(string resourceId, Action<string>? onSuccess, Action? onFailed, Action<string>? onRetrySuccess, int priority = 0)
    {
        Requests++;
        _waiting.Add((resourceId, onSuccess, onFailed));
        // The caller needs some request object back. This one is made with null callbacks, so it
        // cannot answer in place of Deliver or Fail.
        return new NotCachedResourcesProvider().GetResourcePathAsync(resourceId, null, null);
    }

    public IQomsRequest GetResourcePathAsync(string resourceId, Action<string>? onSuccess, Action? onFailed, int priority = 0) => throw Unused();

    public IQomsRequest GetResourcePath(string resourceId, Action<string>? onSuccess, Action? onFailed, int priority = 0) => throw Unused();

    public IQomsRequest GetResourcePath(string resourceId, Action<string>? onSuccess, Action<string>? onFailed, Action<string>? onRetrySuccess, int priority = 0) => throw Unused();

    public IQomsRequest GetResourcesPaths(string[] resourcesId, Action<Dictionary<string, string>>? onSuccess, Action<string[]>? onFailed, int priority = 0) => throw Unused();

    public IQomsRequest GetResourcesPathsAsync(string[] resourcesId, Action<Dictionary<string, string>>? onSuccess, Action<string[]>? onFailed, int priority = 0) => throw Unused();

    public IQomsRequest GetResourcesPathsAsync(string[] resourcesId, Action<Dictionary<string, string>>? onSuccess, Action<string[]>? onFailed, Action<Dictionary<string, string>>? onRetrySuccess, int priority = 0) => throw Unused();

    public IQomsRequest GetResourcePath(string[] resourcesId, Action<Dictionary<string, string>>? onSuccess, Action<string[]>? onFailed, Action<Dictionary<string, string>>? onRetrySuccess, int priority = 0) => throw Unused();

    public IQomsRequest GetResourceAsBytesArray(string resourceId, Action<byte[]>? onSuccess, Action? onFailed, int priority = 0) => throw Unused();

    public IQomsRequest GetResourceAsBytesArray(string resourceId, Action<byte[]>? onSuccess, Action? onFailed, Action<byte[]>? onRetrySuccess, int priority = 0) => throw Unused();

    public IQomsRequest GetResourcesAsBytesArrays(string[] resourcesId, Action<Dictionary<string, byte[]>>? onSuccess, Action<string[]>? onFailed, int priority = 0) => throw Unused();

    public IQomsRequest GetResourcesAsBytesArrays(string[] resourcesId, Action<Dictionary<string, byte[]>>? onSuccess, Action<string[]>? onFailed, Action<Dictionary<string, byte[]>>? onRetrySuccess, int priority = 0) => throw Unused();

    public void InvalidateResource(string resourceId) => throw Unused();

    /// <summary>
    /// Returns the exception instead of throwing it, so that each unsupported member can be a
    /// single throw expression.
    /// </summary>
    private static NotSupportedException Unused() => new("The font controller does not use this operation.");
}
