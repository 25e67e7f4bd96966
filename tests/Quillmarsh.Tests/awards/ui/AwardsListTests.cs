/*
 * Exercises the recycling award list in a ListScene, alone and inside its horizontal pager.
 * Pointer moves are fed in as screen positions, and the checks read the scroll offset, the rows
 * that exist, the speed and the page. Rows are 100 high in a view of 500, and a drag spends its
 * first 12 units on the threshold, so offsets come out 12 less than the finger's travel.
 */
using Hostbridge;
using Xunit;

namespace Quillmarsh.Tests.Awards.Ui;

public sealed class AwardsListTests
{
    [Fact]
    public void Only_rows_within_100_of_the_view_exist_and_rows_come_and_go_as_the_list_moves()
    {
        using var scene = new ListScene();
        Assert.Equal(500f, scene.List.m_Viewport!.rect.height);
        Assert.Equal([0f, 100f, 200f], scene.List.Rows.Take(3).Select(r => r.Row.Position));
        // Row 6 begins at 600, exactly 100 below the view, which is not near enough to create it;
        // one unit of scrolling is.
        Assert.Equal([0, 1, 2, 3, 4, 5], scene.Shown);
        Assert.Equal(600f, scene.List.GetContentHeight());

        // The finger moves up: the content follows past the drag threshold.
        scene.Drag(false, (0f, 12f), (0f, 13f));
        Assert.Equal(1f, scene.Offset, 3);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], scene.Shown);

        for (float y = 25f; y <= 200f; y += 25f)
        {
            scene.Pointer(540f, 960f + y, true);
        }

        // 200 - 12 = 188, which puts row 0's lower edge 88 above the view, still within 100.
        Assert.Equal(188f, scene.Offset, 3);
        Assert.Contains(0, scene.Shown);
        scene.Pointer(540f, 960f + 213f, true);
        // Now row 0 ends 101 above the view and is released, while the lower limit, 201 + 500 +
        // 100 = 801, has just passed the top of row 8.
        Assert.Equal(201f, scene.Offset, 3);
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8], scene.Shown);

        // Back up: the released row returns right after the top padder.
        scene.Pointer(540f, 960f + 12f, true);
        scene.Pointer(540f, 960f + 12f, false);
        Assert.Equal(0f, scene.Offset, 3);
        // Row 6's top lies exactly 100 below the view, so it stays.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], scene.Shown);
        Transform content = scene.List.m_Content!;
        Assert.Equal(["TopPadder", "Row 0", "Row 1"], Enumerable.Range(0, 3).Select(i => content.GetChild(i).name));
        Assert.Equal("BottomPadder", content.GetChild(content.childCount - 1).name);
    }

    [Fact]
    public void The_list_is_held_at_both_ends_without_overshoot()
    {
        using var scene = new ListScene(entries: 7);

        scene.Drag(true, (0f, -12f), (0f, -300f));
        Assert.Equal(0f, scene.Offset, 3);

        for (float y = 12f; y <= 1200f; y += 40f)
        {
            scene.Pointer(540f, 960f + y, true);
        }

        // Seven rows make 700, less the view of 500: the offset stops at 200 however far the
        // finger goes.
        Assert.Equal(200f, scene.Offset, 3);
        Assert.Equal(700f, scene.List.GetContentHeight());
    }

    [Fact]
    public void A_released_list_slows_by_the_deceleration_rate_per_second_and_stops_under_one_unit_a_second()
    {
        // The list is long enough that the glide ends by slowing down and not by reaching the last
        // row.
        using var scene = new ListScene(entries: 200, inertia: true);
        scene.Drag(false, (0f, 12f), (0f, 40f), (0f, 68f), (0f, 96f));
        scene.Pointer(540f, 960f + 96f, false);
        float speed = scene.List.Velocity;
        Assert.InRange(speed, 100f, 3000f);

        scene.Step(60);

        // Sixty steps are one second, so a speed of 1000 should drop to about 135.
        Assert.Equal(speed * MathF.Pow(0.135f, 60f / 60f), scene.List.Velocity, speed * 0.02f);
        scene.Step(60 * 60);
        // Decay alone only approaches zero; an exact 0 shows the cut-off at work.
        Assert.Equal(0f, scene.List.Velocity);
    }

    [Fact]
    public void A_mostly_sideways_drag_on_the_list_moves_the_pager_and_not_the_list()
    {
        using var scene = new ListScene();
        scene.List.SetParentCompoments(scene.PagerScroll, scene.Listener);

        // The first move is 12 sideways against 11 upwards, and that narrow lead settles the
        // direction for the whole drag.
        scene.Drag(false, (-12f, 11f), (-300f, 20f));

        Assert.Equal(0f, scene.Offset, 3);
        Assert.True(scene.List.IsHorizontal);
        Assert.Equal(-300f + 12f, scene.Pager._contentRoot!.anchoredPosition.x, 1);
    }

    [Theory]
    [InlineData(0, -4f, false, 0)]
    [InlineData(0, -5f, false, 1)]
    [InlineData(1, 5f, false, 0)]
    [InlineData(1, 4f, false, 1)]
    [InlineData(0, 5f, true, 1)]
    [InlineData(1, -5f, true, 0)]
    public void A_swipe_of_five_units_turns_the_page_and_four_snap_back_mirrored_for_right_to_left(int start, float swipe, bool rightToLeft, int page)
    {
        using var scene = new ListScene(page: start, rightToLeft: rightToLeft);
        scene.List.SetParentCompoments(scene.PagerScroll, scene.Listener);
        var changes = new List<int>();
        scene.Pager.PageChanged += changes.Add;

        // The first point passes the threshold, the second comes back to the swipe itself. A swipe
        // of -5 thus goes to -12 and then -5, and still turns the page, so distance counts from
        // the press.
        scene.Drag(true, (MathF.Sign(swipe) * 12f, 0f), (swipe, 0f));
        scene.Step(30);

        Assert.Equal(page, scene.Pager.CurrentIndex);
        // Snapping back to the starting page must not raise the event.
        Assert.Equal(page == start ? [] : [page], changes);
        // Pages are 1080 wide, and page 1 rests at -1080 in right-to-left order too.
        Assert.Equal(-1080f * page, scene.Pager._contentRoot!.anchoredPosition.x, 1);
    }
}
