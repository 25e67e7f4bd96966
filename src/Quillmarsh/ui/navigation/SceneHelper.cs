using Hostbridge;
using Talvonar.Core.DI;
using Talvonar.Ui;

namespace Quillmarsh;

public static class SceneHelper
{
    /// <summary>Unloads the windows of the current windows manager, then loads the scene.</summary>
    public static void LoadScene(Scenes scene)
    {
        if (ProjectContext.TryGetInstance<IWindowsManager>(out var windows) && windows is not null)
        {
            windows.Unload();
        }

        SceneLoader.LoadScene((int)scene);
    }
}
