/*
 * Checks the seven daily reminders: their times, ids, icons and texts. Most tests go through
 * Request, which runs the controller once with a fixed clock and returns what it handed to a
 * recording adapter. The last test starts a whole game instead and reads the reminders from the
 * desktop notification center after a background notice.
 */
using System.Globalization;
using DailyChallenge;
using Hostbridge;
using Microsoft.Extensions.Time.Testing;
using Project;
using Quillmarsh.Platform;
using Quillmarsh.Tests.Gameplay.Screens;
using Quillmarsh.Tests.Ui.Localization;
using Talvonar.Core;
using Talvonar.Localization;
using Talvonar.ZEZ;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge.Reminders;

public sealed class DailyChallengeNotificationControllerTests
{
    /// <summary>
    /// Each language table must hold a text for these keys, and no two of them may share the same
    /// text.
    /// </summary>
    private static readonly string[] ReminderKeys =
    [
        Constants.NotificationTitle, Constants.NotificationBody,
        "noty.dc.high.title", "noty.dc.high.body", "noty.dc.medium.title", "noty.dc.medium.body", "noty.dc.low.title", "noty.dc.low.body",
    ];

    /// <summary>
    /// A time from 10:00:00 up to, but not including, 22:00:00 is kept. Outside that range the hour
    /// and minute become 18:58 and the seconds stay, so 23:10:05 gives 18:58:05 while 21:59:59 is
    /// unchanged.
    /// </summary>
    [Theory]
    // the request's local time, the time of day of every reminder on the next seven days
    [InlineData("2026-03-03T15:23:45", "15:23:45")]
    [InlineData("2026-03-03T23:10:05", "18:58:05")]
    [InlineData("2026-03-03T09:59:30", "18:58:30")]
    [InlineData("2026-03-03T10:00:00", "10:00:00")]
    [InlineData("2026-03-03T21:59:59", "21:59:59")]
    [InlineData("2026-03-03T22:00:00", "18:58:00")]
    [InlineData("2026-03-03T00:00:07", "18:58:07")]
    public void Seven_reminders_fall_on_the_next_days_inside_the_waking_hours(string now, string timeOfDay)
    {
        DateTime start = Parse(now);

        List<NotificationData> reminders = Request(start);

        TimeSpan expected = TimeSpan.Parse(timeOfDay, CultureInfo.InvariantCulture);
        // Days count from the request's date, never the date itself: a request at 00:00:07 on 3
        // March still has its first reminder on 4 March.
        Assert.Equal(Enumerable.Range(1, 7).Select(day => start.Date.AddDays(day).Add(expected)), reminders.Select(r => r.TimeToShow));
    }

    [Fact]
    public void Fractions_of_a_second_stay_when_the_time_moves()
    {
        DateTime late = Parse("2026-03-03T23:10:05").AddTicks(1234567);

        // GetNotificationTime moves the time within the same date; the day offsets are added
        // elsewhere. The 1234567 ticks are about 0.123 seconds.
        Assert.Equal(Parse("2026-03-03T18:58:05").AddTicks(1234567), DailyChallengeNotificationController.GetNotificationTime(late));
    }

    [Fact]
    public void Every_request_gives_the_same_seven_ids()
    {
        List<NotificationData> first = Request(Parse("2026-03-03T15:23:45"));
        List<NotificationData> second = Request(Parse("2026-07-19T08:00:00"));

        // An id hashes the title key followed by the index 0 to 6 and takes nothing from the date,
        // so a request months later yields the same ids.
        uint[] expected = Enumerable.Range(0, 7).Select(i => HashValue.Hash("dc_notification_title" + i)).ToArray();
        Assert.Equal(expected, first.Select(r => r.Id));
        Assert.Equal(expected, second.Select(r => r.Id));
        // Guards against two of the hashed names colliding, which would give two reminders one id.
        Assert.Equal(7, expected.Distinct().Count());
    }

    [Fact]
    public void Reminders_crossing_into_a_new_month_carry_its_icon()
    {
        List<NotificationData> reminders = Request(Parse("2026-03-28T12:00:00"));

        // The icon follows each reminder's own date: 29 to 31 March give three of dcnot3, 1 to 4
        // April four of dcnot4.
        Assert.Equal(["dcnot3", "dcnot3", "dcnot3", "dcnot4", "dcnot4", "dcnot4", "dcnot4"], reminders.Select(r => r.LargeIcon));
    }

    [Fact]
    public void The_texts_are_the_current_language_s_and_a_request_off_the_main_thread_uses_them()
    {
        using var scene = new UiTestScene();
        LocalizationController german = LocalizationTablesTests.StartIn("de");
        var adapter = new RecordingAdapter();
        var controller = new DailyChallengeNotificationController(adapter, german, Clock(Parse("2026-03-03T15:23:45")));

        var worker = new Thread(controller.OnNotificationRequest);
        worker.Start();
        // Waiting for the thread to end makes sure the adapter has been filled before it is read.
        worker.Join();

        NotificationData reminder = adapter.Received.First();
        Assert.Equal(german.GetValueByKey("dc_notification_title"), reminder.Title);
        Assert.Equal(german.GetValueByKey("dc_notification_body"), reminder.Body);
        // Without this check, a German table that fell back to English texts would pass unnoticed.
        Assert.NotEqual(LocalizationTablesTests.StartIn("en").GetValueByKey("dc_notification_title"), reminder.Title);
    }

    [Theory]
    [MemberData(nameof(LocalizationTablesTests.Languages), MemberType = typeof(LocalizationTablesTests))]
    public void Every_table_holds_the_reminder_texts(string language)
    {
        using var scene = new UiTestScene();
        IReadOnlyDictionary<string, string> table = LocalizationTablesTests.StartIn(language).Provider.GetActualLocalization();

        // A missing key becomes null here and fails with the key as its message, before the
        // indexer below could throw.
        Assert.All(ReminderKeys, key => Assert.False(string.IsNullOrWhiteSpace(table.GetValueOrDefault(key)), key));
        Assert.Equal(ReminderKeys.Length, ReminderKeys.Select(key => table[key]).Distinct().Count());
    }

    [Fact]
    public void Going_to_the_background_schedules_the_reminders_at_once_on_the_delivering_thread()
    {
        var clock = new DailyClock(Parse("2026-03-03T23:10:05"));
        try
        {
            using var game = new ScreenGame("fr", null, () => DesktopNotifications.Install(Engine.Current!, clock: clock.Fake));
            DesktopNotificationCenter center = (DesktopNotificationCenter)HostServices.For(game.Engine).Notifications!;
            string title = ProjectServices.Require<ILocalizationController>().GetValueByKey("dc_notification_title");
            // Drops whatever the start-up has already scheduled, so the reminders found below come
            // from the background notice.
            center.CancelAll();

            // No frame runs after the notice: an app on its way to the background may be suspended.
            var worker = new Thread(() => game.Plugins.Send("TlLApplicationStateChanged", "{\"state\":\"background\"}").Wait());
            worker.Start();
            worker.Join();

            NotificationRequest[] reminders = center.Scheduled.Where(n => n.Title == title).ToArray();
            Assert.Equal(Enumerable.Range(100, 7), reminders.Select(n => n.Id));
            // 23:10:05 lies outside the waking hours, so the reminders fire at 18:58:05 on 4 to 10
            // March.
            Assert.Equal(Enumerable.Range(1, 7).Select(day => Parse("2026-03-03T18:58:05").AddDays(day)), reminders.Select(n => n.FireTime));
            Assert.Equal("Votre puzzle du jour est prêt", title);
        }
        finally
        {
            clock.Dispose();
        }
    }

    /// <summary>
    /// The scene is disposed on return, but the list belongs to the adapter and stays usable.
    /// </summary>
    private static List<NotificationData> Request(DateTime now)
    {
        using var scene = new UiTestScene();
        var adapter = new RecordingAdapter();
        new DailyChallengeNotificationController(adapter, LocalizationTablesTests.StartIn("en"), Clock(now)).OnNotificationRequest();
        return adapter.Received;
    }

    /// <summary>
    /// A zero offset together with UTC as the local zone makes the controller see exactly the given
    /// time, whatever zone the machine is in.
    /// </summary>
    private static FakeTimeProvider Clock(DateTime local)
    {
        var clock = new FakeTimeProvider(new DateTimeOffset(local, TimeSpan.Zero));
        clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        return clock;
    }

    private static DateTime Parse(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Handlers added to the event are dropped, because these tests call OnNotificationRequest
    /// directly. Received grows with each call, so a fresh adapter is needed wherever a single
    /// request is examined.
    /// </summary>
    private sealed class RecordingAdapter : IDailyChallengeNotificationAdapter
    {
        public event Action NotificationsRequest
        {
            add { }
            remove { }
        }

        public List<NotificationData> Received { get; } = new();

        public void AddNotifications(List<NotificationData> data) => Received.AddRange(data);
    }
}
