using Hostbridge;
using Hostbridge.Raylib;
using Quillmarsh;
using Quillmarsh.Platform;
using Talvonar.Core.DI;
using Talvonar.Ui;

namespace ScreenBench;

/// <summary>
/// The game as the desktop program runs it, in the raylib window: a classic (untimed) line level with a
/// 10 × 10 board, a scripted finger for drags and for solving the level.
/// </summary>
internal sealed class RealGame : IDisposable
{
    public const float Frame = 1f / 60f;
    public const int Side = 10;

    // Line levels late in the English pack have the largest grids.
    private static readonly int[] Candidates = [1200, 1400, 1500, 1600, 1700];

    private readonly string _data = Directory.CreateTempSubdirectory("screenbench-").FullName;
    private readonly DesktopPluginHost _plugins;
    private readonly RaylibAudioDevice _audio;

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

        var profile = ProjectServices.Require<UserProfileManager>();
        foreach (int level in Candidates)
        {
            // The next level is the one after the last completed.
            profile.MarkLevelComplete(GameModeType.Line, level - 1, 60);
            SceneLoadHelper.Instance.LoadScene(Scenes.Game);
            Run(1f);
            if (Windows.GetView<GameScreenView>()?.BoardView is { Row: Side, Column: Side })
            {
                return;
            }
        }

        throw new InvalidOperationException($"no line level among {string.Join(", ", Candidates)} has a {Side} x {Side} board");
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
