using Talvonar.Wrappers;

namespace Quillmarsh.Tests;

/// <summary>
/// The app controller the tests hand the system: a user id and install facts a test may set, and the session,
/// app-state and user-data removal events it raises; the rest does nothing.
/// </summary>
public class TestAppController : ITalvAppController, ITalvAppControllerImpl, ITalvAppInfo
{
    public event Action<bool>? HostbridgeFocusChanged { add { } remove { } }

    public event TalvConsentStateDelegate? ConsentAccepted { add { } remove { } }

    public event Action? ConsentShown { add { } remove { } }

    public event TalvUpdateUserIdDelegate? TluidUpdated { add { } remove { } }

    public event Action? ContactSupport { add { } remove { } }

    public event TalvAppStateDelegate? AppStateChanged;

    public event RemoveUserDataEvent? RemoveUserData;

    public event TalvSessionStateDelegate? SessionStateChanged;

    public ITlPrivacy TlPrivacy => throw new NotSupportedException("The test app controller has no privacy state.");

    public string Tluid { get; set; } = "user-7";

    public int SessionNumber => 1;

    public string Tlaid { get; set; } = "app";

    public DateTime InstallDate { get; set; } = DateTime.UnixEpoch;

    /// <summary>How many listen to the session state now.</summary>
    public int SessionListeners => SessionStateChanged?.GetInvocationList().Length ?? 0;

    public void Raise(TalvSessionState state) => SessionStateChanged?.Invoke(state);

    public void Raise(TalvAppState state) => AppStateChanged?.Invoke(state);

    /// <summary>Asks for removal from a plugin thread, as the consent plugin does; the callback says it finished.</summary>
    public void RemoveFromPluginThread(Action finished) => Task.Run(() => RemoveUserData?.Invoke(finished)).Wait();

    public void ShowPrivacyRights()
    {
    }

    public void ShowPrivacyPreferences()
    {
    }

    public bool IsEuRegion() => false;
}
