using Hostbridge;
using Hostbridge.Rendering;
using Quillmarsh.Platform;
using Talvonar.Core.DI;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.App;

// The game as the desktop starts it: scene 0, the splash, then the tutorial on a fresh profile or the menu
// once the tutorial is done, each scene and window recorded in the order it came.
public sealed class StartOrderTests : IDisposable
{
    private readonly PluginGame _plugins = new(MessageDelivery.PluginThread);
    private readonly List<string> _sequence = [];
    private int _scene = -1;

    public StartOrderTests()
    {
        QuillmarshTemplates.Register(_plugins.Game.Engine);
        GameSceneDefinitions.Register(_plugins.Game.Engine, () => new SceneObject("Starter").Add<GdprController>());
        WindowsManager.OpenWindowStatic += RecordWindow;
    }

    public void Dispose()
    {
        WindowsManager.OpenWindowStatic -= RecordWindow;
        _plugins.Dispose();
    }

    [Fact]
    public void A_fresh_profile_goes_from_scene_0_through_the_splash_to_the_first_tutorial_level()
    {
        Start(() => _sequence.Contains(nameof(TutorialGameScreenController)));

        Assert.Equal(["scene 0", "scene 1", nameof(SplashScreenController), "scene 3", nameof(TutorialGameScreenController)], _sequence);
        var level = ProjectContext.GetInstance<LevelManager>()!.GameDataManager!;
        Assert.Equal((GameModeType.Tutorial, 0), (level.GameModeType, level.LevelUid));
    }

    [Fact]
    public void With_the_tutorial_done_the_splash_leaves_for_the_menu_a_second_after_the_start_up_ends()
    {
        PlayerPrefsManager.IsFirstTutorCompleteSession = true;
        GameManager.IsGameStartInMenuScreen = false;
        GameManager.IsBackToMenuUsingBackButtonOnGameScreen = true;
        float startUpEnded = -1f;
        ProjectContext.AddCallback<SceneLoadHelper>(_ => startUpEnded = Time.unscaledTime, false);

        Start(() => _scene == (int)Scenes.Menu);
        _plugins.Game.Step(2);

        // With the flag cleared (a daily level started from the calendar) the menu scene opens the calendar's host.
        Assert.Equal(["scene 0", "scene 1", nameof(SplashScreenController), "scene 2"], _sequence.Take(4));
        Assert.Contains(nameof(DailyAdapterController), _sequence);
        Assert.Contains(nameof(global::DailyChallenge.DailyChallengeCalendarWindow), _sequence);
        Assert.DoesNotContain(nameof(MenuScreenController), _sequence);
        Assert.Equal(global::DailyChallenge.DailyChallengeAnalytics.ShowCalendarPlacement.game_screen, ProjectServices.Require<Project.DailyChallengeWrapper>().Controller.ActualPlacement);
        Assert.True(Time.unscaledTime - startUpEnded >= SplashScreenController.MenuDelay, "the splash waits a second before the menu");
        Assert.NotNull(EngineObject.FindObjectOfType<MenuSceneContext>());
        Assert.True(GameManager.IsGameStartInMenuScreen);
        Assert.False(GameManager.IsBackToMenuUsingBackButtonOnGameScreen);
    }

    [Fact]
    public void The_splash_shows_the_start_picture_on_the_background_settling_from_its_start_scale()
    {
        PlayerPrefsManager.IsFirstTutorCompleteSession = true;
        Start(() => _sequence.Contains(nameof(SplashScreenController)));
        _plugins.Game.Step();

        OnScreenItem Picture() => _plugins.Game.Backend.LastFrame.VisibleImages().Single(i => i.Sprite?.name == SplashTemplates.Picture);
        float unit = 1080f / SplashTemplates.ReferenceWidth;
        OnScreenItem first = Picture();
        // Its first frame: at the start scale, the first step of the settling at most.
        float start = SplashTemplates.PictureSide * SplashScreenView.StartScaleValue * unit;
        Assert.InRange(first.Rect.width, start * 0.99f, start);
        Assert.Equal(new Vector2(540f, 960f), first.Rect.center);
        Assert.Contains(_plugins.Game.Backend.LastFrame.VisibleImages(), i => i.Rect.width >= 1080f && i.Rect.height >= 1920f && i.Color == ThemeColors.Get("Background", SplashTemplates.Background));

        _plugins.Game.Step(30);
        float later = Picture().Rect.width;
        Assert.InRange(later, SplashTemplates.PictureSide * unit + 1f, first.Rect.width - 1f);
    }

    private void Start(Func<bool> arrived)
    {
        _plugins.Game.Engine.LoadFirstScene();
        _plugins.Game.StepUntil(() =>
        {
            int scene = SceneLoader.GetActiveScene().buildIndex;
            if (scene != _scene)
            {
                _scene = scene;
                _sequence.Add("scene " + scene);
            }

            return arrived();
        }, "the start to arrive");
    }

    private void RecordWindow(IWindowController window, IWindowsManager windows) => _sequence.Add(window.GetType().Name);
}
