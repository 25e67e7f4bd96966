/*
 * Lets a test play the device's part in app state changes: Raise passes a state to the subscribers
 * of AppStateChanged before it returns. The other members only satisfy the interface, with fixed
 * answers, empty methods and events that accept handlers without keeping them.
 */
using Talvonar.Wrappers;

namespace Quillmarsh.Tests.App.Notifications;

/// <summary>An app controller that only reports the app going to the background and coming back.</summary>
internal sealed class AppStateSource : ITalvAppControllerImpl
{
    public event TalvAppStateDelegate? AppStateChanged;

    public event TalvConsentStateDelegate ConsentAccepted
    {
        add { }
        remove { }
    }

    public event Action ConsentShown
    {
        add { }
        remove { }
    }

    public event TalvUpdateUserIdDelegate TluidUpdated
    {
        add { }
        remove { }
    }

    public event Action ContactSupport
    {
        add { }
        remove { }
    }

    public event RemoveUserDataEvent RemoveUserData
    {
        add { }
        remove { }
    }

    public string Tluid => "test";

    /// <summary>
    /// Without a subscriber the call does nothing.
    /// </summary>
    public void Raise(TalvAppState state) => AppStateChanged?.Invoke(state);

    public void ShowPrivacyRights()
    {
    }

    public void ShowPrivacyPreferences()
    {
    }

    public bool IsEuRegion() => false;
}
