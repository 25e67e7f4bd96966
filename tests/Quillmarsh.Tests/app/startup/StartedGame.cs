using System.Diagnostics;
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Platform;
using Talvonar.Core.DI;
using Talvonar.Ui;

namespace Quillmarsh.Tests.App;

/// <summary>
/// The game started as the desktop starts it, from scene 0 for a player past the tutorial, on the stored data
/// an earlier run left (its data folder and the modules' folder beside it), run until the main menu shows.
/// </summary>
public sealed class StartedGame : IDisposable
{
    public const string ModulesFolder = "TalvonarData";

    private const float Coarse = 0.1f;

    private readonly PluginGame _plugins;

    /// <param name="earlierRun">A folder holding "data" (with its "playerprefs.json") and the modules' folder; none for a fresh start.</param>
    /// <param name="installed">When the player installed the game, as the device's plugin answers it; none for now.</param>
    /// <param name="settings">The stored settings to start on in place of the earlier run's.</param>
    public StartedGame(string? earlierRun, DateTimeOffset? installed = null, string? settings = null)
    {
        string? earlierSettings = earlierRun is null ? null : Path.Combine(earlierRun, "data", "playerprefs.json");
        settings ??= earlierSettings is not null && File.Exists(earlierSettings) ? File.ReadAllText(earlierSettings) : null;
        _plugins = new PluginGame(MessageDelivery.PluginThread, settings);
        if (earlierRun is not null)
        {
            CopyFolder(earlierRun, Root);
        }

        ProjectContext.AddCallback<SceneLoadHelper>(_ => StartUpEnded = true, false);

        if (installed is { } date)
        {
            _plugins.Host.InstallDateMs = date.ToUnixTimeMilliseconds();
        }

        QuillmarshTemplates.Register(Engine);
        GameSceneDefinitions.Register(Engine, () => new SceneObject("Starter").Add<GdprController>());
        PlayerPrefsManager.IsGameTutorialShown = true;
        PlayerPrefsManager.IsFirstTutorCompleteSession = true;
        PlayerPrefsManager.IsStatsWhatsNewShown = true;
        GameManager.IsGameStartInMenuScreen = true;
        Engine.LoadFirstScene();
    }

    public HeadlessGame Game => _plugins.Game;

    public DesktopPluginHost Host => _plugins.Host;

    public Engine Engine => _plugins.Game.Engine;

    /// <summary>The folder of this run's data folder and modules' folder.</summary>
    public string Root => Path.GetDirectoryName(Game.DataDirectory)!;

    public bool MenuShown => Top is MenuScreenController { IsShown: true };

    /// <summary>Whether the start-up chain has ended (the splash then waits its second and leaves).</summary>
    public bool StartUpEnded { get; private set; }

    public IWindowsManager Windows => ProjectContext.GetInstance<IWindowsManager>()!;

    private IWindowController? Top => ProjectContext.GetInstance<IWindowsManager>()?.GetTop();

    public void RunToMenu() => Game.StepUntil(() => MenuShown, "the main menu");

    /// <summary>
    /// The start in real time while other threads answer (the plugins, the start-up chain), then the splash's
    /// wait and the way to the menu in game time only; fails once <paramref name="guard"/> has passed.
    /// </summary>
    public void StartToMenu(TimeSpan guard)
    {
        var clock = Stopwatch.StartNew();
        double played = 0;
        while (!StartUpEnded)
        {
            Within(clock, guard, "the start-up to end");
            if (played + HeadlessGame.Frame > clock.Elapsed.TotalSeconds)
            {
                Thread.Sleep(1);
                continue;
            }

            played += HeadlessGame.Frame;
            Engine.Step(HeadlessGame.Frame);
        }

        PlayUntil(() => MenuShown, "the main menu", clock, guard);
    }

    /// <summary>
    /// From the menu: Play, every word of the level found on the board, until the win screen shows. While the
    /// player's ask for how to play is pending Play opens the tutorial first, which is skipped back to the menu.
    /// </summary>
    public void WinNextLineLevel(TimeSpan guard)
    {
        var clock = Stopwatch.StartNew();
        // The menu takes taps once its show has settled.
        Game.Step(5, Coarse);
        Click(Windows.GetView<MenuScreenView>()!.lineGameButton!);
        PlayUntil(() => Top is GameScreenController { IsShown: true } or TutorialGameScreenController { IsShown: true }, "the game screen", clock, guard);
        if (Top is TutorialGameScreenController)
        {
            Game.Step(5, Coarse);
            Click(Windows.GetView<TutorialGameScreenView>()!.skipButton!);
            PlayUntil(() => MenuShown, "the menu after the tutorial", clock, guard);
            Game.Step(5, Coarse);
            Click(Windows.GetView<MenuScreenView>()!.lineGameButton!);
            PlayUntil(() => Top is GameScreenController { IsShown: true }, "the game screen", clock, guard);
        }

        GameDataManager level = ProjectContext.GetInstance<LevelManager>()!.GameDataManager!;
        var board = Windows.GetView<GameScreenView>()!;
        foreach (string word in level.AllAvailableWords.ToList())
        {
            Find(board, level, word);
            Game.Step(2, Coarse);
        }

        // The rate prompt may come over it.
        PlayUntil(() => Windows.IsOpened<WinScreen2Controller>(), "the win screen", clock, guard);
    }

    /// <summary>From the win screen, once its show has played: its menu button, until the menu shows.</summary>
    public void LeaveWinScreenForMenu(TimeSpan guard)
    {
        var clock = Stopwatch.StartNew();
        Game.Step(240);
        Click(Windows.GetView<WinScreen2View>()!._mainButton!);
        PlayUntil(() => MenuShown, "the menu after the win screen", clock, guard);
    }

    /// <summary>From the menu: the daily banner's play, the day's words found clue by clue, until the daily win screen shows.</summary>
    public void WinTodaysDailyLevel(TimeSpan guard)
    {
        var clock = Stopwatch.StartNew();
        Game.Step(30);
        Click(Windows.GetView<MenuScreenView>()!._dailyChallengeBanner!.Button!);
        PlayUntil(() => Top is DCGameScreenController { IsShown: true }, "the daily game screen", clock, guard);
        var screen = (DCGameScreenController)Top!;
        GameDataManager level = ProjectContext.GetInstance<LevelManager>()!.GameDataManager!;
        var board = Windows.GetView<DCGameScreenView>()!;
        Game.Step(30);
        for (int words = screen.Flow!.Round.WordTotal; words > 0 && screen.Flow.Round.Target is { } clue; words--)
        {
            Find(board, level, clue);
            Game.Step(120);
        }

        PlayUntil(() => Top is global::DailyChallenge.DailyChallengeGameResultScreen, "the daily win screen", clock, guard);
    }

    public static void CopyFolder(string from, string to)
    {
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    public void Dispose() => _plugins.Dispose();

    private void Within(Stopwatch clock, TimeSpan guard, string what)
    {
        if (clock.Elapsed > guard)
        {
            string problems = string.Join(" | ", Game.Messages(LogType.Error).Concat(Game.Messages(LogType.Exception)));
            throw new TimeoutException($"Waited {guard.TotalSeconds:0} seconds for {what}; it never happened ({Top?.GetType().Name ?? "no window"} on top). Logged problems: {problems}");
        }
    }

    // Tenths of a second of game time alone: what is left to wait for is the game's own.
    private void PlayUntil(Func<bool> done, string what, Stopwatch clock, TimeSpan guard)
    {
        while (!done())
        {
            Within(clock, guard, what);
            Engine.Step(Coarse);
        }
    }

    private void Find(BaseGameScreenView board, GameDataManager level, string word)
    {
        var node = level.AllWords.GetNode(word);
        var cell = node.StartPositionOnBoard;
        Pointer(CellPoint(board, cell), true);
        while (cell != node.EndPositionOnBoard)
        {
            cell += node.Direction;
            Pointer(CellPoint(board, cell), true);
        }

        Pointer(CellPoint(board, cell), false);
    }

    private void Click(Component target)
    {
        var rect = (RectTransform)target.transform;
        var centre = rect.TransformPoint(rect.rect.center);
        Pointer(new Vector2(centre.x, centre.y), true);
        Pointer(new Vector2(centre.x, centre.y), false);
    }

    private static Vector2 CellPoint(BaseGameScreenView board, Vector2Int cell)
    {
        var world = board.BoardView.BoardCells[cell.y, cell.x].RootTextTransform.position;
        return new Vector2(world.x, world.y);
    }

    private void Pointer(Vector2 point, bool held)
    {
        Game.Backend.QueueInput(s =>
        {
            s.SetPointer(point);
            s.SetButton(0, held);
        });
        Engine.Step(HeadlessGame.Frame);
    }
}
