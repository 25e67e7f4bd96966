using Hostbridge;
using Project;
using Talvonar.Core;
using Talvonar.Localization;
using Talvonar.ZEZ;

namespace DailyChallenge;

/// <summary>
/// Builds the reminders of the daily level for the seven days after each request. A request may come on the
/// thread that says the app is going to the background, where the app may be suspended right after: the
/// texts are then taken from the copy last read on the main thread, never from the tables themselves.
/// </summary>
public sealed class DailyChallengeNotificationController
{
    private readonly IDailyChallengeNotificationAdapter _notificationAdapter;
    private readonly ILocalizationController _localization;
    private readonly TimeProvider _clock;
    private volatile ReminderTexts _texts;

    public DailyChallengeNotificationController(IDailyChallengeNotificationAdapter notificationAdapter, ILocalizationController localization, TimeProvider? clock = null)
    {
        _notificationAdapter = notificationAdapter;
        _localization = localization;
        _clock = clock ?? TlTime.Provider;
        _texts = ReadTexts();
        _localization.OnLanguageChange += OnLanguageChange;
    }

    public void OnNotificationRequest()
    {
        if (Engine.Current is { IsMainThread: true })
        {
            _texts = ReadTexts();
        }

        ReminderTexts texts = _texts;
        DateTime now = _clock.GetLocalNow().DateTime;
        var reminders = new List<NotificationData>(Constants.NotificationsCount);
        for (int i = 0; i < Constants.NotificationsCount; i++)
        {
            DateTime time = GetNotificationTime(now.AddDays(i + 1));
            reminders.Add(new NotificationData
            {
                Id = HashValue.Hash(Constants.NotificationTitle + i.ToString(System.Globalization.CultureInfo.InvariantCulture)),
                Title = texts.Title,
                Body = texts.Body,
                LargeIcon = Constants.NotificationLargeIconName + time.Month.ToString(System.Globalization.CultureInfo.InvariantCulture),
                TimeToShow = time,
            });
        }

        _notificationAdapter.AddNotifications(reminders);
    }

    /// <summary>Inside the hours the player is awake the time stays; outside them it moves to 18:58 of that date, seconds kept.</summary>
    public static DateTime GetNotificationTime(DateTime notificationTime)
    {
        if (notificationTime.Hour >= Constants.NotificationsMinHour && notificationTime.Hour < Constants.NotificationsMaxHour)
        {
            return notificationTime;
        }

        TimeSpan seconds = TimeSpan.FromTicks(notificationTime.TimeOfDay.Ticks % TimeSpan.TicksPerMinute);
        return notificationTime.Date
            .AddHours(Constants.NotificationsPreferredHours)
            .AddMinutes(Constants.NotificationsPreferredMinutes)
            .Add(seconds);
    }

    private void OnLanguageChange() => _texts = ReadTexts();

    private ReminderTexts ReadTexts() =>
        new(_localization.GetValueByKey(Constants.NotificationTitle), _localization.GetValueByKey(Constants.NotificationBody));

    private sealed record ReminderTexts(string Title, string Body);
}
