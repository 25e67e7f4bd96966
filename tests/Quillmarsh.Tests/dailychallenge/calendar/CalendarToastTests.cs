/*
 * Checks which toast requests the calendar window honours, when a delayed one appears and how long
 * a toast stays up. Each test opens the calendar in March 2024 and calls OnToastRequest directly.
 * What was shown is read mainly from the dc_toast_show events, which add up over the life of the
 * scope.
 */
using DailyChallenge;
using Hostbridge;
using Xunit;
using static DailyChallenge.DailyChallengeAnalytics;

namespace Quillmarsh.Tests.DailyChallenge.Calendar;

public sealed class CalendarToastTests
{
    private static readonly DateTime March10 = new(2024, 3, 10, 12, 0, 0);

    /// <summary>
    /// Gives entries such as calendar:offline in the order they were reported, so comparing the
    /// array checks order as well as content.
    /// </summary>
    private static string[] Toasts(CalendarScope calendar) =>
        calendar.Events("dc_toast_show").Select(e => (string)e["screen"]! + ":" + (string)e["type"]!).ToArray();

    [Fact]
    public void Each_kind_of_toast_shows_at_most_once_per_showing_and_only_for_the_month_on_screen()
    {
        using var calendar = new CalendarScope(March10);
        calendar.Open();
        var march = new DateTime(2024, 3, 1);

        // February is not on screen, so this request is dropped. Of the three for March the
        // repeated offline one is dropped too, leaving two toasts.
        calendar.Window.OnToastRequest(new DateTime(2024, 2, 1), DailyChallengeToastType.offline);
        calendar.Window.OnToastRequest(march, DailyChallengeToastType.offline);
        calendar.Window.OnToastRequest(march, DailyChallengeToastType.offline);
        calendar.Window.OnToastRequest(march, DailyChallengeToastType.error);
        calendar.Run(0.5f);

        Assert.Equal(["calendar:offline", "calendar:error"], Toasts(calendar));
        Assert.True(calendar.Window.Toast!.sceneObject.activeFlag);

        // A new showing makes both kinds available again.
        calendar.Scope.Root.WindowsManager!.CloseAll();
        calendar.Run(0.5f);
        calendar.Scope.Root.OpenCalendar(ShowCalendarPlacement.banner, false, false);
        calendar.Run(0.5f);
        calendar.Window.OnToastRequest(march, DailyChallengeToastType.offline);
        // Two toasts from the first showing plus one from the second.
        Assert.Equal(3, Toasts(calendar).Length);
    }

    [Fact]
    public void A_toast_asked_for_without_input_shows_two_frames_after_subscribing_as_the_connection_then_is()
    {
        using var calendar = new CalendarScope(March10);
        calendar.Open();
        calendar.Window.Unsubscribe();

        calendar.Window.OnToastRequest(new DateTime(2024, 3, 1), DailyChallengeToastType.error);
        calendar.Run(0.2f);
        Assert.Empty(Toasts(calendar));

        // The connection is lost only after an error toast was requested. The result is an offline
        // toast, because the kind is settled when the toast is shown.
        Application.ForceInternetReachability(Reachability.NotReachable);
        calendar.Window.Subscribe();
        // A single frame after subscribing is still too early. The run below covers the second
        // frame.
        calendar.Scope.Net.Plugins.Game.Engine.Step(1f / 60f);
        Assert.Empty(Toasts(calendar));
        calendar.Run(0.1f);

        Assert.Equal(["calendar:offline"], Toasts(calendar));
    }

    [Fact]
    public void The_toast_closes_by_itself_after_five_seconds()
    {
        using var calendar = new CalendarScope(March10);
        calendar.Open();
        calendar.Window.OnToastRequest(new DateTime(2024, 3, 1), DailyChallengeToastType.error);
        // The checks at 4.5 and 6 seconds lie on either side of the five-second limit.
        calendar.Run(4.5f);
        Assert.True(calendar.Window.Toast!.sceneObject.activeFlag);

        calendar.Run(1.5f);

        Assert.False(calendar.Window.Toast.sceneObject.activeFlag);
    }
}
