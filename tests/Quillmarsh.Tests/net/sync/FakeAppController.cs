/*
 * Stands in for both the app controller and the app info, with fixed ids and a single working
 * event. Raise passes a session state to the current subscribers of SessionStateChanged and does
 * nothing when there are none. The other events accept handlers but discard them, so code waiting
 * on those is never called.
 */
using Talvonar.Wrappers;

namespace Quillmarsh.Tests.Net.Sync;

/// <summary>The user id the sync events carry and a session state a test raises.</summary>
public sealed class FakeAppController : ITalvAppControllerImpl, ITalvAppInfo
{
    public event TalvConsentStateDelegate? ConsentAccepted { add { } remove { } }

    public event Action? ConsentShown { add { } remove { } }

    public event TalvAppStateDelegate? AppStateChanged { add { } remove { } }

    public event TalvUpdateUserIdDelegate? TluidUpdated { add { } remove { } }

    public event Action? ContactSupport { add { } remove { } }

    public event RemoveUserDataEvent? RemoveUserData { add { } remove { } }

    public event TalvSessionStateDelegate? SessionStateChanged;

    public string Tluid => "user-7";

    public int SessionNumber => 1;

    public string Tlaid => "app";

    public DateTime InstallDate => DateTime.UnixEpoch;

    public void Raise(TalvSessionState state) => SessionStateChanged?.Invoke(state);

    public void ShowPrivacyRights()
    {
    }

    public void ShowPrivacyPreferences()
    {
    }

    public bool IsEuRegion() => false;
}
