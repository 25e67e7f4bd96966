/*
 * Pairs each day-cell colour with a theme key and holds the colour last resolved for it. The
 * constructor fixes the keys, and UpdateColors looks each one up in ThemeManager and overwrites
 * the matching colour. The calendar model calls UpdateColors after creating the object and again
 * on a date or theme change, and hands the same instance to its pages and cells, so one refresh
 * reaches them all.
 */
using Hostbridge;
using Talvonar.Themes;

namespace DailyChallenge;

/// <summary>The day cells' colours, resolved from the theme by key name; one set per calendar model.</summary>
internal sealed class DailyChallengeCalendarDayColorConfig
{
    /// <summary>
    /// Sets only the keys; the colours stay white until UpdateColors runs.
    /// </summary>
    public DailyChallengeCalendarDayColorConfig()
    {
        KeyProgressBarBackSelected = DailyThemeColorKey.calendar_day_progress_bar_back_selected;
        KeyProgressBarBackDefault = DailyThemeColorKey.calendar_day_progress_bar_back_default;
        // This member ends in "select", unlike its background counterpart, and its exact name is
        // the text looked up in the theme.
        KeyProgressBarSelected = DailyThemeColorKey.calendar_day_progress_bar_select;
        KeyProgressBarDefault = DailyThemeColorKey.calendar_day_progress_bar_default;
        KeyCalendarDaySelected = DailyThemeColorKey.text_calendar_day_selected;
        KeyCalendarDayLocked = DailyThemeColorKey.text_calendar_day_locked;
        KeyCalendarDayUnlocked = DailyThemeColorKey.text_calendar_day_unlocked;
        KeyCalendarBackground = DailyThemeColorKey.back_calendar_month;
    }

    public DailyThemeColorKey KeyProgressBarBackSelected { get; }

    public DailyThemeColorKey KeyProgressBarBackDefault { get; }

    public DailyThemeColorKey KeyProgressBarSelected { get; }

    public DailyThemeColorKey KeyProgressBarDefault { get; }

    public DailyThemeColorKey KeyCalendarDaySelected { get; }

    public DailyThemeColorKey KeyCalendarDayLocked { get; }

    public DailyThemeColorKey KeyCalendarDayUnlocked { get; }

    public DailyThemeColorKey KeyCalendarBackground { get; }

    public Color ColorProgressBarBackSelected { get; private set; } = Color.white;

    public Color ColorProgressBarBackDefault { get; private set; } = Color.white;

    public Color ColorProgressBarSelected { get; private set; } = Color.white;

    public Color ColorProgressBarDefault { get; private set; } = Color.white;

    public Color ColorDaySelected { get; private set; } = Color.white;

    public Color ColorDayLocked { get; private set; } = Color.white;

    public Color ColorDayUnlocked { get; private set; } = Color.white;

    public Color ColorCalendarBackground { get; private set; } = Color.white;

    /// <summary>
    /// Each current colour is passed in as its own fallback, so the first call can leave white and
    /// later calls can leave the previous theme's colour. No event is raised, so views that have
    /// already copied a colour must be redrawn. Renaming an enum member changes the key that is
    /// looked up.
    /// </summary>
    public void UpdateColors()
    {
        ColorProgressBarBackSelected = Resolve(KeyProgressBarBackSelected, ColorProgressBarBackSelected);
        ColorProgressBarBackDefault = Resolve(KeyProgressBarBackDefault, ColorProgressBarBackDefault);
        ColorProgressBarSelected = Resolve(KeyProgressBarSelected, ColorProgressBarSelected);
        ColorProgressBarDefault = Resolve(KeyProgressBarDefault, ColorProgressBarDefault);
        ColorDaySelected = Resolve(KeyCalendarDaySelected, ColorDaySelected);
        ColorDayLocked = Resolve(KeyCalendarDayLocked, ColorDayLocked);
        ColorDayUnlocked = Resolve(KeyCalendarDayUnlocked, ColorDayUnlocked);
        ColorCalendarBackground = Resolve(KeyCalendarBackground, ColorCalendarBackground);
    }

    // A key the theme lacks keeps the colour it had.
    private static Color Resolve(DailyThemeColorKey key, Color current) => ThemeManager.GetColorStatic(key.ToString(), out Color color) ? color : current;
}
