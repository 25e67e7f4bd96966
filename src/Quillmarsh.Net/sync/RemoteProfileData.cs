using Talvonar.DataManagement;

namespace Talvonar.Sync;

/// <summary>The sync package: every provider's data, in registration order.</summary>
[ObjectGraphName(SyncLibrary.Sync)]
public sealed class RemoteProfileData
{
    public List<SyncDataItem> Items = new();
    public ulong DataVersion;
    public string? AppVersion;

    /// <summary>The moment of building as a file time (100 ns since 1601-01-01 UTC).</summary>
    public long SyncDate;
}
