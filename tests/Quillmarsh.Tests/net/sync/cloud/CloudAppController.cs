using Talvonar.Wrappers;

namespace Quillmarsh.Tests.Net.Sync.Cloud;

/// <summary>The app controller a cloud device needs: session states and user-data removal a test raises.</summary>
public sealed class CloudAppController : ITalvAppControllerImpl, ITalvAppInfo
{
    public event TalvConsentStateDelegate? ConsentAccepted { add { } remove { } }

    public event Action? ConsentShown { add { } remove { } }

    public event TalvAppStateDelegate? AppStateChanged { add { } remove { } }

    public event TalvUpdateUserIdDelegate? TluidUpdated { add { } remove { } }

    public event Action? ContactSupport { add { } remove { } }

    public event RemoveUserDataEvent? RemoveUserData;

    public event TalvSessionStateDelegate? SessionStateChanged;

    public string Tluid => "user-7";

    public int SessionNumber => 1;

    public string Tlaid => "app";

    public DateTime InstallDate => DateTime.UnixEpoch;

    public void Raise(TalvSessionState state) => SessionStateChanged?.Invoke(state);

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
