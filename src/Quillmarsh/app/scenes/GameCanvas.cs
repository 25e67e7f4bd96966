using Hostbridge;
using Hostbridge.UI;
using Talvonar.Core;
using Talvonar.Core.DI;
using Talvonar.Localization;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>A scene's canvas carrying its windows manager over the game's window templates, bound in the scene's context.</summary>
internal static class GameCanvas
{
    public static WindowsManager Create(MonoContextBase sceneContext)
    {
        SceneObject root = CanvasWithWindowsManager("Canvas");
        var manager = root.Get<WindowsManager>()!;
        manager.Initialize(GameWindows.Settings(), ProjectServices.Require<ILocalizationListener>());
        sceneContext.Bind<IWindowsManager>(manager);
        return manager;
    }

    /// <summary>A canvas at the game's reference sizes with a windows manager and the back key on it, not yet set up.</summary>
    public static SceneObject CanvasWithWindowsManager(string name) => WindowsCanvas.Create(name);
}
