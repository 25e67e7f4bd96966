/*
 * Turns Android plugin messages into .NET events and answers app queries by calling plugin classes
 * by method name. Initialization registers one listener with TalvDispatcher, then starts the
 * consent and lifecycle plugins, whose replies come back through OnMessage. That method maps the
 * message name to a Callbacks value and picks the event or the parsing handler for it. Handlers
 * run on the delivering thread inside the dispatcher's lock; only foreground, started and merged
 * are passed on to the main thread.
 */
using Hostbridge;
using Talvonar.Core;
using Talvonar.Utils;

namespace Talvonar.Wrappers;

/// <summary>
/// The app controller over the lifecycle, consent, identification and device-utility plugins. Every
/// property read is a plugin call. Ready at the first consent message.
/// </summary>
internal sealed class TalvAppControllerAndroid : TlInitializeBase, ITalvAppControllerImpl, ITalvAppInfo
{
    public const string UserDataRemovalVersion = "4.2.2";
    public const string PrivacyPreferencesVersion = "4.17";

    private const string LogTag = "[tlapp]";

    public event TalvAppStateDelegate? AppStateChanged;

    public event TalvSessionStateDelegate? SessionStateChanged;

    public event TalvConsentStateDelegate? ConsentAccepted;

    public event Action? ContactSupport;

    public event RemoveUserDataEvent? RemoveUserData;

    public event Action? ConsentShown;

    // No plugin raises it; the facade relays it for an implementation that does.
    public event TalvUpdateUserIdDelegate? TluidUpdated
    {
        add { }
        remove { }
    }

    /// <summary>
    /// Members reach the plugin by name through ToString, so renaming one changes the method
    /// called; the numbers play no part.
    /// </summary>
    public enum Methods
    {
        ConsentInit = 0,
        SubscribeOnConsentChanges = 1,
        ShowPrivacySettings = 3,
        SubscribeOnDeleteUserData = 8,
        DeleteUserDataFinished = 9,
        ShowPrivacyPreferences = 10,
        IsEuRegion = 11,
    }

    public enum LifeCycleMethods
    {
        LifecycleInit = 0,
        GetCurrentSessionId = 1,
    }

    public enum IdMethods
    {
        GetTluid = 0,
        GetTalvAppId = 2,
    }

    /// <summary>
    /// TryName compares message texts with these names exactly. WrapperApplicationStateChanged is
    /// recognised but has no case in OnMessage, so it raises nothing.
    /// </summary>
    public enum Callbacks
    {
        TlConsent = 0,
        TlLApplicationStateChanged = 1,
        TlLSessionStateChanged = 2,
        TlContactSupport = 3,
        TlDeleteUserData = 4,
        WrapperApplicationStateChanged = 5,
    }

    public int SessionNumber => AndroidInvoker.CallStatic<int>(AndroidModule.Lifecycle, LifeCycleMethods.GetCurrentSessionId, LogTag);

    public DateTime InstallDate
    {
        get
        {
            long milliseconds = AndroidInvoker.CallStatic<long>(AndroidModule.TalvUtils, "GetInstallDate", LogTag);
            // An answer of -1 falls back to the creation time of the persistent data folder. Other
            // values are Unix milliseconds, so 86400000 gives 2 January 1970; both branches are
            // UTC.
            return milliseconds == -1
                ? Directory.GetCreationTimeUtc(DataPaths.Persistent)
                : DateTime.UnixEpoch.AddMilliseconds(milliseconds);
        }
    }

    public string Tluid => AndroidInvoker.CallStatic<string>(AndroidModule.Id, IdMethods.GetTluid, LogTag);

    public string Tlaid => AndroidInvoker.CallStatic<string>(AndroidModule.Id, IdMethods.GetTalvAppId, LogTag);

    public void ShowPrivacyRights() => AndroidInvoker.CallStatic(AndroidModule.Consent, Methods.ShowPrivacySettings, LogTag);

    public void ShowPrivacyPreferences()
    {
        if (IsPluginAtLeast(PrivacyPreferencesVersion))
        {
            AndroidInvoker.CallStatic(AndroidModule.Consent, Methods.ShowPrivacyPreferences, LogTag);
        }
    }

    /// <summary>
    /// False can also mean a plugin older than 4.17, since the version check then skips the call.
    /// </summary>
    public bool IsEuRegion() =>
        IsPluginAtLeast(PrivacyPreferencesVersion) && AndroidInvoker.CallStatic<bool>(AndroidModule.Consent, Methods.IsEuRegion, LogTag);

    protected override void OnInitialize()
    {
        // The queue's host is made here, on the main thread, before a plugin thread posts to it.
        HostbridgeMainThreadDispatcher.Initialize();
        // Listening starts before the init calls, so a message they trigger at once still reaches
        // OnMessage.
        TalvDispatcher.RegisterListener(OnMessage);
        ConsentShown?.Invoke();
        AndroidInvoker.CallStatic(AndroidModule.Consent, Methods.ConsentInit, LogTag);
        AndroidInvoker.CallStatic(AndroidModule.Lifecycle, LifeCycleMethods.LifecycleInit, LogTag);
        AndroidInvoker.CallStatic(AndroidModule.Consent, Methods.SubscribeOnConsentChanges, LogTag);
        if (IsPluginAtLeast(UserDataRemovalVersion))
        {
            AndroidInvoker.CallStatic(AndroidModule.Consent, Methods.SubscribeOnDeleteUserData, LogTag);
        }
    }

    // An empty or non-numeric plugin version counts as below every minimum.
    private static bool IsPluginAtLeast(string version) => ApplicationUtils.CompareVersions(TalvDispatcher.ModuleVersion, version) <= 0;

    private void OnMessage(string message, string data)
    {
        if (!TryName(message, out Callbacks callback))
        {
            return;
        }

        switch (callback)
        {
            case Callbacks.TlConsent:
                OnConsent(data);
                break;
            case Callbacks.TlLApplicationStateChanged:
                OnAppState(data);
                break;
            case Callbacks.TlLSessionStateChanged:
                OnSessionState(data);
                break;
            case Callbacks.TlContactSupport:
                ContactSupport?.Invoke();
                break;
            case Callbacks.TlDeleteUserData:
                // The subscriber receives an action to run when its removal is done; only that
                // action tells the plugin.
                RemoveUserData?.Invoke(() => AndroidInvoker.CallStatic(AndroidModule.Consent, Methods.DeleteUserDataFinished, LogTag));
                break;
        }
    }

    private void OnConsent(string data)
    {
        // Readiness is set before the event, so consent handlers already find the controller
        // initialized; later consent messages only raise the event.
        if (!IsInitialized)
        {
            SetInitialized();
        }

        // A failed read still yields a fresh record with consent false, so unreadable data is
        // reported as consent not given.
        MessageRecord.TryRead(data, out ConsentState state);
        ConsentAccepted?.Invoke(state.consent);
    }

    private void OnAppState(string data)
    {
        if (AppStateChanged is null || !MessageRecord.TryRead(data, out AppStateMessage message) || !TryName(message.state, out TalvAppState state))
        {
            return;
        }

        // Background is raised directly, so its handlers run inside the dispatcher's lock and must
        // not wait for the main thread.
        if (state == TalvAppState.foreground)
        {
            HostbridgeMainThreadDispatcher.EnqueueStatic(() => AppStateChanged?.Invoke(state));
        }
        else
        {
            AppStateChanged.Invoke(state);
        }
    }

    private void OnSessionState(string data)
    {
        if (SessionStateChanged is null || !MessageRecord.TryRead(data, out SessionStateMessage message) || !TryName(message.state, out TalvSessionState state))
        {
            return;
        }

        // The started and merged states wait in the main-thread queue while may_stop and stopped
        // are raised at once, so handlers cannot count on arrival order across the two groups.
        if (state is TalvSessionState.started or TalvSessionState.merged)
        {
            HostbridgeMainThreadDispatcher.EnqueueStatic(() => SessionStateChanged?.Invoke(state));
        }
        else
        {
            SessionStateChanged.Invoke(state);
        }
    }

    // Only the exact value names count: not other letter cases, numbers or padded names.
    private static bool TryName<T>(string? text, out T value)
        where T : struct, Enum
    {
        value = default;
        // Enum.TryParse alone would read "1" as foreground. On failure value is the zero member,
        // such as background, so callers must test the result.
        return text is not null && Enum.GetNames<T>().Contains(text, StringComparer.Ordinal) && Enum.TryParse(text, out value);
    }

    private sealed class ConsentState
    {
        public bool consent = false;
    }

    private sealed class AppStateMessage
    {
        /// <summary>
        /// A missing state stays empty, matches no enum name, and the message is dropped.
        /// </summary>
        public string state = "";
    }

    private sealed class SessionStateMessage
    {
        public string state = "";
    }
}
