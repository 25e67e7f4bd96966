namespace Talvonar.ResourceManagers;

/// <summary>A downloaded replacement of a cached pack, swapped in at the next content run.</summary>
internal sealed class CacheManagerContentToUpdate
{
    public CacheManagerContent Content = new();
    public string? OriginalPackPath;
    public string? CurrentPackPath;
}
