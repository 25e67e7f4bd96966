namespace Hostbridge;

/// <summary>The machine's local notifications: one channel or more, notifications scheduled by id, and the one whose tap started the app.</summary>
public interface ILocalNotificationCenter
{
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules a notification, replacing one with the same id.</summary>
    void Send(NotificationRequest notification);

    void Cancel(int id);

    void CancelAll();

    /// <summary>The id of the notification whose tap opened the app, or none.</summary>
    int? LastTappedId { get; }
}
