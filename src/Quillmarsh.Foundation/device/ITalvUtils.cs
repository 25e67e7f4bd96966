/*
 * Declares device services whose later outcomes arrive by event: rate dialog changes as a
 * RateDialogState, the notification request's result as a bool. A listener should subscribe before
 * it asks, or it can miss the answer.
 */
using Talvonar.Utils;

namespace Talvonar.Wrappers;

/// <summary>Small device services of the native plugins: status bar, rate dialog, languages, permissions, disk space.</summary>
public interface ITalvUtils
{
    bool IsStatusBarShowLastInvoke { get; }

    StatusBarStyle StatusBar { get; set; }

    event Action<RateDialogState> RateDialogStateChanged;

    event Action<bool> RequestForNotificationsResult;

    bool ShowRateDialog(int delayMilliseconds);

    void ShowStatusBar();

    void HideStatusBar();

    void SetActiveScreenToModule(string screenId, bool toLowerCase);

    long SecondsFromLastAnr();

    long SecondsFromLastCrash();

    Language[] GetDevicePreferredLanguages();

    void RequestPermissionForNotifications();

    void RegisterForRemoteNotifications();

    long GetAvailableDiskMemoryBytes();
}
