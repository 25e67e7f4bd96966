/*
 * Settings record from which LocalNotificationManager reads when a notification fires, which text
 * it shows and what a tap on it gives.
 */
namespace Quillmarsh;

/// <summary>One configured notification.</summary>
internal sealed class LocalNotification
{
    public int id;
    public NotificationType notificationType;
    /// <summary>
    /// Runs parallel to keyMessage: one index picks both title and body.
    /// </summary>
    public List<string> keyTitle = new();
    public List<string> keyMessage = new();
    /// <summary>
    /// Hours counted from the moment of scheduling, not an hour of the day.
    /// </summary>
    public int scheduleHours;
    public List<string> analyticsDayNumber = new();
    public List<string> analyticsTextNumber = new();
    public NotificationMessageSortWay messageSortWay;
    public bool isEnable;
    public bool isDelayedNotification;
    public bool isRewarded;
    public List<string> rewardedKey = new();
    public bool useSpecificTime;
    public int specificTimeHours;
    public int specificTimeMinutes;

    /// <summary>The stored settings key of its text index, e.g. "Regular10001_24".</summary>
    public string TextIndexKey => FormattableString.Invariant($"{notificationType}{id}_{scheduleHours}");
}
