using System.Globalization;
using Talvonar.Localization;

namespace Quillmarsh;

/// <summary>What the developer screen's level, split-test and notification buttons work out.</summary>
internal static class DebugLevelTools
{
    public const float TestNotificationSpacingSeconds = 3f;

    public static readonly (string Title, string Body)[] DailyChallengeTestTexts =
    [
        ("noty.dc.high.title", "noty.dc.high.body"),
        ("noty.dc.medium.title", "noty.dc.medium.body"),
        ("noty.dc.low.title", "noty.dc.low.body"),
    ];

    // Some text fields end their text with an invisible zero-width space; it is no part of the number.
    private const char TrailingMark = '\u200B';

    /// <summary>A typed number as a 32-bit integer, without the invisible mark a field may keep at its end.</summary>
    public static bool TryParseTyped(string? text, out int value)
    {
        value = 0;
        return text is { Length: > 0 }
            && int.TryParse(text.AsSpan().TrimEnd(TrailingMark), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>
    /// The <paramref name="count"/> line levels to complete after the last completed one, in order; past the pack's
    /// end the line cycle takes over, from its stored start, or from the usual cycle start when the stored one lies
    /// beyond the pack. Read one at a time, so the cycle's start is stored only when the walk gets there.
    /// </summary>
    public static IEnumerable<int> LevelsToComplete(int count, int lastCompleted, int levelsCount)
    {
        int first = lastCompleted + 1;
        for (int i = 0; i < count; i++)
        {
            if (first + i >= levelsCount)
            {
                if (PlayerPrefsManager.GetCircleLevelId(GameModeType.Line) >= levelsCount)
                {
                    PlayerPrefsManager.SetCircleLevelId(CycleStart(levelsCount), GameModeType.Line);
                }

                first = PlayerPrefsManager.GetCircleLevelId(GameModeType.Line);
                count -= i;
                i = 0;
            }

            yield return first + i;
        }
    }

    /// <summary>The countdown split-test group after (or before) the current one, wrapping at both ends.</summary>
    public static ab_countdown2 Step(ab_countdown2 current, bool forward)
    {
        ab_countdown2[] groups = Enum.GetValues<ab_countdown2>();
        int index = Array.IndexOf(groups, current);
        if (index < 0)
        {
            return forward ? groups[0] : groups[^1];
        }

        return groups[(index + (forward ? 1 : groups.Length - 1)) % groups.Length];
    }

    /// <summary>Every text of every configured notification, then the three daily-challenge reminders, three seconds apart.</summary>
    public static void ScheduleTestNotifications(NotificationSettings settings, ILocalNotificationProvider provider, ILocalizationController localization, DateTime now)
    {
        int id = 0;
        foreach (LocalNotification notification in settings.notifications)
        {
            for (int i = 0; i < notification.keyTitle.Count; i++)
            {
                string body = i < notification.keyMessage.Count ? localization.GetValueByKey(notification.keyMessage[i]) : "";
                provider.ScheduleNotification(localization.GetValueByKey(notification.keyTitle[i]), body, now.AddSeconds(TestNotificationSpacingSeconds * id), id);
                id++;
            }
        }

        foreach ((string title, string body) in DailyChallengeTestTexts)
        {
            provider.ScheduleNotification(localization.GetValueByKey(title), localization.GetValueByKey(body), now.AddSeconds(TestNotificationSpacingSeconds * id), id);
            id++;
        }
    }

    // A pack smaller than the usual cycle start replays from its first level, as the player's progress does.
    private static int CycleStart(int levelsCount) =>
        GameConsts.StartCircleLevelLineIds < levelsCount ? GameConsts.StartCircleLevelLineIds : 0;
}
