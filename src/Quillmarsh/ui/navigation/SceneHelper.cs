using Hostbridge;
using Talvonar.Ui;

namespace Quillmarsh;

public static class SceneHelper
{
    /// <summary>Unloads the windows of the current windows manager, then loads the scene.</summary>
    public static void LoadScene(Scenes scene)
    {
        // The splash scene has no windows manager.
        ProjectServices.Optional<IWindowsManager>()?.Unload();

        SceneLoader.LoadScene((int)scene);
    }
}
