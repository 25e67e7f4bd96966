/*
 * Drives the menu's today's-goals card from the outside: a test opens a menu scene, clicks or
 * reports goal progress, advances time, then reads the controller's state, the analytics calls and
 * the texts and images of the last drawn frame. Tests get their scene from Open, which starts the
 * content servers, seeds player data and waits for the module, and they reach the module itself
 * through Module. The scene and servers live in two fields that Open fills and Dispose releases,
 * so a test that needs a second scene must call Dispose between the two Open calls.
 */
using Hostbridge;
using Quillmarsh.Platform;
using Quillmarsh.Tests.App.Menu;
using Talvonar.Backend;
using Talvonar.Core.DI;
using TodaysGoals;
using TodaysGoals.Ui;
using Xunit;

namespace Quillmarsh.Tests.TodaysGoalsModule.Ui;

/// <summary>The today's-goals card on the real main menu, with the module over the stand-in content service.</summary>
public sealed class TodaysGoalsMenuWidgetTests : IDisposable
{
    /// <summary>
    /// Assigned inside the setup delegate that Open hands to MenuScene, so it is still null if
    /// opening fails before that point; Dispose allows for this.
    /// </summary>
    private StandInServers? _servers;
    private MenuScene? _scene;

    /// <summary>
    /// The scene goes first, so that it is not left running against a stopped server; then the
    /// address override is cleared, and the server it pointed at stops last. This can run twice in
    /// one test, once by hand and once by xUnit.
    /// </summary>
    public void Dispose()
    {
        _scene?.Dispose();
        MakerServers.UseStandIn(null);
        _servers?.Dispose();
    }

    [Theory]
    [InlineData("en", "light")]
    [InlineData("ar", "dark")]
    public void The_menu_shows_todays_three_goals_with_the_bar_and_the_countdown(string language, string theme)
    {
        MenuScene scene = Open(language, theme);
        TodaysGoalsWidgetController widget = scene.View._todaysGoalsWidgetController!;

        Assert.Equal(TodaysGoalsWidgetState.Goals, widget.State);
        string[] texts = [.. scene.Backend.LastFrame.VisibleTexts().Select(t => t.Text ?? "")];
        TodaysGoalsUiDataProvider view = Module().UiDataProvider;
        // Goal is the target amount, so an untouched goal with a target of 5 must read "0/5"
        // somewhere on screen.
        Assert.All(view.Data.Goals, g => Assert.Contains(texts, t => t == $"0/{g.Goal}"));
        Assert.Contains(texts, t => t == "0%");
        // Three goals split the bar into three parts, which takes two separators; the count goes
        // by activeFlag, not by the length of the list.
        Assert.Equal(2, widget._goals!._progressBar!.Separators.Count(s => s.sceneObject.activeFlag));
        Assert.Contains(texts, t => t.Contains(language == "ar" ? "س" : "h", StringComparison.Ordinal));
        scene.Backend.SaveLastFrame(Path.Combine(AppContext.BaseDirectory, $"tdg-menu-goals-{language}-{theme}.png"));
    }

    [Fact]
    public void Winning_goals_fills_the_card_and_once_all_are_done_play_opens_the_secret_level_in_scene_five()
    {
        MenuScene scene = Open("en", "light");
        TodaysGoalsUiDataProvider view = Module().UiDataProvider;
        TodaysGoalsWidgetController widget = scene.View._todaysGoalsWidgetController!;

        // Reporting the goal's whole target in one call completes it, and one goal out of three
        // gives the 33% below.
        view.OnAppStateSenderEventHandled(view.Data.Goals[0].Id, view.Data.Goals[0].Goal);
        scene.Run(3f);
        Assert.Contains(scene.Backend.LastFrame.VisibleTexts(), t => t.Text == "33%");
        Assert.True(widget._goals!._goals[0]._checkMark!.sceneObject.activeInTree);

        // ToList copies the remaining goals before the loop, so the enumeration cannot break if
        // handling an event changes Goals.
        foreach (TodaysGoals.Model.TodaysGoalsUiGoalModel goal in view.Data.Goals.Skip(1).ToList())
        {
            view.OnAppStateSenderEventHandled(goal.Id, goal.Goal);
        }

        // Four seconds of scene time let the card finish switching from the goals to the secret
        // level before either half is checked.
        scene.Run(4f);
        Assert.Equal(TodaysGoalsWidgetState.SecretLevel, widget.State);
        Assert.True(widget._secretLevel!._playButton!.sceneObject.activeInTree);
        Assert.False(widget._goals._root!.activeFlag);
        scene.Backend.SaveLastFrame(Path.Combine(AppContext.BaseDirectory, "tdg-menu-secret-level-en.png"));
        // The play button is rounded like the game's other buttons.
        var face = Assert.Single(scene.Backend.LastFrame.VisibleImages(), i => i.Node == widget._secretLevel._playButton!.sceneObject);
        Assert.Equal("button", face.Sprite?.name);

        scene.Click(widget._secretLevel._playButton!.Button);
        // The scene index alone is not enough: the wait also needs the game screen on top and
        // shown before the level and the events are read.
        scene.RunUntil(() => SceneLoader.GetActiveScene().buildIndex == (int)Scenes.TodaysGoalsGame && scene.Top is TodaysGoalsGameScreenController { IsShown: true }, "the secret level");

        Assert.Equal(GameModeType.TodaysGoals, scene.Game.Level.GameModeType);
        Assert.True(Module().LevelsProvider.IsTodayLevelStarted());
        string[] events = [.. scene.Game.Plugins.Calls.Where(c => c.Method == "AnalyticsSendEvent").Select(c => (string)c.Args[0]!)];
        Assert.Contains("tdg_banner_action", events);
        Assert.Contains("tdg_secret_level_start", events);
    }

    // A long countdown shrinks to a readable size and then wraps onto a second line of the header, never below it.
    [Theory]
    [InlineData("de", 1080, 1920, false)]
    [InlineData("ru", 1080, 1920, false)]
    [InlineData("fr", 1080, 1920, false)]
    [InlineData("de", 540, 960, false)]
    [InlineData("de", 1920, 1080, true)]
    [InlineData("de", 1000, 700, true)]
    [InlineData("ru", 1920, 700, true)]
    [InlineData("es", 1080, 1920, false)]
    [InlineData("it", 1080, 1920, false)]
    [InlineData("pt", 1080, 1920, false)]
    [InlineData("ar", 1080, 1920, false)]
    public void The_countdown_stays_readable_and_whole_in_long_languages(string language, int width, int height, bool tablet)
    {
        MenuScene scene = Open(language, "light", width: width, height: height, tablet: tablet);
        Hostbridge.Glyphmesh.GlyphmeshText timer = scene.View._todaysGoalsWidgetController!._timerText!;

        Assert.NotEmpty(timer.text);
        // 38 is the smallest size the text may shrink to; a countdown that is still too wide must
        // wrap, and the next check caps it at two lines.
        Assert.True(timer.fontSize >= 38f, $"\"{timer.text}\" is drawn at {timer.fontSize}");
        Assert.InRange(timer.textInfo.lineCount, 1, 2);
        // One unit of slack here and in the height check absorbs rounding in the text
        // measurements.
        Assert.True(timer.renderedWidth <= timer.rectTransform.rect.width + 1f, $"\"{timer.text}\" is {timer.renderedWidth} wide in {timer.rectTransform.rect.width}");
        Assert.True(timer.renderedHeight <= timer.rectTransform.rect.height + 1f, $"\"{timer.text}\" is {timer.renderedHeight} high in {timer.rectTransform.rect.height}");
        // The wider countdown leaves the title beside it its room.
        Transform widget = scene.View._todaysGoalsWidgetController!.transform;
        // The filter limits the fit check to texts under the card, so other menu texts cannot fail
        // this test.
        Assert.Empty(Quillmarsh.Tests.Ui.Rtl.TextFit.Faults(scene.Backend.LastFrame, t => t.Node.transform.IsChildOf(widget)));
    }

    [Fact]
    public void The_gift_box_toggles_the_pop_over_which_also_hides_itself_after_five_seconds()
    {
        MenuScene scene = Open("en", "light");
        TodaysGoalsProgressBar bar = scene.View._todaysGoalsWidgetController!._goals!._progressBar!;

        scene.Click(bar._popOverButton!);
        scene.Run(0.5f);
        Assert.True(bar._popOver!.IsShown);
        var tip = Assert.Single(scene.Backend.LastFrame.VisibleTexts(), t => (t.Text ?? "").Contains("secret level", StringComparison.OrdinalIgnoreCase));
        var bubble = Assert.Single(scene.Backend.LastFrame.VisibleImages(), i => i.Node.name == "Back" && i.Node.transform.IsChildOf(bar._popOver.transform));
        // All four edges are compared, so a tip that overflows on just one side fails.
        Assert.True(tip.Rect.yMin >= bubble.Rect.yMin && tip.Rect.yMax <= bubble.Rect.yMax && tip.Rect.xMin >= bubble.Rect.xMin && tip.Rect.xMax <= bubble.Rect.xMax, $"the tip {tip} spills out of its bubble {bubble}");
        scene.Click(bar._popOverButton!);
        scene.Run(0.5f);
        // Only about a second has passed since the pop-over opened, so it is the second click that
        // hid it and not the timer.
        Assert.False(bar._popOver!.IsShown);

        scene.Click(bar._popOverButton!);
        // Waits half a second past the timer's own constant, so the test follows along if that
        // delay is changed.
        scene.Run(TodaysGoalsProgressBarPopOver.AutoHideSeconds + 0.5f);
        Assert.False(bar._popOver.IsShown);
    }

    [Fact]
    public void A_hidden_card_leaves_its_room_in_the_menu_to_the_picture()
    {
        float Picture(MenuScene scene) => ((Hostbridge.UI.RectTransform)scene.View.transform.Find("SafeArea/Column/Picture")!).rect.height;

        // The height is kept as a plain number because the scene it came from is disposed on the
        // next line.
        float shown = Picture(Open("en", "light"));
        // Open overwrites both fields, so without this call the first scene and its servers would
        // never be released.
        Dispose();
        MenuScene hidden = Open("en", "light", winMatrix: 0);

        Assert.Equal(TodaysGoalsWidgetState.Hidden, hidden.View._todaysGoalsWidgetController!.State);
        Assert.True(Picture(hidden) > shown + 400f, $"the picture took the card's room: {shown} then {Picture(hidden)}");
    }

    // Tall and wide windows: nothing of the column is cut by the tab bar or the top bar, and nothing overlaps the card.
    [Theory]
    [InlineData(1080, 1920, false)]
    [InlineData(1536, 2048, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(1000, 700, true)]
    [InlineData(2048, 1536, true)]
    public void The_menu_keeps_every_card_whole_between_its_bars_in_every_window(int width, int height, bool tablet)
    {
        MenuScene scene = Open("en", "light", width: width, height: height, tablet: tablet);
        scene.Backend.SaveLastFrame(Path.Combine(AppContext.BaseDirectory, $"menu-{width}x{height}.png"));
        var view = scene.View;
        var column = (Hostbridge.UI.RectTransform)view.transform.Find("SafeArea/Column")!;
        Rect bar = ScreenRect((Hostbridge.UI.RectTransform)view._navigationBarController!.transform);
        Rect top = ScreenRect((Hostbridge.UI.RectTransform)view.transform.Find("SafeArea/TopBar")!);
        // Inactive or collapsed containers are dropped, since a banner that takes no room cannot
        // be cut or overlap anything.
        var pieces = new[] { view._dailyChallengeBannerContainer!, view._tournamentsBannerContainer!, (Hostbridge.UI.RectTransform)view.lineGameButton!.transform, view._todaysGoalsWidgetContainer! }
            .Where(p => p.sceneObject.activeInTree && p.rect.height > 1f).Select(p => (p.name, Rect: ScreenRect(p))).ToList();
        // Guards the checks below: if the card had been filtered out, they could pass without
        // looking at it.
        Assert.Contains(pieces, p => p.name == "TodaysGoalsWidget");
        Assert.All(pieces, p =>
        {
            // Y grows upward, so a piece must start above the navigation bar's top edge and end
            // below the top bar's bottom edge, with half a unit of tolerance.
            Assert.True(p.Rect.yMin >= bar.yMax - 0.5f && p.Rect.yMax <= top.yMin + 0.5f, $"{p.name} {p.Rect} is cut by the bars ({bar}, {top})");
            Assert.True(p.Rect.xMin >= -0.5f && p.Rect.xMax <= width + 0.5f, $"{p.name} {p.Rect} leaves the window");
        });
        for (int i = 0; i < pieces.Count; i++)
        {
            // Starting at i + 1 compares each pair once and never a piece with itself; four pieces
            // give six pairs.
            for (int j = i + 1; j < pieces.Count; j++)
            {
                Assert.False(pieces[i].Rect.Overlaps(pieces[j].Rect), $"{pieces[i].name} {pieces[i].Rect} overlaps {pieces[j].name} {pieces[j].Rect}");
            }
        }
    }

    /// <summary>
    /// Turns a transform into a rectangle in world coordinates, so that pieces with different
    /// parents can be compared; corner 0 supplies the minimum and corner 2 the maximum.
    /// </summary>
    private static Rect ScreenRect(Hostbridge.UI.RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return Rect.MinMaxRect(corners[0].x, corners[0].y, corners[2].x, corners[2].y);
    }

    /// <summary>
    /// Looks the controller up on each call instead of caching it, so after a second Open it does
    /// not return the first scene's module.
    /// </summary>
    private static TodaysGoalsController Module() => ProjectContext.GetInstance<TodaysGoalsController>()!;

    /// <summary>
    /// Opens the menu with the module ready. The default winMatrix of 5 is enough for the card to
    /// show, while 0 keeps it hidden; a theme other than "dark" is stored as the light one.
    /// </summary>
    private MenuScene Open(string language, string theme, int winMatrix = 5, int width = 1080, int height = 1920, bool? tablet = null)
    {
        _scene = new MenuScene(
            () =>
            {
                Application.ForceInternetReachability(Reachability.ReachableViaLocalAreaNetwork);
                _servers = StandInServers.Start(DataPaths.Content);
                // Needs the server started on the line above, because its address is known only
                // then.
                MakerServers.UseStandIn(_servers!.BaseAddress);
                PlayerPrefsManager.WinMatrixCount = winMatrix;
                PlayerPrefs.SetString("ThemeManager.Data", theme == "dark" ? "{\"CurrentTheme\":1}" : "{\"CurrentTheme\":0}");
            },
            language: language, width: width, height: height, tablet: tablet);
        // The pattern also covers the time when no controller is registered yet: a null instance
        // makes the condition false instead of throwing.
        _scene.RunUntil(() => ProjectContext.GetInstance<TodaysGoalsController>() is { } module && module.UiDataProvider.IsInitialized && module.IsLevelProviderInitialized, "today's goals to be ready");
        // Two more seconds let the card settle, since tests read the last frame straight after
        // Open.
        _scene.Run(2f);
        return _scene;
    }
}
