/*
 * Derives the sync state from the provider's sign-in and stores no choice of its own.
 */
namespace Talvonar.Sync.Cloud;

/// <summary>Mirrors the Play Games sign-in; the switch does nothing.</summary>
internal sealed class SyncCloudPermissionControllerSystem : SyncCloudPermissionControllerBase
{
    public override void ConfigureState() =>
        PermissionState = PermissionProvider is { IsInitialized: true } provider
            ? provider.IsAllowed() ? SyncCloudPermissionState.Allowed : SyncCloudPermissionState.Declined
            : SyncCloudPermissionState.NotInitialized;

    /// <summary>
    /// Recomputes the state first, so a sign-in or sign-out since the last call shows in the base
    /// class's answer.
    /// </summary>
    public override bool IsSyncAllowed()
    {
        ConfigureState();
        return base.IsSyncAllowed();
    }

    public override void OnProviderInitialized() => ConfigureState();

    public override void SetSyncPermission(bool isOn)
    {
    }
}
