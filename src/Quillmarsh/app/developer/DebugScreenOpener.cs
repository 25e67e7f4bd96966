using Hostbridge;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>Opens the developer window over the current scene's windows with F12; only made when the developer tools are on.</summary>
public sealed class DebugScreenOpener : SceneBehaviour
{
    public const KeyCode Key = KeyCode.F12;

    protected override void Update()
    {
        // The opener lives on the application context in every scene, some of which have no windows manager.
        if (Input.KeyPressed(Key) && ProjectServices.Optional<IWindowsManager>() is { } windows && !windows.IsOpened<DebugScreenVc>())
        {
            windows.Open<DebugScreenVc>();
        }
    }
}
