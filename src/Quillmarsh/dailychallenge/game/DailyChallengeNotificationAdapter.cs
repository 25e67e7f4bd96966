using DailyChallenge;
using Talvonar.Wrappers;

namespace Project;

/// <summary>
/// Where the notification manager asks the daily challenge for its reminders and hears them back. It asks at
/// every session start and, at once on the delivering thread, when the app goes to the background, before the
/// app can be suspended. While the module does not answer requests, a request is answered with no reminders,
/// so the game's own notifications are still scheduled.
/// </summary>
internal sealed class DailyChallengeNotificationAdapter : IDailyChallengeNotificationAdapter
{
    public DailyChallengeNotificationAdapter(ITalvAppInfo? session = null, ITalvAppControllerImpl? app = null)
    {
        if (session is not null)
        {
            session.SessionStateChanged += state =>
            {
                if (state == TalvSessionState.started)
                {
                    OnNotificationRequest();
                }
            };
        }

        if (app is not null)
        {
            app.AppStateChanged += state =>
            {
                if (state == TalvAppState.background)
                {
                    OnNotificationRequest();
                }
            };
        }
    }

    public event Action? NotificationsRequest;

    public event Action<List<NotificationData>>? RequestForScheduleNotification;

    public void OnNotificationRequest()
    {
        if (NotificationsRequest is null)
        {
            AddNotifications([]);
            return;
        }

        NotificationsRequest.Invoke();
    }

    /// <summary>The module's answer: the reminders to schedule now.</summary>
    public void AddNotifications(List<NotificationData> data) => RequestForScheduleNotification?.Invoke(data);
}
