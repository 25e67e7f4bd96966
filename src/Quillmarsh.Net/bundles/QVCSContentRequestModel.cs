namespace Talvonar.QVCS;

/// <summary>One shared download of one path; priority, CRC and hosts are the first caller's.</summary>
internal sealed class QVCSContentRequestModel
{
    public List<QVCSAccumulatedContentRequest> Requests { get; } = new();

    public ulong NetworkRequestId { get; set; }

    public string ContentRelativePath { get; init; } = "";

    public int Priority { get; init; }

    public int CdnIndex { get; set; }

    /// <summary>The expected CRC-32; 0 checks nothing.</summary>
    public uint Crc { get; init; }

    public string[]? CdnCollection { get; init; }

    /// <summary>Whether the current host has been asked yet; a cache copy that proves unusable goes to it first.</summary>
    internal bool HostAsked { get; set; }

    public bool AnyRequestUsesCache() => Requests.Any(r => r.CacheAvailable);

    public bool IsSilent() => Requests.All(r => r.OnSuccess is null);
}
