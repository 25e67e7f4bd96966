using System.Diagnostics;
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh;
using Quillmarsh.Desktop;
using Quillmarsh.Platform;
using Talvonar.Core.DI;
using Talvonar.Ui;

namespace MemoryBench;

/// <summary>
/// The game as the desktop program runs it with "--scene 3" for a returning player, in the headless engine: the
/// shipped content, the stand-in servers and plugins as the desktop starts them, the line levels played by a
/// finger dragged over each word through the backend's input queue, and the win screen's next button pressed.
/// </summary>
internal sealed class PlayedGame : IDisposable
{
    public const float Frame = 1f / 60f;

    // However loaded the machine, no step of a level waits longer than this for the game.
    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(120);

    private readonly string _root = Directory.CreateTempSubdirectory("memorybench-").FullName;
    private readonly StandInServersRun _servers;
    private readonly DesktopPluginHost _plugins;

    public PlayedGame()
    {
        string data = Directory.CreateDirectory(Path.Combine(_root, "data")).FullName;
        // A returning player: past the tutorial, so the game scene plays the next line level.
        File.WriteAllText(Path.Combine(data, "playerprefs.json"), """{"IsTutorComplete":{"i":1},"Is_game_tutorial_show":{"i":1}}""");
        EngineOptions options = DesktopEngineOptions.Create();
        options.DataDirectory = data;
        options.ContentDirectory = Path.Combine(AppContext.BaseDirectory, "content");
        options.LogToConsole = false;
        options.LogToFile = false;
        Backend = new HeadlessBackend(1080, 1920, 420f);
        Engine = new Engine(Backend, options);
        Talvonar.Utils.ScreenUtils.SafeAreaDetector = new Talvonar.Utils.SafeAreaDetectorHostbridge();
        _servers = new StandInServersRun(DataPaths.Content);
        QuillmarshTemplates.Register(Engine);
        GameSceneDefinitions.Register(Engine, () => new SceneObject("Starter").Add<DesktopStarter>().Scene = (int)Scenes.Game);
        Engine.LoadFirstScene();
        Engine.Step(Frame);
        _plugins = DesktopPlugins.Register(serviceAnswerDelay: TimeSpan.Zero);
        _plugins.KeepCalls = false;
    }

    public Engine Engine { get; }

    public HeadlessBackend Backend { get; }

    public IWindowsManager? Windows => ProjectContext.IsProjectContext ? ProjectServices.Optional<IWindowsManager>() : null;

    public GameScreenView? Board => Windows?.GetTop() is GameScreenController && Windows.GetView<GameScreenView>() is { BoardView.BoardCells.Length: > 0 } view ? view : null;

    public GameDataManager Level => ProjectContext.GetInstance<LevelManager>()!.GameDataManager!;

    public void Run(float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame)
        {
            Engine.Step(Frame);
        }
    }

    /// <summary>Steps frames until the condition holds; the servers answer on their own threads meanwhile.</summary>
    public void RunUntil(Func<bool> done, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!done())
        {
            if (waited.Elapsed > Guard)
            {
                throw new TimeoutException($"waited {Guard.TotalSeconds:F0} s for {what}; on top: {Windows?.GetTop()?.GetType().Name ?? "nothing"}");
            }

            Engine.Step(Frame);
            Thread.Sleep(0);
        }
    }

    /// <summary>Plays the board on screen to its win screen and presses next; returns the level won.</summary>
    public int WinLevel()
    {
        RunUntil(() => Board is not null, "a board");
        // The board's cells take the finger once the level's opening has played.
        Run(1f);
        GameScreenView view = Board!;
        int level = Level.LevelUid;
        foreach (string word in Level.AllAvailableWords.ToList())
        {
            Find(view, word);
            Run(0.5f);
        }

        RunUntil(() => OnWinScreen(), "the win screen");
        // The buttons come in with the screen's own animation.
        Run(3f);
        Click(Windows!.GetView<WinScreen2View>()!._nextButton!);
        RunUntil(() => Board is not null && Level.LevelUid != level, "the next level's board");
        return level;
    }

    // The rate prompt comes over the win screen after some wins: the player answers no.
    private bool OnWinScreen()
    {
        if (Windows?.GetTop() is Talvonar.RateUs.RateUsWindowController && Windows.GetView<Talvonar.RateUs.RateUsWindowView>() is { noButton: { } no } && no.isActiveAndEnabled)
        {
            Run(1f);
            Click(no);
        }

        return Windows?.GetView<WinScreen2View>() is { _nextButton: { } next } && next.isActiveAndEnabled && Windows.GetTop() is WinScreen2Controller;
    }

    private void Find(GameScreenView view, string word)
    {
        var node = Level.AllWords.GetNode(word);
        var cell = node.StartPositionOnBoard;
        Pointer(CellPoint(view, cell), true);
        while (cell != node.EndPositionOnBoard)
        {
            cell += node.Direction;
            Pointer(CellPoint(view, cell), true);
        }

        Pointer(CellPoint(view, cell), false);
    }

    private void Click(Component target)
    {
        var rect = (RectTransform)target.transform;
        var centre = rect.TransformPoint(rect.rect.center);
        Pointer(new Vector2(centre.x, centre.y), true);
        Pointer(new Vector2(centre.x, centre.y), false);
    }

    private void Pointer(Vector2 point, bool held)
    {
        Backend.QueueInput(s =>
        {
            s.SetPointer(point);
            s.SetButton(0, held);
        });
        Engine.Step(Frame);
    }

    private static Vector2 CellPoint(GameScreenView view, Vector2Int cell)
    {
        var world = view.BoardView.BoardCells[cell.y, cell.x].RootTextTransform.position;
        return new Vector2(world.x, world.y);
    }

    public void Dispose()
    {
        _plugins.EndSession(() => Engine.Step(Frame));
        _plugins.Dispose();
        Engine.Dispose();
        _servers.Dispose();
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
