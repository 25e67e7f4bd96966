/*
 * Serves as the colour key type of ThemeSettingAwards, with values running from 0 to 20 without
 * gaps. Palette looks up many of these colours by string, such as "awards_toast_bg", so renaming a
 * member here does not carry over to those lookups.
 */
namespace Talvonar.Awards.UI;

/// <summary>The awards views' theme colours; the names are the keys of the theme's "Awards" section.</summary>
internal enum AwardsThemeColorsKey
{
    awards_cell_no_wifi = 0,
    awards_cell_skeleton = 1,
    awards_cell_skeleton_light = 2,
    awards_dc_background_row_top = 3,
    awards_dc_background_row_down = 4,
    awards_dc_locked_cup = 5,
    awards_dc_progress_background = 6,
    awards_dc_complete_mark = 7,
    awards_events_empty_icon = 8,
    awards_standard_separator_line = 9,
    awards_toast_bg = 10,
    awards_toast_icon_bg = 11,
    awards_toast_icon = 12,
    awards_toast_title = 13,
    awards_toast_description = 14,
    awards_toast_btn_bg = 15,
    awards_toast_btn_icon = 16,
    awards_inner_bg = 17,
    awards_dc_progress_bar = 18,
    awards_screen_loader_icon = 19,
    awards_screen_loader_text = 20,
}
