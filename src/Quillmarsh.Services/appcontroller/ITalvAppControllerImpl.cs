namespace Talvonar.Wrappers;

/// <summary>
/// The user's standing with the maker's services and the app's state. ConsentAccepted, the background
/// state, contact support and user-data removal are raised on the thread that delivered the plugin's
/// message; the foreground state is posted to the main thread.
/// </summary>
public interface ITalvAppControllerImpl
{
    string Tluid { get; }

    event TalvConsentStateDelegate ConsentAccepted;

    event Action ConsentShown;

    event TalvAppStateDelegate AppStateChanged;

    event TalvUpdateUserIdDelegate TluidUpdated;

    event Action ContactSupport;

    event RemoveUserDataEvent RemoveUserData;

    void ShowPrivacyRights();

    void ShowPrivacyPreferences();

    bool IsEuRegion();
}
