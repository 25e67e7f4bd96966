namespace Talvonar.Sync.Cloud;

/// <summary>Whether the user is signed in to Play Games, and the way to ask them to sign in.</summary>
public interface ISyncCloudPermissionProvider
{
    event Action Initialized;

    bool IsInitialized { get; }

    void Initialize();

    bool IsAllowed();

    void TryGetAccess(SyncCloudPermissionCallbackDelegate callback);
}
