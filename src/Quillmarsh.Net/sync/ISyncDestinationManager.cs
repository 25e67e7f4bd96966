namespace Talvonar.Sync;

/// <summary>Carries packages to a remote store and hands received ones to <see cref="SyncDataManager.UseBytes"/>.</summary>
public interface ISyncDestinationManager
{
    void Initialize(SyncDataManager syncDataManager);

    void DoFinalize();

    void SyncFromRemote();

    void SyncToRemote(byte[] bytes, string hash);

    void RemoveData();

    bool IsSyncAllowed();

    void OnSyncToRemoteDeclined();
}
