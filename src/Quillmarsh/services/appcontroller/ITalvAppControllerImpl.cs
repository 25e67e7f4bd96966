namespace Talvonar.Wrappers;

/// <summary>
/// The app controller's events the screens follow. ConsentAccepted is raised on the thread that delivers
/// the plugin's message; the foreground state is posted to the main thread, the background state is not.
/// </summary>
public interface ITalvAppControllerImpl
{
    event Action<bool> ConsentAccepted;

    event TalvAppStateDelegate AppStateChanged;
}
