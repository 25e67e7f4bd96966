/*
 * Drives the calendar's pager with simulated drags, wheel turns and arrow clicks, then compares
 * the model's month index, the scroll position and the month-show events. Each test builds its own
 * CalendarScope at noon on 10 March 2024 and calls Open before it reads the window. A gesture only
 * starts a page move, so half a second of frames is run before the result is checked. Expected
 * positions are a page index times the page width, with the newest month at the last index.
 */
using DailyChallenge;
using DailyChallenge.Data;
using Xunit;
using static DailyChallenge.DailyChallengeAnalytics;

namespace Quillmarsh.Tests.DailyChallenge.Calendar;

/// <summary>The pager under a finger and the arrows: every move is one page, and the month shown is reported once.</summary>
public sealed class CalendarPagerTests
{
    private static readonly DateTime March10 = new(2024, 3, 10, 12, 0, 0);

    [Fact]
    public void The_calendar_opens_on_the_newest_page_with_only_the_previous_arrow_showing()
    {
        using var calendar = new CalendarScope(March10);
        calendar.Open();

        // Pages run from the oldest month to the newest, so March sits at Count - 1 and the scroll
        // rests at that index times one page width.
        int last = calendar.Model.GetMonthsData().Count - 1;
        Assert.Equal("3_2024", calendar.Page.Data!.DateKey);
        Assert.Equal(last * calendar.PageWidth, calendar.ScrollPosition, 1);
        // The pair is previous, then next: there is an earlier month to go to, but no later one.
        Assert.Equal((1f, 0f), (calendar.Window.PrevButtonCanvasGroup!.alpha, calendar.Window.NextButtonCanvasGroup!.alpha));
        Assert.Equal(["2024_03"], calendar.MonthShows(CalendarMoving.show_calendar));
    }

    [Theory]
    [InlineData(40f)]
    [InlineData(300f)]
    [InlineData(1500f)]
    public void A_swipe_of_any_length_moves_exactly_one_page(float distance)
    {
        using var calendar = new CalendarScope(March10);
        calendar.Open();
        int last = calendar.Model.OpeningMonthIndex;

        // A positive distance moves the finger right and brings in the earlier month. The finger
        // gets there in four equal steps, so 40 means 10 pixels a frame and 1500 means 375, yet
        // both must end one page away.
        calendar.Finger.Drag(calendar.Pager, distance);
        calendar.Run(0.5f);

        Assert.Equal(last - 1, calendar.Model.OpeningMonthIndex);
        Assert.Equal((last - 1) * calendar.PageWidth, calendar.ScrollPosition, 1);
        Assert.Equal(["2024_02"], calendar.MonthShows(CalendarMoving.swipe));
        Assert.Equal((1f, 1f), (calendar.Window.PrevButtonCanvasGroup!.alpha, calendar.Window.NextButtonCanvasGroup!.alpha));

        calendar.Finger.Drag(calendar.Pager, -distance);
        calendar.Run(0.5f);

        Assert.Equal(last, calendar.Model.OpeningMonthIndex);
        // The list holds each swipe event since the scope was built, in order, so the way back
        // appends March to February. The first showing of March is absent because it was reported
        // as show_calendar.
        Assert.Equal(["2024_02", "2024_03"], calendar.MonthShows(CalendarMoving.swipe));
    }

    // The wheel turns whole pages: away from the user to the month before, towards the user back again.
    [Fact]
    public void The_mouse_wheel_turns_one_whole_page_per_turn()
    {
        using var calendar = new CalendarScope(March10);
        calendar.Open();
        int last = calendar.Model.OpeningMonthIndex;

        calendar.Finger.Wheel(calendar.Pager, 1f);
        calendar.Run(0.5f);
        Assert.Equal(last - 1, calendar.Model.OpeningMonthIndex);
        Assert.Equal((last - 1) * calendar.PageWidth, calendar.ScrollPosition, 1);

        calendar.Finger.Wheel(calendar.Pager, -1f);
        calendar.Run(0.5f);
        Assert.Equal(last, calendar.Model.OpeningMonthIndex);
        Assert.Equal(last * calendar.PageWidth, calendar.ScrollPosition, 1);
        // Wheel turns are reported as swipes, so they share the event value with finger drags.
        Assert.Equal(["2024_02", "2024_03"], calendar.MonthShows(CalendarMoving.swipe));
    }

    [Fact]
    public void A_drag_that_ends_where_it_started_and_a_swipe_past_the_newest_page_move_nothing()
    {
        using var calendar = new CalendarScope(March10);
        calendar.Open();
        int last = calendar.Model.OpeningMonthIndex;

        // Offsets add up: the finger goes 200 right, then 200 left, and lifts at the centre where
        // it began, a net move of zero.
        calendar.Finger.Drag(calendar.Pager, 200f, -200f);
        calendar.Run(0.5f);
        // A leftward drag asks for the month after the newest, which has no page.
        calendar.Finger.Drag(calendar.Pager, -400f);
        calendar.Run(0.5f);

        Assert.Equal(last, calendar.Model.OpeningMonthIndex);
        Assert.Equal(last * calendar.PageWidth, calendar.ScrollPosition, 1);
        Assert.Empty(calendar.MonthShows(CalendarMoving.swipe));
    }

    [Fact]
    public void The_arrows_move_one_page_and_the_hidden_one_lands_on_the_same_page_silently()
    {
        using var calendar = new CalendarScope(March10);
        calendar.Open();
        int last = calendar.Model.OpeningMonthIndex;

        // The next arrow has alpha 0 on the newest page, yet the click is still sent to its
        // position. It must leave no jump running and report no month.
        calendar.Finger.Click((Hostbridge.UI.RectTransform)calendar.Window.NextButton!.transform);
        calendar.Run(0.5f);
        Assert.Equal(last, calendar.Model.OpeningMonthIndex);
        Assert.False(calendar.Window.IsJumpActive);
        Assert.Empty(calendar.MonthShows(CalendarMoving.arrow_tap));

        calendar.Finger.Click((Hostbridge.UI.RectTransform)calendar.Window.PrevButton!.transform);
        // 0.1 s is shorter than the 0.2 s page jump, so the next click lands while the page is
        // still moving.
        calendar.Run(0.1f);
        calendar.Finger.Click((Hostbridge.UI.RectTransform)calendar.Window.PrevButton!.transform);
        calendar.Run(0.5f);

        // The second tap came during the first page's jump, so it was not a second move.
        Assert.Equal(last - 1, calendar.Model.OpeningMonthIndex);
        Assert.Equal(["2024_02"], calendar.MonthShows(CalendarMoving.arrow_tap));
    }

    [Fact]
    public void A_single_month_shows_neither_arrow_and_every_swipe_stays_on_it()
    {
        using var calendar = new CalendarScope(March10);
        // Both dates fall in the current month, so the range from first month to today holds one
        // page. It is set before Open, and the new data object carries its own tutorial flag,
        // which must be true again here.
        calendar.Scope.Root.SetCommonDailyChallengeDataAfterMigration(new DailyChallengeCommonData
        {
            FirstMonthRaw = DateTimeTickForm.ToText(new DateTime(2024, 3, 1)),
            InstallDateRaw = DateTimeTickForm.ToText(new DateTime(2024, 3, 1)),
            IsTutorialShown = true,
        });
        calendar.Open();

        calendar.Finger.Drag(calendar.Pager, 500f);
        calendar.Run(0.5f);

        Assert.Single(calendar.Model.GetMonthsData());
        Assert.Equal((0f, 0f), (calendar.Window.PrevButtonCanvasGroup!.alpha, calendar.Window.NextButtonCanvasGroup!.alpha));
        // With one page, index 0 is both the oldest and the newest month.
        Assert.Equal(0, calendar.Model.OpeningMonthIndex);
        Assert.Empty(calendar.MonthShows(CalendarMoving.swipe));
    }
}
