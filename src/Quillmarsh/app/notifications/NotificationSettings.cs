namespace Quillmarsh;

/// <summary>The game's own notifications and the hours of the day they may show in.</summary>
internal sealed class NotificationSettings
{
    public int minHour = 10;
    public int maxHour = 22;
    public int preferredHour = 19;
    public int preferredMinutes = 58;
    public List<LocalNotification> notifications = new();
}
