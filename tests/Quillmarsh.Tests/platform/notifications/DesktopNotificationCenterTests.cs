/*
 * Checks the notification schedule, which is kept in a file in a temporary folder, and the command
 * line that shows a notification. Time comes from a fake clock and shown requests go into a list,
 * so nothing waits or appears on a screen. Building a second center on the same folder plays the
 * part of a restart: what it lists must have come from the file.
 */
using Hostbridge;
using Microsoft.Extensions.Time.Testing;
using Quillmarsh.Platform;
using Xunit;

namespace Quillmarsh.Tests;

public sealed class DesktopNotificationCenterTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 3, 14, 12, 0, 0);

    private readonly string _folder = Directory.CreateTempSubdirectory("quillmarsh-notifications-").FullName;
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(Noon, TimeSpan.Zero));
    private readonly List<NotificationRequest> _shown = new();

    /// <summary>
    /// Noon carries no time zone of its own, so the clock's local zone is fixed to UTC to keep the
    /// tests independent of the machine.
    /// </summary>
    public DesktopNotificationCenterTests() => _clock.SetLocalTimeZone(TimeZoneInfo.Utc);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_schedule_outlives_the_run_and_a_resend_replaces_by_id()
    {
        DesktopNotificationCenter first = Center();
        first.Send(Request(1, "a", Noon.AddHours(1)));
        first.Send(Request(2, "b", Noon.AddHours(2)));
        // Id 1 is sent again with a new title and time, and id 2 is cancelled, so a single entry
        // is left.
        first.Send(Request(1, "c", Noon.AddHours(3)));
        first.Cancel(2);

        NotificationRequest kept = Assert.Single(Center().Scheduled);
        Assert.Equal(Request(1, "c", Noon.AddHours(3)), kept);
    }

    [Fact]
    public void Only_due_notifications_show_once_each_and_leave_the_schedule()
    {
        DesktopNotificationCenter center = Center();
        center.Send(Request(1, "soon", Noon.AddSeconds(3)));
        center.Send(Request(2, "later", Noon.AddHours(1)));

        center.ShowDue();
        Assert.Empty(_shown);
        // The clock now stands exactly at the fire time of "soon", which counts as due.
        _clock.Advance(TimeSpan.FromSeconds(3));
        center.ShowDue();
        // The second call must add nothing to the list, since the shown request has left the
        // schedule.
        center.ShowDue();

        Assert.Equal(["soon"], _shown.Select(n => n.Title));
        Assert.Equal([2], Center().Scheduled.Select(n => n.Id));
    }

    [Fact]
    public void Cancelling_all_empties_the_schedule_file()
    {
        DesktopNotificationCenter center = Center();
        center.Send(Request(10001, "goals", Noon.AddHours(5)));

        center.CancelAll();

        Assert.Empty(Center().Scheduled);
    }

    [Fact]
    public void The_tap_that_opened_the_game_is_read_once()
    {
        DesktopNotificationCenter center = Center(tapped: 2);

        Assert.Equal(2, center.LastTappedId);
        // Reading the property clears it, so a caller that needs the id twice has to keep it.
        Assert.Null(center.LastTappedId);
    }

    /// <summary>
    /// The rows are an array cut short, an object where an array belongs, and an entry whose time
    /// cannot be parsed. Each gives an empty schedule instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("[{\"id\":1,")]
    [InlineData("{\"id\":1}")]
    [InlineData("[{\"id\":1,\"fireTime\":\"tomorrow\"}]")]
    public void A_damaged_schedule_is_dropped(string file)
    {
        File.WriteAllText(Path.Combine(_folder, DesktopNotificationCenter.ScheduleFile), file);

        Assert.Empty(Center().Scheduled);
    }

    [Fact]
    public void The_notification_program_gets_the_texts_as_arguments_never_through_a_shell()
    {
        var shower = new NotificationShower("/usr/bin/notify-send");
        var info = shower.StartInfo(Request(1, "\"; rm -rf ~ #", Noon) with { Text = "$(reboot)" });

        Assert.False(info.UseShellExecute);
        Assert.Equal("/usr/bin/notify-send", info.FileName);
        Assert.Equal("", info.Arguments);
        // Each text stays one whole argument, with its quotes and dollar sign unchanged. The "--"
        // ends the options, so a title that starts with a dash is still read as text.
        Assert.Equal(["--", "\"; rm -rf ~ #", "$(reboot)"], info.ArgumentList.Skip(1));
    }

    private DesktopNotificationCenter Center(int? tapped = null) => new(_folder, tapped, _clock, _shown.Add);

    private static NotificationRequest Request(int id, string title, DateTime time) =>
        new(id, "main_notifications", title, "text", time) { SmallIcon = "icon_0", LargeIcon = "app_icon" };
}
