/*
 * Checks the recycled list's row range, offsets and entry moves against plain arithmetic on rows
 * 100 high in a view 600 high. Each test builds its own scene, acts through a drag, the adapter or
 * the view, and then reads Offset, Shown and the row positions. A row's resting y is −100 times
 * its place, and a gap opened by an entry move is added to that. Animated tests step the game by
 * hand, so their frame counts go with the durations they pass.
 */
using Hostbridge.Tweens;
using Xunit;

namespace Quillmarsh.Tests.Tournaments.Ui.List;

/// <summary>The recycled list under pointer drags and scroll requests: which places have rows, and where they sit.</summary>
public sealed class RecycledListViewTests
{
    [Fact]
    public void A_long_list_keeps_rows_only_for_the_places_in_view_and_reuses_them_while_dragged()
    {
        using var scene = new RecycledListScene(1000);
        // Six rows fill the view, and place 6, whose top edge lies right at 600, has a row too.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], scene.Shown);
        Assert.Equal(100008f, scene.Content.rect.height);

        // The finger moves up past the drag threshold, then 250 more.
        scene.Drag(false, (0f, 12f), (0f, 262f));
        // The first 12 units only start the drag, so 262 − 12 = 250; the view then covers 250 to
        // 850, which touches places 2 to 8.
        Assert.Equal(250f, scene.Offset, 3);
        Assert.Equal([2, 3, 4, 5, 6, 7, 8], scene.Shown);
        Assert.All(scene.View.ItemViews, pair => Assert.Equal(
            ("Record " + pair.Key, -100f * pair.Key),
            (((RecycledListScene.Row)pair.Value).Text, pair.Value.Rect.anchoredPosition.y)));

        scene.Adapter.Drawn.Clear();
        // The finger is still down from the Drag above, so these moves continue it. The last one
        // gives 1400 − 12 = 1388, and a view down to 1988 touches places 13 to 19.
        for (float y = 300f; y <= 1400f; y += 50f)
        {
            scene.Pointer(540f, 960f + y, true);
        }

        Assert.Equal([13, 14, 15, 16, 17, 18, 19], scene.Shown);
        // No more row objects than one range of places ever needed.
        Assert.Equal(7, scene.RowObjects);
        // Only rows that came into view were drawn, each once.
        Assert.Equal(Enumerable.Range(9, 11), scene.Adapter.Drawn.Order());
        Assert.Equal("Record 19", ((RecycledListScene.Row)scene.View.ItemViews[19]).Text);
    }

    [Fact]
    public void An_empty_record_list_sends_every_row_to_the_pool()
    {
        using var scene = new RecycledListScene(20);

        scene.Adapter.SetData([], true);

        Assert.Empty(scene.Shown);
        // With no records the content keeps a height of 1, not 0.
        Assert.Equal(1f, scene.Content.rect.height);
        Assert.All(Enumerable.Range(0, scene.RowObjects), i => Assert.False(scene.Content.GetChild(i).sceneObject.activeFlag));
        scene.Adapter.SetData(["a", "b"], true);
        Assert.Equal([0, 1], scene.Shown);
    }

    [Theory]
    [InlineData(10, 700f)]
    [InlineData(2, 0f)]
    [InlineData(999, 99408f)]
    public void Centring_a_place_scrolls_the_place_three_above_it_to_the_top_within_the_list(int index, float offset)
    {
        // The target is (index − 3) × 100, held within the list: 10 gives 700, 2 gives −100 and so
        // 0, and 999 gives 99600, held at 100008 − 600 = 99408.
        using var scene = new RecycledListScene(1000);
        Assert.Equal(3, scene.View.EntriesShiftToCenter());

        scene.Adapter.ForceScrollToIndexCentered(index);

        Assert.Equal(offset, scene.Offset, 2);
        Assert.Contains(index, scene.Shown);
        Assert.False(scene.Adapter.CanAnimateScrollToIndexCentered(index));
    }

    [Fact]
    public void A_list_shorter_than_its_viewport_stays_at_the_top_when_asked_to_centre()
    {
        using var scene = new RecycledListScene(3);

        // Three rows cover 300 of the 600 units, so there is no distance to scroll.
        scene.Adapter.ForceScrollToIndexCentered(2);

        Assert.Equal(0f, scene.Offset);
        Assert.Equal([0, 1, 2], scene.Shown);
    }

    [Fact]
    public void An_animated_centring_ends_on_the_place_after_a_drag_moved_the_list()
    {
        using var scene = new RecycledListScene(1000);
        scene.Drag(true, (0f, 12f), (0f, 112f));
        Assert.Equal(100f, scene.Offset, 3);
        Assert.True(scene.Adapter.CanAnimateScrollToIndexCentered(20));

        scene.Adapter.AnimateScrollToIndexCentered(20, 1f);
        scene.Step(60);

        Assert.Equal(1700f, scene.Offset, 2);
        // At offset 1700, row 16 ends at the view's top and row 23 starts at its bottom; rows that
        // just touch an edge are kept, which makes eight.
        Assert.Equal(Enumerable.Range(16, 8), scene.Shown);
        Assert.False(scene.Adapter.CanAnimateScrollToIndexCentered(20));
    }

    // The gap tween uses the library's default ease (out-quad): half way through, 75 of the 100 have opened.
    [Theory]
    [InlineData(8, 3, 3, 7, -75f)]
    [InlineData(3, 8, 4, 8, 75f)]
    public void An_entry_move_shifts_the_rows_in_between_by_the_opened_gap(int from, int to, int first, int last, float shift)
    {
        // Moving 8 to 3 pushes places 3 to 7 down, and moving 3 to 8 pulls 4 to 8 up. The check
        // covers the places that have views, which from the top excludes the far end of the range.
        using var scene = new RecycledListScene(20);
        scene.Adapter.ForceScrollToIndex(0);

        Tween? move = scene.View.AnimateEntryReplacement(from, to, 1f);
        scene.Step(30);
        scene.View.TryUpdateView();

        Assert.NotNull(move);
        Assert.All(scene.View.ItemViews, pair => Assert.Equal(
            -100f * pair.Key + (pair.Key >= first && pair.Key <= last ? shift : 0f),
            pair.Value.Rect.anchoredPosition.y, 2));

        // Together with the 30 frames above this goes one frame past the tween's end.
        scene.Step(31);
        scene.View.TryUpdateView();
        scene.Adapter.OnDataUpdated();
        Assert.All(scene.View.ItemViews, pair => Assert.Equal(-100f * pair.Key, pair.Value.Rect.anchoredPosition.y, 2));
    }

    [Theory]
    [InlineData(-1, 3)]
    [InlineData(3, 20)]
    public void An_entry_move_with_a_place_outside_the_list_makes_nothing(int from, int to)
    {
        // Valid places are 0 to 19, so −1 and 20 lie just outside on either side.
        using var scene = new RecycledListScene(20);

        Assert.Null(scene.View.AnimateEntryReplacement(from, to, 1f));
    }

    [Fact]
    public void An_entry_move_killed_half_way_closes_its_gap()
    {
        using var scene = new RecycledListScene(20);
        Tween move = scene.View.AnimateEntryReplacement(5, 1, 1f)!;
        scene.Step(30);

        move.Kill();
        scene.Adapter.OnDataUpdated();

        Assert.All(scene.View.ItemViews, pair => Assert.Equal(-100f * pair.Key, pair.Value.Rect.anchoredPosition.y, 2));
    }
}
