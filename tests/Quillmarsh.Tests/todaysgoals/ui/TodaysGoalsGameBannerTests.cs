using Hostbridge;
using Hostbridge.UI;
using Newtonsoft.Json.Linq;
using Quillmarsh.Platform;
using Quillmarsh.Tests.Gameplay.Screens;
using Talvonar.Backend;
using Talvonar.Core.DI;
using TodaysGoals;
using TodaysGoals.Model;
using TodaysGoals.Ui;
using Xunit;

namespace Quillmarsh.Tests.TodaysGoalsModule.Ui;

/// <summary>The in-game banner on the real game screen, the module over the stand-in content service.</summary>
public sealed class TodaysGoalsGameBannerTests : IDisposable
{
    private StandInServers? _servers;
    private ScreenGame? _game;

    /// <summary>
    /// Stops the game before lifting the redirect and closing the servers, so no running frame is
    /// left calling a server that is gone.
    /// </summary>
    public void Dispose()
    {
        _game?.Dispose();
        MakerServers.UseStandIn(null);
        _servers?.Dispose();
    }

    /// <summary>
    /// Banner type 1 gives the tongue and type 2 the toast. Arabic is added for the tongue.
    /// </summary>
    [Theory]
    [InlineData(1, "en")]
    [InlineData(2, "en")]
    [InlineData(1, "ar")]
    public void A_reached_goal_shows_the_banner_two_seconds_after_the_game_confirms_and_it_hides_itself(int bannerType, string language)
    {
        TodaysGoalsGameBannerContainer container = OpenLevel(bannerType, language);
        TodaysGoalsGameBanner banner = container.Banner!;
        Assert.IsType(bannerType == 1 ? typeof(TodaysGoalsTongue) : typeof(TodaysGoalsToast), banner);
        TodaysGoalsUiGoalModel goal = View().Data.Goals[0];

        // Reports the full target in one go, which completes the goal without playing the level.
        View().OnAppStateSenderEventHandled(goal.Id, goal.Goal);
        // The two runs bracket the two-second delay: still hidden at 1.9 seconds, showing at 2.1.
        Run(1.9f);
        Assert.False(banner.IsActive);
        Run(0.2f);
        Assert.True(banner.IsActive);
        Run(2.5f);
        _game!.Backend.SaveLastFrame(Path.Combine(AppContext.BaseDirectory, $"tdg-banner-{(bannerType == 1 ? "tongue" : "toast")}-{language}.png"));
        JObject shown = JObject.Parse(Assert.Single(Events(), e => e.Name == "tdg_progress_show").Json);
        Assert.Equal(("goal", 33), ((string)shown["reason"]!, (int)shown["status"]!));

        // No input is given in this time, so the banner must have closed by its own timer.
        Run(8f);
        Assert.False(banner.IsActive);
    }

    /// <summary>
    /// The tongue closes on a drag towards negative x and the toast on one towards positive y. The
    /// opposite drag must leave each of them open.
    /// </summary>
    [Theory]
    [InlineData(1, -1f, 0f, true)]
    [InlineData(1, 1f, 0f, false)]
    [InlineData(2, 0f, 1f, true)]
    [InlineData(2, 0f, -1f, false)]
    public void A_swipe_the_banners_own_way_closes_it(int bannerType, float x, float y, bool closes)
    {
        TodaysGoalsGameBannerContainer container = OpenLevel(bannerType, "en");
        TodaysGoalsGameBanner banner = container.Banner!;
        TodaysGoalsUiGoalModel goal = View().Data.Goals[0];
        View().OnAppStateSenderEventHandled(goal.Id, goal.Goal);
        // Long enough to pass the two-second delay, short enough that the banner's own timer has
        // not closed it before the swipe.
        Run(2.5f);
        Assert.True(banner.IsActive);

        _game!.Drag(banner._contentRect!, new Vector2(x * 300f, y * 300f));
        // Kept short so that a banner found closed was closed by the drag and not by its timer.
        Run(0.5f);

        Assert.Equal(closes, !banner.IsActive);
    }

    [Fact]
    public void Without_timed_shows_nothing_shows_until_a_goal_moves_and_leaving_the_screen_hides_the_banner()
    {
        TodaysGoalsGameBannerContainer container = OpenLevel(2, "en");
        // Switched off once the level is open. The 20 quiet seconds that follow show that no timed
        // banner comes up without it.
        View().UiSettings.GameBannerSettings._showOnTimeoutReached = false;
        Run(20f);
        Assert.False(container.Banner!.IsActive);

        TodaysGoalsUiGoalModel goal = View().Data.Goals[1];
        View().OnAppStateSenderEventHandled(goal.Id, goal.Goal);
        Run(2.5f);
        Assert.True(container.Banner.IsActive);
        // The banner is checked with no frame run in between, so leaving has to hide it at once
        // and not by an animation.
        container.Unsubscribe();

        Assert.False(container.Banner.IsActive);
        Assert.False(container.IsSubscribed);
    }

    /// <summary>
    /// Covers upright and wide windows, nearly square and very flat ones, and a small and a large
    /// upright size, since the free room beside the board differs in each.
    /// </summary>
    [Theory]
    [InlineData(1, 1080, 1920)]
    [InlineData(2, 1080, 1920)]
    [InlineData(1, 1920, 1080)]
    [InlineData(2, 1920, 1080)]
    [InlineData(1, 1000, 700)]
    [InlineData(2, 1000, 700)]
    [InlineData(1, 1920, 700)]
    [InlineData(2, 1920, 700)]
    [InlineData(1, 540, 960)]
    [InlineData(2, 1536, 2048)]
    public void The_banner_shows_beside_the_board_never_over_its_letters(int bannerType, int width, int height)
    {
        TodaysGoalsGameBannerContainer container = OpenLevel(bannerType, "en", width, height);
        TodaysGoalsUiGoalModel goal = View().Data.Goals[0];
        View().OnAppStateSenderEventHandled(goal.Id, goal.Goal);
        Run(3f);
        Assert.True(container.Banner!.IsActive);

        var drawn = _game!.Backend.LastFrame.Visible();
        var board = (RectTransform)_game.Windows.GetView<GameScreenView>()!.transform.Find("BoardRoot")!;
        // The corners run from bottom left round to bottom right, so 0 and 2 are opposite and give
        // the smallest and largest x and y.
        var corners = new Vector3[4];
        board.GetWorldCorners(corners);
        Rect cells = Rect.MinMaxRect(corners[0].x, corners[0].y, corners[2].x, corners[2].y);
        // Only what is drawn under the banner's content counts, taken from the last frame, so
        // hidden parts cannot cause a failure.
        var banner = drawn.Where(i => i.Node.transform.IsChildOf(container.Banner._contentRect!)).ToList();
        GameScreenView view = _game.Windows.GetView<GameScreenView>()!;
        Rect[] buttons = [Screen(view.backButton!.transform), Screen(view.pauseButton!.transform)];
        // Assert.All passes on an empty list, so without this line a banner that draws nothing
        // would count as well placed.
        Assert.NotEmpty(banner);
        Assert.All(banner, item =>
        {
            Assert.False(item.Rect.Overlaps(cells), $"{item} lies over the board {cells}");
            Assert.All(buttons, button => Assert.False(item.Rect.Overlaps(button), $"{item} lies over a top bar button {button}"));
            // Half a pixel of slack on each side allows for rounding at the window's edge.
            Assert.True(item.Rect.xMin >= -0.5f && item.Rect.yMin >= -0.5f && item.Rect.xMax <= width + 0.5f && item.Rect.yMax <= height + 0.5f, $"{item} leaves the window");
        });
        _game.Backend.SaveLastFrame(Path.Combine(AppContext.BaseDirectory, $"tdg-banner-place-{bannerType}-{width}x{height}.png"));
    }

    // The tongue says what is left of a goal, and the goal's target once it is done (struck through beside its tick):
    // one sentence must read right for both and for a count of one, so it never says "more" and no word agrees with
    // the count.
    [Theory]
    [InlineData("en", "more")]
    [InlineData("de", "noch")]
    [InlineData("ru", "ещё")]
    [InlineData("fr", "encore")]
    [InlineData("es", "más")]
    [InlineData("it", "altr")]
    [InlineData("pt", "mais")]
    [InlineData("ar", "أخرى")]
    public void The_tongue_reads_right_for_one_left_and_for_a_done_goal(string language, string moreLeft)
    {
        // Type 1 is needed here, because the next line casts the banner to the tongue.
        TodaysGoalsGameBannerContainer container = OpenLevel(1, language);
        TodaysGoalsTongueGoals goals = ((TodaysGoalsTongue)container.Banner!)._goals!;
        // Arabic text on the label is already shaped for display, so the word has to go through
        // the same step or it would never match and the check would prove nothing.
        string more = language == "ar" ? Talvonar.Localization.ArabicSupport.Fix(moreLeft) : moreLeft;
        foreach (string id in new[] { "tg_any_lvls", "tg_regular_lvls", "tg_find_words", "tg_find_letters", "tg_dc_lvls", "tg_use_hints", "tg_lvls_nohints", "tg_no_add_time", "tg_use_add_time" })
        {
            // The pairs give one left of three, a finished goal with target one, and a finished
            // goal with target five; the numbers shown are 1, 1 and 5.
            foreach ((int value, int target) in new[] { (2, 3), (1, 1), (5, 5) })
            {
                // Hands a made-up goal directly to the tongue, so every id can be read without the
                // day's content having to include it.
                goals.SetInitialValueFor(new TodaysGoalsUiGoalModel { Id = id, Value = value, Goal = target, LocalizationKeyTongue = "um_" + id + "_tongue", IsComplete = value >= target });
                string text = goals._goal!._text!.text;
                // What is left while the goal is open, the target once nothing is left: 3 - 2 = 1,
                // but 5 - 5 = 0 shows 5.
                int shown = target - value > 0 ? target - value : target;
                Assert.DoesNotContain(more, text, StringComparison.OrdinalIgnoreCase);
                // The Arabic label starts with the number followed by the colon; in the other
                // languages the number closes the text after it.
                Assert.Matches(language == "ar" ? $"^{shown} ?:" : $": ?{shown}$", text);
            }
        }
    }

    /// <summary>
    /// Works only for transforms that are a RectTransform, as the cast demands. The result is in
    /// the same units as the drawn items it is compared with.
    /// </summary>
    private static Rect Screen(Transform transform)
    {
        var corners = new Vector3[4];
        ((RectTransform)transform).GetWorldCorners(corners);
        return Rect.MinMaxRect(corners[0].x, corners[0].y, corners[2].x, corners[2].y);
    }

    private static TodaysGoalsUiDataProvider View() => ProjectContext.GetInstance<TodaysGoalsController>()!.UiDataProvider;

    /// <summary>
    /// Takes the events from the recorded plugin calls: the first argument is the name, the second
    /// the JSON body.
    /// </summary>
    private (string Name, string Json)[] Events() =>
        [.. _game!.Plugins.Calls.Where(c => c.Method == "AnalyticsSendEvent").Select(c => ((string)c.Args[0]!, (string)c.Args[1]!))];

    private void Run(float seconds) => _game!.Run(seconds);

    /// <summary>
    /// Opens a level with the chosen banner, language and window size. Call it once per test, since
    /// it overwrites the game and server fields that Dispose releases.
    /// </summary>
    private TodaysGoalsGameBannerContainer OpenLevel(int bannerType, string language, int width = 1080, int height = 1920)
    {
        _game = new ScreenGame(language, null, prepare: () =>
        {
            // Set up inside the prepare callback, so the connection, the servers and the player's
            // progress are in place before the wait for today's goals.
            Application.ForceInternetReachability(Reachability.ReachableViaLocalAreaNetwork);
            _servers = StandInServers.Start(DataPaths.Content);
            MakerServers.UseStandIn(_servers!.BaseAddress);
            PlayerPrefsManager.IsGameTutorialShown = true;
            PlayerPrefsManager.IsFirstTutorCompleteSession = true;
            PlayerPrefsManager.WinMatrixCount = 5;
        }, plugins: p =>
        {
            var config = JObject.Parse(p.ConfigJson);
            // The banner type comes from the plugin's config, so it is written there and the text
            // put back before the game reads it.
            config["tdg_game_banner_type"] = bannerType;
            config["statistics_enabled"] = 0;
            p.ConfigJson = config.ToString(Newtonsoft.Json.Formatting.None);
        }, width: width, height: height);
        // Waits as every screen test does, so its frames never run ahead of the loopback's answers.
        _game.RunUntil(() => ProjectContext.GetInstance<TodaysGoalsController>() is { UiDataProvider.IsInitialized: true }, "today's goals");

        // The level is loaded only after today's goals are ready, so the container has a view
        // model to subscribe to.
        SceneLoadHelper.Instance.LoadLevelScene(Scenes.Game);
        Run(0.5f);
        TodaysGoalsGameBannerContainer container = (TodaysGoalsGameBannerContainer)_game.Windows.GetView<GameScreenView>()!._todaysGoalsBannerContainer!;
        // A container that is not subscribed would never show a banner, and the tests that expect
        // none would pass for the wrong reason.
        Assert.True(container.IsSubscribed);
        return container;
    }
}
