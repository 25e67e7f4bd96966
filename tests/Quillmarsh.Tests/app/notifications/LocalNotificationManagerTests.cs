/*
 * Checks what LocalNotificationManager schedules, which text it picks and what a tapped
 * notification grants, using a fake clock and a provider that records instead of notifying. Start
 * builds and initialises a manager, and ManualInitialize then runs a pass that rebuilds the
 * schedule and looks for a tap; a return to the foreground looks for a tap again. The index of the
 * current text is kept in PlayerPrefs under a key made of type, id and hours, such as Regular1_24.
 * xUnit creates a new instance of the class for each test, so the fields are not shared between
 * tests.
 */
using Hostbridge;
using Microsoft.Extensions.Time.Testing;
using Newtonsoft.Json.Linq;
using Project;
using Quillmarsh.Tests.Services.QuickActions;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests.App.Notifications;

public sealed class LocalNotificationManagerTests : IDisposable
{
    private static readonly DateTime Morning = new(2026, 3, 14, 10, 0, 0);

    /// <summary>
    /// Field initialisers run in the order they are written, so the game exists before the fakes
    /// below are built.
    /// </summary>
    private readonly PluginGame _game = new();
    /// <summary>
    /// Not readonly, because the hour window test replaces it; that has to happen before Start,
    /// which hands the clock to the manager.
    /// </summary>
    private FakeTimeProvider _clock = new(new DateTimeOffset(Morning, TimeSpan.Zero));
    private readonly RecordingNotificationProvider _provider = new();
    private readonly DailyChallengeNotificationAdapter _dailyChallenge = new();
    private readonly TestAppController _appState = new();

    /// <summary>
    /// With UTC as the local zone, the times in the tests mean the same on every machine.
    /// </summary>
    public LocalNotificationManagerTests() => _clock.SetLocalTimeZone(TimeZoneInfo.Utc);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Plainly, the time is now plus the hours, seconds included: 21:59:59 is still scheduled and
    /// 22:00:00 is not. The delay flag moves the hour and minute to 19:58 on the day reached, so
    /// 23:10:07 plus 24 hours gives 19:58:07 the next day. A fixed time replaces them with 12:30 in
    /// the same way, so 11:00:45 gives 12:30:45.
    /// </summary>
    public static TheoryData<string, int, bool, bool, string?> Times => new()
    {
        // now, hours ahead, delay flag, fixed time 12:30, the time scheduled (none: not scheduled)
        { "2026-03-14T10:00:00", 24, false, false, "2026-03-15T10:00:00" },
        { "2026-03-14T21:59:59", 24, false, false, "2026-03-15T21:59:59" },
        { "2026-03-14T22:00:00", 24, false, false, null },
        { "2026-03-14T23:10:07", 24, false, false, null },
        { "2026-03-14T23:10:07", 24, true, false, "2026-03-15T19:58:07" },
        { "2026-03-14T09:30:15", 48, true, false, "2026-03-16T19:58:15" },
        { "2026-03-14T20:00:00", 3, true, false, "2026-03-14T19:58:00" },
        { "2026-03-14T23:00:45", 24, false, true, null },
        // A fixed time is let through or not by the hour it replaces.
        { "2026-03-14T08:00:45", 24, false, true, null },
        { "2026-03-14T11:00:45", 24, false, true, "2026-03-15T12:30:45" },
    };

    [Theory]
    [MemberData(nameof(Times))]
    public void A_configured_notification_keeps_to_the_hour_window(string now, int hours, bool delayed, bool fixedTime, string? expected)
    {
        _clock = new FakeTimeProvider(new DateTimeOffset(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture), TimeSpan.Zero));
        _clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        LocalNotification notification = Notification(1, hours);
        notification.isDelayedNotification = delayed;
        notification.useSpecificTime = fixedTime;
        // The fixed time is filled in for every case, so the cases with the flag off also show
        // that it is then ignored.
        notification.specificTimeHours = 12;
        notification.specificTimeMinutes = 30;

        Start(notification).ManualInitialize();

        // No expected time means an empty list, so the case fails if anything at all is scheduled.
        Assert.Equal(expected is null ? [] : [DateTime.Parse(expected, System.Globalization.CultureInfo.InvariantCulture)], _provider.Scheduled.Select(s => s.Time));
    }

    /// <summary>
    /// The distance counts in both directions and exactly ten minutes is enough. With the
    /// configured one at 10:00 the next day, reminders at 09:51 and 10:09 are dropped, while those
    /// at 09:50 and 10:10 stay.
    /// </summary>
    [Theory]
    [InlineData(9, false)]
    [InlineData(-9, false)]
    [InlineData(10, true)]
    [InlineData(-10, true)]
    public void A_daily_reminder_is_dropped_within_ten_minutes_of_a_configured_one(int minutesApart, bool kept)
    {
        LocalNotificationManager manager = Start(Notification(7, 24));
        DateTime configured = Morning.AddHours(24);
        // The manager asks for the reminders during its pass and they are supplied from inside
        // that request, so the handler must be attached before ManualInitialize.
        _dailyChallenge.NotificationsRequest += () => _dailyChallenge.AddNotifications(
        [
            new NotificationData { Title = "far", Body = "b", TimeToShow = configured.AddHours(5) },
            new NotificationData { Title = "near", Body = "b", TimeToShow = configured.AddMinutes(minutesApart) },
        ]);

        manager.ManualInitialize();

        // Configured notifications keep their own id and come first. Reminders are numbered from
        // 100 in the order given, so the near one gets 101 if it is kept.
        var expected = new List<(string, int)> { ("title 0", 7), ("far", 100) };
        if (kept)
        {
            expected.Add(("near", 101));
        }

        Assert.Equal(expected, _provider.Scheduled.Select(s => (s.Title, s.Id)));
    }

    [Fact]
    public void Each_pass_rebuilds_the_schedule_from_scratch()
    {
        LocalNotificationManager manager = Start(Notification(1, 24));

        manager.ManualInitialize();
        _appState.Raise(TalvAppState.background);
        _appState.Raise(TalvAppState.foreground);

        // Three calls but only two cancellations: not every change of app state starts a rebuild.
        // The single entry below shows that the schedules do not pile up.
        Assert.Equal(2, _provider.CancelAllCount);
        Assert.Single(_provider.Scheduled);
    }

    [Fact]
    public void Seriatim_texts_turn_once_the_notification_time_has_passed_and_wrap()
    {
        LocalNotificationManager manager = Start(Notification(1, 24, texts: 3));
        var titles = new List<string>();
        // The pass at hour 1 comes before the 24 hours are over and keeps title 0. Those at hours
        // 24, 48 and 72 each turn the text by one, and the last wraps from 2 back to 0.
        foreach (int hoursLater in new[] { 0, 1, 24, 48, 72 })
        {
            At(Morning.AddHours(hoursLater));
            manager.ManualInitialize();
            titles.Add(_provider.Scheduled.Single().Title);
        }

        Assert.Equal(["title 0", "title 0", "title 1", "title 2", "title 0"], titles);
        // The default of -5 is no valid index, so a missing key cannot pass for the wrapped 0.
        Assert.Equal(0, PlayerPrefs.GetInt("Regular1_24", -5));
        // What is stored is the time of the pass that last turned the text, here hour 72, and not
        // the time the notification is due. It is kept as the binary form of the date, written as
        // a number in text.
        Assert.Equal(Morning.AddHours(72), DateTime.FromBinary(long.Parse(PlayerPrefs.GetString(LocalNotificationManager.LastNotificationTimeKey), System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void Of_two_seriatim_notifications_only_the_first_turns_in_a_pass()
    {
        LocalNotificationManager manager = Start(Notification(1, 24, texts: 2), Notification(2, 24, texts: 2));
        manager.ManualInitialize();
        At(Morning.AddHours(24));
        manager.ManualInitialize();

        // Both have passed their 24 hours, yet only the first moves on to its second text.
        Assert.Equal(["title 1", "title 0"], _provider.Scheduled.Select(s => s.Title));
        // A missing key means that the index of the second notification was never written, not
        // even as 0.
        Assert.False(PlayerPrefs.HasKey("Regular2_24"));
    }

    [Fact]
    public void A_random_text_is_stored_as_the_index_the_tap_reports()
    {
        LocalNotification notification = Notification(3, 24, texts: 4);
        notification.messageSortWay = NotificationMessageSortWay.Random;
        Start(notification).ManualInitialize();

        // The default of -1 falls outside the range, so the test fails if nothing was stored.
        // Title and body are then compared with the stored index, which keeps the test independent
        // of the number drawn.
        int stored = PlayerPrefs.GetInt("Regular3_24", -1);
        Assert.InRange(stored, 0, 3);
        Assert.Equal($"title {stored}", _provider.Scheduled.Single().Title);
        Assert.Equal($"body {stored}", _provider.Scheduled.Single().Body);
    }

    [Fact]
    public void A_disabled_notification_is_not_scheduled() =>
        Assert.Empty(StartWith(n => n.isEnable = false));

    /// <summary>
    /// Two keys of hint grant two hints, and without the reward flag the tap is still reported but
    /// grants nothing. Id 101 belongs to no configured notification, so it does neither.
    /// </summary>
    [Theory]
    [InlineData(2, true, 2, 1)]
    [InlineData(2, false, 0, 1)]
    [InlineData(101, true, 0, 0)]
    public void A_tap_grants_one_hint_per_reward_key_and_reports_the_text(int tapped, bool rewarded, int hintsAdded, int events)
    {
        LocalNotification notification = Notification(2, 24, texts: 2);
        notification.isRewarded = rewarded;
        notification.rewardedKey = ["hint", "hint"];
        notification.analyticsDayNumber = ["3", "4"];
        notification.analyticsTextNumber = ["a", "b"];
        // The stored index picks the entry in the analytics lists: index 1 gives day 4 and text b.
        PlayerPrefs.SetInt("Regular2_24", 1);
        PlayerPrefsManager.HintCount = 5;
        _provider.Tapped = tapped;

        Start(notification).ManualInitialize();

        Assert.Equal(5 + hintsAdded, PlayerPrefsManager.HintCount);
        JObject[] opened = _game.Host.Analytics.ReadEvents().Where(e => (string?)e["event"] == "local_push_opened").Select(e => (JObject)e["params"]!).ToArray();
        Assert.Equal(events, opened.Length);
        if (events == 1)
        {
            // The day is reported as a number although the list holds it as text.
            Assert.Equal(new JObject { ["day"] = 4, ["text"] = "b" }, opened[0]);
        }
    }

    [Fact]
    public void A_stored_text_index_the_analytics_lists_no_longer_reach_reports_their_first_entry()
    {
        LocalNotification notification = Notification(2, 24, texts: 2);
        notification.analyticsDayNumber = ["3", "4"];
        notification.analyticsTextNumber = ["a", "b"];
        // Index 5 lies beyond the two entries, so the report falls back to index 0, day 3 and text
        // a, instead of failing.
        PlayerPrefs.SetInt("Regular2_24", 5);
        _provider.Tapped = 2;

        Start(notification).ManualInitialize();

        JObject opened = Assert.Single(_game.Host.Analytics.ReadEvents(), e => (string?)e["event"] == "local_push_opened");
        Assert.Equal(new JObject { ["day"] = 3, ["text"] = "a" }, opened["params"]);
    }

    [Fact]
    public void A_return_to_the_foreground_checks_the_tap_again()
    {
        LocalNotification notification = Notification(2, 24);
        notification.isRewarded = true;
        notification.rewardedKey = ["hint"];
        PlayerPrefsManager.HintCount = 0;
        LocalNotificationManager manager = Start(notification);
        manager.ManualInitialize();

        // The tap is set after the first pass, so the hint can only come from a later check. Going
        // to the background must not grant it; coming back must.
        _provider.Tapped = 2;
        _appState.Raise(TalvAppState.background);
        Assert.Equal(0, PlayerPrefsManager.HintCount);
        _appState.Raise(TalvAppState.foreground);

        Assert.Equal(1, PlayerPrefsManager.HintCount);
    }

    [Fact]
    public void Registering_for_notifications_waits_for_the_first_tutorial()
    {
        PlayerPrefsManager.IsFirstTutorCompleteSession = false;
        Start();
        Assert.Empty(_game.CallsOf("RequestNotificationPermission"));

        // Nothing is called on the manager here: setting the preference is itself what sets off
        // the request for permission.
        PlayerPrefsManager.IsFirstTutorCompleteSession = true;

        Assert.Single(_game.CallsOf("RequestNotificationPermission"));
    }

    [Fact]
    public void Registering_for_notifications_waits_for_the_device_utilities()
    {
        PlayerPrefsManager.IsFirstTutorCompleteSession = true;
        var utils = new TalvUtils();
        // Built by hand because Start passes utilities that are already initialised. The tutorial
        // is done, so the utilities are the only thing left to wait for.
        _ = new LocalNotificationManager(new NotificationSettings(), utils, _provider, QuickActionsManagerTests.Texts(), _dailyChallenge, _appState, _clock);
        Assert.Empty(_game.CallsOf("RequestNotificationPermission"));

        // The manager has been waiting since its constructor, so initialising the utilities is
        // enough to send the request, once.
        utils.Initialize();

        Assert.Single(_game.CallsOf("RequestNotificationPermission"));
    }

    [Fact]
    public void Without_local_notifications_a_pass_schedules_nothing_and_no_tap_rewards_the_notification_with_id_0()
    {
        // Id 0 is also the default of an integer, so this is the notification that would be
        // rewarded if having no tap were read as id 0.
        LocalNotification notification = Notification(0, 24);
        notification.isRewarded = true;
        notification.rewardedKey = ["hint"];
        PlayerPrefsManager.HintCount = 3;
        var settings = new NotificationSettings { notifications = [notification] };
        // Start would pass the recording provider, so the manager is built here with the mock that
        // takes the place of local notifications.
        var manager = new LocalNotificationManager(settings, Utils(), new LocalNotificationMockProvider(), QuickActionsManagerTests.Texts(("t0", "title")), _dailyChallenge, _appState, _clock);
        manager.Initialize();
        // A reminder is offered as well, so the pass has both kinds to deal with and must get
        // through without an error.
        _dailyChallenge.NotificationsRequest += () => _dailyChallenge.AddNotifications([new NotificationData { Title = "r", Body = "b", TimeToShow = Morning.AddDays(1) }]);

        manager.ManualInitialize();
        _appState.Raise(TalvAppState.foreground);

        Assert.Equal(3, PlayerPrefsManager.HintCount);
        Assert.DoesNotContain(_game.Host.Analytics.ReadEvents(), e => (string?)e["event"] == "local_push_opened");
    }

    /// <summary>
    /// Changes one setting of an otherwise valid notification, so an empty result is due to that
    /// setting alone.
    /// </summary>
    private IEnumerable<DateTime> StartWith(Action<LocalNotification> change)
    {
        LocalNotification notification = Notification(1, 24);
        change(notification);
        Start(notification).ManualInitialize();
        // The query runs when the caller goes through it, which is after the pass.
        return _provider.Scheduled.Select(s => s.Time);
    }

    /// <summary>
    /// The offset of zero matches the UTC zone set on the clock. FakeTimeProvider refuses to go
    /// back, so a test may only move forward in time.
    /// </summary>
    private void At(DateTime local) => _clock.SetUtcNow(new DateTimeOffset(local, TimeSpan.Zero));

    /// <summary>
    /// Initialises the manager but leaves the first pass to the caller, who can still attach
    /// handlers or move the clock. Texts exist for t0 to t3 and b0 to b3, so a notification can
    /// have at most four. The fixed seed makes random picks repeatable.
    /// </summary>
    private LocalNotificationManager Start(params LocalNotification[] notifications)
    {
        var settings = new NotificationSettings { notifications = [.. notifications] };
        var texts = Enumerable.Range(0, 4).SelectMany(i => new[] { ($"t{i}", $"title {i}"), ($"b{i}", $"body {i}") }).ToArray();
        var manager = new LocalNotificationManager(settings, Utils(), _provider, QuickActionsManagerTests.Texts(texts), _dailyChallenge, _appState, _clock, new Random(7));
        manager.Initialize();
        return manager;
    }

    /// <summary>
    /// Gives utilities that are already initialised, so the manager does not hold back its
    /// registration because of them.
    /// </summary>
    private static TalvUtils Utils()
    {
        var utils = new TalvUtils();
        utils.Initialize();
        return utils;
    }

    /// <summary>
    /// Gives an enabled notification whose texts turn in order. The title, message and analytics
    /// lists are all built with the same length, so one text index is valid in each of them; a test
    /// that replaces one has to keep that in mind. Together id and hours form the key of the stored
    /// index, so id 2 with 24 hours uses Regular2_24.
    /// </summary>
    private static LocalNotification Notification(int id, int hours, int texts = 1) => new()
    {
        id = id,
        notificationType = NotificationType.Regular,
        keyTitle = Enumerable.Range(0, texts).Select(i => $"t{i}").ToList(),
        keyMessage = Enumerable.Range(0, texts).Select(i => $"b{i}").ToList(),
        scheduleHours = hours,
        analyticsDayNumber = Enumerable.Repeat("1", texts).ToList(),
        analyticsTextNumber = Enumerable.Range(1, texts).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList(),
        messageSortWay = NotificationMessageSortWay.Seriatim,
        isEnable = true,
    };
}
