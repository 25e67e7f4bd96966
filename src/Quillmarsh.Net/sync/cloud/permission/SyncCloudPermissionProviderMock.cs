namespace Talvonar.Sync.Cloud;

/// <summary>A provider that is ready at once, never allows and refuses every request.</summary>
internal sealed class SyncCloudPermissionProviderMock : ISyncCloudPermissionProvider
{
    public event Action? Initialized;

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        IsInitialized = true;
        Initialized?.Invoke();
    }

    public bool IsAllowed() => false;

    public void TryGetAccess(SyncCloudPermissionCallbackDelegate callback) => callback(false);
}
