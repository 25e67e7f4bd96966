/*
 * Checks when the notification adapter raises NotificationsRequest: on a session's start and on
 * the app's move to the background, and on none of the other states tried. Each test raises a
 * state on a test controller and counts the requests that come out.
 */
using Project;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests.DailyChallenge.Reminders;

public sealed class DailyChallengeNotificationAdapterTests
{
    [Theory]
    [InlineData(TalvSessionState.started, 1)]
    [InlineData(TalvSessionState.merged, 0)]
    [InlineData(TalvSessionState.may_stop, 0)]
    [InlineData(TalvSessionState.stopped, 0)]
    public void Only_a_session_start_asks_for_the_reminders(TalvSessionState state, int requests)
    {
        var session = new TestAppController();
        // One source is null here and the other is null in the background test, so the adapter
        // must work with either missing.
        var adapter = new DailyChallengeNotificationAdapter(session, null);
        int asked = 0;
        adapter.NotificationsRequest += () => asked++;

        session.Raise(state);

        Assert.Equal(requests, asked);
    }

    [Theory]
    [InlineData(TalvAppState.background, 1)]
    [InlineData(TalvAppState.foreground, 0)]
    public void Only_going_to_the_background_asks_for_the_reminders(TalvAppState state, int requests)
    {
        var app = new TestAppController();
        var adapter = new DailyChallengeNotificationAdapter(null, app);
        int asked = 0;
        adapter.NotificationsRequest += () => asked++;

        app.Raise(state);

        Assert.Equal(requests, asked);
    }

    [Fact]
    public void Without_the_module_a_request_is_answered_with_no_reminders()
    {
        var adapter = new DailyChallengeNotificationAdapter();
        List<NotificationData>? answer = null;
        adapter.RequestForScheduleNotification += list => answer = list;

        // Nothing listens to NotificationsRequest here, so the adapter itself must answer, with an
        // empty list and not null.
        adapter.OnNotificationRequest();

        Assert.Empty(Assert.IsType<List<NotificationData>>(answer));
    }
}
