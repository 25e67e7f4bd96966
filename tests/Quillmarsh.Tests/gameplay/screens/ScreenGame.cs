using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Platform;
using Talvonar.Core.DI;
using Talvonar.Ui;

namespace Quillmarsh.Tests.Gameplay.Screens;

/// <summary>
/// The game as the desktop program starts it, headless, for the screen fixtures: the shipped content, the
/// desktop plugins, the game's scenes, and the application context set up once at start with the given
/// platform services; the level pack loaded. Pointer input goes in at screen points; the clock is stepped by hand.
/// </summary>
public sealed class ScreenGame : IDisposable
{
    public const float Frame = HeadlessGame.Frame;

    private readonly HeadlessGame _game;

    /// <param name="prepare">Runs before the application context is set up: stored settings the start reads.</param>
    /// <param name="extraScene">A scene to register beside the game's; its index is <see cref="ExtraScene"/>.</param>
    /// <param name="storedSettings">The stored settings a previous run left (see <see cref="StoredSettings"/>).</param>
    /// <param name="plugins">Changes the desktop plugins' answers before the game first asks them.</param>
    /// <param name="content">A content folder in place of the shipped one.</param>
    public ScreenGame(string? language, PlatformServices? platform, Action? prepare, Action? extraScene = null, string? storedSettings = null, int width = 1080, int height = 1920, Action<DesktopPluginHost>? plugins = null, string? content = null)
    {
        _game = new HeadlessGame(width, height, contentDirectory: content, storedSettings: storedSettings);
        if (language != null)
        {
            // The language the player picked last time, as the stored preferences hold it.
            PlayerPrefs.SetString("CurrentLanguage", language);
        }

        // Chosen, so the machine's own language never takes over a fresh data folder (English when none is given).
        PlayerPrefs.SetInt("IsLanguageChoose", 1);

        Plugins = DesktopPlugins.Register(MessageDelivery.Immediate);
        plugins?.Invoke(Plugins);
        QuillmarshTemplates.Register(Engine, platform);
        GameSceneDefinitions.Register(Engine, ProjectServices.SetUp);
        ExtraScene = extraScene is null ? -1 : Engine.RegisterScene(SceneDefinition.Of("SceneUnderTest", extraScene));
        prepare?.Invoke();
        Engine.LoadFirstScene();
        Levels = ProjectServices.Require<LevelManager>();
        _game.StepUntil(() => Levels.IsLevelsLoaded, "the level pack to load");
    }

    public Engine Engine => _game.Engine;

    public HeadlessBackend Backend => _game.Backend;

    public LevelManager Levels { get; }

    /// <summary>The desktop plugins, delivering at once.</summary>
    public DesktopPluginHost Plugins { get; }

    /// <summary>The stored settings as closing the window leaves them.</summary>
    public string StoredSettings
    {
        get
        {
            PlayerPrefs.Save();
            return File.ReadAllText(Path.Combine(_game.DataDirectory, "playerprefs.json"));
        }
    }

    public int ExtraScene { get; }

    public IWindowsManager Windows => ProjectServices.Require<IWindowsManager>();

    public GameDataManager Level => Levels.GameDataManager!;

    /// <summary>The first line level whose grid is <paramref name="size"/> cells wide.</summary>
    public int LineLevelOfSize(int size)
    {
        for (int id = 0; id < 2000; id++)
        {
            LevelContent? level = Levels.GetLevelContent(GameModeType.Line, id);
            if (level is null)
            {
                break;
            }

            if (level.width == size)
            {
                return id;
            }
        }

        throw new InvalidOperationException($"The shipped pack has no line level of size {size}.");
    }

    /// <summary>The first line level with a word of at least <paramref name="letters"/> letters among at least <paramref name="words"/> words.</summary>
    public int LineLevelWithWordOf(int letters, int words)
    {
        for (int id = 0; id < 2000; id++)
        {
            LevelContent? level = Levels.GetLevelContent(GameModeType.Line, id);
            if (level is null)
            {
                break;
            }

            if (level.words is { } all && all.Length >= words && all.Any(w => (w.word?.Length ?? 0) >= letters))
            {
                return id;
            }
        }

        throw new InvalidOperationException($"The shipped pack has no line level with a word of {letters} letters.");
    }

    /// <summary>Steps frames until the condition holds (other threads may have to answer first); fails after 30 seconds.</summary>
    public void RunUntil(Func<bool> done, string what) => _game.StepUntil(done, what);

    public void Run(float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame)
        {
            Engine.Step(Frame);
        }
    }

    /// <summary>
    /// Lets game time pass while nobody touches the game (a countdown running out): in the longest frames the
    /// engine takes, so a two-minute timer is a few hundred frames instead of seven thousand.
    /// </summary>
    public void Wait(float seconds)
    {
        float longest = Time.maximumFrameDelta;
        for (float left = seconds; left > 1e-4f; left -= longest)
        {
            Engine.Step(MathF.Min(longest, left));
        }
    }

    /// <summary>Drags a finger over the word on the board from its first cell to its last, one cell per frame.</summary>
    public void Find(BaseGameScreenView board, string word)
    {
        var node = Level.AllWords.GetNode(word);
        var cell = node.StartPositionOnBoard;
        Pointer(CellPoint(board, cell), true);
        while (cell != node.EndPositionOnBoard)
        {
            cell += node.Direction;
            Pointer(CellPoint(board, cell), true);
        }

        Pointer(CellPoint(board, cell), false);
    }

    public void Click(Component target)
    {
        var rect = (RectTransform)target.transform;
        var centre = rect.TransformPoint(rect.rect.center);
        Pointer(new Vector2(centre.x, centre.y), true);
        Pointer(new Vector2(centre.x, centre.y), false);
    }

    /// <summary>Drags a finger from the target's centre by the offset (screen pixels), a tenth of it each frame.</summary>
    public void Drag(Component target, Vector2 by)
    {
        var rect = (RectTransform)target.transform;
        var centre = rect.TransformPoint(rect.rect.center);
        var start = new Vector2(centre.x, centre.y);
        for (int step = 0; step <= 10; step++)
        {
            Pointer(start + (by * (step / 10f)), true);
        }

        Pointer(start + by, false);
    }

    public void PressEscape()
    {
        Backend.QueueInput(s => s.SetKey(KeyCode.Escape, true));
        Engine.Step(Frame);
        Backend.QueueInput(s => s.SetKey(KeyCode.Escape, false));
        Engine.Step(Frame);
    }

    public void Dispose()
    {
        Plugins.Dispose();
        _game.Dispose();
    }

    private static Vector2 CellPoint(BaseGameScreenView board, Vector2Int cell)
    {
        var world = board.BoardView.BoardCells[cell.y, cell.x].RootTextTransform.position;
        return new Vector2(world.x, world.y);
    }

    /// <summary>Moves the pointer to a screen point, held or not, and steps one frame.</summary>
    public void Pointer(Vector2 point, bool held)
    {
        Backend.QueueInput(s =>
        {
            s.SetPointer(point);
            s.SetButton(0, held);
        });
        Engine.Step(Frame);
    }
}
