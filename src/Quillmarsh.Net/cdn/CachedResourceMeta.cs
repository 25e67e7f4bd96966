namespace Talvonar.Qoms;

/// <summary>The meta record beside a cached resource: its tag, its expiry after the last access, and that access time.</summary>
internal sealed class CachedResourceMeta
{
    public string? ETag;
    public int ExpirationSeconds;
    public string? LastAccessTimeUtc;
}
