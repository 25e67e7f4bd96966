/*
 * Gives sync destinations their shared enabled and fetched flags, from which the default sync
 * permission follows, and leaves the transfers and the data removal to subclasses.
 */
using System.Globalization;

namespace Talvonar.Sync;

public abstract class SyncDestinationBase : ISyncDestinationManager
{
    /// <summary>
    /// Null until Initialize has run.
    /// </summary>
    protected SyncDataManager? SyncDataManager;

    public bool IsEnabled { get; protected set; }

    public bool IsDataFetched { get; protected set; }

    protected string AllowedLog => string.Format(CultureInfo.InvariantCulture, "IsEnabled: {0}, IsFetched: {1}", IsEnabled, IsDataFetched);

    public virtual void Initialize(SyncDataManager syncDataManager) => SyncDataManager = syncDataManager;

    /// <summary>
    /// Both flags must hold: an enabled destination that has not fetched yet answers false.
    /// </summary>
    public virtual bool IsSyncAllowed() => IsEnabled && IsDataFetched;

    public virtual void OnSyncToRemoteDeclined()
    {
    }

    public abstract void SyncFromRemote();

    public abstract void SyncToRemote(byte[] bytes, string hash);

    public abstract void RemoveData();

    public virtual void DoFinalize()
    {
    }
}
