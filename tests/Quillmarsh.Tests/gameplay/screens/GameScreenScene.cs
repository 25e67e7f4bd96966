using Hostbridge;
using Talvonar.Ui;
using Talvonar.Utils;

namespace Quillmarsh.Tests.Gameplay.Screens;

/// <summary>
/// The normal game screen as the game opens it: the game scene on the player's next line level, or on the
/// first line level of the given grid size.
/// </summary>
public sealed class GameScreenScene : IDisposable
{
    public const float Frame = ScreenGame.Frame;

    private readonly ScreenGame _game;

    /// <param name="storedSettings">The stored settings a previous run left (see <see cref="StoredSettings"/>).</param>
    /// <param name="tablet">The device class as "--device" fixes it for a run; otherwise it follows the screen.</param>
    /// <param name="statistics">Whether the remote configuration switches statistics on, as the desktop's does.</param>
    public GameScreenScene(Action? beforeStart = null, bool tutorialShown = true, string? language = null, PlatformServices? platform = null, int? gridSize = null, string? storedSettings = null, int width = 1080, int height = 1920, bool? tablet = null, bool statistics = true, int? longWord = null)
    {
        _game = new ScreenGame(language, platform, () =>
        {
            if (tablet is { } fixedClass)
            {
                ScreenUtils.DeviceTypeDetector = new Quillmarsh.Tests.Ui.Windows.FixedDevice(fixedClass);
            }

            PlayerPrefsManager.IsGameTutorialShown = tutorialShown;
            PlayerPrefsManager.IsFirstTutorCompleteSession = true;
            beforeStart?.Invoke();
        }, storedSettings: storedSettings, width: width, height: height, plugins: statistics ? null : WithoutStatistics);
        if (longWord is { } letters)
        {
            _game.Levels.StartLevelById(GameModeType.Line, _game.LineLevelWithWordOf(letters, 10));
            SceneLoader.LoadScene((int)Scenes.Game);
        }
        else if (gridSize is { } size)
        {
            _game.Levels.StartLevelById(GameModeType.Line, _game.LineLevelOfSize(size));
            SceneLoader.LoadScene((int)Scenes.Game);
        }
        else
        {
            SceneLoadHelper.Instance.LoadLevelScene(Scenes.Game);
        }

        Run(0.2f);
    }

    public Engine Engine => _game.Engine;

    /// <summary>The desktop plugins, delivering at once.</summary>
    public Quillmarsh.Platform.DesktopPluginHost Plugins => _game.Plugins;

    public HeadlessBackend Backend => _game.Backend;

    public IWindowsManager Windows => _game.Windows;

    public GameScreenController Screen => (GameScreenController)Windows.GetTop()!;

    public GameScreenView View => Windows.GetView<GameScreenView>()!;

    public GameDataManager Level => _game.Level;

    /// <summary>The stored settings as closing the window leaves them.</summary>
    public string StoredSettings => _game.StoredSettings;

    public void Run(float seconds) => _game.Run(seconds);

    /// <summary>Lets game time pass while nobody touches the game, in the engine's longest frames.</summary>
    public void Wait(float seconds) => _game.Wait(seconds);

    public void RunUntil(Func<bool> done, string what) => _game.RunUntil(done, what);

    /// <summary>Finds the word with a finger from its first cell to its last, one cell per frame.</summary>
    public void Find(string word) => _game.Find(View, word);

    public void FindAll(float secondsBetween = 0.5f)
    {
        foreach (var word in Level.AllAvailableWords.ToList())
        {
            Find(word);
            Run(secondsBetween);
        }
    }

    public void Click(Component target) => _game.Click(target);

    /// <summary>Drags a finger from the target's centre by the offset, in screen points.</summary>
    public void Drag(Component target, Vector2 by) => _game.Drag(target, by);

    public void PressEscape() => _game.PressEscape();

    public void Dispose() => _game.Dispose();

    private static void WithoutStatistics(Quillmarsh.Platform.DesktopPluginHost plugins)
    {
        var config = Newtonsoft.Json.Linq.JObject.Parse(plugins.ConfigJson);
        config["statistics_enabled"] = 0;
        plugins.ConfigJson = config.ToString(Newtonsoft.Json.Formatting.None);
    }
}
