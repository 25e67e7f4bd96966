/*
 * Stands in for the notification service in tests: schedule calls fill an in-memory list, cancel
 * calls take entries out, and the tapped id is whatever the test set.
 */
namespace Quillmarsh.Tests.App.Notifications;

/// <summary>A notification provider that keeps what it was asked, and answers a scripted tap.</summary>
internal sealed class RecordingNotificationProvider : ILocalNotificationProvider
{
    public List<(string Title, string Body, DateTime Time, int Id)> Scheduled { get; } = new();

    public int CancelAllCount { get; private set; }

    public int Tapped { get; set; } = -1;

    public void CancelAllLocalNotifications()
    {
        // Counted apart from the list, so a cancel with nothing scheduled still shows.
        CancelAllCount++;
        Scheduled.Clear();
    }

    public void ScheduleNotification(string title, string body, DateTime time, int id) => Scheduled.Add((title, body, time, id));

    public void CancelLocalNotification(LocalNotification notification) => Scheduled.RemoveAll(s => s.Id == notification.id);

    public int GetClickedLocalNotification() => Tapped;
}
