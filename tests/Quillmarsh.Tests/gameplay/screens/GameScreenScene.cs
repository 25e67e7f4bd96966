using Hostbridge;
using Hostbridge.UI;
using Talvonar.Core.DI;
using Talvonar.Ui;
using Talvonar.Utils;

namespace Quillmarsh.Tests.Gameplay.Screens;

/// <summary>
/// The game as the desktop program starts it, headless: the shipped content, the real contexts, windows
/// manager and level manager, and the game scene opened on the player's next line level. Pointer drags and
/// clicks go in at screen points; the clock is stepped by hand.
/// </summary>
public sealed class GameScreenScene : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly string _data;
    private readonly bool _ownsData;
    private readonly Quillmarsh.Platform.DesktopPluginHost _plugins;

    /// <param name="storedSettings">The stored settings a previous run left (see <see cref="StoredSettings"/>).</param>
    /// <param name="dataFolder">A data folder to play in and keep, as a restart of the game finds it; a fresh one by default.</param>
    /// <param name="statistics">Whether the remote configuration switches statistics on, as the desktop's does.</param>
    public GameScreenScene(Action? beforeStart = null, bool tutorialShown = true, string? language = null, string? storedSettings = null, int width = 1080, int height = 1920, bool? tablet = null, string? dataFolder = null, bool statistics = true)
    {
        _ownsData = dataFolder is null;
        _data = dataFolder ?? Directory.CreateTempSubdirectory("quillmarsh-screen-").FullName;
        if (storedSettings != null)
        {
            File.WriteAllText(Path.Combine(_data, "playerprefs.json"), storedSettings);
        }
        else if (language != null)
        {
            // The language the player picked last time, as the stored preferences hold it.
            File.WriteAllText(Path.Combine(_data, "playerprefs.json"), "{\"CurrentLanguage\":{\"s\":\"" + language + "\"}}");
        }

        Engine = Engine.CreateHeadless(new EngineOptions
        {
            DataDirectory = _data,
            ContentDirectory = Path.Combine(AppContext.BaseDirectory, "content"),
            LogToFile = false,
        });
        Backend.ScreenWidth = width;
        Backend.ScreenHeight = height;
        if (tablet is { } fixedClass)
        {
            // The device class as "--device" fixes it for a run.
            ScreenUtils.DeviceTypeDetector = new Quillmarsh.Tests.Ui.Windows.FixedDevice(fixedClass);
        }

        _plugins = Quillmarsh.Platform.DesktopPlugins.Register(Quillmarsh.Platform.MessageDelivery.Immediate);
        if (!statistics)
        {
            var config = Newtonsoft.Json.Linq.JObject.Parse(_plugins.ConfigJson);
            config["statistics_enabled"] = 0;
            _plugins.ConfigJson = config.ToString(Newtonsoft.Json.Formatting.None);
        }

        QuillmarshTemplates.Register(Engine);
        GameSceneDefinitions.Register(Engine, ProjectContext.InitializeStatic);
        Engine.LoadFirstScene();
        PlayerPrefsManager.IsGameTutorialShown = tutorialShown;
        PlayerPrefsManager.IsFirstTutorCompleteSession = true;
        beforeStart?.Invoke();
        GameSceneServices.EnsureProjectServices();
        var levels = ProjectContext.GetInstance<LevelManager>()!;
        for (int i = 0; i < 3000 && !levels.IsLevelsLoaded; i++)
        {
            Engine.Step(Frame);
            Thread.Sleep(1);
        }

        SceneLoadHelper.Instance.LoadScene(Scenes.Game);
        Run(0.2f);
    }

    public Engine Engine { get; }

    /// <summary>The desktop plugins, delivering at once.</summary>
    public Quillmarsh.Platform.DesktopPluginHost Plugins => _plugins;

    public HeadlessBackend Backend => (HeadlessBackend)Engine.Backend;

    public IWindowsManager Windows => ProjectContext.GetInstance<IWindowsManager>()!;

    public GameScreenController Screen => (GameScreenController)Windows.GetTop()!;

    public GameScreenView View => Windows.GetView<GameScreenView>()!;

    public GameDataManager Level => ProjectContext.GetInstance<LevelManager>()!.GameDataManager!;

    /// <summary>The stored settings as closing the window leaves them.</summary>
    public string StoredSettings
    {
        get
        {
            PlayerPrefs.Save();
            return File.ReadAllText(Path.Combine(_data, "playerprefs.json"));
        }
    }

    public void Run(float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame)
        {
            Engine.Step(Frame);
        }
    }

    /// <summary>Finds the word with a finger from its first cell to its last, one cell per frame.</summary>
    public void Find(string word)
    {
        var node = Level.AllWords.GetNode(word);
        var cell = node.StartPositionOnBoard;
        Pointer(CellPoint(cell), true);
        while (cell != node.EndPositionOnBoard)
        {
            cell += node.Direction;
            Pointer(CellPoint(cell), true);
        }

        Pointer(CellPoint(cell), false);
    }

    public void FindAll(float secondsBetween = 0.5f)
    {
        foreach (var word in Level.AllAvailableWords.ToList())
        {
            Find(word);
            Run(secondsBetween);
        }
    }

    public void Click(Component target)
    {
        var rect = (RectTransform)target.transform;
        var centre = rect.TransformPoint(rect.rect.center);
        Pointer(new Vector2(centre.x, centre.y), true);
        Pointer(new Vector2(centre.x, centre.y), false);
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
        _plugins.Dispose();
        Engine.Dispose();
        if (!_ownsData)
        {
            return;
        }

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

    private void Pointer(Vector2 point, bool held)
    {
        Backend.QueueInput(s =>
        {
            s.SetPointer(point);
            s.SetButton(0, held);
        });
        Engine.Step(Frame);
    }
}
