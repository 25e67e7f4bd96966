/*
 * Checks how a leaderboard row turns its record into text, colours and flags. Each test builds its
 * own LeaderboardScene; the drawing tests then call Init on the page and step one frame before
 * reading the views in Rows, while the name-cutting and score tests ask the scene's
 * PlayerEntryConfig directly. Places are zero-based, so Rows[3] is the fourth row, and the -1
 * given to Init means there is no earlier place to start from.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Themes;
using Talvonar.Tournaments;
using Xunit;

namespace Quillmarsh.Tests.Tournaments.Ui.Leaderboard;

/// <summary>A row's drawing: the name cut to its field by glyph advances, "you" for the player, tiers and highlight.</summary>
public sealed class LeaderboardPlayerEntryViewTests
{
    [Fact]
    public void A_name_wider_than_its_field_is_cut_after_the_last_character_that_leaves_room_for_the_dots()
    {
        using var scene = new LeaderboardScene();
        Hostbridge.UI.Text field = scene.Page.GetInChildren<LeaderboardPlayerEntryView>(true)!.username!;
        const string name = "Wolfgang Amadeus Mozart of Salzburg";
        float full = scene.Config.GetTextWidth(field, name);
        // Half the full width forces a cut whatever the font's metrics are.
        float max = full / 2f;

        string cut = scene.Config.GetTrunkedText(name, PlayerEntryConfig.Postfix, max, field);

        Assert.EndsWith("...", cut);
        string kept = cut[..^3];
        Assert.StartsWith(kept, name);
        // This check and the next pin the cut as the longest possible: with its dots it stays
        // strictly under max, and one more kept character would reach it.
        Assert.True(scene.Config.GetTextWidth(field, cut) < max);
        Assert.True(scene.Config.GetTextWidth(field, name[..(kept.Length + 1)] + "...") >= max);
        // A name exactly as wide as its limit comes back whole, so the strict bound concerns cut
        // names alone.
        Assert.Equal(name, scene.Config.GetTrunkedText(name, PlayerEntryConfig.Postfix, full, field));
        Assert.Equal(0f, scene.Config.GetTextWidth(null, name));
    }

    /// <summary>
    /// With an empty signed-in name the player's row shows the localized you text. With "Marta" it
    /// shows the board record's name, "Player 3": the signed-in name switches the label off but is
    /// not itself displayed.
    /// </summary>
    [Theory]
    [InlineData("", false, "You")]
    [InlineData("Marta", false, "Player 3")]
    [InlineData("", true, "\uFE96\uFEE7\uFE83")]
    public void The_players_row_shows_the_you_text_unless_the_host_gives_a_name(string signedInName, bool arabic, string expected)
    {
        using var scene = new LeaderboardScene(arabic: arabic);
        scene.Player.AuthUserInfo = new AuthUserInfo { token = "user-1", name = signedInName };
        scene.Page.Init(scene.Config, -1, 3, scene.Board, false);
        scene.Step();

        Assert.Equal(expected, scene.Rows[3].username!.text);
        Assert.Equal("Player 4", scene.Rows[4].username!.text);
        // Checked on a rival's row, because alignment follows the language and not whose row it
        // is.
        Assert.Equal(arabic ? BoxAlignment.MiddleRight : BoxAlignment.MiddleLeft, scene.Rows[4].username!.alignment);
    }

    [Fact]
    public void Badges_and_their_colours_cover_the_tier_places_and_the_top_three_and_the_player_are_highlighted()
    {
        using var scene = new LeaderboardScene(playerPlace: 5);
        scene.Page.Init(scene.Config, -1, 5, scene.Board, false);
        scene.Step();

        // The scene has three RankInfo entries, so places 0 to 2 get badges; the player at place 5
        // is highlighted without one.
        Assert.Equal([true, true, true, false, false, false], Enumerable.Range(0, 6).Select(p => scene.Rows[p].IsRanked));
        Assert.Equal([true, true, true, false, false, true], Enumerable.Range(0, 6).Select(p => scene.Rows[p].IsHighlighted));
        Assert.Equal([true, true, true, false, false, false], Enumerable.Range(0, 6).Select(p => scene.Rows[p].RankImage!.sceneObject.activeFlag));
        // Rank colours are packed as RGBA: 0xFF000080 unpacks to red 1 and alpha 128/255.
        Assert.Equal(new Color(1f, 0f, 0f, 128f / 255f), scene.Rows[0].Rank!.color);
        Assert.Equal(new Color(0f, 0f, 1f, 1f), scene.Rows[2].Rank!.color);
        // Past the badge places the rank number falls back to the name's colour.
        Assert.Equal(scene.Rows[3].username!.color, scene.Rows[3].Rank!.color);
        Assert.Equal([false, false, false, false, false, true], Enumerable.Range(0, 6).Select(p => scene.Rows[p].highligher!.activeFlag));
        // The row above the player's has no divider, nor has the player's own.
        Assert.Equal([true, true, true, true, false, false, true], Enumerable.Range(0, 7).Select(p => scene.Rows[p].divider!.activeFlag));
    }

    [Fact]
    public void Scores_are_grouped_in_the_languages_number_format()
    {
        using var scene = new LeaderboardScene();

        Assert.Equal("12,345", scene.Config.FormatScore(12345));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Rows_take_the_themes_player_colours(int theme)
    {
        using var scene = new LeaderboardScene(playerPlace: 5, theme: theme);
        scene.Page.Init(scene.Config, -1, 5, scene.Board, false);
        scene.Step();

        Assert.True(ThemeManager.GetColorStatic(nameof(TournamentsThemeColorsKey.tn_player), out Color plain));
        Assert.True(ThemeManager.GetColorStatic(nameof(TournamentsThemeColorsKey.tn_player_highlighted), out Color highlighted));
        Assert.True(ThemeManager.GetColorStatic(nameof(TournamentsThemeColorsKey.tn_player_selector), out Color selector));
        // If the theme gave both the same colour, the row checks below could not tell a plain row
        // from a highlighted one.
        Assert.NotEqual(plain, highlighted);
        Assert.Equal((plain, plain, plain), (scene.Rows[4].username!.color, scene.Rows[4].score!.color, scene.Rows[4].Rank!.color));
        Assert.Equal((highlighted, highlighted), (scene.Rows[5].username!.color, scene.Rows[5].score!.color));
        Assert.Equal(highlighted, scene.Rows[1].username!.color);
        Assert.Equal(selector, scene.Rows[5].highligher!.Get<Image>()!.color);
    }
}
