/*
 * Builds the settings for two local notifications, due 24 and 72 hours on, and leaves the hour
 * window and preferred time at the defaults of NotificationSettings. Each call to Settings()
 * creates a new object with its own arrays and list, so changing one result does not alter the
 * next.
 */
namespace Quillmarsh;

/// <summary>
/// The game's own reminders: a day after the last session with rotating texts, and three days after it with
/// a hint for the tap.
/// </summary>
internal static class NotificationAssets
{
    public static NotificationSettings Settings() => new()
    {
        notifications =
        [
            new LocalNotification
            {
                // The four text arrays line up by index: title.2 stands beside body.2, day "1" and
                // text number "2". A text added or dropped in one needs the same change in the
                // others.
                id = 1,
                notificationType = NotificationType.Regular,
                keyTitle = ["notification.day1.title.1", "notification.day1.title.2", "notification.day1.title.3"],
                keyMessage = ["notification.day1.body.1", "notification.day1.body.2", "notification.day1.body.3"],
                scheduleHours = 24,
                analyticsDayNumber = ["1", "1", "1"],
                analyticsTextNumber = ["1", "2", "3"],
                messageSortWay = NotificationMessageSortWay.Seriatim,
                isEnable = true,
                isDelayedNotification = true,
            },
            new LocalNotification
            {
                id = 2,
                notificationType = NotificationType.Regular,
                keyTitle = ["notification.day3.title"],
                keyMessage = ["notification.day3.body"],
                scheduleHours = 72,
                analyticsDayNumber = ["3"],
                analyticsTextNumber = ["1"],
                messageSortWay = NotificationMessageSortWay.Random,
                isEnable = true,
                isDelayedNotification = true,
                isRewarded = true,
                rewardedKey = ["hint"],
            },
        ],
    };
}
