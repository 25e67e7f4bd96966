namespace Quillmarsh;

/// <summary>Where every notification of the game is scheduled.</summary>
internal interface ILocalNotificationProvider
{
    void CancelAllLocalNotifications();

    /// <summary>Schedules one notification for the local date and time.</summary>
    void ScheduleNotification(string title, string body, DateTime time, int id);

    /// <summary>Removes the notification with the record's id.</summary>
    void CancelLocalNotification(LocalNotification notification);

    /// <summary>The id of the notification whose tap opened the app, or -1.</summary>
    int GetClickedLocalNotification();
}
