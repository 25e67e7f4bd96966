/*
 * Runs the game's start headlessly and checks the order in which scenes and windows arrive. The
 * constructor registers the templates and the builder of scene 0 and hooks the window event; Start
 * then loads scene 0 and steps frames until a test's condition holds. The builder, RecordScene and
 * RecordWindow all append to the one _sequence, so its order is the order of events across scenes
 * and windows. Stored flags and damaged files have to be in place before Start is called, because
 * the route is chosen while it runs.
 */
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
    /// <summary>
    /// The build index last recorded. RecordScene adds an entry only when the active scene differs
    /// from it, and tests read it to learn that a scene has been reached.
    /// </summary>
    private int _scene = -1;

    public StartOrderTests()
    {
        QuillmarshTemplates.Register(_plugins.Game.Engine);
        // The starter asks for the services as scene 0 is built, so the splash may follow within the same frame.
        GameSceneDefinitions.Register(_plugins.Game.Engine, () =>
        {
            // Setting the index here keeps RecordScene from adding a second "scene 0" at its first
            // poll. The entry is written before the starter exists, so whatever the starter brings
            // up at once is listed after it.
            _scene = 0;
            _sequence.Add("scene 0");
            new SceneObject("Starter").Add<GdprController>();
        });
        // The event is static and would keep this instance and its list alive after the test, so
        // Dispose has to take the same handler off again.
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

        // The whole list is compared, so a detour through scene 2 or a window opened twice fails
        // the test as much as a missing step does.
        Assert.Equal(["scene 0", "scene 1", nameof(SplashScreenController), "scene 3", nameof(TutorialGameScreenController)], _sequence);
        var level = ProjectContext.GetInstance<LevelManager>()!.GameDataManager!;
        Assert.Equal((GameModeType.Tutorial, 0), (level.GameModeType, level.LevelUid));
    }

    // The local copy is damaged: the shipped pack is put back and the tutorial is played from it.
    [Fact]
    public void A_fresh_profile_whose_local_tutorial_level_is_refused_plays_it_from_the_shipped_pack()
    {
        RefusedLevelPack.Write(_plugins.Game.DataDirectory, "Tutorial", "Line");

        // Reaching the menu ends the wait too, so a start that gives up on the tutorial fails on
        // the sequence below, which shows the route taken, and not on a wait that runs out.
        Start(() => _scene == (int)Scenes.Menu || _sequence.Contains(nameof(TutorialGameScreenController)));

        Assert.Equal(["scene 0", "scene 1", nameof(SplashScreenController), "scene 3", nameof(TutorialGameScreenController)], _sequence);
        var level = ProjectContext.GetInstance<LevelManager>()!.GameDataManager!;
        Assert.Equal((GameModeType.Tutorial, 0), (level.GameModeType, level.LevelUid));
        Assert.NotNull(level.LevelContent);
        // Putting the shipped pack back must not be reported as a handled exception of the "game"
        // module; such events from other modules do not fail the test.
        Assert.DoesNotContain(_plugins.Host.Analytics.ReadEvents(), e => (string?)e["event"] == "game_handled_exception" && (string?)e["params"]!["module"] == "game");
    }

    // A fresh process leaves the flags as they start; the other row is a return from a game screen's back button.
    [Theory]
    [InlineData(false, global::DailyChallenge.DailyChallengeAnalytics.ShowCalendarPlacement.start_screen)]
    [InlineData(true, global::DailyChallenge.DailyChallengeAnalytics.ShowCalendarPlacement.game_screen)]
    public void With_the_tutorial_done_the_splash_leaves_for_the_menu_scene_and_its_calendar_a_second_after_the_start_up_ends(
        bool backFromGameScreen, global::DailyChallenge.DailyChallengeAnalytics.ShowCalendarPlacement placement)
    {
        PlayerPrefsManager.IsFirstTutorCompleteSession = true;
        if (backFromGameScreen)
        {
            GameManager.IsBackToMenuUsingBackButtonOnGameScreen = true;
        }

        float startUpEnded = -1f;
        // The arrival of SceneLoadHelper in the container is taken as the end of the start-up. Its
        // time is kept so that the splash's delay can be measured from it.
        ProjectContext.AddCallback<SceneLoadHelper>(_ => startUpEnded = Time.unscaledTime, false);

        Start(() => _scene == (int)Scenes.Menu);
        // Start stops in the frame the menu scene becomes active; the extra frames let its windows
        // open and be recorded.
        _plugins.Game.Step(2);

        // The first menu scene of the process opens the calendar's host.
        Assert.Equal(["scene 0", "scene 1", nameof(SplashScreenController), "scene 2"], _sequence.Take(4));
        Assert.Contains(nameof(DailyAdapterController), _sequence);
        Assert.Contains(nameof(global::DailyChallenge.DailyChallengeCalendarWindow), _sequence);
        Assert.DoesNotContain(nameof(MenuScreenController), _sequence);
        Assert.Equal(placement, ProjectServices.Require<Project.DailyChallengeWrapper>().Controller.ActualPlacement);
        Assert.True(Time.unscaledTime - startUpEnded >= SplashScreenController.MenuDelay, "the splash waits a second before the menu");
        Assert.NotNull(EngineObject.FindObjectOfType<MenuSceneContext>());
        Assert.True(GameManager.IsGameStartInMenuScreen);
        // In the row that set the flag, it has been cleared again by now, after the calendar's
        // placement was chosen from it.
        Assert.False(GameManager.IsBackToMenuUsingBackButtonOnGameScreen);
    }

    [Fact]
    public void The_starter_brings_the_application_context_up_as_it_is_created()
    {
        // Without this check a context left from elsewhere would satisfy the last assertion. No
        // frame is stepped in between, so the context has to come up within the Add call itself.
        Assert.Null(EngineObject.FindObjectOfType<QuillmarshContext>());

        new SceneObject("Starter").Add<GdprController>();

        Assert.NotNull(EngineObject.FindObjectOfType<QuillmarshContext>());
    }

    [Fact]
    public void The_splash_shows_the_start_picture_on_the_background_settling_from_its_start_scale()
    {
        PlayerPrefsManager.IsFirstTutorCompleteSession = true;
        Start(() => _sequence.Contains(nameof(SplashScreenController)));
        _plugins.Game.Step();

        // Looks at the latest frame on each call, and Single fails unless exactly one visible
        // image carries the picture's sprite.
        OnScreenItem Picture() => _plugins.Game.Backend.LastFrame.VisibleImages().Single(i => i.Sprite?.name == SplashTemplates.Picture);
        // Converts template units to pixels on a screen 1080 wide and 1920 high, whose middle is
        // the (540, 960) expected below.
        float unit = 1080f / SplashTemplates.ReferenceWidth;
        OnScreenItem first = Picture();
        // Its first frame: at the start scale, the first step of the settling at most.
        float start = SplashTemplates.PictureSide * SplashScreenView.StartScaleValue * unit;
        Assert.InRange(first.Rect.width, start * 0.99f, start);
        Assert.Equal(new Vector2(540f, 960f), first.Rect.center);
        Assert.Contains(_plugins.Game.Backend.LastFrame.VisibleImages(), i => i.Rect.width >= 1080f && i.Rect.height >= 1920f && i.Color == ThemeColors.Get("Background", SplashTemplates.Background));

        _plugins.Game.Step(30);
        float later = Picture().Rect.width;
        // After 30 more frames the picture has shrunk by at least a pixel but is still at least a
        // pixel above its unscaled size, so the settling is caught midway.
        Assert.InRange(later, SplashTemplates.PictureSide * unit + 1f, first.Rect.width - 1f);
    }

    private void Start(Func<bool> arrived)
    {
        _plugins.Game.Engine.LoadFirstScene();
        _plugins.Game.StepUntil(() =>
        {
            // The scene is recorded before the condition is asked, so a condition on _scene or
            // _sequence sees the scene of the current poll.
            RecordScene();
            return arrived();
        }, "the start to arrive");
    }

    private void RecordScene()
    {
        int scene = SceneLoader.GetActiveScene().buildIndex;
        if (scene != _scene)
        {
            _scene = scene;
            _sequence.Add("scene " + scene);
        }
    }

    private void RecordWindow(IWindowController window, IWindowsManager windows) => _sequence.Add(window.GetType().Name);
}
