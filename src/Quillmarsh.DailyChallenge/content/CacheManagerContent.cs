namespace Talvonar.ResourceManagers;

/// <summary>What the cache index knows of a cached pack.</summary>
internal sealed class CacheManagerContent
{
    public string? DcPath;
    public string? UpdatedAt;
    public uint Crc;
}
