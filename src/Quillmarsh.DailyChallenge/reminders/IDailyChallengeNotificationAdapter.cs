using Project;

namespace DailyChallenge;

/// <summary>The game's side of the reminders: it asks for them and takes them to its scheduler.</summary>
public interface IDailyChallengeNotificationAdapter
{
    event Action NotificationsRequest;

    void AddNotifications(List<NotificationData> data);
}
