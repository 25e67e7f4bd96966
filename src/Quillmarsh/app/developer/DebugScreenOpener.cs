using Hostbridge;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>
/// Opens the developer window over the current scene's windows with F12; only made when the developer tools are
/// on. The window belongs to the scenes whose windows manager carries its template (the menu's); elsewhere the key
/// does nothing, since asking a manager for a window it cannot make still takes the back key from the window on top.
/// </summary>
internal sealed class DebugScreenOpener : SceneBehaviour
{
    public const KeyCode Key = KeyCode.F12;

    protected override void Update()
    {
        // The opener lives on the application context in every scene, some of which have no windows manager.
        if (Input.KeyPressed(Key) && ProjectServices.Optional<IWindowsManager>() is WindowsManager windows && CanOpen(windows) && !windows.IsOpened<DebugScreenVc>())
        {
            windows.Open<DebugScreenVc>();
        }
    }

    public static bool CanOpen(WindowsManager windows)
    {
        bool tablet = windows.IsTablet();
        return windows.Settings.Any(settings => settings.GetViewController(typeof(DebugScreenVc), tablet) is not null);
    }
}
