using TodaysGoals.Model;

namespace TodaysGoals;

/// <summary>The game's local notifications: it asks for the module's, and schedules what it gets.</summary>
public interface ITodaysGoalsNotificationAdapter
{
    event Action? NotificationsRequest;

    void AddNotifications(List<TodaysGoalsNotification> notifications);
}
