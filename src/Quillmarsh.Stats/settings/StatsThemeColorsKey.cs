/*
 * Lists the colours the statistics windows ask their theme for. An entry's spelling is itself the
 * lookup key, so renaming one means renaming it in the theme setting as well, or its colour is no
 * longer found; the numbers play no part in that lookup.
 */
namespace Talvonar.Stats;

/// <summary>The colour keys of the statistics theme setting, looked up by name.</summary>
internal enum StatsThemeColorsKey
{
    stats_main = 0,
    stats_bg_first = 1,
    stats_bg_second = 2,
    stats_bg_third = 3,
    stats_separator = 4,
    stats_text_first = 5,
    stats_text_second = 6,
    stats_text_inversed = 7,
    stats_progress_up = 8,
    stats_progress_down = 9,
    stats_toggle_bg_default = 10,
    stats_toggle_bg_part = 11,
    stats_metrics_icon_bg = 12,
    stats_graph_text = 13,
    stats_graph_lines = 14,
    stats_button_selection = 15,
    stats_highlight_previous = 16,
    stats_bg_transparent = 17,
    stats_main_shadow = 18,
    stats_paginator_inactive = 19,
    stats_tutorial_toggle_inactive = 20,
    stats_tutorial_toggle_inner_inactive = 21,
    stats_tutorial_toggle_inner_active = 22,
    stats_trend_selection = 23,
    stats_fade_background = 24,
}
