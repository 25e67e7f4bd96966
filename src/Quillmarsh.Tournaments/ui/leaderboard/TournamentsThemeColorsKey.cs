namespace Talvonar.Tournaments;

/// <summary>The module's theme colour keys; the names are the keys the themes hold.</summary>
internal enum TournamentsThemeColorsKey
{
    tn_title = 0,
    tn_description = 1,
    tn_window_bg = 2,
    tn_popup_bg = 3,
    tn_main = 4,
    tn_btn_ok_shadow = 5,
    tn_pagination_on = 6,
    tn_pagination_off = 7,
    tn_player_selector = 8,
    tn_player_divider = 9,
    tn_callout = 10,
    tn_header_color = 11,
    tn_widget_asc = 12,
    tn_widget_desc = 13,
    tn_loader_color = 14,
    tn_player = 15,
    tn_player_highlighted = 16,
    tn_player_widget = 17,
    tn_player_highlighted_widget = 18,
    tn_player_selector_widget = 19,
    tn_player_divider_widget = 20,
}
