/*
 * Decides whether cloud sync may run by combining a saved choice with the sign-in that
 * PermissionProvider reports. ConfigureState sets the starting state, and OnProviderInitialized
 * settles it later if the provider was not ready then. SetSyncPermission handles the switch:
 * turning off takes effect at once, while turning on may have to wait for the provider's answer.
 * New decisions pass through Save, which updates memory and storage together.
 */
using Talvonar.DataManagement;

namespace Talvonar.Sync.Cloud;

/// <summary>
/// Keeps the user's choice; a stored "allowed" counts only while the user is signed in. Turning sync on
/// starts an interactive sign-in.
/// </summary>
internal sealed class SyncCloudPermissionControllerFull : SyncCloudPermissionControllerBase
{
    public const string _PermissionKey = "SyncPermissionController.PermissionKey";

    private readonly IDataProvider _dataProvider;

    public SyncCloudPermissionControllerFull(IDataProvider dataProvider) => _dataProvider = dataProvider;

    public override void ConfigureState()
    {
        // A stored refusal wins before the provider is asked, so being signed in does not turn
        // sync back on. A stored Allowed falls through and is checked against the sign-in.
        if (_dataProvider.HasKey<int>(_PermissionKey)
            && (SyncCloudPermissionState)_dataProvider.ReadOrDefault(_PermissionKey, (int)SyncCloudPermissionState.Allowed) == SyncCloudPermissionState.Declined)
        {
            PermissionState = SyncCloudPermissionState.Declined;
        }
        else if (PermissionProvider is { IsInitialized: true })
        {
            SetFromSignIn();
        }
        else
        {
            PermissionState = SyncCloudPermissionState.NotInitialized;
        }
    }

    public override void OnProviderInitialized()
    {
        // Only an undecided state is settled here; a Declined read from storage stays as it is.
        if (PermissionState != SyncCloudPermissionState.NotInitialized)
        {
            return;
        }

        SetFromSignIn();
        StateUpdatedInvoke();
    }

    public override void SetSyncPermission(bool isOn)
    {
        if (PermissionState == SyncCloudPermissionState.NotInitialized
            || PermissionState == (isOn ? SyncCloudPermissionState.Allowed : SyncCloudPermissionState.Declined))
        {
            return;
        }

        if (isOn)
        {
            Activate();
        }
        else
        {
            Deactivate();
        }
    }

    private void Activate()
    {
        if (PermissionProvider!.IsAllowed())
        {
            Grant();
            StateUpdatedInvoke();
            return;
        }

        // A failed sign-in saves nothing, so the state keeps its value, but the update is still
        // raised so that listeners can read it again.
        PermissionProvider.TryGetAccess(success =>
        {
            if (success)
            {
                Grant();
            }

            StateUpdatedInvoke();
        });
    }

    private void Grant()
    {
        Analytics.LogSyncSettingOn();
        // Saved before the granted event, so its handlers already see the new state.
        Save(SyncCloudPermissionState.Allowed);
        PermissionGrantedInvoke();
    }

    private void Deactivate()
    {
        Analytics.LogSyncSettingOff();
        Save(SyncCloudPermissionState.Declined);
        PermissionRevokedInvoke();
        StateUpdatedInvoke();
    }

    /// <summary>
    /// Being signed out is saved as Declined, so the next ConfigureState stops at the stored
    /// refusal.
    /// </summary>
    private void SetFromSignIn() =>
        Save(PermissionProvider!.IsAllowed() ? SyncCloudPermissionState.Allowed : SyncCloudPermissionState.Declined);

    private void Save(SyncCloudPermissionState state)
    {
        PermissionState = state;
        _dataProvider.SetValue(_PermissionKey, (int)state);
        _dataProvider.ForceSave();
    }
}
