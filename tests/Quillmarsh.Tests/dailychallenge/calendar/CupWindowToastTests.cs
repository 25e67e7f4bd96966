/*
 * Checks the toast shown over the trophy window: its place, its five-second life, and its delay
 * while the window takes no input. OpenTrophyWindow brings a calendar to the state these tests
 * start from, and other test classes use it too. Requests are made directly on the window and read
 * back from the dc_toast_show events.
 */
using DailyChallenge;
using Hostbridge;
using Talvonar.Ui;
using Xunit;
using static DailyChallenge.DailyChallengeAnalytics;

namespace Quillmarsh.Tests.DailyChallenge.Calendar;

/// <summary>The trophy window's toast for a trophy picture that cannot be loaded.</summary>
public sealed class CupWindowToastTests
{
    private static readonly DateTime March10 = new(2024, 3, 10, 12, 0, 0);
    private static readonly Vector2[] WinScreenStar = [new Vector2(0.4f, 0.6f), new Vector2(0.6f, 0.7f)];

    private static string[] Toasts(CalendarScope calendar) =>
        calendar.Events("dc_toast_show").Select(e => (string)e["screen"]! + ":" + (string)e["type"]!).ToArray();

    /// <summary>
    /// Wins all of February 2024, opens the calendar and returns the trophy window once it is shown
    /// and subscribed. The scope must be set to a date for which that month can be presented, and
    /// must not have its calendar open yet.
    /// </summary>
    internal static DailyChallengeCupWindow OpenTrophyWindow(CalendarScope calendar)
    {
        for (int d = 1; d <= 29; d++)
        {
            calendar.Scope.Sender.OnLevelCompleted(new DateTime(2024, 2, d), 1f);
        }

        calendar.Scope.Root.OpenCalendar(WinScreenStar, ShowCalendarPlacement.win_screen);
        DailyChallengeCupWindow? cup = null;
        // Steps frame by frame and searches again each time, because the window may not exist
        // during the first frames. The limit keeps a failed show from looping forever.
        for (int frame = 0; frame < 600 && cup is not { IsShown: true }; frame++)
        {
            calendar.Run(CalendarPointer.Frame);
            cup = calendar.Scope.Root.WindowsManager!.sceneObject.GetInChildren<DailyChallengeCupWindow>(true);
        }

        // Being shown comes before taking input, so this waits separately until the window is
        // subscribed. A toast requested earlier would be held back.
        for (int frame = 0; frame < 600 && !cup!.IsSubscribed; frame++)
        {
            calendar.Run(CalendarPointer.Frame);
        }

        Assert.True(cup!.IsShown && cup.IsSubscribed);
        return cup;
    }

    [Fact]
    public void A_toast_shows_over_the_trophy_window_and_closes_by_itself_after_five_seconds()
    {
        using var calendar = new CalendarScope(March10);
        DailyChallengeCupWindow cup = OpenTrophyWindow(calendar);

        cup.OnToastRequest(DailyChallengeToastType.offline);
        calendar.Run(0.5f);

        Assert.Equal(["cup:offline"], Toasts(calendar));
        ToastController toast = cup.Toast!;
        Assert.True(toast.sceneObject.activeFlag);
        // The toast sits directly under the window's content, so it belongs to this window and not
        // to the calendar behind it.
        Assert.Same(cup.Content, toast.transform.parent);
        Assert.Equal(new Vector2(0f, Constants.ToastTopOffset), toast.Rect!.anchoredPosition);

        // A second request replays the same toast and starts its five seconds again.
        cup.OnToastRequest(DailyChallengeToastType.error);
        // This is 5.2 seconds after the first request but only 4.7 after the second, so the toast
        // is still up only if its time was restarted. One more second takes it past the limit.
        calendar.Run(4.7f);
        Assert.Equal(["cup:offline", "cup:error"], Toasts(calendar));
        Assert.Same(toast, cup.Toast);
        Assert.True(toast.sceneObject.activeFlag);

        calendar.Run(1f);
        Assert.False(toast.sceneObject.activeFlag);
        Assert.True(cup.IsShown);
    }

    [Fact]
    public void A_toast_asked_for_without_input_shows_after_subscribing_as_the_connection_then_is()
    {
        using var calendar = new CalendarScope(March10);
        DailyChallengeCupWindow cup = OpenTrophyWindow(calendar);
        // Without a subscription the request is kept, and nothing is shown or reported.
        cup.Unsubscribe();

        cup.OnToastRequest(DailyChallengeToastType.error);
        calendar.Run(0.2f);
        Assert.Empty(Toasts(calendar));

        Application.ForceInternetReachability(Reachability.NotReachable);
        cup.Subscribe();
        calendar.Run(0.1f);

        // The request was for an error, but the connection was lost before the toast could show,
        // so it appears as offline.
        Assert.Equal(["cup:offline"], Toasts(calendar));
    }
}
