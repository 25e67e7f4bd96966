/*
 * Checks what the daily lose screen shows, which analytics it sends and which callbacks it calls
 * for its two buttons and the back key. LoseRun does the setup: it starts today's level from the
 * banner, opens the screen over it and records the calendar calls and restarts, which the tests
 * compare with the "dc_lose_screen_close" events. The screen takes either the lose record, which
 * brings a restart callback and a permission check, or the plain result record, which has neither.
 */
using DailyChallenge;
using Hostbridge;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge;

// The daily lose screen opened over today's daily level through the real windows manager; its buttons are pressed
// with the pointer and the back key, and what it sends and calls is recorded.
public sealed class DailyLoseScreenTests
{
    private static readonly DateTime Today = new(2024, 3, 5, 12, 0, 0);

    /// <summary>
    /// The percent is cut off, not rounded, and held within its range: 0.999 gives 99, 1.25 gives
    /// 100 and -0.1 gives 0. The bar keeps the fraction, so it is compared with the clamped
    /// progress itself. Level 64 is 5 March 2024, day 65 of the year, less one.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "50")]
    [InlineData(0.999f, "99")]
    [InlineData(1.25f, "100")]
    [InlineData(-0.1f, "0")]
    public void The_title_and_the_open_event_give_the_whole_percent_done_within_0_to_100(float progress, string percent)
    {
        using var run = new LoseRun(progress);

        Assert.Contains(percent + "%", run.Screen._title!.text);
        Assert.Equal(Math.Clamp(progress, 0f, 1f), run.Screen._progressBar!.fillAmount);
        DailyEvents.One(run.Game.Plugins, "dc_lose_screen", ("issue", percent), ("level_id", "64"), ("day", "current"), ("day_diff", "0"), ("type", "default"));
        Assert.Empty(DailyEvents.Named(run.Game.Plugins, "dc_lose_screen_close"));
    }

    /// <summary>
    /// No time is run between the press and the checks, so a hide animation or a delayed calendar
    /// call would make this test fail.
    /// </summary>
    [Fact]
    public void The_collect_button_hides_the_screen_at_once_and_opens_the_calendar_from_the_star()
    {
        using var run = new LoseRun(0.4f);

        run.Game.Click(run.Screen._buttonCollect!);

        Assert.False(run.Screen.IsShown);
        Vector2[] corners = Assert.Single(run.CalendarCalls);
        Assert.True(corners[0].x < corners[1].x && corners[0].y < corners[1].y, "the star's corners, lower left first");
        Assert.Equal(["calendar"], CloseActions(run));
        Assert.Equal(0, run.Restarts);
    }

    /// <summary>
    /// Back does the same as collect, hiding the screen and calling the calendar once, but reports
    /// "back" alone, without a "calendar" action beside it.
    /// </summary>
    [Fact]
    public void The_back_key_while_subscribed_leads_to_the_calendar_and_sends_only_the_back_event()
    {
        using var run = new LoseRun(0.4f);

        run.Game.PressEscape();

        Assert.False(run.Screen.IsShown);
        Assert.Single(run.CalendarCalls);
        Assert.Equal(["back"], CloseActions(run));
    }

    /// <summary>
    /// Here OnBack is called on the screen itself instead of through the key. The event goes out
    /// even without the subscription, while hiding and the calendar call depend on it.
    /// </summary>
    [Fact]
    public void Back_while_not_subscribed_still_sends_the_back_event_and_opens_nothing()
    {
        using var run = new LoseRun(0.4f);
        run.Screen.Unsubscribe();

        run.Screen.OnBack();
        run.Game.Run(0.5f);

        Assert.True(run.Screen.IsShown);
        Assert.Empty(run.CalendarCalls);
        Assert.Equal(["back"], CloseActions(run));
    }

    /// <summary>
    /// The permission check governs only the closing. The restart callback runs once and "restart"
    /// is sent in both cases; when refused, the screen stays shown and subscribed, so its buttons
    /// go on working.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Restart_always_restarts_the_day_and_closes_the_screen_only_when_allowed(bool allowed)
    {
        using var run = new LoseRun(0.4f, allowed);

        run.Game.Click(run.Screen._restartButton!);
        run.Game.Run(0.5f);

        Assert.Equal(1, run.Restarts);
        Assert.Equal(["restart"], CloseActions(run));
        Assert.Empty(run.CalendarCalls);
        if (allowed)
        {
            Assert.False(run.Screen.IsShown);
        }
        else
        {
            Assert.True(run.Screen.IsShown);
            Assert.True(run.Screen.IsSubscribed);
        }
    }

    /// <summary>
    /// The plain record has no restart callback, so the press can only be reported and the screen
    /// stays open. The close event is therefore no proof that the screen has closed.
    /// </summary>
    [Fact]
    public void Opened_with_a_plain_result_record_it_sends_no_open_event_and_restart_only_reports_the_press()
    {
        using var run = new LoseRun(0.4f, plain: true);

        run.Game.Click(run.Screen._restartButton!);
        run.Game.Run(0.5f);

        Assert.Empty(DailyEvents.Named(run.Game.Plugins, "dc_lose_screen"));
        Assert.Equal(["restart"], CloseActions(run));
        Assert.True(run.Screen.IsShown);
        Assert.Empty(run.CalendarCalls);
    }

    /// <summary>
    /// Looks for the digits alone, without the percent sign, and for a leftover "{0}", which would
    /// mean that the translated title was shown without its number filled in.
    /// </summary>
    [Fact]
    public void The_screen_draws_its_title_and_both_buttons_in_arabic()
    {
        using var run = new LoseRun(0.7f, language: "ar");

        Assert.Contains("70", run.Screen._title!.text);
        Assert.DoesNotContain("{0}", run.Screen._title.text);
        Assert.True(run.Screen._restartButton!.sceneObject.activeInTree);
        Assert.True(run.Screen._buttonCollect!.sceneObject.activeInTree);
    }

    /// <summary>
    /// Gives the actions in the order sent; comparing the whole array with a single entry also
    /// proves that no second close event went out.
    /// </summary>
    private static string[] CloseActions(LoseRun run) =>
        DailyEvents.Named(run.Game.Plugins, "dc_lose_screen_close").Select(e => (string)e["action"]!).ToArray();

    // Today's daily level started from the banner, with the lose screen opened over it.
    private sealed class LoseRun : IDisposable
    {
        /// <summary>
        /// The order matters: the level must be running before the screen is opened over it.
        /// CalendarCalls is set by its initializer before this body runs, so its Add can already be
        /// handed to the settings.
        /// </summary>
        public LoseRun(float progress, bool allowRestart = true, bool plain = false, string? language = null)
        {
            Game = new DailyGame(Today, language);
            Game.Click(Game.Banner.Button!);
            Game.Run(0.5f);
            // Typed as the base record because the screen is opened with that type; which of the
            // two records is inside decides whether a restart is possible.
            DailyChallengeGameResultScreenSettings settings = plain
                ? new DailyChallengeGameResultScreenSettings(Today.Date, CalendarCalls.Add, progress, [], false, false, true, true)
                : new DailyChallengeLoseScreenSettings(Today.Date, CalendarCalls.Add, () => Restarts++, progress, [], () => allowRestart, true, true);
            Screen = Game.Windows.Open<DailyChallengeLoseScreen, DailyChallengeGameResultScreenSettings>(settings)!;
            Game.Run(1f);
        }

        public DailyGame Game { get; }

        public DailyChallengeLoseScreen Screen { get; }

        public List<Vector2[]> CalendarCalls { get; } = [];

        public int Restarts { get; private set; }

        public void Dispose() => Game.Dispose();
    }
}
