using Hostbridge;
using Talvonar.Ui;

namespace Quillmarsh.Tests.Gameplay.Screens.OneWord;

/// <summary>
/// A one-word game scene as the game opens it: the player's next level of the mode (a line level unless told, or
/// the first line level of the given grid size) made current, and the scene built by its own builder.
/// </summary>
public sealed class OneWordScene : IDisposable
{
    public const float Frame = ScreenGame.Frame;

    private readonly ScreenGame _game;

    public OneWordScene(Action build, bool tutorialShown = true, Action? beforeStart = null, bool startLevel = true, string? language = null, PlatformServices? platform = null, int? gridSize = null, GameModeType mode = GameModeType.Line)
    {
        _game = new ScreenGame(language, platform, () =>
        {
            PlayerPrefsManagerDC.IsGameTutorialShow = !tutorialShown;
            beforeStart?.Invoke();
        }, build);
        if (gridSize is { } size)
        {
            _game.Levels.StartLevelById(GameModeType.Line, _game.LineLevelOfSize(size));
        }
        else if (startLevel)
        {
            _game.Levels.StarLevel(mode);
        }

        SceneLoader.LoadScene(_game.ExtraScene);
        Run(0.2f);
        First = Windows.GetTop() ?? throw new InvalidOperationException("The scene opened no window.");
    }

    public Engine Engine => _game.Engine;

    /// <summary>The desktop plugins, delivering at once.</summary>
    public Quillmarsh.Platform.DesktopPluginHost Plugins => _game.Plugins;

    public HeadlessBackend Backend => _game.Backend;

    public IWindowsManager Windows => _game.Windows;

    /// <summary>The scene's first window.</summary>
    public IWindowController First { get; }

    /// <summary>The scene's one-word screen, daily-challenge or today's-goals.</summary>
    public OneWordScreenFace Screen => new(First);

    public OneWordScreenView View => (OneWordScreenView?)Windows.GetView<DCGameScreenView>() ?? Windows.GetView<TodaysGoalsGameScreenView>()!;

    public BaseGameScreenView Board => (BaseGameScreenView?)Windows.GetView<DCGameScreenView>() ?? (BaseGameScreenView?)Windows.GetView<TodaysGoalsGameScreenView>() ?? Windows.GetView<TutorialGameScreenView>()!;

    public GameDataManager Level => _game.Level;

    public void Run(float seconds) => _game.Run(seconds);

    /// <summary>Lets game time pass while nobody touches the game, in the engine's longest frames.</summary>
    public void Wait(float seconds) => _game.Wait(seconds);

    public void RunUntil(Func<bool> done, string what) => _game.RunUntil(done, what);

    /// <summary>Finds every word of the level in order, each after its letters have flown, and waits for the win screen.</summary>
    public void Win()
    {
        foreach (var word in Level.AllAvailableWords.ToList())
        {
            Find(word);
            Run(2f);
        }

        RunUntil(() => Windows.GetTop() is WinScreen2Controller, "the win screen");
    }

    /// <summary>The analytics events the plugins were sent, by name, each with its parameters as JSON.</summary>
    public IEnumerable<(string Name, string Json)> Analytics => Plugins.Calls
        .Where(c => c.Method == "AnalyticsSendEvent")
        .Select(c => ((string)c.Args[0]!, (string)c.Args[1]!));

    /// <summary>Drags a finger over the word from its first cell to its last, one cell per frame.</summary>
    public void Find(string word) => _game.Find(Board, word);

    public void Click(Component target) => _game.Click(target);

    public void PressEscape() => _game.PressEscape();

    public void Dispose() => _game.Dispose();
}
