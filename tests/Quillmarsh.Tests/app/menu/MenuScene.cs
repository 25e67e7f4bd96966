using Hostbridge;
using Quillmarsh.Tests.Gameplay.Screens;
using Talvonar.Ui;
using Talvonar.Utils;

namespace Quillmarsh.Tests.App.Menu;

/// <summary>
/// The game set up as the desktop sets it up for a player past the tutorial, the menu scene loaded and run
/// until the main menu is shown and its fade has ended.
/// </summary>
public sealed class MenuScene : IDisposable
{
    private readonly ScreenGame _game;

    /// <param name="statistics">Whether the remote configuration switches statistics on, as the desktop's does.</param>
    /// <param name="plugins">Changes the desktop plugins' answers before the game first asks them.</param>
    /// <param name="content">A content folder in place of the shipped one.</param>
    public MenuScene(Action? beforeStart = null, bool statistics = true, string? language = null, int width = 1080, int height = 1920, bool? tablet = null, Action<Quillmarsh.Platform.DesktopPluginHost>? plugins = null, string? content = null)
    {
        _game = new ScreenGame(language, null, () =>
        {
            if (tablet is { } fixedClass)
            {
                ScreenUtils.DeviceTypeDetector = new Quillmarsh.Tests.Ui.Windows.FixedDevice(fixedClass);
            }

            PlayerPrefsManager.IsGameTutorialShown = true;
            PlayerPrefsManager.IsFirstTutorCompleteSession = true;
            // The menu scene opens the menu, not the calendar's host a daily level of an earlier test asked for.
            GameManager.IsGameStartInMenuScreen = true;
            beforeStart?.Invoke();
        }, width: width, height: height, plugins: host =>
        {
            if (!statistics)
            {
                WithoutStatistics(host);
            }

            plugins?.Invoke(host);
        }, content: content);
        SceneLoadHelper.Instance.LoadScene(Scenes.Menu);
        RunUntil(() => Top is MenuScreenController { IsShown: true }, "the menu to show");
        Run(0.5f);
    }

    public Engine Engine => _game.Engine;

    public HeadlessBackend Backend => _game.Backend;

    public IWindowsManager Windows => _game.Windows;

    /// <summary>The window on top of the current scene, if its windows manager is there yet.</summary>
    public IWindowController? Top => Talvonar.Core.DI.ProjectContext.GetInstance<IWindowsManager>()?.GetTop();

    public MenuScreenController Menu => (MenuScreenController)Windows.GetTop()!;

    public MenuScreenView View => Windows.GetView<MenuScreenView>()!;

    public ScreenGame Game => _game;

    public void Run(float seconds) => _game.Run(seconds);

    public void RunUntil(Func<bool> done, string what) => _game.RunUntil(done, what);

    public void Click(Component target) => _game.Click(target);

    public void PressEscape() => _game.PressEscape();

    public void Dispose() => _game.Dispose();

    private static void WithoutStatistics(Quillmarsh.Platform.DesktopPluginHost plugins)
    {
        var config = Newtonsoft.Json.Linq.JObject.Parse(plugins.ConfigJson);
        config["statistics_enabled"] = 0;
        plugins.ConfigJson = config.ToString(Newtonsoft.Json.Formatting.None);
    }
}
