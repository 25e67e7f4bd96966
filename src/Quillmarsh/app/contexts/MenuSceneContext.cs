using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>The context of the main menu scene; it owns the scene's services until the scene unloads.</summary>
internal sealed class MenuSceneContext : LevelSceneContext
{
    protected override void OpenFirstWindow(IWindowsManager windows)
    {
        var start = new MainMenuStartHelper(windows);
        Bind(start);
        start.Initialize();
    }
}
