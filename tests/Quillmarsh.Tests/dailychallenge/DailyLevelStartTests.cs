/*
 * Starts daily levels through the game's sender, for a chosen day and a chosen earlier progress,
 * and checks the level id, the analytics and the win screen that follows. The tests build a
 * DailyGame at noon of a fixed day, request the level, run half a second for the daily scene to
 * come up, and then either win the level or open the win screen by hand. The progress given to the
 * request decides whether the win counts as new or as a repeat, which shows in the finish event
 * and in how the screen closes.
 */
using DailyChallenge;
using Game.EventSystem;
using Hostbridge;
using Talvonar.Core.DI;
using Xunit;
using static DailyChallenge.DailyChallengeAnalytics;

namespace Quillmarsh.Tests.DailyChallenge;

// A day's level started through the game's sender, played in the daily game scene, and the win screen's way on.
public sealed class DailyLevelStartTests
{
    /// <summary>
    /// Ids count from 0 and follow the real length of the year: 31 December is day 365 of 2023,
    /// giving 364, and day 366 of the leap year 2024, giving 365.
    /// </summary>
    public static TheoryData<DateTime, int> LevelIds => new()
    {
        { new DateTime(2023, 1, 1), 0 },
        { new DateTime(2023, 12, 31), 364 },
        { new DateTime(2024, 12, 31), 365 },
    };

    [Theory]
    [MemberData(nameof(LevelIds))]
    public void A_days_level_is_its_day_of_the_year_less_one_and_starts_once(DateTime day, int levelId)
    {
        // The game's clock is set to noon of the day played, so the month pack that the
        // constructor waits for is also the one holding this level.
        using var game = new DailyGame(day.AddHours(12));
        // Reading the property has a side effect: it loads the host scene when its window is not
        // on top, so the request below is made from there.
        _ = game.Host;
        var starts = new List<(GameModeType, int)>();
        // Subscribed before the request, so that the list catches the one expected start and would
        // also show a second.
        ProjectContext.GetInstance<QuillmarshEventSystem>()!.OnLevelStarted += (mode, id) => starts.Add((mode, id));

        game.Sender.RequestLevelStart(day, 0f, PlayClickSource.calendar, false);
        game.Run(0.5f);

        Assert.IsType<DCGameScreenController>(game.Windows.GetTop());
        Assert.Equal((GameModeType.DC, levelId), (game.Level.GameModeType, game.Level.LevelUid));
        Assert.Equal([(GameModeType.DC, levelId)], starts);
        Assert.False(GameManager.IsGameStartInMenuScreen);
        Assert.Equal(0f, game.Root.GetProgressForDay(day));
    }

    // The first completion of a day hides its win screen with the animation, so the calendar opens 0.8 s after
    // the button; a day played again hides it at once.
    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    public void Collect_opens_the_calendar_after_the_hide_animation_only_on_a_first_completion(float progressBefore, bool animated)
    {
        var today = new DateTime(2024, 3, 5, 12, 0, 0);
        using var game = new DailyGame(today);
        _ = game.Host;
        // The day's earlier result is reported first and the same number goes into the request, so
        // the stored progress and the request agree: 0 makes the coming win a first completion, 1
        // a repeat.
        game.Sender.OnLevelCompleted(today.Date, progressBefore);
        game.Sender.RequestLevelStart(today.Date, progressBefore, PlayClickSource.calendar, false);
        game.Run(0.5f);
        game.WinDailyLevel();
        var win = Assert.IsType<DailyChallengeWinScreenQuillmarsh>(game.Windows.GetTop());
        Assert.Equal(animated, win.Settings!.NeedHideAnimation);

        game.Click(win._buttonCollect!);
        // The two waits bracket the 0.8 s delay: after 0.3 s only a repeated day has its calendar
        // event, and after 1 s both cases have exactly one.
        game.Run(0.3f);
        Assert.Equal(animated ? 0 : 1, DailyEvents.Named(game.Plugins, "dc_calendar_show").Length);
        game.Run(0.7f);

        Assert.Single(DailyEvents.Named(game.Plugins, "dc_calendar_show"));
        Assert.True(win.IsOkButtonClicked);
        Assert.Equal(progressBefore == 0f ? "new" : "completed", (string)DailyEvents.One(game.Plugins, "dc_game_finish")["state"]!);
    }

    // Months are compared with their years: March of last year is twelve months back, not this month.
    [Theory]
    [InlineData("2024-03-05", "2024-03-03", "-2", "current", "0", "16")]
    [InlineData("2025-02-02", "2025-01-31", "-2", "past", "-1", "100")]
    [InlineData("2025-03-05", "2024-03-03", "-367", "past", "-12", "100")]
    public void The_finish_event_tells_the_day_played_against_today(string now, string played, string dayDif, string month, string monthDif, string available)
    {
        // Worked rows: 3 March seen from 5 March 2024 is 2 days and 0 months back, and 16 fits 5
        // of 31 days (16.1%). 31 January seen from 2 February is also 2 days back but already a
        // past month. 3 March 2024 seen from 5 March 2025 is 365 + 2 = 367 days and 12 months
        // back.
        DateTime today = DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture).AddHours(12);
        DateTime day = DateTime.Parse(played, System.Globalization.CultureInfo.InvariantCulture);
        using var game = new DailyGame(today);
        // The constructor waits only for the pack of today's month. A day played in another month
        // needs its own pack in the cache before the level is requested.
        game.StepUntil(() => game.Cache.IsPackExist(DailyChallengeUtils.ToDateStringBackend(day)), "the played month's pack");
        game.Sender.RequestLevelStart(day, 0f, PlayClickSource.calendar, false);
        game.Run(0.5f);
        game.WinDailyLevel();

        DailyEvents.One(game.Plugins, "dc_game_finish", ("day", "past"), ("dayDif", dayDif), ("month", month), ("monthDif", monthDif), ("available", available), ("progress", "0"));
    }

    // Won levels before this one: the rate prompt's rules first ask after the third.
    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void The_daily_win_screen_asks_for_a_rating_when_the_rules_say_so(int wonBefore, bool shown)
    {
        var today = new DateTime(2024, 3, 5, 12, 0, 0);
        // The count is kept as text and is one above the wins before this one: 2 is stored as "3"
        // and leads to the prompt, 0 as "1" and does not.
        using var game = new DailyGame(today, prepare: () =>
            PlayerPrefs.SetString(Talvonar.RateUs.Constants.RateShowingCount, (wonBefore + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        game.Sender.RequestLevelStart(today.Date, 0f, PlayClickSource.calendar, false);
        game.Run(0.5f);
        game.WinDailyLevel();

        Assert.True(game.Windows.IsOpened<DailyChallengeWinScreenQuillmarsh>());
        Assert.Equal(shown, game.Windows.IsOpened<Talvonar.RateUs.RateUsWindowController>());
    }

    /// <summary>
    /// The default screen is upright, 1080 by 1920, and the sides are swapped while the confetti
    /// falls. Seeing active pieces before the turn is what gives their absence afterwards a
    /// meaning, and the same window object must stay on top.
    /// </summary>
    [Fact]
    public void Turning_the_screen_ends_the_confetti_and_keeps_the_win_screen()
    {
        var today = new DateTime(2024, 3, 5, 12, 0, 0);
        using var game = new DailyGame(today);
        game.Sender.RequestLevelStart(today.Date, 0f, PlayClickSource.calendar, false);
        game.Run(0.5f);
        game.WinDailyLevel();
        var win = Assert.IsType<DailyChallengeWinScreenQuillmarsh>(game.Windows.GetTop());
        game.Run(1f);
        Assert.Contains(win._particlesConfetti!._pieces, p => p.sceneObject.activeFlag);

        game.Backend.ScreenWidth = 1920;
        game.Backend.ScreenHeight = 1080;
        game.Run(0.5f);

        Assert.DoesNotContain(win._particlesConfetti._pieces, p => p.sceneObject.activeFlag);
        Assert.Same(win, game.Windows.GetTop());
    }

    /// <summary>
    /// Spacers stand only between widgets, so n widgets need n - 1 of them: 1 gives 0 and 3 gives
    /// 2.
    /// </summary>
    public static TheoryData<int, int> WidgetCounts => new() { { 1, 0 }, { 3, 2 } };

    [Theory]
    [MemberData(nameof(WidgetCounts))]
    public void Widgets_are_built_into_the_column_with_a_spacer_between_each_two(int widgets, int spacers)
    {
        var today = new DateTime(2024, 3, 5, 12, 0, 0);
        using var game = new DailyGame(today);
        game.Sender.RequestLevelStart(today.Date, 0f, PlayClickSource.calendar, false);
        game.Run(0.5f);
        // The scene objects all carry the name "Widget" while the templates are numbered, so the
        // names checked in the analytics below can only come from the templates.
        var templates = Enumerable.Range(0, widgets).Select(i => new ViewTemplate("Widget" + i, () =>
        {
            var widget = new SceneObject("Widget", typeof(Hostbridge.UI.RectTransform), typeof(Hostbridge.UI.LayoutElement));
            widget.Get<Hostbridge.UI.LayoutElement>()!.preferredHeight = 300f;
            return widget;
        })).ToList();

        // The screen is opened directly, without winning the level, because the widget templates
        // have to be passed in its settings record.
        var win = game.Windows.Open<DailyChallengeWinScreenQuillmarsh, DailyChallengeGameResultScreenSettings>(
            new DailyChallengeGameResultScreenSettings(today.Date, _ => { }, 1f, templates, true, true, true, true))!;
        game.Run(2f);

        Assert.Equal(widgets, win.WidgetsList.Count);
        Assert.Equal(spacers, win.EmptySpaces.Count);
        Assert.All(win.EmptySpaces, s => Assert.Equal(DailyChallengeGameResultScreen.SpaceBetweenWidgets, s.Get<Hostbridge.UI.LayoutElement>()!.preferredHeight));
        Assert.All(win.WidgetsList, w => Assert.True(w.activeFlag));
        Assert.Equal(templates.Select(t => t.Name), win.GetWidgetsForAnalytics()!);
        // The names are joined with a slash in column order, so three widgets are sent as
        // "Widget0/Widget1/Widget2".
        Assert.Equal(string.Join("/", templates.Select(t => t.Name)), (string)DailyEvents.One(game.Plugins, "dc_win_screen")["widgets"]!);
    }
}
