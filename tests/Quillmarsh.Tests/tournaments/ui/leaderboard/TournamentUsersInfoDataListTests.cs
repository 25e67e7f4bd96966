/*
 * Exercises the list behind the leaderboard page, with pointer drags and with direct calls for
 * copies and moves. Init comes first in each test, since it gives the list its board; the checks
 * then read the scroll offset, the move event, the page's shadow or the copy itself.
 */
using Talvonar.Tournaments;
using Xunit;

namespace Quillmarsh.Tests.Tournaments.Ui.Leaderboard;

/// <summary>The leaderboard's list adapter: drags, the lock while animating, and the floating copy.</summary>
public sealed class TournamentUsersInfoDataListTests
{
    [Fact]
    public void Drags_scroll_the_list_and_show_the_shadow_unless_the_page_animates()
    {
        using var scene = new LeaderboardScene();
        scene.Page.Init(scene.Config, -1, 3, scene.Board, false);
        int moves = 0;
        scene.List.OnVerticalMove += () => moves++;

        // The 12-unit move starts the drag and the next 100 scroll the list, hence the lower bound
        // of 100 below.
        scene.Drag((0f, 12f), (0f, 112f));
        // Let go, the list glides on a little.
        Assert.InRange(scene.List.itemsContainer!.anchoredPosition.y, 100f, 200f);
        Assert.True(moves > 0);
        Assert.True(scene.Page._shadows!.alpha == 0f);

        scene.Page.ShowLeaderboard(new LeaderboardsOpenData(7, 3), scene.Board);
        float offset = scene.List.itemsContainer.anchoredPosition.y;
        moves = 0;
        // The drag takes four frames, well within the 0.5 s lift, so the list should not have
        // moved for any reason.
        scene.Drag((0f, 12f), (0f, 200f));
        Assert.True(scene.Page.Animating);
        Assert.Equal(0, moves);
        Assert.Equal(offset, scene.List.itemsContainer.anchoredPosition.y, 1);

        // Outlasts the 2 s animation, after which drags must work again.
        scene.Run(2.2f);
        scene.Drag((0f, 12f), (0f, 112f));
        Assert.True(moves > 0);
        scene.Run(0.3f);
        Assert.Equal(1f, scene.Page._shadows.alpha, 2);
        scene.Run(1.3f);
        Assert.Equal(0f, scene.Page._shadows.alpha, 2);
    }

    /// <summary>
    /// Place 15 is among the 20 records but outside the rows in view at the top, so it can be moved
    /// yet has no row to copy. Places -1 and 25 lie outside the list, and both calls return null.
    /// </summary>
    [Theory]
    [InlineData(15, true)]
    [InlineData(-1, false)]
    [InlineData(25, false)]
    public void A_copy_is_made_only_for_a_shown_row_and_a_move_only_within_the_list(int place, bool inList)
    {
        using var scene = new LeaderboardScene();
        scene.Page.Init(scene.Config, -1, 3, scene.Board, false);
        scene.Step();

        Assert.Null(scene.List.CreateCopyOfEntry(place, false));
        Assert.Equal(inList, scene.List.AnimateEntryMovement(place, 3, 1f) is not null);
    }

    [Fact]
    public void A_copy_sits_where_its_row_is_and_draws_the_same_record()
    {
        using var scene = new LeaderboardScene();
        scene.Page.Init(scene.Config, -1, 3, scene.Board, false);
        scene.Step();
        LeaderboardPlayerEntryView row = scene.Rows[4];

        LeaderboardPlayerEntryView copy = scene.List.CreateCopyOfEntry(4, false)!;
        scene.Step();

        Assert.Equal(row.transform.position, copy.transform.position);
        Assert.Equal(row.Rect.rect.size, copy.Rect.rect.size);
        Assert.Equal((row.Rank!.text, row.username!.text), (copy.Rank!.text, copy.username!.text));
        // The copy hangs beside the items container, not in it, so scrolling the container does
        // not carry it along.
        Assert.Same(scene.List.itemsContainer!.parent, copy.transform.parent);
    }
}
