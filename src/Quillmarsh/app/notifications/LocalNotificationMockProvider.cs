namespace Quillmarsh;

/// <summary>A notification provider for builds without local notifications: nothing is scheduled and no tap opened the app.</summary>
internal sealed class LocalNotificationMockProvider : ILocalNotificationProvider
{
    public void CancelAllLocalNotifications()
    {
    }

    public void ScheduleNotification(string title, string body, DateTime time, int id)
    {
    }

    public void CancelLocalNotification(LocalNotification notification)
    {
    }

    public int GetClickedLocalNotification() => -1;
}
