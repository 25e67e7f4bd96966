/*
 * Stands in for the platform's app controller with fixed answers, a settable user id and events
 * that drop their subscribers.
 */
using Talvonar.Wrappers;

namespace Quillmarsh.Tests.Awards;

/// <summary>An app controller whose user id a test sets; empty until then, as before the platform knows the player.</summary>
public sealed class AwardsAppFake : ITalvAppController, ITalvAppControllerImpl, ITalvAppInfo
{
    public event Action<bool>? HostbridgeFocusChanged { add { } remove { } }

    public event TalvConsentStateDelegate? ConsentAccepted { add { } remove { } }

    public event Action? ConsentShown { add { } remove { } }

    public event TalvAppStateDelegate? AppStateChanged { add { } remove { } }

    public event TalvUpdateUserIdDelegate? TluidUpdated { add { } remove { } }

    public event Action? ContactSupport { add { } remove { } }

    public event RemoveUserDataEvent? RemoveUserData { add { } remove { } }

    public event TalvSessionStateDelegate? SessionStateChanged { add { } remove { } }

    /// <summary>
    /// Throwing makes a test stop here with a clear message if the awards code starts to read
    /// privacy state, where a null would fail somewhere later.
    /// </summary>
    public ITlPrivacy TlPrivacy => throw new NotSupportedException("The awards module reads no privacy state.");

    /// <summary>
    /// Setting this notifies nobody, because TluidUpdated keeps no handlers; code under test sees a
    /// new id only when it reads the property again.
    /// </summary>
    public string Tluid { get; set; } = "";

    public int SessionNumber => 1;

    public string Tlaid => "app";

    public DateTime InstallDate => DateTime.UnixEpoch;

    public void ShowPrivacyRights()
    {
    }

    public void ShowPrivacyPreferences()
    {
    }

    public bool IsEuRegion() => false;
}
