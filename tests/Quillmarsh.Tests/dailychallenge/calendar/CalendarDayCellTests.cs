/*
 * Checks how single day cells and the month panel of the calendar page look and react, with today
 * fixed at 10 March 2024. Most tests go through Opened, which records progress, lets the model
 * choose the month and opens the window; tests that need other settings build a CalendarScope
 * themselves and change it in beforeStart. They then tap cells through the scope's Finger, run the
 * calendar on for a moment and read the cells, the selection and the panel. HeldPreviews lets a
 * test decide when a day's picture arrives.
 */
using DailyChallenge;
using Hostbridge;
using Hostbridge.UI;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge.Calendar;

/// <summary>The day cells of this month's page: numbers, rings, stars, locked days and the selection frame.</summary>
public sealed class CalendarDayCellTests
{
    /// <summary>
    /// Days 1 to 10 are open and days 11 to 31 lie in the future, which the lock and selection
    /// tests depend on.
    /// </summary>
    private static readonly DateTime March10 = new(2024, 3, 10, 12, 0, 0);

    /// <summary>
    /// Cells without data are passed over, and Single throws unless exactly one cell has the date.
    /// The cast holds only in the star style, not in picture mode.
    /// </summary>
    private static DailyChallengeCalendarDayStarBehaviour Cell(CalendarScope calendar, int day) =>
        (DailyChallengeCalendarDayStarBehaviour)calendar.Page.Days.Single(d => d.Data?.Date == new DateTime(2024, 3, day));

    /// <summary>
    /// The order matters: progress must be recorded before ResetCalendarSelectedMonth, since the
    /// days already done decide which month the calendar opens on.
    /// </summary>
    private static CalendarScope Opened(Action<CalendarScope>? progress = null)
    {
        var calendar = new CalendarScope(March10);
        progress?.Invoke(calendar);
        calendar.Model.ResetCalendarSelectedMonth();
        calendar.Open();
        return calendar;
    }

    /// <summary>
    /// A lone digit is centred by a pivot of 0.5. With two digits the first has its pivot at its
    /// right edge, 1, leaving the other side to the second.
    /// </summary>
    [Theory]
    [InlineData(5, false, 0.5f)]
    [InlineData(10, true, 1f)]
    [InlineData(31, true, 1f)]
    public void Days_below_ten_show_one_centred_digit_and_the_others_two(int day, bool twoDigits, float firstPivotX)
    {
        using CalendarScope calendar = Opened();
        DailyChallengeCalendarDayStarBehaviour cell = Cell(calendar, day);

        // The pattern treats a missing second digit and a disabled one alike.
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
        // Progress of 0.99 is drawn as 0.975, so an unfinished day never looks closed.
        Assert.Equal(0.975f, inProgress.ProgressBar!.ImageProgressBar!.fillAmount, 3);
        // A fill of 0.975 is 351 degrees, which leaves 9 to a full turn. Adding 360 before the
        // remainder makes -351 and 9 read the same.
        Assert.Equal(9f, (inProgress.ProgressBar.ImageProgressCircle!.localEulerAngles.z + 360f) % 360f, 1);
        Assert.True(inProgress.NumbersParent!.sceneObject.activeFlag);

        DailyChallengeCalendarDayStarBehaviour done = Cell(calendar, 3);
        Assert.True(done.ImageCompletedStar!.enabled);
        Assert.False(done.NumbersParent!.sceneObject.activeFlag);
        Assert.Null(done.ProgressBar);
        // Only the finished day counts; the one at 0.99 adds nothing.
        Assert.Equal("1/31", calendar.Page.MonthInfo!.TextProgress!.text);
    }

    [Fact]
    public void The_animated_panel_update_counts_the_days_done_and_then_reports_its_end()
    {
        using CalendarScope calendar = Opened();
        // The progress changes after the page has been opened, so the panel has to pick it up
        // through the update below.
        calendar.Data.UpdateProgressForDay(new DateTime(2024, 3, 3), 1f);
        calendar.Data.UpdateProgressForDay(new DateTime(2024, 3, 4), 1f);
        int ended = 0;

        // Nothing is run between this call and the asserts, so the new count and the callback must
        // both be there when it returns.
        calendar.Page.UpdateMonthInfoPanelWithAnimation(() => ended++);

        Assert.Equal(1, ended);
        Assert.Equal("2/31", calendar.Page.MonthInfo!.TextProgress!.text);
    }

    [Fact]
    public void The_month_panel_is_made_from_the_progress_bar_settings_template_loaded_once_when_first_needed()
    {
        int loads = 0;
        // The panel is a copy of the usual one under another name, which later shows that it came
        // from these settings.
        var own = new ViewTemplate("OwnMonthInfo", () =>
        {
            SceneObject panel = DailyChallengeMonthTemplates.Info.Instantiate();
            panel.name = "OwnMonthInfo";
            return panel;
        });
        using var calendar = new CalendarScope(March10, beforeStart: scope => scope.ProgressBarSettings = new DailyChallengeProgressBarScriptableSettings(() =>
        {
            loads++;
            return own;
        }));
        // Starting the scope must not load the template yet; only opening the page may.
        Assert.Equal(0, loads);

        calendar.Model.ResetCalendarSelectedMonth();
        calendar.Open();
        calendar.Data.UpdateProgressForDay(new DateTime(2024, 3, 3), 1f);
        // This second use of the panel must reuse the loaded template, so the count stays at 1.
        calendar.Page.UpdateMonthInfoPanelWithAnimation(null);

        Assert.Equal(1, loads);
        Assert.Equal("OwnMonthInfo", calendar.Page.MonthInfo!.sceneObject.name);
        Assert.Equal("1/31", calendar.Page.MonthInfo.TextProgress!.text);
    }

    [Fact]
    public void A_tap_moves_the_selection_to_an_open_day_but_never_to_a_future_one()
    {
        using CalendarScope calendar = Opened();
        Assert.Same(Cell(calendar, 10), calendar.Page.SelectedDay);

        // 20 March is after today, so the tap must leave the selection on the 10th.
        calendar.Finger.Click(Cell(calendar, 20).Rect);
        calendar.Run(0.3f);
        Assert.Same(Cell(calendar, 10), calendar.Page.SelectedDay);
        Assert.True(Cell(calendar, 20).IsLocked);

        calendar.Finger.Click(Cell(calendar, 4).Rect);
        calendar.Run(0.3f);

        Assert.Same(Cell(calendar, 4), calendar.Page.SelectedDay);
        Assert.True(Cell(calendar, 4).IsSelected);
        Assert.False(Cell(calendar, 10).IsSelected);
        // The one selection frame is moved under the chosen cell, so its parent shows where it is.
        Assert.Same(Cell(calendar, 4).transform, calendar.Page.DaySelectionImage!.transform.parent);
    }

    [Fact]
    public void In_picture_mode_a_completed_day_waits_on_a_placeholder_then_shows_its_level_picture_under_the_picture_frame()
    {
        // The provider answers nothing by itself, so the waiting state lasts until the test calls
        // the stored callback.
        var previews = new HeldPreviews();
        using var calendar = new CalendarScope(March10, beforeStart: scope =>
        {
            scope.Settings.UseCustomImagesForDays = true;
            scope.LevelPreviewProvider = previews;
        });
        calendar.Data.UpdateProgressForDay(new DateTime(2024, 3, 3), 1f);
        calendar.Data.UpdateProgressForDay(new DateTime(2024, 3, 5), 0.5f);
        calendar.Model.ResetCalendarSelectedMonth();
        calendar.Open();
        // With custom images on, the page uses another cell type, so the helper for star cells
        // would fail on its cast here.
        DailyChallengeCalendarDayImageBehaviour Day(int day) =>
            (DailyChallengeCalendarDayImageBehaviour)calendar.Page.Days.Single(d => d.Data?.Date == new DateTime(2024, 3, day));

        DailyChallengeCalendarDayImageBehaviour done = Day(3);
        // Only the completed day asks for a picture; the half-done 5th and the untouched 10th do
        // not.
        Assert.Equal([new DateTime(2024, 3, 3)], previews.Asked.Keys);
        Assert.True(done.StarPreviewRect!.sceneObject.activeFlag);
        Assert.False(done.ImageCompleted!.sceneObject.activeFlag);
        Assert.False(done.NumbersParent!.sceneObject.activeFlag);
        Assert.True(Day(5).ProgressBar!.ContentProgressBar!.activeFlag);
        Assert.True(Day(10).NumbersParent!.sceneObject.activeFlag);

        calendar.Finger.Click(done.Rect);
        calendar.Run(0.3f);
        Assert.Same(done, calendar.Page.SelectedDay);
        // The cell is selected while its picture is still pending, so it gets the default frame
        // first.
        Assert.Same(calendar.Page.DaySelectionImageSpriteDefault, calendar.Page.DaySelectionImage!.sprite);

        Sprite picture = Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
        // Delivers the picture to a cell that is already selected; the frame must then change
        // without another tap.
        previews.Asked[new DateTime(2024, 3, 3)](picture);

        Assert.Same(picture, done.ImageCompleted.sprite);
        Assert.True(done.ImageCompleted.sceneObject.activeFlag);
        Assert.False(done.StarPreviewRect.sceneObject.activeFlag);
        Assert.False(done.ImageSelectionBackCenter!.sceneObject.activeFlag);
        Assert.False(done.UseDefaultSelection);
        Assert.Same(calendar.Page.DaySelectionImageSpriteImage, calendar.Page.DaySelectionImage.sprite);
        // The frame must be the last child of the cell, after the picture and everything else in
        // it.
        Assert.Equal(done.transform.childCount - 1, calendar.Page.DaySelectionImage.transform.GetSiblingIndex());
    }

    [Fact]
    public void Taps_do_nothing_while_the_window_has_no_input()
    {
        using CalendarScope calendar = Opened();
        // The 4th is an open day that a tap would normally select, so an unchanged selection shows
        // that the input is cut off.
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
        // All ten available days are done, so March has nothing left to play and the calendar
        // falls back to February.
        Assert.Equal("2_2024", calendar.Page.Data!.DateKey);

        calendar.Scope.Root.WindowsManager!.CloseAll();
        // Naming the month overrides that choice. Today is selected there even though it is
        // already completed.
        calendar.Scope.Root.OpenCalendar(DailyChallengeAnalytics.ShowCalendarPlacement.awards, new DateTime(2024, 3, 1));
        calendar.Run(0.5f);

        Assert.Equal("3_2024", calendar.Page.Data!.DateKey);
        Assert.Same(Cell(calendar, 10), calendar.Page.SelectedDay);
        Assert.True(Cell(calendar, 10).ImageCompletedStar!.enabled);
        Assert.Equal("10/31", calendar.Page.MonthInfo!.TextProgress!.text);
    }

    /// <summary>
    /// Holds calendar preview requests open by date. A second request for the same date replaces
    /// the first callback, while win screen requests are answered at once with no picture.
    /// </summary>
    private sealed class HeldPreviews : IDailyChallengeLevelPreviewProvider
    {
        public Dictionary<DateTime, Action<Sprite?>> Asked { get; } = new();

        public void GetCalendarDayLevelPreview(DateTime date, Action<Sprite?> onComplete) => Asked[date] = onComplete;

        public void GetWinScreenLevelPreview(DateTime date, Action<Sprite?> onComplete) => onComplete(null);

        public void UnloadSprite(DateTime date, Image image) => image.sprite = null;
    }
}
