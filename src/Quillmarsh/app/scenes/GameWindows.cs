using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>The window templates of the game scenes, the same on phones and tablets.</summary>
public static class GameWindows
{
    public static UiSceneSettings Settings()
    {
        var prefabs = new DevicePrefabs
        {
            Windows = [GameScreenTemplates.Window(), PausePopupTemplates.Window(), .. ShellPopupTemplates.Windows()],
        };
        return new UiSceneSettings(prefabs, prefabs);
    }
}
