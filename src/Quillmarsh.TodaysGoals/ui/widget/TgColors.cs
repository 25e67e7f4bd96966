/*
 * Gives a colour for a theme key: the theme manager is asked first, and when it has none the key
 * maps to a UiPalette colour, with Ink for a key that is not listed.
 */
using Hostbridge;
using Talvonar.Themes;
using Talvonar.Ui;

namespace TodaysGoals.Ui;

/// <summary>The module's theme colours by key, with the kit's colours while no theme is loaded.</summary>
internal static class TgColors
{
    /// <summary>
    /// The enum member's name is the lookup name, so renaming a member changes which theme colour
    /// is found.
    /// </summary>
    public static Color Get(TgThemeColorsKey key) =>
        ThemeManager.GetColorStatic(key.ToString(), out Color color) ? color : Fallback(key);

    private static Color Fallback(TgThemeColorsKey key) => key switch
    {
        TgThemeColorsKey.tg_goal_back_main or TgThemeColorsKey.tg_goal_back_win or TgThemeColorsKey.tg_progress_bar_back_main => UiPalette.Well,
        TgThemeColorsKey.tg_progress_bar_fill_main or TgThemeColorsKey.tg_goal_completed_back_main => UiPalette.Primary,
        TgThemeColorsKey.tg_goal_progress_text_main or TgThemeColorsKey.tg_timer_main or TgThemeColorsKey.tg_completed_subtitle_main => UiPalette.Ink2,
        TgThemeColorsKey.tg_banner_back_main or TgThemeColorsKey.tg_content_back_main => UiPalette.Surface,
        _ => UiPalette.Ink,
    };
}
