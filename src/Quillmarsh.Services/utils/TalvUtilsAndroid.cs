/*
 * Turns each device utility into a call on an Android plugin module, and turns plugin messages
 * back into events. Initialize registers OnMessage with TalvDispatcher before it starts the rate
 * module, and marks the object ready only when both calls have returned. Direct questions such as
 * free disk space are answered by the call's return value, while the rate dialog's state and the
 * permission result arrive later through OnMessage. The status bar style is remembered here, so it
 * can be sent again whenever the bar is shown.
 */
using System.Globalization;
using Talvonar.Core;
using Talvonar.Utils;

namespace Talvonar.Wrappers;

/// <summary>
/// The device utilities over the plugins: rate dialog, status bar, active screen, ANR and crash
/// intervals, preferred languages, notification permission and free disk space. The plugins' answers
/// are passed back unchanged. Rate-dialog and permission events are raised on the thread that
/// delivered the plugin message, inside the dispatcher's lock.
/// </summary>
internal sealed class TalvUtilsAndroid : ITalvUtils, ITlInitialize
{
    public const string NotificationPermission = "android.permission.POST_NOTIFICATIONS";

    private const string Tag = "[utils]";

    private StatusBarStyle _statusBar;

    /// <summary>
    /// The member names are matched against the names of incoming plugin messages, so renaming one
    /// stops its message from being recognised.
    /// </summary>
    public enum Callbacks
    {
        TlRDialogStateChanged = 0,
        TlPermissionRequestResult = 1,
    }

    private enum Methods
    {
        RateInit,
        RateDialogShow,
        ShowStatusBar,
        HideStatusBar,
        SetStatusBarStyle,
        SetAppScreen,
        GetLastAnrTimeInterval,
        GetLastCrashTimeInterval,
        GetPreferredLanguages,
        RequestNotificationPermission,
        GetAvailableDiskMemoryBytes,
    }

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Records the last show or hide call made here and starts as false; it does not ask the device
    /// whether the bar is visible.
    /// </summary>
    public bool IsStatusBarShowLastInvoke { get; private set; }

    public StatusBarStyle StatusBar
    {
        get => _statusBar;
        set
        {
            // The style is kept even when nothing is sent for it, and ShowStatusBar reads it
            // later.
            _statusBar = value;
            ApplyStatusBarStyle();
        }
    }

    public event TlInitializedDelegate? Initialized;

    public event Action<RateDialogState>? RateDialogStateChanged;

    public event Action<bool>? RequestForNotificationsResult;

    public void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }

        TalvDispatcher.RegisterListener(OnMessage);
        AndroidInvoker.CallStatic(AndroidModule.Rate, Methods.RateInit, Tag);
        // Set before the event, so a handler already sees the object as ready. If a call above
        // throws, it stays false and Initialize can be run again.
        IsInitialized = true;
        Initialized?.Invoke(this);
    }

    /// <summary>
    /// The delay travels as JSON: 1500 becomes {"show_delay_ms":1500}. The invariant culture keeps
    /// the number's form independent of the device's language.
    /// </summary>
    public bool ShowRateDialog(int delayMilliseconds) =>
        AndroidInvoker.CallStatic<bool>(AndroidModule.Rate, Methods.RateDialogShow, Tag, "{\"show_delay_ms\":" + delayMilliseconds.ToString(CultureInfo.InvariantCulture) + "}");

    public void ShowStatusBar()
    {
        AndroidInvoker.CallStatic(AndroidModule.HostbridgePlugin, Methods.ShowStatusBar, Tag);
        // Changed only after the plugin call returns, so a call that throws leaves the old value.
        IsStatusBarShowLastInvoke = true;
        // A shown bar always carries the last style set.
        ApplyStatusBarStyle();
    }

    public void HideStatusBar()
    {
        AndroidInvoker.CallStatic(AndroidModule.HostbridgePlugin, Methods.HideStatusBar, Tag);
        IsStatusBarShowLastInvoke = false;
    }

    /// <summary>
    /// Lower-casing is invariant, so an id comes out the same under every device language; a null
    /// id is passed on as null.
    /// </summary>
    public void SetActiveScreenToModule(string screenId, bool toLowerCase) =>
        AndroidInvoker.CallStatic(AndroidModule.Ads, Methods.SetAppScreen, Tag, toLowerCase ? screenId?.ToLowerInvariant() : screenId);

    public long SecondsFromLastAnr() => AndroidInvoker.CallStatic<long>(AndroidModule.Ads, Methods.GetLastAnrTimeInterval, Tag);

    public long SecondsFromLastCrash() => AndroidInvoker.CallStatic<long>(AndroidModule.Ads, Methods.GetLastCrashTimeInterval, Tag);

    /// <summary>The plugin's list; none when its answer is not such a list.</summary>
    public Language[] GetDevicePreferredLanguages()
    {
        string answer = AndroidInvoker.CallStatic<string>(AndroidModule.TalvUtils, Methods.GetPreferredLanguages, Tag);
        // An unreadable answer or a missing list gives an empty array, and null entries are
        // dropped, so callers need no null checks.
        return PluginData.TryRead(answer, out PreferredLanguages languages) && languages.Languages is { } list
            ? list.Where(l => l is not null).ToArray()
            : [];
    }

    public void RequestPermissionForNotifications() =>
        AndroidInvoker.CallStatic(AndroidModule.TalvUtils, Methods.RequestNotificationPermission, Tag);

    // Android asks for no registration of remote notifications.
    public void RegisterForRemoteNotifications()
    {
    }

    public long GetAvailableDiskMemoryBytes() =>
        AndroidInvoker.CallStatic<long>(AndroidModule.Stability, Methods.GetAvailableDiskMemoryBytes, Tag);

    private void ApplyStatusBarStyle()
    {
        // Default sends nothing and leaves the bar as it is. Light is sent as true, any other
        // style as false.
        if (_statusBar != StatusBarStyle.Default)
        {
            AndroidInvoker.CallStatic(AndroidModule.TalvUtils, Methods.SetStatusBarStyle, Tag, _statusBar == StatusBarStyle.Light);
        }
    }

    private void OnMessage(string message, string data)
    {
        // Messages whose names are not in Callbacks are skipped here.
        if (!PluginData.TryParseName(message, out Callbacks callback))
        {
            return;
        }

        switch (callback)
        {
            case Callbacks.TlRDialogStateChanged:
                // The data is parsed only if someone listens, and the event is raised only when
                // the JSON can be read and its state names a RateDialogState; otherwise the
                // message is dropped.
                if (RateDialogStateChanged is { } changed && PluginData.TryRead(data, out StateMessage state) && PluginData.TryParseName(state.state, out RateDialogState value))
                {
                    changed(value);
                }

                break;
            case Callbacks.TlPermissionRequestResult:
                // Answers about other permissions are ignored, so subscribers hear only about
                // notifications. A refusal is still reported, as false.
                if (PluginData.TryRead(data, out PermissionResult result) && result.permission == NotificationPermission)
                {
                    RequestForNotificationsResult?.Invoke(result.result);
                }

                break;
        }
    }

    /// <summary>The plugin's answer to a permission request.</summary>
    [Serializable]
    public sealed class PermissionResult
    {
        /// <summary>
        /// Compared with NotificationPermission to tell which request this answers.
        /// </summary>
        public string? permission;
        public bool result;
    }
}
