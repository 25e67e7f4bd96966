namespace Talvonar.QVCS;

/// <summary>The set of cached bundles by relative path, and where each one's file lies.</summary>
internal interface ICachedContentProvider
{
    bool HasContent(string contentName);

    void AddContent(string contentName);

    void RemoveContent(string contentName);

    /// <summary>The cache file's absolute path; none when the name would lead out of the cache folder.</summary>
    string? GetContentPath(string contentName);
}
