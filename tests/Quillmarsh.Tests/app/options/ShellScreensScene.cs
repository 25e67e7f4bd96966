using Hostbridge;
using Hostbridge.UI;
using Newtonsoft.Json.Linq;
using Quillmarsh.Platform;
using Quillmarsh.Tests.Gameplay.Screens;
using Quillmarsh.Tests.Ui.Windows;
using Talvonar.Ui;
using Talvonar.Utils;

namespace Quillmarsh.Tests.App.Options;

/// <summary>
/// The game as the desktop starts it, headless, in the menu scene, with <see cref="MenuHost"/> opened at the
/// bottom of the scene's windows manager; the device class fixed as "--device" fixes it. Analytics events are
/// read back from the desktop plugin's file.
/// </summary>
internal sealed class ShellScreensScene : IDisposable
{
    private readonly ScreenGame _game;

    /// <param name="plugins">Changes the desktop plugins' answers before the game first asks them.</param>
    public ShellScreensScene(bool tablet = false, int width = 1080, int height = 1920, string? language = null, Action? beforeStart = null, Action<DesktopPluginHost>? plugins = null)
    {
        _game = new ScreenGame(language, null, () =>
        {
            ScreenUtils.DeviceTypeDetector = new FixedDevice(tablet);
            PlayerPrefsManager.IsGameTutorialShown = true;
            PlayerPrefsManager.IsFirstTutorCompleteSession = true;
            beforeStart?.Invoke();
        }, width: width, height: height, plugins: plugins);
        SceneLoader.LoadScene((int)Scenes.Menu);
        Run(0.5f);
        // The menu scene's one-button stand-in lies over the windows; the host takes its place.
        EngineObject.Destroy(SceneObject.Find("MenuStandIn")!);
        Windows.AddUiSceneSettings(MenuHost.Settings());
        Windows.Open<MenuHost>();
        Run(0.5f);
    }

    public Engine Engine => _game.Engine;

    public HeadlessBackend Backend => _game.Backend;

    public DesktopPluginHost Plugins => _game.Plugins;

    public IWindowsManager Windows => _game.Windows;

    public MenuHost Host => EngineObject.FindObjectOfType<MenuHost>()!;

    public T Window<T>()
        where T : AbstractWindowViewController => EngineObject.FindObjectOfType<T>()!;

    /// <summary>Switches the remote configuration's key off for this game.</summary>
    public static Action<DesktopPluginHost> ConfigOff(string key) => plugins =>
    {
        var config = JObject.Parse(plugins.ConfigJson);
        config[key] = 0;
        plugins.ConfigJson = config.ToString(Newtonsoft.Json.Formatting.None);
    };

    public void Run(float seconds) => _game.Run(seconds);

    public void Click(Component target)
    {
        _game.Click(target);
        Run(0.6f);
    }

    public void PressEscape()
    {
        _game.PressEscape();
        Run(0.6f);
    }

    /// <summary>Opens the options screen from the host's button, and settings or about from it when asked.</summary>
    public OptionsScreenVc OpenOptions()
    {
        Click(Host.options!);
        return Window<OptionsScreenVc>();
    }

    public SettingsScreenVc OpenSettings()
    {
        Click(OpenOptions()._content!._settingsButton!);
        return Window<SettingsScreenVc>();
    }

    public AboutScreenVc OpenAbout()
    {
        Click(OpenOptions()._content!._aboutButton!);
        return Window<AboutScreenVc>();
    }

    /// <summary>The "moreScreen_action" texts sent so far, in order.</summary>
    public string[] SettingsActions() => Events()
        .Where(e => (string?)e["event"] == "moreScreen_action")
        .Select(e => (string)e["params"]!["action"]!)
        .ToArray();

    public string[] EventNames() => Events().Select(e => (string)e["event"]!).ToArray();

    public void Screenshot(string path) => Backend.SaveLastFrame(path);

    public void Dispose() => _game.Dispose();

    private IReadOnlyList<JObject> Events() => Plugins.Analytics.ReadEvents();
}
