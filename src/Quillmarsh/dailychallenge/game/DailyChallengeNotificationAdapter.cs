namespace Project;

/// <summary>
/// Where the notification manager asks the daily challenge for its reminders and hears them back. While the
/// module does not answer requests, a request is answered with no reminders, so the game's own notifications
/// are still scheduled.
/// </summary>
public sealed class DailyChallengeNotificationAdapter
{
    public event Action? NotificationsRequest;

    public event Action<List<NotificationData>>? RequestForScheduleNotification;

    public void RaiseNotificationsRequest()
    {
        if (NotificationsRequest is null)
        {
            ScheduleNotifications([]);
            return;
        }

        NotificationsRequest.Invoke();
    }

    /// <summary>The module's answer: the reminders to schedule now.</summary>
    public void ScheduleNotifications(List<NotificationData> notifications) => RequestForScheduleNotification?.Invoke(notifications);
}
