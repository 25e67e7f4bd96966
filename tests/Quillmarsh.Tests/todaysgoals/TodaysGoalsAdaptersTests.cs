/*
 * Checks the adapters that join the Today's Goals module to the game: notifications, rewards and
 * the banner request. Each test subscribes to an adapter's events, calls it or raises an app
 * state, and compares what came out in exact order. The nested Scheduler records calls as text in
 * place of a real notification provider.
 */
using Talvonar.Wrappers;
using TodaysGoals;
using TodaysGoals.Game;
using TodaysGoals.Model;
using Xunit;

namespace Quillmarsh.Tests.TodaysGoalsModule;

public sealed class TodaysGoalsAdaptersTests
{
    [Fact]
    public void Each_background_notice_cancels_the_reminder_and_schedules_the_modules_answer_under_its_id()
    {
        var app = new TestAppController();
        var scheduler = new Scheduler();
        var adapter = new TodaysGoalsNotificationAdapterQz(scheduler, app);
        // Plays the module's part: when the adapter asks for notifications, it answers within the
        // same call with one of id 1.
        adapter.NotificationsRequest += () => adapter.AddNotifications([new TodaysGoalsNotification { Id = 1, Title = "t", Body = "b", TimeToShow = new DateTime(2026, 12, 28, 11, 0, 0) }]);
        // The handler is in place before Initialize, and the app states are raised only after it.
        adapter.Initialize();

        app.Raise(TalvAppState.background);
        // Coming to the foreground must add nothing to the calls, so only the two background
        // notices leave a trace.
        app.Raise(TalvAppState.foreground);
        app.Raise(TalvAppState.background);

        // The module's id 1 reaches the scheduler as 10001, and the cancel uses the same number,
        // so a repeat replaces the reminder instead of adding a second.
        Assert.Equal(["cancel 10001", "t/b 2026-12-28 11:00 10001", "cancel 10001", "t/b 2026-12-28 11:00 10001"], scheduler.Calls);
    }

    [Fact]
    public void The_rewards_adapter_offers_no_items_and_its_multiply_ads_complete_and_close_at_once()
    {
        var adapter = new TodaysGoalsRewardsAdapterQz();
        var seen = new List<string>();
        adapter.RewardMultiplyAdCompleted += () => seen.Add("completed");
        adapter.RewardMultiplyAdClosed += () => seen.Add("closed");

        adapter.ShowMultiplyAd("coins");
        adapter.ShowMultiplyAllAd();

        // No ad is awaited: both events come within the call, completed before closed, for one
        // item and for all alike.
        Assert.Equal(["completed", "closed", "completed", "closed"], seen);
        Assert.Equal((0, false, false), (adapter.GetMultiplier(), adapter.CanItemBeShown("coins"), adapter.CanItemBeMultiplied("coins")));
    }

    [Fact]
    public void A_banner_request_shows_the_pending_banner_at_once()
    {
        var adapter = new TodaysGoalsUiAdapterQz();
        int shown = 0;
        adapter.ShowPendingGameBanner += () => shown++;

        adapter.RequestShowGameBanner();

        // The event is raised inside the request itself, so no pumping is needed before the count.
        Assert.Equal(1, shown);
    }

    /// <summary>
    /// Keeps cancels and schedules in one list, which lets a test compare their order as well as
    /// their contents.
    /// </summary>
    private sealed class Scheduler : ILocalNotificationProvider
    {
        public List<string> Calls { get; } = new();

        public void CancelAllLocalNotifications() => Calls.Add("cancel all");

        /// <summary>
        /// The invariant culture keeps the expected text the same on machines with other calendars
        /// or separators.
        /// </summary>
        public void ScheduleNotification(string title, string body, DateTime time, int id) =>
            Calls.Add($"{title}/{body} {time.ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture)} {id}");

        public void CancelLocalNotification(LocalNotification notification) => Calls.Add($"cancel {notification.id}");

        public int GetClickedLocalNotification() => -1;
    }
}
