using DailyChallenge;
using Hostbridge;
using Hostbridge.Raylib;
using Hostbridge.UI;
using Project;
using Quillmarsh;
using Quillmarsh.Platform;
using Talvonar.Backend;
using Talvonar.Core.DI;
using Talvonar.Ui;

namespace ScreenBench;

/// <summary>
/// The game as the desktop program runs it, in the raylib window and with the stand-in of the maker's servers:
/// the first menu scene (the daily calendar, then the main menu), then a timed line level of the pack's 10 × 10
/// boards, the one with the most words, with a scripted finger for taps, drags and for solving the level.
/// </summary>
internal sealed class RealGame : IDisposable
{
    public const float Frame = 1f / 60f;
    public const int Side = 10;

    // The pack is searched this far for its 10 x 10 levels.
    private const int LastLevel = 5000;

    private readonly string _data = Directory.CreateTempSubdirectory("screenbench-").FullName;
    private readonly DesktopPluginHost _plugins;
    private readonly RaylibAudioDevice _audio;
    private readonly StandInServers? _servers;

    public RealGame(RaylibBackend window)
    {
        Backend = new ScriptedBackend(window);
        Engine = new Engine(Backend, new EngineOptions
        {
            DataDirectory = _data,
            ContentDirectory = Path.Combine(AppContext.BaseDirectory, "content"),
            LogToFile = false,
        });
        _audio = RaylibServices.Install(Engine);
        // As the desktop program: the window's safe area, not a status bar asked of the platform each frame.
        Talvonar.Utils.ScreenUtils.SafeAreaDetector = new Talvonar.Utils.SafeAreaDetectorHostbridge();
        _servers = StandInServers.StartInBackground(Path.Combine(AppContext.BaseDirectory, "content")).Result;
        // As the desktop program: neither the servers nor the plugins keep a log of what they were asked.
        if (_servers is not null)
        {
            _servers.KeepRequests = false;
        }

        MakerServers.UseStandIn(_servers?.BaseAddress);
        _plugins = DesktopPlugins.Register();
        _plugins.KeepCalls = false;
        QuillmarshTemplates.Register(Engine);
        GameSceneDefinitions.Register(Engine, ProjectServices.SetUp);
        Engine.LoadFirstScene();
        PlayerPrefsManager.IsGameTutorialShown = true;
        PlayerPrefsManager.IsFirstTutorCompleteSession = true;
        var levels = ProjectServices.Require<LevelManager>();
        for (int i = 0; i < 3000 && !levels.IsLevelsLoaded; i++)
        {
            Engine.Step(Frame);
            Thread.Sleep(1);
        }

        LevelId = LargestLevel(levels);
    }

    /// <summary>
    /// The menu scene as a run first opens it: the daily calendar, its introduction (shown once) read through
    /// to the end.
    /// </summary>
    public void OpenCalendar()
    {
        SceneLoadHelper.Instance.LoadScene(Scenes.Menu);
        WindowsManager? daily = null;
        RunUntil(() => (daily = ProjectContext.GetInstance<DailyChallengeWrapper>()?.Controller.WindowsManager) is not null
            && daily.sceneObject.GetInChildren<DailyChallengeCalendarWindow>(true) is { IsShown: true }, "the calendar");
        Run(1f);
        for (var tutorial = daily!.sceneObject.GetInChildren<DailyChallengeTutorialWindow>(true); tutorial is { IsShown: true }; Run(0.5f))
        {
            Click(tutorial.ActiveButton!);
        }

        Run(1f);
        Calendar = daily.sceneObject.GetInChildren<DailyChallengeCalendarWindow>(true);
        if (Calendar is not { IsShown: true })
        {
            throw new InvalidOperationException("the calendar is not on show past its introduction");
        }
    }

    /// <summary>The main menu, through the calendar's home tab.</summary>
    public void OpenMainMenu()
    {
        Click(Calendar!.TabBar!.Buttons.Single(b => b.Type == TabBarButtonType.Main).Button!);
        RunUntil(() => Windows.GetTop() is MenuScreenController { IsShown: true }, "the main menu");
        Run(1f);
    }

    /// <summary>
    /// The game screen on the chosen level in the player's default mode, the timed one, its countdown given
    /// the longest start the countdown's split test offers so that the measured blocks never reach its end.
    /// </summary>
    public void OpenLevel()
    {
        ProjectServices.Require<AbControllerQz>().ApplyAbCountDown2(ab_countdown2.ab_countdown2_180s);
        // The next level is the one after the last completed.
        ProjectServices.Require<UserProfileManager>().MarkLevelComplete(GameModeType.Line, LevelId - 1, 60);
        SceneLoadHelper.Instance.LoadLevelScene(Scenes.Game);
        // The scene loads in the background: on a busy machine it takes longer than a second.
        RunUntil(() => Windows.GetView<GameScreenView>()?.BoardView is { Row: > 0 }, "the game screen");
        Run(1f);
        if (Windows.GetView<GameScreenView>()?.BoardView is not { Row: Side, Column: Side })
        {
            throw new InvalidOperationException($"line level {LevelId} does not open with a {Side} x {Side} board");
        }

        if (GameManager.LineGameType != GameType.Timer)
        {
            throw new InvalidOperationException("the level is not timed: the player's default mode is not the timed one");
        }
    }

    public DailyChallengeCalendarWindow? Calendar { get; private set; }

    /// <summary>What the level's clock shows.</summary>
    public string Clock => View.timer?.text ?? "";

    public int LevelId { get; }

    private static int LargestLevel(LevelManager levels)
    {
        int best = 0, bestWords = 0;
        for (int id = 1; id <= LastLevel && levels.GetLevelContent(GameModeType.Line, id) is { } level; id++)
        {
            if (level.width == Side && level.heigth == Side && level.words?.Length > bestWords)
            {
                (best, bestWords) = (id, level.words.Length);
            }
        }

        return best > 0 ? best : throw new InvalidOperationException($"the line levels have no {Side} x {Side} board");
    }

    public Engine Engine { get; }

    public ScriptedBackend Backend { get; }

    public IWindowsManager Windows => ProjectContext.GetInstance<IWindowsManager>()!;

    public GameScreenView View => Windows.GetView<GameScreenView>()!;

    public GameDataManager Level => ProjectContext.GetInstance<LevelManager>()!.GameDataManager!;

    public bool OnWinScreen => Windows.GetTop() is WinScreen2Controller;

    public void Step() => Engine.Step(Frame);

    public void RunUntil(Func<bool> done, string what)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            if (waited.Elapsed.TotalSeconds > 60)
            {
                throw new TimeoutException($"waited 60 s for {what}");
            }

            Step();
        }
    }

    /// <summary>A tap on the target's centre.</summary>
    public void Click(Component target)
    {
        var rect = (RectTransform)target.transform;
        var centre = rect.TransformPoint(rect.rect.center);
        Backend.Finger = new Vector2(centre.x, centre.y);
        Backend.FingerDown = true;
        Step();
        Lift();
    }

    public void Run(float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame)
        {
            Step();
        }
    }

    /// <summary>One frame of a drag that runs along the bottom row and back, a cell every other frame.</summary>
    public void DragStep(int frame)
    {
        int along = frame / 2 % (2 * Side - 2);
        int column = along < Side ? along : 2 * Side - 2 - along;
        Backend.Finger = CellPoint(new Vector2Int(column, 0));
        Backend.FingerDown = true;
        Step();
    }

    public void Lift()
    {
        Backend.FingerDown = false;
        Step();
        Backend.Finger = null;
    }

    /// <summary>Finds every word with the finger, one cell a frame.</summary>
    public void FindEveryWord()
    {
        Lift();
        Run(0.5f);
        foreach (string word in Level.AllAvailableWords.ToList())
        {
            var node = Level.AllWords.GetNode(word);
            var cell = node.StartPositionOnBoard;
            Backend.FingerDown = true;
            Backend.Finger = CellPoint(cell);
            Step();
            while (cell != node.EndPositionOnBoard)
            {
                cell += node.Direction;
                Backend.Finger = CellPoint(cell);
                Step();
            }

            Lift();
            Run(0.5f);
        }
    }

    /// <summary>Waits for the win screen and lets it settle.</summary>
    public bool WaitForWin()
    {
        for (int i = 0; i < 600 && !OnWinScreen; i++)
        {
            Step();
        }

        Run(2f);
        return OnWinScreen;
    }

    public void Dispose()
    {
        _plugins.Dispose();
        Engine.Dispose();
        _audio.Dispose();
        MakerServers.UseStandIn(null);
        _servers?.Dispose();
        try
        {
            Directory.Delete(_data, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private Vector2 CellPoint(Vector2Int cell)
    {
        var world = View.BoardView.BoardCells[cell.y, cell.x].RootTextTransform.position;
        return new Vector2(world.x, world.y);
    }
}
