using DailyChallenge;
using Hostbridge.UI;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge.Calendar;

/// <summary>The day cells of this month's page: numbers, rings, stars, locked days and the selection frame.</summary>
public sealed class CalendarDayCellTests
{
    private static readonly DateTime March10 = new(2024, 3, 10, 12, 0, 0);

    private static DailyChallengeCalendarDayStarBehaviour Cell(CalendarScope calendar, int day) =>
        (DailyChallengeCalendarDayStarBehaviour)calendar.Page.Days.Single(d => d.Data?.Date == new DateTime(2024, 3, day));

    private static CalendarScope Opened(Action<CalendarScope>? progress = null)
    {
        var calendar = new CalendarScope(March10);
        progress?.Invoke(calendar);
        calendar.Model.ResetCalendarSelectedMonth();
        calendar.Open();
        return calendar;
    }

    [Theory]
    [InlineData(5, false, 0.5f)]
    [InlineData(10, true, 1f)]
    [InlineData(31, true, 1f)]
    public void Days_below_ten_show_one_centred_digit_and_the_others_two(int day, bool twoDigits, float firstPivotX)
    {
        using CalendarScope calendar = Opened();
        DailyChallengeCalendarDayStarBehaviour cell = Cell(calendar, day);

        Assert.Equal(twoDigits, cell.Num2 is { enabled: true });
        Assert.Equal(firstPivotX, cell.Num1!.rectTransform.pivot.x);
    }

    [Fact]
    public void A_day_in_progress_shows_its_ring_held_short_of_full_and_a_completed_day_its_star()
    {
        using CalendarScope calendar = Opened(c =>
        {
            c.Data.UpdateProgressForDay(new DateTime(2024, 3, 5), 0.99f);
            c.Data.UpdateProgressForDay(new DateTime(2024, 3, 3), 1f);
        });

        DailyChallengeCalendarDayStarBehaviour inProgress = Cell(calendar, 5);
        Assert.Equal(0.975f, inProgress.ProgressBar!.ImageProgressBar!.fillAmount, 3);
        Assert.Equal(9f, (inProgress.ProgressBar.ImageProgressCircle!.localEulerAngles.z + 360f) % 360f, 1);
        Assert.True(inProgress.NumbersParent!.sceneObject.activeFlag);

        DailyChallengeCalendarDayStarBehaviour done = Cell(calendar, 3);
        Assert.True(done.ImageCompletedStar!.enabled);
        Assert.False(done.NumbersParent!.sceneObject.activeFlag);
        Assert.Null(done.ProgressBar);
        Assert.Equal("1/31", calendar.Page.MonthInfo!.TextProgress!.text);
    }

    [Fact]
    public void A_tap_moves_the_selection_to_an_open_day_but_never_to_a_future_one()
    {
        using CalendarScope calendar = Opened();
        Assert.Same(Cell(calendar, 10), calendar.Page.SelectedDay);

        calendar.Finger.Click(Cell(calendar, 20).Rect);
        calendar.Run(0.3f);
        Assert.Same(Cell(calendar, 10), calendar.Page.SelectedDay);
        Assert.True(Cell(calendar, 20).IsLocked);

        calendar.Finger.Click(Cell(calendar, 4).Rect);
        calendar.Run(0.3f);

        Assert.Same(Cell(calendar, 4), calendar.Page.SelectedDay);
        Assert.True(Cell(calendar, 4).IsSelected);
        Assert.False(Cell(calendar, 10).IsSelected);
        Assert.Same(Cell(calendar, 4).transform, calendar.Page.DaySelectionImage!.transform.parent);
    }

    [Fact]
    public void Taps_do_nothing_while_the_window_has_no_input()
    {
        using CalendarScope calendar = Opened();
        calendar.Window.Unsubscribe();

        calendar.Finger.Click(Cell(calendar, 4).Rect);
        calendar.Run(0.3f);

        Assert.Same(Cell(calendar, 10), calendar.Page.SelectedDay);
    }

    [Fact]
    public void With_every_day_up_to_today_done_the_calendar_opens_on_an_earlier_open_month_and_this_month_selects_today()
    {
        using CalendarScope calendar = Opened(c =>
        {
            for (int day = 1; day <= 10; day++)
            {
                c.Data.UpdateProgressForDay(new DateTime(2024, 3, day), 1f);
            }
        });
        Assert.Equal("2_2024", calendar.Page.Data!.DateKey);

        calendar.Scope.Root.WindowsManager!.CloseAll();
        calendar.Scope.Root.OpenCalendar(DailyChallengeAnalytics.ShowCalendarPlacement.awards, new DateTime(2024, 3, 1));
        calendar.Run(0.5f);

        Assert.Equal("3_2024", calendar.Page.Data!.DateKey);
        Assert.Same(Cell(calendar, 10), calendar.Page.SelectedDay);
        Assert.True(Cell(calendar, 10).ImageCompletedStar!.enabled);
        Assert.Equal("10/31", calendar.Page.MonthInfo!.TextProgress!.text);
    }
}
