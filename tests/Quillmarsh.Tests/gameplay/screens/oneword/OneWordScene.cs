using Hostbridge;
using Talvonar.Ui;

namespace Quillmarsh.Tests.Gameplay.Screens.OneWord;

/// <summary>
/// A one-word game scene as the game opens it: the player's next line level (or the first line level of the
/// given grid size) made current, and the scene built by its own builder.
/// </summary>
public sealed class OneWordScene : IDisposable
{
    public const float Frame = ScreenGame.Frame;

    private readonly ScreenGame _game;

    public OneWordScene(Action build, bool tutorialShown = true, Action? beforeStart = null, bool startLevel = true, string? language = null, PlatformServices? platform = null, int? gridSize = null)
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
            _game.Levels.StarLevel(GameModeType.Line);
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

    public DCGameScreenController Screen => (DCGameScreenController)First;

    public DCGameScreenView View => Windows.GetView<DCGameScreenView>()!;

    public BaseGameScreenView Board => (BaseGameScreenView?)Windows.GetView<DCGameScreenView>() ?? Windows.GetView<TutorialGameScreenView>()!;

    public GameDataManager Level => _game.Level;

    public void Run(float seconds) => _game.Run(seconds);

    public void RunUntil(Func<bool> done, string what) => _game.RunUntil(done, what);

    /// <summary>Drags a finger over the word from its first cell to its last, one cell per frame.</summary>
    public void Find(string word) => _game.Find(Board, word);

    public void Click(Component target) => _game.Click(target);

    public void PressEscape() => _game.PressEscape();

    public void Dispose() => _game.Dispose();
}
