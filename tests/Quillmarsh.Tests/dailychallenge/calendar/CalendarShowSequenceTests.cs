/*
 * Runs the daily challenge calendar on a simulated clock and checks what is on screen at chosen
 * moments of its opening show. Each test builds a CalendarScope at noon on 10 March 2024, reports
 * days as won through the scope's sender, and only then opens the calendar and advances time with
 * Run. Opening with win-screen corners sends a star or a level picture flying into the won day,
 * while winning the whole of February brings up the trophy window. The asserts depend on the time
 * elapsed since opening, so the Run lengths are part of what is tested.
 */
using DailyChallenge;
using Hostbridge;
using Hostbridge.UI;
using Xunit;
using static DailyChallenge.DailyChallengeAnalytics;

namespace Quillmarsh.Tests.DailyChallenge.Calendar;

/// <summary>The show sequence under the clock: the star's flight into the day won, and a completed month's trophy.</summary>
public sealed class CalendarShowSequenceTests
{
    /// <summary>
    /// With this date 7 March is a past day of the current month, and February is the month just
    /// before it, which the trophy event reports as a difference of -1.
    /// </summary>
    private static readonly DateTime March10 = new(2024, 3, 10, 12, 0, 0);
    /// <summary>
    /// Two opposite corners as fractions of the screen, here centred at 0.5 across and 0.65 up.
    /// </summary>
    private static readonly Vector2[] WinScreenStar = [new Vector2(0.4f, 0.6f), new Vector2(0.6f, 0.7f)];

    /// <summary>
    /// Finding the window does not mean it is up, so callers also check IsShown. The result is null
    /// when there is no such window under the manager.
    /// </summary>
    private static DailyChallengeCupWindow? Cup(CalendarScope calendar) =>
        calendar.Scope.Root.WindowsManager!.sceneObject.GetInChildren<DailyChallengeCupWindow>(true);

    private static void WinDay(CalendarScope calendar, DateTime day) => calendar.Scope.Sender.OnLevelCompleted(day, 1f);

    [Fact]
    public void The_star_rises_from_the_win_screen_and_lands_in_the_day_which_then_shows_completed()
    {
        using var calendar = new CalendarScope(March10);
        var day = new DateTime(2024, 3, 7);
        WinDay(calendar, day);

        calendar.Scope.Root.OpenCalendar(WinScreenStar, ShowCalendarPlacement.win_screen);
        // Stops early in the flight: the flying star is visible while the day's own star is still
        // off, so the day does not look completed before the star arrives.
        calendar.Run(0.05f);
        DailyChallengeCalendarWindow window = calendar.Window;
        // Single fails the test if the date is missing from the page or appears twice, and the
        // cast fails it if the day is not drawn with a star.
        var cell = (DailyChallengeCalendarDayStarBehaviour)calendar.Page.Days.Single(d => d.Data?.Date == day);
        Assert.True(window.IsStarFlyAnimationPlaying);
        Assert.True(window.StarImage!.enabled);
        Assert.False(cell.ImageCompletedStar!.enabled);

        // By now 1.35 seconds have passed since opening, and the flight must be over.
        calendar.Run(1.3f);

        Assert.False(window.IsStarFlyAnimationPlaying);
        Assert.False(window.StarImage.enabled);
        Assert.True(cell.ImageCompletedStar.enabled);
        // The star image is switched off but its rectangle stays where it landed, so the end point
        // can still be measured. The centres may differ by less than 2 units.
        Assert.Equal(CalendarPointer.Centre(cell.Rect), CalendarPointer.Centre(window.StarRect!), (a, b) => (a - b).magnitude < 2f);
        // Input is accepted again once the flight is done. One won day does not complete March, so
        // no trophy may be reported.
        Assert.True(window.IsSubscribed);
        Assert.Empty(calendar.Events("dc_calendar_cupGot"));
    }

    [Fact]
    public void In_picture_mode_the_level_picture_in_its_border_flies_into_the_day_instead_of_the_star()
    {
        // Created outside the scope so that the test can later compare the sprite and read the
        // recorded requests.
        var previews = new PicturePreviews();
        using var calendar = new CalendarScope(March10, beforeStart: scope =>
        {
            // Picture mode and its provider are set in the beforeStart callback, so they are in
            // place when the calendar starts.
            scope.Settings.UseCustomImagesForDays = true;
            scope.LevelPreviewProvider = previews;
        });
        var day = new DateTime(2024, 3, 7);
        WinDay(calendar, day);

        calendar.Scope.Root.OpenCalendar(WinScreenStar, ShowCalendarPlacement.win_screen);
        calendar.Run(0.05f);
        DailyChallengeCalendarWindow window = calendar.Window;
        Assert.True(window.IsStarFlyAnimationPlaying);
        Assert.False(window.StarImage!.enabled);
        Assert.True(window.LevelImageBorder!.enabled);
        Assert.True(window.LevelImage!.enabled);
        Assert.Same(previews.Picture, window.LevelImage.sprite);
        // Comparing the whole list proves that the win-screen picture was requested once, and for
        // the won day.
        Assert.Equal([day], previews.WinScreenAsked);

        calendar.Run(1.3f);

        IDailyChallengeCalendarDayBehaviour cell = calendar.Page.Days.Single(d => d.Data?.Date == day);
        Assert.False(window.LevelImageBorder.enabled);
        Assert.False(window.LevelImage.enabled);
        // The picture's landing point is measured on its border's rectangle, which keeps its
        // position after the images are hidden.
        Assert.Equal(CalendarPointer.Centre(cell.Rect), CalendarPointer.Centre(window.LevelImageBorderRect!), (a, b) => (a - b).magnitude < 2f);
    }

    /// <summary>
    /// With autorotation disabled there is nothing to hold, so the lock is expected to stay off
    /// during both movements.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_orientation_is_held_while_the_star_flies_and_while_a_page_moves(bool enabledAutorotation, bool lockedMeanwhile)
    {
        using var calendar = new CalendarScope(March10, beforeStart: scope => scope.EnabledAutorotation = enabledAutorotation);
        WinDay(calendar, new DateTime(2024, 3, 7));

        calendar.Scope.Root.OpenCalendar(WinScreenStar, ShowCalendarPlacement.win_screen);
        // At 0.3 seconds the star is still on its way, so this samples the lock in the middle of
        // the flight.
        calendar.Run(0.3f);
        Assert.True(calendar.Window.IsStarFlyAnimationPlaying);
        Assert.Equal(lockedMeanwhile, calendar.Scope.Root.IsAutorotationLocked);

        // The flight has to finish and the window has to be subscribed before the click below,
        // which needs input to be accepted.
        calendar.Run(1.3f);
        Assert.True(calendar.Window.IsSubscribed);
        Assert.False(calendar.Scope.Root.IsAutorotationLocked);

        calendar.Finger.Click((RectTransform)calendar.Window.PrevButton!.transform);
        // A tenth of a second after the click the page is still moving. After 0.4 seconds more it
        // has settled and the lock must be released.
        calendar.Run(0.1f);
        Assert.Equal(lockedMeanwhile, calendar.Scope.Root.IsAutorotationLocked);
        calendar.Run(0.4f);
        Assert.False(calendar.Scope.Root.IsAutorotationLocked);
    }

    [Fact]
    public void Without_start_corners_the_day_shows_completed_at_once()
    {
        using var calendar = new CalendarScope(March10);
        var day = new DateTime(2024, 3, 7);
        WinDay(calendar, day);

        // This overload takes no corners, so there is no starting point to fly from and the day
        // must show its star within the first 0.05 seconds.
        calendar.Scope.Root.OpenCalendar(ShowCalendarPlacement.banner, false, false);
        calendar.Run(0.05f);

        var cell = (DailyChallengeCalendarDayStarBehaviour)calendar.Page.Days.Single(d => d.Data?.Date == day);
        Assert.False(calendar.Window.IsStarFlyAnimationPlaying);
        Assert.True(cell.ImageCompletedStar!.enabled);
    }

    [Fact]
    public void A_completed_month_is_presented_once_with_its_trophy_window_locked_for_a_second()
    {
        using var calendar = new CalendarScope(March10);
        // 2024 is a leap year, so February needs all 29 days won. Stopping at 28 would leave the
        // month incomplete and no trophy would be presented.
        for (int d = 1; d <= 29; d++)
        {
            WinDay(calendar, new DateTime(2024, 2, d));
        }

        calendar.Scope.Root.OpenCalendar(WinScreenStar, ShowCalendarPlacement.win_screen);
        // Long enough for the trophy window to be up, yet short enough to still be within its
        // locked first second, which the click below relies on.
        calendar.Run(3.2f);

        DailyChallengeCupWindow cup = Cup(calendar)!;
        Assert.True(cup.IsShown);
        Assert.True(calendar.Page.IsCupAnimation);
        // The page hides its own trophy while the window presents it, and shows it again after the
        // window closes.
        Assert.False(calendar.Page.CupImage!.sceneObject.activeFlag);
        // The award is already recorded while the window is still open, so it does not depend on
        // the player closing it.
        Assert.True(calendar.Data.GetProgressForMonth(new DateTime(2024, 2, 1)).IsAwardReceived);
        Newtonsoft.Json.Linq.JObject got = Assert.Single(calendar.Events("dc_calendar_cupGot"));
        // The event's values are read as strings: the first trophy, one month before the current
        // one, with the month written as year, underscore and two digits.
        Assert.Equal(("1", "-1", "2024_02"), ((string)got["count"]!, (string)got["month_diff"]!, (string)got["month"]!));

        // For its first second the trophy window cannot be closed, by the button or the back key.
        calendar.Finger.Click((RectTransform)cup.ButtonCollect!.transform);
        calendar.Scope.Root.WindowsManager!.OnEscape?.Invoke();
        calendar.Run(0.1f);
        Assert.True(cup.IsShown);

        // Together with the 0.1 seconds above this passes the locked second, so the same click now
        // closes the window.
        calendar.Run(1f);
        calendar.Finger.Click((RectTransform)cup.ButtonCollect.transform);
        calendar.Run(0.5f);

        Assert.False(cup.IsShown);
        Assert.False(calendar.Page.IsCupAnimation);
        Assert.True(calendar.Page.CupImage.sceneObject.activeFlag);
        Assert.True(calendar.Window.IsSubscribed);

        // The calendar is closed and reopened to show that a received award is not presented
        // again. Events gathers both showings, so a repeat would make two entries.
        calendar.Scope.Root.WindowsManager.CloseAll();
        calendar.Scope.Root.OpenCalendar(ShowCalendarPlacement.banner, false, false);
        calendar.Run(3f);
        Assert.Single(calendar.Events("dc_calendar_cupGot"));
    }

    [Theory]
    [InlineData("collect")]
    [InlineData("back key")]
    public void Once_unlocked_the_back_key_closes_the_trophy_window_as_the_collect_button_does(string how)
    {
        using var calendar = new CalendarScope(March10);
        for (int d = 1; d <= 29; d++)
        {
            WinDay(calendar, new DateTime(2024, 2, d));
        }

        calendar.Scope.Root.OpenCalendar(WinScreenStar, ShowCalendarPlacement.win_screen);
        // Covers the show up to the trophy window and its locked second as well, so either way of
        // closing is accepted at once.
        calendar.Run(4.5f);
        DailyChallengeCupWindow cup = Cup(calendar)!;
        Assert.True(cup.IsShown && cup.CanBeClosed);

        if (how == "collect")
        {
            calendar.Finger.Click((RectTransform)cup.ButtonCollect!.transform);
        }
        else
        {
            calendar.Scope.Root.WindowsManager!.OnEscape!.Invoke();
        }

        calendar.Run(0.5f);
        Assert.False(cup.IsShown);
        Assert.False(calendar.Page.IsCupAnimation);
        Assert.True(calendar.Page.CupImage!.sceneObject.activeFlag);
        // Closing the trophy window leaves the calendar beneath it open and taking input.
        Assert.True(calendar.Window.IsShown && calendar.Window.IsSubscribed);
    }

    [Fact]
    public void The_trophy_window_fires_confetti_and_lights_its_flares_then_clears_the_confetti()
    {
        using var calendar = new CalendarScope(March10);
        for (int d = 1; d <= 29; d++)
        {
            WinDay(calendar, new DateTime(2024, 2, d));
        }

        calendar.Scope.Root.OpenCalendar(WinScreenStar, ShowCalendarPlacement.win_screen);
        // Advances one frame at a time so that the timings below count from the moment the window
        // appears. The limit of 600 frames ends the loop if it never does.
        for (int frame = 0; frame < 600 && Cup(calendar) is not { IsShown: true }; frame++)
        {
            calendar.Run(CalendarPointer.Frame);
        }

        DailyChallengeCupWindow cup = Cup(calendar)!;
        CanvasGroup flare = Assert.Single(cup.Flares);
        // At 0.2 seconds the confetti has not been fired yet and the flare is not fully lit.
        calendar.Run(0.2f);
        Assert.False(cup.ParticlesConfetti!.isPlaying);
        Assert.True(flare.alpha < 1f);

        // The confetti is playing at 0.6 seconds after the window appeared, and the flare reaches
        // full strength by 1.2 seconds.
        calendar.Run(0.4f);
        Assert.True(cup.ParticlesConfetti.isPlaying);
        calendar.Run(0.6f);
        Assert.Equal(1f, flare.alpha);

        calendar.Run(4f);
        Assert.False(cup.ParticlesConfetti.isPlaying);
        // Stopping is not enough: the pieces must also be deactivated so that none stay visible
        // over the window.
        Assert.All(cup.ParticlesConfetti._pieces, piece => Assert.False(piece.sceneObject.activeFlag));
    }

    [Fact]
    public void The_presentation_stops_waiting_when_the_trophy_window_is_gone_without_reporting()
    {
        using var calendar = new CalendarScope(March10);
        for (int d = 1; d <= 29; d++)
        {
            WinDay(calendar, new DateTime(2024, 2, d));
        }

        calendar.Scope.Root.OpenCalendar(WinScreenStar, ShowCalendarPlacement.win_screen);
        calendar.Run(3.2f);
        // Kept before the teardown, because the asserts below check the state of this same page
        // afterwards.
        DailyChallengeCalendarMonthBehaviour page = calendar.Page;
        Assert.True(Cup(calendar)!.IsShown);

        // The trophy window is torn down without hiding, so it never reports its close.
        EngineObject.Destroy(Cup(calendar)!.sceneObject);
        // The page must notice by itself that the window has gone, end its cup animation and bring
        // its own trophy back. Otherwise it would wait forever for a close that is never reported.
        calendar.Run(0.5f);

        Assert.False(page.IsCupAnimation);
        Assert.True(page.CupImage!.sceneObject.activeFlag);
    }

    /// <summary>
    /// Answers each request immediately with one shared sprite, so a test can check by reference
    /// which picture is shown.
    /// </summary>
    private sealed class PicturePreviews : IDailyChallengeLevelPreviewProvider
    {
        public Sprite Picture { get; } = Sprite.Create(new Texture2D(4, 4), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));

        public List<DateTime> WinScreenAsked { get; } = new();

        public void GetCalendarDayLevelPreview(DateTime date, Action<Sprite?> onComplete) => onComplete(Picture);

        /// <summary>
        /// Only win-screen requests are recorded, which lets a test tell them apart from the
        /// pictures asked for by the calendar's days.
        /// </summary>
        public void GetWinScreenLevelPreview(DateTime date, Action<Sprite?> onComplete)
        {
            WinScreenAsked.Add(date);
            onComplete(Picture);
        }

        /// <summary>
        /// Only the image's reference is cleared. The shared sprite stays usable for later
        /// requests.
        /// </summary>
        public void UnloadSprite(DateTime date, Image image) => image.sprite = null;
    }
}
