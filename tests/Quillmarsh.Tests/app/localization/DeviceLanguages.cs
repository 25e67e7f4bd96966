/*
 * Stands in for the device's utilities where a test needs to choose the preferred languages. Only
 * the languages and the status bar style hold what is set; the other members do nothing or return
 * false or 0.
 */
using Talvonar.Utils;
using Talvonar.Wrappers;

namespace Quillmarsh.Tests.App.Localization;

/// <summary>Device utilities whose preferred languages the test sets and may change.</summary>
internal sealed class DeviceLanguages : ITalvUtils
{
    public Language[] Languages { get; set; } = [];

    public bool IsStatusBarShowLastInvoke => false;

    public StatusBarStyle StatusBar { get; set; }

    /// <summary>
    /// Subscribers are accepted but not kept, so this event is never raised.
    /// </summary>
    public event Action<RateDialogState>? RateDialogStateChanged
    {
        add { }
        remove { }
    }

    public event Action<bool>? RequestForNotificationsResult
    {
        add { }
        remove { }
    }

    public static Language Of(string code, string country, string? script = null) => new() { Code = code, Country = country, Script = script };

    /// <summary>
    /// Hands out the array now held in Languages, so a test that assigns another one changes the
    /// answer of the next call. It is empty until set.
    /// </summary>
    public Language[] GetDevicePreferredLanguages() => Languages;

    public bool ShowRateDialog(int delayMilliseconds) => false;

    public void ShowStatusBar()
    {
    }

    public void HideStatusBar()
    {
    }

    public void SetActiveScreenToModule(string screenId, bool toLowerCase)
    {
    }

    public long SecondsFromLastAnr() => 0;

    public long SecondsFromLastCrash() => 0;

    public void RequestPermissionForNotifications()
    {
    }

    public void RegisterForRemoteNotifications()
    {
    }

    public long GetAvailableDiskMemoryBytes() => 0;
}
