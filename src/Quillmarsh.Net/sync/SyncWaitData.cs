/*
 * Holds the stored wait list, which SyncRemoteDataHandler fills by source and applies in date
 * order.
 */
using Talvonar.DataManagement;

namespace Talvonar.Sync;

/// <summary>Received packages waiting for the next remote-to-local sync point, at most one per source.</summary>
[ObjectGraphName(SyncLibrary.Sync)]
internal sealed class SyncWaitData
{
    public List<SyncWaitItem> Items = new();

    public bool TryGet(SyncDataSource source, out SyncWaitItem? item)
    {
        item = Items.Find(i => i.Source == source);
        return item is not null;
    }

    /// <summary>
    /// An item without a package counts as date 0: dates 30, none, 10 become none, 10, 30. The sort
    /// is not stable, so equal dates may change places.
    /// </summary>
    public void Sort() => Items.Sort((a, b) => (a.ProfileData?.SyncDate ?? 0).CompareTo(b.ProfileData?.SyncDate ?? 0));

    [ObjectGraphName(SyncLibrary.Sync)]
    public sealed class SyncWaitItem
    {
        public SyncDataSource Source;
        public string? Hash;
        public RemoteProfileData? ProfileData;
    }
}
