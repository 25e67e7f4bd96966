/*
 * Drives a ListView through NumberList and checks which cells are live, where they sit and how
 * they are reused. Cells are 100 wide with 10 between them, so cell i starts at i × 110 and the
 * view shows 300 of that length. A test builds the scene and the list, sets any snapping options
 * and calls ReloadData, which creates the first cells; only then does it scroll, jump or drag. The
 * expected numbers all follow from that 110 pitch.
 */
using Hostbridge.Tests.UI;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Xunit;

namespace Hostbridge.Tests.ListView;

public class ListViewTests
{
    [Fact]
    public void A_reload_shows_only_the_cells_in_sight_placed_one_after_another()
    {
        using var scene = new UiScene();
        var list = new NumberList(scene, 1000);

        list.List.ReloadData();

        // Cell 2 spans 220 to 320 and is partly in sight, while cell 3 starts at 330, beyond the
        // view's 300.
        Assert.Equal(new[] { 0, 1, 2 }, list.Live());
        Assert.Equal(3, list.Made.Count);
        Assert.Equal(new Vector2(110f, 0f), ((RectTransform)list.List.GetCellViewAtDataIndex(1)!.transform).anchoredPosition);
        // The last cell has no spacing after it, and the view's own width cannot be scrolled:
        // 110000 - 10 - 300 = 109690.
        Assert.Equal(1000 * 110f - 10f - 300f, list.List.ScrollSize);
        Assert.Null(list.List.GetCellViewAtDataIndex(3));
    }

    [Fact]
    public void Scrolling_through_the_whole_list_reuses_a_few_cells_of_the_right_template()
    {
        using var scene = new UiScene();
        var list = new NumberList(scene, 1000);
        list.List.ReloadData();

        // Steps of 37 are shorter than a cell, so no index is skipped. The extra 37 on the limit
        // makes the last step pass the end, which is why the expected index below is clamped to
        // ScrollSize.
        for (float p = 0f; p <= list.List.ScrollSize + 37f; p += 37f)
        {
            list.List.ScrollPosition = p;
            int first = (int)(MathF.Min(p, list.List.ScrollSize) / 110f);
            Assert.Contains(first, list.Live());
        }

        Assert.Equal(1000, list.EverShown.Count);
        // Up to four cells show at once: at position 50 the view reaches 350 and touches cells 0
        // to 3. The upper bound leaves room for spares of the two templates.
        Assert.InRange(list.Made.Count, 4, 6);
        Assert.All(list.Made.Where(c => c.active), c => Assert.Equal(c.dataIndex % 2 == 0 ? "even" : "odd", c.Kind));
        // Scrolling one way shows each index once, so all but those still live must have been
        // recycled exactly once.
        Assert.Equal(list.EverShown.Count - list.Live().Length, list.Recycled.Count);
    }

    /// <summary>
    /// The target is index × 110 + cellOffset × cell size - scrollerOffset × 300, held between 0
    /// and the scroll size. With spacing, cell 50 at the middle gives 5500 + 55 - 150 = 5405;
    /// without it the cell counts as 100 wide, giving 5400. Index 999 would start at 109890 and
    /// stops at 109690, and -5 stops at 0.
    /// </summary>
    [Theory]
    [InlineData(50, 0f, 0f, true, 5500f)]
    [InlineData(50, 0.5f, 0.5f, true, 5405f)]
    [InlineData(50, 0.5f, 0.5f, false, 5400f)]
    [InlineData(999, 0f, 0f, true, 109690f)]
    [InlineData(-5, 0f, 0f, true, 0f)]
    [InlineData(1, 0f, 1f, true, 220f)]
    public void A_jump_puts_a_place_of_the_cell_at_a_place_of_the_view_within_the_scroll_size(
        int index, float scrollerOffset, float cellOffset, bool useSpacing, float expected)
    {
        using var scene = new UiScene();
        var list = new NumberList(scene, 1000);
        list.List.ReloadData();
        bool done = false;

        list.List.JumpToDataIndex(index, scrollerOffset, cellOffset, useSpacing, jumpComplete: () => done = true);

        // With no tween time given, the jump completes inside the call, without a frame step.
        Assert.True(done);
        Assert.Equal(expected, list.List.ScrollPosition, 1e-2f);
        Assert.Contains((int)(expected / 110f), list.Live());
    }

    [Fact]
    public void A_timed_jump_moves_in_real_time_and_reports_its_arrival_once()
    {
        using var scene = new UiScene();
        var list = new NumberList(scene, 100);
        list.List.ReloadData();
        int arrivals = 0;
        // Stops scaled time, so the jump can only advance by real time.
        Time.timeScale = 0f;

        list.List.JumpToDataIndex(10, tweenTime: 0.5f, tweenType: Ease.Linear, jumpComplete: () => arrivals++);
        scene.Step(15);
        // Fifteen steps are half of the 0.5 second tween, and linear easing puts the list halfway
        // to 10 × 110 = 1100.
        Assert.Equal(550f, list.List.ScrollPosition, 1f);
        Assert.Equal(0, arrivals);
        Assert.True(list.List.IsJumping);

        // Runs well past the end, so a second report of the arrival would be counted.
        scene.Step(30);
        Assert.Equal(1100f, list.List.ScrollPosition, 1e-2f);
        Assert.Equal(1, arrivals);
        Assert.Equal(10, list.Live()[0]);
    }

    [Fact]
    public void A_reload_at_a_normalised_position_measures_again_and_recycles_every_cell()
    {
        using var scene = new UiScene();
        var list = new NumberList(scene, 10);
        list.List.ReloadData();
        // The list learns of the new count only through the reload that follows.
        list.Count = 20;

        list.List.ReloadData(0.5f);

        float size = 20 * 110f - 10f - 300f;
        Assert.Equal(size, list.List.ScrollSize);
        Assert.Equal(size / 2f, list.List.ScrollPosition, 1e-2f);
        Assert.Equal(0.5f, list.Scroll.horizontalNormalizedPosition, 1e-4f);
        // The three cells from the first reload are recycled before any others, even though the
        // list is loaded again at once.
        Assert.Equal(new[] { 0, 1, 2 }, list.Recycled.Take(3).OrderBy(i => i));
    }

    [Fact]
    public void Clearing_destroys_the_cells_on_show_and_those_waiting()
    {
        using var scene = new UiScene();
        var list = new NumberList(scene, 100);
        list.List.ReloadData();
        // Moves far enough that cells 0 to 2 leave the view, so the list has cells to reuse as
        // well as new ones on show.
        list.List.ScrollPosition = 2000f;

        list.List.ClearAll();
        scene.Step();

        // Made still holds the references; a destroyed cell compares equal to null.
        Assert.All(list.Made, c => Assert.True(c == null));
        list.List.ReloadData();
        Assert.Equal(new[] { 0, 1, 2 }, list.Live());
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    public void A_glide_that_slows_down_snaps_a_cell_to_its_place_once(float viewPlace, float cellPlace)
    {
        using var scene = new UiScene();
        var list = new NumberList(scene, 100);
        list.List.snapping = true;
        list.List.snapUseCellSpacing = true;
        list.List.snapWatchOffset = list.List.snapJumpToOffset = viewPlace;
        list.List.snapCellCenterOffset = cellPlace;
        var snaps = new List<int>();
        list.List.scrollerSnapped = (_, index) => snaps.Add(index);
        list.List.ReloadData();

        // A negative x velocity moves the content left, which raises the scroll position.
        list.Scroll.velocity = new Vector2(-1500f, 0f);
        scene.Step(240);

        Assert.Single(snaps);
        Assert.True(snaps[0] > 0);
        float watched = list.List.ScrollPosition + viewPlace * 300f;
        // The watched point of the view must meet the same place of the snapped cell, its spacing
        // included. For 0.5 and 0.5 that is position + 150 = index × 110 + 55.
        Assert.Equal(snaps[0] * 110f + cellPlace * 110f, watched, 1e-2f);
    }

    [Fact]
    public void A_held_drag_never_snaps_and_letting_go_does()
    {
        using var scene = new UiScene();
        var list = new NumberList(scene, 100);
        list.List.snapping = true;
        var snaps = new List<int>();
        list.List.scrollerSnapped = (_, index) => snaps.Add(index);
        list.List.ReloadData();
        var centre = new Vector2(375f, 667f);

        scene.Pointer(centre, true);
        scene.Pointer(centre + new Vector2(-20f, 0f), true);
        // The pointer rests at one spot while still pressed, so the list is slow enough to snap
        // and only the hold prevents it.
        for (int i = 0; i < 30; i++)
        {
            scene.Pointer(centre + new Vector2(-120f, 0f), true);
        }

        Assert.Equal(50f, list.List.ScrollPosition, 1e-2f);
        Assert.Empty(snaps);
        scene.Pointer(centre + new Vector2(-120f, 0f), false);
        scene.Step(60);
        // Position 50 lies within cell 0, so release takes the list back to 0.
        Assert.Equal(new[] { 0 }, snaps);
        Assert.Equal(0f, list.List.ScrollPosition, 1e-2f);
    }
}
