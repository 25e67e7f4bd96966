/*
 * Drives the settings screen by connecting the stored preferences, sound, haptics and cloud
 * permission with the switches in SettingsScreenContent. ShowLogic loads the current values into
 * the switches, and OnSubscribe attaches the handlers that write changes back. Sync works in a
 * loop: a tap asks the permission controller for a change, and its StateUpdated event brings the
 * resulting state back to the switch. OnUnsubscribe mirrors OnSubscribe, and the two must be kept
 * in step.
 */
using Hostbridge;
using SoundEngine;
using Talvonar.Backend;
using Talvonar.Sync.Cloud;
using Talvonar.Ui;
using TalvUI.Wrappers;

namespace Quillmarsh;

/// <summary>
/// The settings screen: sound, screen auto-lock, the line game's timer, vibration (only where the device has
/// haptics) and cloud sync (only once the cloud permission is decided). Each switch stores its setting at once
/// and reports it; back returns to the options screen, done past it to the menu.
/// </summary>
internal sealed class SettingsScreenVc : AbstractWindowViewController
{
    /// <summary>
    /// The dash is part of the string sent to analytics, so replacing it with a plain hyphen would
    /// change the reported action.
    /// </summary>
    public const string BackAction = "back\u2013 tap on back";
    public const string DoneAction = "done\u2013 tap on done";

    public SettingsScreenContent? _content;
    public SimpleButton?[] _doneButtons = [];

    public override string ScreenId => nameof(GameConsts.Screens.SettingsScreen);

    /// <summary>The sync rows' state from the cloud destination and its permission.</summary>
    public static SyncToggleState GetSyncToggleState()
    {
        // With no cloud destination the permission is null, which the switch below turns into
        // Locked, just like a state not yet initialised; a state other than those and Allowed
        // gives Inactive.
        SyncCloudPermissionControllerBase? permission = SyncDestinationManagerCloud.Instance?.PermissionController;
        return permission?.PermissionState switch
        {
            null or SyncCloudPermissionState.NotInitialized => SyncToggleState.Locked,
            SyncCloudPermissionState.Allowed => SyncToggleState.Active,
            _ => SyncToggleState.Inactive,
        };
    }

    /// <summary>
    /// Row visibility and switch values come from different sources: the timer row shows when the
    /// setting is enabled, while its switch is on only if the preferred game type is Timer.
    /// </summary>
    protected override void ShowLogic(Action? onComplete)
    {
        _content?.SetEnableSlots(PlayerPrefsManager.IsTimerEnabledInSettings, HapticManager.IsHapticSupported());
        _content?.SetStartParams(
            SoundEngineQz.IsSoundsOn,
            PlayerPrefsManager.IsAutoLockEnabled,
            PlayerPrefsManager.PlayerPreferredGameType == GameType.Timer,
            PlayerPrefsManager.IsVibrationEnable,
            GetSyncToggleState());
        base.ShowLogic(onComplete);
        AnalyticsManager.SettingsOpened();
    }

    protected override void OnSubscribe()
    {
        foreach (SimpleButton? button in _doneButtons)
        {
            button?.Subscribe(OnDone);
        }

        _content?.Subscribe(OnSound, OnAutoLock, OnTimer, OnVibration, OnBack, OnSync);
        // The cloud part is optional; without an instance the screen still works, with its sync
        // rows hidden.
        if (SyncDestinationManagerCloud.Instance is { } cloud)
        {
            cloud.Alert += OnCloudAlert;
            cloud.PermissionController.StateUpdated += OnSyncStateUpdated;
        }
    }

    /// <summary>
    /// The cloud events need explicit removal, since the destination is reached through a static
    /// instance and would otherwise keep calling this controller.
    /// </summary>
    protected override void OnUnsubscribe()
    {
        foreach (SimpleButton? button in _doneButtons)
        {
            button?.UnsubscribeAll();
        }

        _content?.Unsubscribe();
        if (SyncDestinationManagerCloud.Instance is { } cloud)
        {
            cloud.Alert -= OnCloudAlert;
            cloud.PermissionController.StateUpdated -= OnSyncStateUpdated;
        }
    }

    /// <summary>
    /// Read from the window manager on each use, it selects the transition for both ways out.
    /// </summary>
    private bool IsTablet => ShellTransitions.IsTablet(_manager);

    private static void OnSound(bool on)
    {
        SoundEngineQz.SetSoundsState(on);
        AnalyticsManager.SettingsActions(on ? "sound_effect_on" : "sound_effect_off");
    }

    private static void OnAutoLock(bool on)
    {
        PlayerPrefsManager.IsAutoLockEnabled = on;
        AnalyticsManager.SettingsActions(on ? "autoLock_on" : "autoLock_off");
    }

    /// <summary>
    /// Switching off stores Classic, whatever type was preferred before Timer was switched on.
    /// </summary>
    private static void OnTimer(bool on)
    {
        PlayerPrefsManager.PlayerPreferredGameType = on ? GameType.Timer : GameType.Classic;
        AnalyticsManager.SettingsActions(on ? "timer_on" : "timer_off");
    }

    private static void OnVibration(bool on)
    {
        PlayerPrefsManager.IsVibrationEnable = on;
        AnalyticsManager.SettingsActions(on ? "vibration_on" : "vibration_off");
    }

    /// <summary>
    /// Only requests the change; the switch is corrected by OnSyncStateUpdated if the permission
    /// ends up in another state.
    /// </summary>
    private static void OnSync(bool on) => SyncDestinationManagerCloud.Instance?.PermissionController.SetSyncPermission(on);

    /// <summary>
    /// Reads the state afresh, because the event carries no value.
    /// </summary>
    private void OnSyncStateUpdated() => _content?.SetSyncToggleState(GetSyncToggleState());

    private void OnCloudAlert(SyncCloudAlertType type) =>
        CloudUtils.ShowAlert(type, ProjectServices.Require<INetUiAdapter>(), static () => PlaybackController.PlaySound(SimpleButton.ClickSound), false, 0);

    /// <summary>
    /// Goes back by the manager's default step, whereas OnDone passes 2 to leave the options screen
    /// behind as well.
    /// </summary>
    private void OnBack()
    {
        AnalyticsManager.SettingsActions(BackAction);
        _manager?.Back(ShellTransitions.Shallower(IsTablet));
    }

    private void OnDone()
    {
        AnalyticsManager.SettingsActions(DoneAction);
        _manager?.Back(2, ShellTransitions.OutOfGroup(IsTablet));
    }
}
