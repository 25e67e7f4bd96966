using System.Text.RegularExpressions;
using Hostbridge;
using Hostbridge.Java;

namespace Quillmarsh;

/// <summary>
/// The game's notifications on the machine's local notifications, all on one channel. Without a notification
/// service nothing is scheduled and no tap is reported.
/// </summary>
internal sealed partial class LocalNotificationAndroidProvider : ILocalNotificationProvider
{
    public const string UtilsClass = "com.talvonar.wrappers.TalvUtils";
    public const string SmallIcon = "icon_0";
    public const string LargeIcon = "app_icon";

    public static readonly NotificationChannel Channel = new(GameConsts.NotificationMainChannelId, GameConsts.NotificationMainChannelName, GameConsts.NotificationMainChannelName)
    {
        Importance = 3,
        ShowsBadge = true,
        BypassesDoNotDisturb = false,
        UsesLights = false,
        Vibrates = false,
        LockScreenVisibility = 0,
    };

    private static ILocalNotificationCenter? Center => Engine.Current is { } engine ? HostServices.For(engine).Notifications : null;

    public static void RegisterChannel() => Center?.RegisterChannel(Channel);

    public void CancelAllLocalNotifications() => Center?.CancelAll();

    public void ScheduleNotification(string title, string body, DateTime time, int id)
    {
        if (!IsEmojiSafe())
        {
            title = Surrogates().Replace(title, "");
            body = Surrogates().Replace(body, "");
        }

        Center?.Send(new NotificationRequest(id, Channel.Id, title, body, time) { SmallIcon = SmallIcon, LargeIcon = LargeIcon });
    }

    public void CancelLocalNotification(LocalNotification notification) => Center?.Cancel(notification.id);

    public int GetClickedLocalNotification() => Center?.LastTappedId ?? -1;

    // Where the device utilities' class is missing, emoji are taken out rather than risk unreadable boxes.
    private static bool IsEmojiSafe()
    {
        try
        {
            using var utils = new JavaClass(UtilsClass);
            return utils.CallStatic<bool>("IsEmojiSafe");
        }
        catch (JavaException)
        {
            return false;
        }
    }

    [GeneratedRegex(@"\p{Cs}")]
    private static partial Regex Surrogates();
}
