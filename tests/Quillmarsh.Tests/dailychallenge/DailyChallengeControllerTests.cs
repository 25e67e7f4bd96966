/*
 * Drives the module's root object through a scope that supplies the clock, plugins, cache and
 * level sender. A test picks the local start time, acts on the root or the sender, steps frames
 * where work spans several, and then compares the root's answers with the analytics events that
 * were recorded. Start-up normally happens as the scope is made; two tests delay it with start:
 * false, to look at the root before it or to set optional parts first.
 */
using DailyChallenge;
using DailyChallenge.Data;
using Hostbridge;
using Xunit;
using static DailyChallenge.DailyChallengeAnalytics;

namespace Quillmarsh.Tests.DailyChallenge;

public sealed class DailyChallengeControllerTests
{
    [Fact]
    public void Before_start_up_every_query_answers_neutrally_and_nothing_opens()
    {
        using var scope = new DailyScope(new DateTime(2024, 3, 5, 12, 0, 0), start: false);
        DailyChallengeController root = scope.Root;
        var day = new DateTime(2024, 3, 5);

        root.OpenCalendar(ShowCalendarPlacement.banner, true, false);
        root.OpenCalendar(ShowCalendarPlacement.awards, day);
        root.OpenCalendar([default, default, default, default], ShowCalendarPlacement.win_screen);
        root.RestartLevelFromLoseScreen();
        root.ForceUpdateContentForMonth(day);
        // Three frames give anything the calls might have queued a chance to run before the checks
        // below.
        scope.Net.Plugins.Game.Step(3);

        Assert.Equal((0f, 0, 0, false, false), (root.GetProgressForDay(day), root.GetAvailableDays(), root.GetCompletedDaysForMonth(day), root.IsAvailableDaysInCurrentMonth(), root.IsInitialized));
        Assert.Empty(root.GetCompletedMonthsDates());
        Assert.Empty(root.GetAllAvailableMonthsDates());
        Assert.Equal(("", null), (root.GetResourceString(day, "5_en"), root.GetResourceBytes(day, "5_en")));
        Assert.Null(root.Data);
        Assert.Null(root.GetTabBarPrefab());
        Assert.Empty(DailyEvents.Sent(scope.Net.Plugins));
        // The later calls passed awards and win_screen, yet the placement still reads banner, so a
        // calendar that does not open leaves it alone.
        Assert.Equal(ShowCalendarPlacement.banner, root.ActualPlacement);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Start_up_binds_the_progress_bar_settings_and_the_fonts_and_reminder_adapter_when_given(bool given)
    {
        using var scope = new DailyScope(new DateTime(2024, 3, 5, 12, 0, 0), online: false, start: false);
        var fonts = new NoFonts();
        var reminders = new Project.DailyChallengeNotificationAdapter();
        // Both must be set before Start, because start-up binds them into the context; when they
        // are not given, the lookup returns null instead of throwing.
        if (given)
        {
            (scope.Fonts, scope.NotificationAdapter) = (fonts, reminders);
        }

        scope.Start();

        Assert.NotNull(DailyChallengeContext.Optional<DailyChallengeProgressBarScriptableSettings>()?.GetMonthInfoPrefab());
        Assert.Same(given ? fonts : null, DailyChallengeContext.Optional<Talvonar.Localization.TmpFontsControllerBase>());
        Assert.Same(given ? reminders : null, DailyChallengeContext.Optional<IDailyChallengeNotificationAdapter>());
        Assert.True(scope.Root.IsInitialized);
    }

    /// <summary>
    /// What matters is which object gets bound, so a font lookup that finds nothing is enough.
    /// </summary>
    private sealed class NoFonts : Talvonar.Localization.TmpFontsControllerBase
    {
        public override Talvonar.Localization.ITmpFont? GetFont(Talvonar.Localization.ProjectFontStyle style) => null;
    }

    /// <summary>
    /// What counts is the calendar date, in either direction. Two seconds over midnight is a change
    /// and so is a day back, while the jump from 01:59 to 03:01 in March and the step back from
    /// 02:59 to 02:01 in October stay on one date.
    /// </summary>
    public static TheoryData<DateTime, DateTime, int> DateChanges => new()
    {
        // local time at start, local time after, date changes seen
        { new DateTime(2024, 3, 5, 23, 59, 59), new DateTime(2024, 3, 6, 0, 0, 1), 1 },
        { new DateTime(2024, 3, 5, 10, 0, 0), new DateTime(2024, 3, 4, 10, 0, 0), 1 },
        { new DateTime(2024, 3, 31, 1, 59, 0), new DateTime(2024, 3, 31, 3, 1, 0), 0 },
        { new DateTime(2024, 10, 27, 2, 59, 0), new DateTime(2024, 10, 27, 2, 1, 0), 0 },
        { new DateTime(2024, 3, 5, 10, 0, 0), new DateTime(2024, 3, 5, 11, 0, 0), 0 },
    };

    [Theory]
    [MemberData(nameof(DateChanges))]
    public void The_date_watch_fires_once_per_change_of_the_local_date(DateTime start, DateTime after, int changes)
    {
        using var scope = new DailyScope(start, online: false);
        int seen = 0;
        scope.Root.OnDateChanged += () => seen++;
        // The handler is already attached here, so an event raised without any move of the clock
        // would be counted too.
        scope.Net.Plugins.Game.Step(2);

        scope.Clock.SetLocal(after);
        // Three frames follow a single move; a watch that fired on each frame after a change would
        // be counted three times.
        scope.Net.Plugins.Game.Step(3);

        Assert.Equal(changes, seen);
    }

    [Fact]
    public void Level_completion_from_the_game_is_stored_and_the_play_event_reports_the_day()
    {
        using var scope = new DailyScope(new DateTime(2024, 3, 10, 12, 0, 0), online: false);
        var day = new DateTime(2024, 3, 7);
        var progress = new List<(DateTime, int)>();

        scope.Sender.CurrentDate = day;
        scope.Sender.OnLevelStarted(day, 0.5f, PlayClickSource.calendar);
        scope.Sender.OnLevelCompleted(day, 1f);

        Assert.Equal(1f, scope.Root.GetProgressForDay(day));
        // Single also shows that completing the level adds no second play event.
        Newtonsoft.Json.Linq.JObject play = Assert.Single(DailyEvents.Named(scope.Net.Plugins, "dc_calendar_play"));
        // The 7th against today, the 10th, gives "past" and -3; the 0.5 passed at the start of the
        // level gives "inprogress".
        Assert.Equal(("past", "-3", "inprogress", "start", "66"), ((string)play["day"]!, (string)play["day_diff"]!, (string)play["state"]!, (string)play["type"]!, (string)play["level_id"]!));
        Assert.Equal("0.32", (string)play["available"]!);
    }

    [Fact]
    public void Today_the_last_day_of_the_month_is_still_an_open_day_of_this_month()
    {
        using var scope = new DailyScope(new DateTime(2024, 4, 30, 21, 0, 0), online: false);
        // Leaves today, the 30th, as the one open day. At 21:00 it must still count as open, and
        // completing it closes the month.
        for (int day = 1; day <= 29; day++)
        {
            scope.Sender.OnLevelCompleted(new DateTime(2024, 4, day), 1f);
        }

        Assert.True(scope.Root.IsAvailableDaysInCurrentMonth());
        scope.Sender.OnLevelCompleted(new DateTime(2024, 4, 30), 1f);
        Assert.False(scope.Root.IsAvailableDaysInCurrentMonth());
        Assert.True(scope.Root.Data!.Months!["4_2024"].IsCompletedMonth);
    }

    [Fact]
    public void Opening_the_calendar_reports_whether_the_months_pack_is_cached()
    {
        using var scope = new DailyScope(new DateTime(2024, 3, 5, 12, 0, 0), shippedPacks: true, online: false);
        // The reported state depends on the cache, so the calendar is opened once the March pack
        // has arrived there.
        scope.Net.Pump(() => scope.Cache.IsPackExist("3_2024"));

        scope.Root.OpenCalendar(ShowCalendarPlacement.banner, false, false);
        scope.Root.OpenCalendar(ShowCalendarPlacement.awards, new DateTime(2024, 5, 1));

        // The state is that of the page the calendar opens on: a month it does not list opens the newest page.
        Assert.Equal(["ready", "ready"], DailyEvents.Named(scope.Net.Plugins, "dc_calendar_show").Select(p => (string)p["state"]!));
        Assert.Equal(ShowCalendarPlacement.awards, scope.Root.ActualPlacement);
    }
}
