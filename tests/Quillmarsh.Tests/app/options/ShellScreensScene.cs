using Hostbridge;
using Hostbridge.Java;
using Hostbridge.UI;
using Newtonsoft.Json.Linq;
using Quillmarsh.Platform;
using Quillmarsh.Tests.Gameplay.Screens;
using Quillmarsh.Tests.Ui.Windows;
using Talvonar.Ui;
using Talvonar.Utils;

namespace Quillmarsh.Tests.App.Options;

/// <summary>
/// The game as the desktop starts it, headless, for a player past the tutorial, run until the main menu shows;
/// the device class fixed as "--device" fixes it. Analytics events are read back from the desktop plugin's file.
/// </summary>
internal sealed class ShellScreensScene : IDisposable
{
    private readonly ScreenGame _game;
    private PlayGamesFolderClient? _cloud;

    /// <param name="plugins">Changes the desktop plugins' answers before the game first asks them.</param>
    public ShellScreensScene(bool tablet = false, int width = 1080, int height = 1920, string? language = null, Action? beforeStart = null, Action<DesktopPluginHost>? plugins = null)
    {
        _game = new ScreenGame(language, null, () =>
        {
            ScreenUtils.DeviceTypeDetector = new FixedDevice(tablet);
            PlayerPrefsManager.IsGameTutorialShown = true;
            PlayerPrefsManager.IsFirstTutorCompleteSession = true;
            // Not the first menu scene of the run: the menu opens, not the calendar's host.
            GameManager.IsGameStartInMenuScreen = true;
            beforeStart?.Invoke();
        }, width: width, height: height, plugins: host =>
        {
            plugins?.Invoke(host);
            // The desktop's saved-games stand-in, held here so a test can script its sign-ins.
            _cloud = PlayGamesFolderClient.Register(JavaRegistry.Current, PlayGamesFolderClient.DefaultCloudFolder(DataPaths.Persistent));
        });
        try
        {
            SceneLoadHelper.Instance.LoadScene(Scenes.Menu);
            _game.RunUntil(() => Talvonar.Core.DI.ProjectContext.GetInstance<IWindowsManager>()?.GetTop() is MenuScreenController { IsShown: true }, "the menu to show");
            Run(0.5f);
            Menu = (MenuScreenController)Windows.GetTop()!;
        }
        catch
        {
            // A game that never reached its menu would otherwise keep running under the next tests.
            _game.Dispose();
            throw;
        }
    }

    public Engine Engine => _game.Engine;

    public HeadlessBackend Backend => _game.Backend;

    public DesktopPluginHost Plugins => _game.Plugins;

    public IWindowsManager Windows => _game.Windows;

    public PlayGamesFolderClient Cloud => _cloud!;

    public MenuScreenController Menu { get; }

    public MenuScreenView MenuView => Windows.GetView<MenuScreenView>()!;

    public T Window<T>()
        where T : AbstractWindowViewController => EngineObject.FindObjectOfType<T>(includeInactive: true)!;

    /// <summary>Switches the remote configuration's key off for this game.</summary>
    public static Action<DesktopPluginHost> ConfigOff(string key) => plugins =>
    {
        var config = JObject.Parse(plugins.ConfigJson);
        config[key] = 0;
        plugins.ConfigJson = config.ToString(Newtonsoft.Json.Formatting.None);
    };

    public void Run(float seconds) => _game.Run(seconds);

    /// <summary>Lets the saved-games stand-in deliver what it started, then the game take it in.</summary>
    public void SettleCloud()
    {
        for (int i = 0; i < 5; i++)
        {
            Cloud.WaitForResults();
            Run(0.2f);
        }
    }

    /// <summary>Presses and lets go, two frames, without waiting for what follows.</summary>
    public void Tap(Component target) => _game.Click(target);

    public void Click(Component target)
    {
        _game.Click(target);
        Run(0.6f);
    }

    /// <summary>The window takes a new size, as when the device turns.</summary>
    public void Resize(int width, int height)
    {
        Backend.ScreenWidth = width;
        Backend.ScreenHeight = height;
        Run(0.5f);
    }

    /// <summary>Presses on the target's centre and keeps the finger down.</summary>
    public void Hold(Component target)
    {
        var rect = (RectTransform)target.transform;
        Vector3 centre = rect.TransformPoint(rect.rect.center);
        _game.Pointer(new Vector2(centre.x, centre.y), true);
        Run(0.5f);
    }

    public void PressEscape()
    {
        _game.PressEscape();
        Run(0.6f);
    }

    /// <summary>Opens the options screen from the host's button, and settings or about from it when asked.</summary>
    public OptionsScreenVc OpenOptions()
    {
        Click(MenuView.settingButton!);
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

    /// <summary>Keeps every address the game hands to the machine's handler from now on.</summary>
    public List<Uri> RecordOpenedAddresses()
    {
        var opened = new List<Uri>();
        HostServices.For(Engine).UrlOpener = new RecordingOpener(opened);
        return opened;
    }

    /// <summary>How often the game called the plugin method.</summary>
    public int CallsOf(string method) => Plugins.Calls.Count(c => c.Method == method);

    /// <summary>The window loses focus and gets it back, as after a system screen.</summary>
    public void Refocus()
    {
        Engine.NotifyFocus(false);
        Run(0.1f);
        Engine.NotifyFocus(true);
        Run(0.1f);
    }

    public void Dispose()
    {
        _cloud?.WaitForResults();
        Talvonar.Core.DI.ProjectContext.GetInstance<Quillmarsh.Sync.SyncQz>()?.SyncManager?.DoFinalize();
        _game.Dispose();
    }

    private IReadOnlyList<JObject> Events() => Plugins.Analytics.ReadEvents();

    private sealed class RecordingOpener(List<Uri> opened) : IUrlOpener
    {
        public void Open(Uri address) => opened.Add(address);
    }
}
