namespace Quillmarsh;

// The app going to the background (false) and coming back to the foreground (true).
internal interface IAppStateSource
{
    event Action<bool>? AppStateChanged;
}
