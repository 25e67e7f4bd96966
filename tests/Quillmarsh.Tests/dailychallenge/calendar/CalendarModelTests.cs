/*
 * Checks the calendar's data model without its windows: which months have pages, how a page lays
 * out its days, which page opens, and when listeners are told of a change. Each test that needs
 * the model starts a DailyScope on a chosen local date and offline, since the model and the store
 * are looked up in the context that the scope sets up. Wins are sent through the scope's Sender. A
 * new date takes effect only after the clock is set and the game is stepped.
 */
using System.Globalization;
using DailyChallenge;
using DailyChallenge.Data;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge.Calendar;

public sealed class CalendarModelTests
{
    /// <summary>
    /// The scope is not read; asking for it makes callers start one before the context is used.
    /// </summary>
    private static DailyChallengeCalendarDataController Model(DailyScope scope) => DailyChallengeContext.Require<DailyChallengeCalendarDataController>();

    private static DailyChallengeDataController Store() => DailyChallengeContext.Require<DailyChallengeDataController>();

    [Fact]
    public void Pages_run_from_the_first_calendar_month_to_today_oldest_first()
    {
        using var scope = new DailyScope(new DateTime(2024, 3, 10, 12, 0, 0), online: false);
        List<DailyChallengeCalendarMonthData> pages = Model(scope).GetMonthsData();

        DateTime first = Store().FirstMonthData;
        Assert.Equal(DailyChallengeCalendarDataController.MonthsBetween(first, new DateTime(2024, 3, 10)).Count, pages.Count);
        Assert.Equal("3_2024", pages[^1].DateKey);
        // Pairs each page with the next one. The strict comparison rules out a month listed twice
        // as well as a wrong order.
        Assert.True(pages.Zip(pages.Skip(1)).All(p => p.First.Month < p.Second.Month));
        Assert.Equal(pages.Count - 1, Model(scope).OpeningMonthIndex);
    }

    [Theory]
    [InlineData(2024, 11, 5, 2024, 7, 5)]
    [InlineData(2024, 3, 31, 2024, 3, 1)]
    [InlineData(2024, 3, 1, 2024, 3, 31)]
    public void Months_between_two_dates_list_the_first_day_of_each_month_either_way_round(int y1, int m1, int d1, int y2, int m2, int d2)
    {
        List<DateTime> months = DailyChallengeCalendarDataController.MonthsBetween(new DateTime(y1, m1, d1), new DateTime(y2, m2, d2));

        // Both end months count, hence the added one: November back to July is 11 - 7 + 1 = 5, and
        // two dates within March give 1.
        int expected = Math.Abs((y1 - y2) * 12 + m1 - m2) + 1;
        Assert.Equal(expected, months.Count);
        Assert.All(months, m => Assert.Equal(1, m.Day));
        // The list runs oldest first even when the later date is passed first.
        Assert.Equal(months.OrderBy(m => m), months);
    }

    public static TheoryData<string, int, int, int> LeadingBlanks => new()
    {
        // culture (first weekday), month starting on, leading blanks, cells
        { "de-DE", 9, 6, 36 },    // September 2024 starts on a Sunday: Monday first gives six blanks
        { "de-DE", 7, 0, 31 },    // July 2024 starts on a Monday
        { "en-US", 6, 6, 36 },    // June 2024 starts on a Saturday: Sunday first gives six blanks
        { "de-DE", 12, 6, 37 },   // December 2024: a 31-day month after six blanks fills 37 cells
    };

    [Theory]
    [MemberData(nameof(LeadingBlanks))]
    public void A_page_starts_with_one_blank_per_weekday_before_the_first(string culture, int month, int blanks, int cells)
    {
        CultureInfo saved = CultureInfo.CurrentCulture;
        // The first weekday comes from the current culture, so it must be set before the scope
        // builds its pages. The finally block restores it, after the scope inside the try has been
        // disposed.
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            // A date late in December gives all the tested months of 2024 a page.
            using var scope = new DailyScope(new DateTime(2024, 12, 20, 12, 0, 0), online: false);
            Model(scope).UpdateCurrentMonth(new DateTime(2024, month, 1));
            DailyChallengeCalendarMonthData page = Model(scope).GetMonthsData().Single(p => p.DateKey == $"{month}_2024");

            // A page is its leading blanks plus the days of the month, with no filling at the end:
            // 6 + 30 = 36 for September.
            Assert.Equal(cells, page.Days.Count);
            // TakeWhile stops at the first real day, so only blanks at the start are counted.
            Assert.Equal(blanks, page.Days.TakeWhile(d => d.State == DailyChallengeDayState.Empty).Count());
            Assert.Equal(1, page.Days[blanks].Date.Day);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Every_day_up_to_today_done_counts_as_all_available_only_while_the_month_is_current()
    {
        using var scope = new DailyScope(new DateTime(2024, 3, 10, 12, 0, 0), online: false);
        for (int day = 1; day <= 10; day++)
        {
            scope.Sender.OnLevelCompleted(new DateTime(2024, 3, day), 1f);
        }

        // Ten of 31 days are done, yet none of the open ones is left, because the 11th and later
        // are still in the future.
        Assert.True(Model(scope).GetMonthsData().Single(p => p.DateKey == "3_2024").IsCompletedAllAvailableDays);

        scope.Clock.SetLocal(new DateTime(2024, 4, 2, 9, 0, 0));
        // The model learns of the new date only as the game runs. In April all of March is
        // available, so ten days done are no longer enough.
        scope.Net.Plugins.Game.Step(2);

        DailyChallengeCalendarMonthData march = Model(scope).GetMonthsData().Single(p => p.DateKey == "3_2024");
        Assert.False(march.IsCompletedAllAvailableDays);
        Assert.False(march.IsCompletedMonth);
        Assert.Equal("4_2024", Model(scope).GetMonthsData()[^1].DateKey);
    }

    [Fact]
    public void Winning_a_day_opens_on_its_month_holds_its_star_back_and_queues_a_newly_completed_month()
    {
        using var scope = new DailyScope(new DateTime(2024, 3, 10, 12, 0, 0), online: false);
        DailyChallengeCalendarDataController model = Model(scope);
        int february = model.GetMonthsData().FindIndex(p => p.DateKey == "2_2024");
        // Stops at the 28th, because 2024 is a leap year and the 29th has to be the win that
        // completes February.
        for (int day = 1; day < 29; day++)
        {
            scope.Sender.OnLevelCompleted(new DateTime(2024, 2, day), 1f);
        }

        int changes = 0;
        // Subscribed after the first 28 wins, so only the last one is counted.
        model.CalendarDataChanged += () => changes++;
        scope.Sender.OnLevelCompleted(new DateTime(2024, 2, 29), 1f);

        Assert.Equal(1, changes);
        Assert.Equal(february, model.OpeningMonthIndex);
        Assert.Equal([february], model.MonthIndicesForAnimation);
        DailyChallengeCalendarDayData won = model.GetMonthByIndex(february).Days.Single(d => d.Date == new DateTime(2024, 2, 29));
        // The day is won but still reads as not completed while this flag is set, which lets the
        // calendar animate the star later.
        Assert.True(won.IgnoreProgressForAnimation);
        Assert.False(won.IsCompleted);

        // Resetting drops the hold on the star and moves the opening page from February back to
        // the newest month.
        model.ResetCalendarSelectedMonth();
        Assert.False(won.IgnoreProgressForAnimation);
        Assert.Equal(model.GetMonthsData().Count - 1, model.OpeningMonthIndex);
    }

    [Fact]
    public void Opening_on_a_month_that_is_not_listed_selects_the_newest_page()
    {
        using var scope = new DailyScope(new DateTime(2024, 3, 10, 12, 0, 0), online: false);
        DailyChallengeCalendarDataController model = Model(scope);

        // May 2019 has no page, so the choice falls back to the last index; it neither throws nor
        // keeps an earlier selection.
        model.SetCalendarSelectedMonth(new DateTime(2019, 5, 1));
        Assert.Equal(model.GetMonthsData().Count - 1, model.OpeningMonthIndex);

        model.SetCalendarSelectedMonth(model.GetMonthByIndex(0).Month);
        Assert.Equal(0, model.OpeningMonthIndex);
    }

    [Fact]
    public void A_date_change_rebuilds_every_page_and_tells_once()
    {
        using var scope = new DailyScope(new DateTime(2024, 3, 31, 23, 59, 0), online: false);
        DailyChallengeCalendarDataController model = Model(scope);
        int before = model.GetMonthsData().Count;
        int changes = 0;
        model.CalendarDataChanged += () => changes++;

        // Two minutes pass, but they cross into April, which adds exactly one page.
        scope.Clock.SetLocal(new DateTime(2024, 4, 1, 0, 1, 0));
        // Several steps are run so that a repeated notice for the same date change would show up
        // in the count.
        scope.Net.Plugins.Game.Step(3);

        Assert.Equal(1, changes);
        Assert.Equal(before + 1, model.GetMonthsData().Count);
    }
}
