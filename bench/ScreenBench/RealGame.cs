using Hostbridge;
using Hostbridge.Raylib;
using Quillmarsh;
using Quillmarsh.Platform;
using Talvonar.Backend;
using Talvonar.Core.DI;
using Talvonar.Ui;

namespace ScreenBench;

/// <summary>
/// The game as the desktop program runs it, in the raylib window and with the stand-in of the maker's servers:
/// a classic (untimed) line level of the pack's 10 × 10 boards, the one with the most words, a scripted finger
/// for drags and for solving the level.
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
        MakerServers.UseStandIn(_servers?.BaseAddress);
        _plugins = DesktopPlugins.Register();
        QuillmarshTemplates.Register(Engine);
        GameSceneDefinitions.Register(Engine, ProjectServices.SetUp);
        Engine.LoadFirstScene();
        PlayerPrefsManager.IsGameTutorialShown = true;
        PlayerPrefsManager.IsFirstTutorCompleteSession = true;
        PlayerPrefsManager.PlayerPreferredGameType = GameType.Classic;
        var levels = ProjectServices.Require<LevelManager>();
        for (int i = 0; i < 3000 && !levels.IsLevelsLoaded; i++)
        {
            Engine.Step(Frame);
            Thread.Sleep(1);
        }

        LevelId = LargestLevel(levels);
        // The next level is the one after the last completed.
        ProjectServices.Require<UserProfileManager>().MarkLevelComplete(GameModeType.Line, LevelId - 1, 60);
        SceneLoadHelper.Instance.LoadLevelScene(Scenes.Game);
        Run(1f);
        if (Windows.GetView<GameScreenView>()?.BoardView is not { Row: Side, Column: Side })
        {
            throw new InvalidOperationException($"line level {LevelId} does not open with a {Side} x {Side} board");
        }
    }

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
