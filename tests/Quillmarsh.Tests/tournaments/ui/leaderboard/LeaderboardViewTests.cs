/*
 * Plays the page's rank-change animation on a stepped clock and samples the rows, the floating
 * copy and the particles between its phases. A test calls Init with the old and new place and the
 * board, then ShowLeaderboard, which either starts the animation or jumps straight to the final
 * state; Run then moves time to just before or after a phase boundary. The board handed in already
 * holds the final order, so the rows show the old ranks until the middle of the move. Places are
 * zero-based while rank texts start at 1, so place 7 reads "8".
 */
using Hostbridge;
using Talvonar.Tournaments;
using Xunit;

namespace Quillmarsh.Tests.Tournaments.Ui.Leaderboard;

/// <summary>
/// The rank-change animation, driven by the clock: the lift takes 0.5 s, the move 1 s from then (the places
/// change 0.25 s in, the copy's rank 0.9 s in), the settling 0.5 s more.
/// </summary>
public sealed class LeaderboardViewTests
{
    [Fact]
    public void A_climb_from_place_7_to_3_renumbers_the_rows_in_the_middle_and_plays_particles()
    {
        using var scene = new LeaderboardScene();
        scene.Page.Init(scene.Config, 7, 3, scene.Board, false);
        scene.Page.ShowLeaderboard(new LeaderboardsOpenData(7, 3), scene.Board);
        scene.Step();

        Assert.True(scene.Page.Animating);
        // The row at the player's old place is hidden while the copy stands in for it. The four
        // rivals at places 3 to 6 still read 4 to 7, as before the climb.
        Assert.False(scene.Rows[7].sceneObject.activeFlag);
        LeaderboardPlayerEntryView copy = scene.Copy!;
        Assert.Equal("8", copy.Rank!.text);
        Assert.Equal(["4", "5", "6", "7"], Enumerable.Range(3, 4).Select(scene.RankAt));

        // About 0.8 s in, just past the change at 0.5 + 0.25 = 0.75 s: each rival has dropped one
        // rank, while the copy keeps its 8 until 0.5 + 0.9 = 1.4 s.
        scene.Run(0.8f);
        Assert.Equal(["5", "6", "7", "8"], Enumerable.Range(3, 4).Select(scene.RankAt));
        Assert.Equal("8", copy.Rank.text);

        scene.Run(0.7f);
        Assert.Equal("4", copy.Rank.text);
        Assert.Empty(scene.Particles);

        // The total is now about 2.1 s, just past the end at 0.5 + 1 + 0.5 = 2 s. The particles
        // belong to the settling, so they were still absent at 1.5 s.
        scene.Run(0.6f);
        Assert.Equal(["4"], scene.Particles);
        Assert.False(scene.Page.Animating);
        Assert.False((bool)copy);
        AssertNamesInOrder(scene, scene.Board);
        Assert.All(scene.Rows, pair => Assert.Equal((pair.Key + 1).ToString(), pair.Value.Rank!.text));
        Assert.True(scene.Rows[7].sceneObject.activeFlag);
        Assert.Equal("You", scene.Rows[3].username!.text);
    }

    [Fact]
    public void A_fall_from_place_3_to_7_renumbers_the_rows_in_the_middle_without_particles()
    {
        using var scene = new LeaderboardScene(playerPlace: 7);
        scene.Page.Init(scene.Config, 3, 7, scene.Board, false);
        scene.Page.ShowLeaderboard(new LeaderboardsOpenData(3, 7), scene.Board);
        scene.Step();
        // In a fall the rivals between the two places gain a rank: those at 4 to 7 read 5 to 8
        // until the middle, then 4 to 7.
        Assert.Equal(["5", "6", "7", "8"], Enumerable.Range(4, 4).Select(scene.RankAt));

        scene.Run(0.8f);
        Assert.Equal(["4", "5", "6", "7"], Enumerable.Range(4, 4).Select(scene.RankAt));

        scene.Run(1.3f);
        Assert.Empty(scene.Particles);
        Assert.False(scene.Page.Animating);
        Assert.All(scene.Rows, pair => Assert.Equal((pair.Key + 1).ToString(), pair.Value.Rank!.text));
    }

    [Fact]
    public void Without_a_laid_out_list_no_animation_plays_and_the_rows_show_their_places()
    {
        // A holder of zero height leaves the list no room to lay out rows, so ShowLeaderboard has
        // nothing to animate.
        using var scene = new LeaderboardScene(height: 0f);
        scene.Page.Init(scene.Config, 7, 3, scene.Board, false);
        scene.Page.ShowLeaderboard(new LeaderboardsOpenData(7, 3), scene.Board);

        Assert.False(scene.Page.Animating);
        scene.Holder.sizeDelta = new Vector2(1080f, LeaderboardScene.Height);
        scene.Page.OnOrientationChanged();
        scene.Step();
        // Longer than a whole 2 s animation, so one started late by the resize would have played
        // its particles by now.
        scene.Run(2.5f);

        Assert.Empty(scene.Particles);
        Assert.NotEmpty(scene.Rows);
        Assert.All(scene.Rows, pair => Assert.Equal((pair.Key + 1).ToString(), pair.Value.Rank!.text));
        AssertNamesInOrder(scene, scene.Board);
    }

    /// <summary>
    /// A centred place has three rows above it, so place 5 gives an offset of 5 - 3 = 2 rows. Place
    /// 1 would need 1 - 3 = -2, which is held at the top, 0.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 2 * LeaderboardTemplates.RowHeight)]
    [InlineData(-1, 1, 0f)]
    public void No_move_or_no_room_to_scroll_jumps_to_the_player_without_animating(int oldRank, int newRank, float offset)
    {
        using var scene = new LeaderboardScene(playerPlace: newRank);
        scene.Page.Init(scene.Config, oldRank, newRank, scene.Board, false);
        var states = new List<bool>();
        scene.Page.OnAnimatingStateChanged += () => states.Add(scene.Page.Animating);

        scene.Page.ShowLeaderboard(new LeaderboardsOpenData(oldRank, newRank), scene.Board);

        Assert.False(scene.Page.Animating);
        // Reading the last entry also requires the event to have been raised at least once, so
        // listeners are told even when nothing animates.
        Assert.False(states[^1]);
        Assert.Equal(offset, scene.List.itemsContainer!.anchoredPosition.y, 1);
        Assert.Null(scene.Copy);
    }

    [Fact]
    public void New_standings_during_an_animation_reach_the_list_in_the_middle_of_the_next_one()
    {
        using var scene = new LeaderboardScene();
        scene.Page.Init(scene.Config, 7, 3, scene.Board, false);
        scene.Page.ShowLeaderboard(new LeaderboardsOpenData(7, 3), scene.Board);
        scene.Run(0.3f);
        LeaderboardData fresh = LeaderboardScene.Leaderboard(20, 1, "Rival");

        // The update arrives during the lift and replaces the running animation with one from 3 to
        // 1, timed from this moment.
        scene.Page.OnLeaderboardUpdated(3, 1, fresh);
        scene.Step();

        Assert.True(scene.Page.Animating);
        Assert.StartsWith("Player", scene.Rows[0].username!.text);
        // Counted from the update, 0.7 s falls just before the swap at 0.75 s, and the next 0.2 s
        // carries the clock past it.
        scene.Run(0.7f);
        Assert.StartsWith("Player", scene.Rows[0].username!.text);
        scene.Run(0.2f);
        Assert.StartsWith("Rival", scene.Rows[0].username!.text);
        // About 2.1 s after the update the second animation is over, which could not be so had it
        // waited for the first to finish.
        scene.Run(1.2f);
        Assert.False(scene.Page.Animating);
        AssertNamesInOrder(scene, fresh);
        Assert.All(scene.Rows, pair => Assert.Equal((pair.Key + 1).ToString(), pair.Value.Rank!.text));
    }

    // The count lasts a quarter second a point, two at most; the lift waits for it.
    [Theory]
    [InlineData(4, 1f)]
    [InlineData(100, 2f)]
    public void The_score_counts_up_before_the_row_lifts(int gain, float seconds)
    {
        using var scene = new LeaderboardScene();
        scene.Page.Init(scene.Config, 7, 3, scene.Board, true);
        // Place 3 scores 1000 - 30 = 970. Staying below 1000 matters: the text has no group
        // separator, which int.Parse would reject.
        int newScore = scene.Board.data[3].Score;
        scene.Page.ShowLeaderboard(new LeaderboardsOpenData(7, newScore - gain, 3, newScore), scene.Board);
        scene.Step();
        LeaderboardPlayerEntryView copy = scene.Copy!;

        // Halfway through, the count must lie strictly between the two scores: 967 to 969 for a
        // gain of 4.
        scene.Run(seconds / 2f);
        Assert.InRange(int.Parse(copy.score!.text), newScore - gain + 1, newScore - 1);
        // Samples 0.1 s on either side of the count's end: the scale is still exactly 1 before it
        // and has grown after it.
        scene.Run(seconds / 2f - 0.1f);
        Assert.Equal(1f, copy.transform.localScale.x);
        scene.Run(0.2f);
        Assert.True(copy.transform.localScale.x > 1f);
        Assert.Equal(newScore.ToString("N0"), copy.score!.text);
    }

    [Fact]
    public void A_first_visit_to_a_long_leaderboard_scrolls_to_the_player_keeping_only_the_rows_in_view()
    {
        using var scene = new LeaderboardScene(records: 1000, playerPlace: 600);
        scene.Page.Init(scene.Config, -1, 600, scene.Board, false);
        scene.Page.ShowLeaderboard(new LeaderboardsOpenData(-1, 600), scene.Board);
        Assert.True(scene.Page.Animating);

        scene.Run(1.1f);

        Assert.False(scene.Page.Animating);
        // Three rows sit above the centred place, so 600 - 3 = 597. Places 597 to 603 are in view,
        // and one spare row on either side makes nine, 596 to 604.
        Assert.Equal(597 * LeaderboardTemplates.RowHeight, scene.List.itemsContainer!.anchoredPosition.y, 1);
        Assert.Equal(Enumerable.Range(596, 9), scene.Rows.Keys.Order());
        Assert.Equal(9, scene.List.itemsContainer.childCount);
        Assert.Equal("You", scene.Rows[600].username!.text);
    }

    [Fact]
    public void Hiding_the_page_mid_animation_ends_it_with_the_list_in_order()
    {
        using var scene = new LeaderboardScene();
        scene.Page.Init(scene.Config, 7, 3, scene.Board, false);
        scene.Page.ShowLeaderboard(new LeaderboardsOpenData(7, 3), scene.Board);
        // Still inside the lift, before the places change, so hiding has to bring the rows to
        // their final order itself.
        scene.Run(0.3f);

        scene.Page.HideLeaderboard();
        scene.Step();

        Assert.False(scene.Page.Animating);
        Assert.Null(scene.Copy);
        AssertNamesInOrder(scene, scene.Board);
        // An interrupted animation must leave no place doubled or missing in the board's records.
        Assert.Equal(Enumerable.Range(0, 20), scene.Board.data.Select(r => r.Pos));
    }

    // The rows shown draw the leaderboard's records in its own order; the player, not signed in by name, is "You".
    private static void AssertNamesInOrder(LeaderboardScene scene, LeaderboardData board) =>
        Assert.All(scene.Rows, pair => Assert.Equal(
            board.data[pair.Key].IsPlayer ? "You" : board.data[pair.Key].Name,
            pair.Value.username!.text));
}
