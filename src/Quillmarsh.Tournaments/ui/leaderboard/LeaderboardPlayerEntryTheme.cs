/*
 * Looks up the four row colours once, in the constructor, and paints them onto a row's graphics on
 * request. Because the colours are kept, a theme change needs a new instance, which
 * LeaderboardView.UpdateTheme puts into the config and applies to the rows in view. ApplyThemed
 * reads IsRanked and IsHighlighted, so the row must have been through SetRank first.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Themes;

namespace Talvonar.Tournaments;

/// <summary>The colours of leaderboard rows from the current theme; the win-screen card has its own keys.</summary>
internal sealed class LeaderboardPlayerEntryTheme
{
    private const string WidgetSuffix = "_widget";

    private readonly Color _entryTitleColor;
    private readonly Color _entryTitleHighlightedColor;
    private readonly Color _entrySelectorColor;
    private readonly Color _entryDividerColor;

    public LeaderboardPlayerEntryTheme(bool isWidget)
    {
        string suffix = isWidget ? WidgetSuffix : string.Empty;
        _entryTitleColor = Of(nameof(TournamentsThemeColorsKey.tn_player) + suffix);
        _entryTitleHighlightedColor = Of(nameof(TournamentsThemeColorsKey.tn_player_highlighted) + suffix);
        _entrySelectorColor = Of(nameof(TournamentsThemeColorsKey.tn_player_selector) + suffix);
        _entryDividerColor = Of(nameof(TournamentsThemeColorsKey.tn_player_divider) + suffix);
    }

    public void ApplyThemed(LeaderboardPlayerEntryView? entry)
    {
        if (entry == null || entry.Themed == null)
        {
            return;
        }

        LeaderboardPlayerEntryThemed themed = entry.Themed;
        Color title = entry.IsHighlighted ? _entryTitleHighlightedColor : _entryTitleColor;
        Paint(themed._username, title);
        Paint(themed._score, title);
        Paint(themed._highlighter, _entrySelectorColor);
        Paint(themed._divider, _entryDividerColor);
        // A ranked row keeps the text colour SetRank took from its rank info. Other rows are
        // repainted, so a reused row does not carry that colour on.
        if (!entry.IsRanked)
        {
            Paint(themed._rank, title);
        }
    }

    /// <summary>
    /// A key the theme lacks gives the default colour instead of an error.
    /// </summary>
    private static Color Of(string key) => ThemeManager.GetColorStatic(key, out Color color) ? color : default;

    private static void Paint(Graphic? graphic, Color color)
    {
        if (graphic != null)
        {
            graphic.color = color;
        }
    }
}
