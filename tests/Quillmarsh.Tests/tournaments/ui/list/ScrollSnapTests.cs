/*
 * Checks how one pointer drag is shared between the list and the pager joined to it, and where the
 * pager comes to rest. A drag's first move crosses the threshold and settles its direction; the
 * moves after it shift the list or the pages. The pages' x is 0 on the first page and minus one
 * page width on the second, and a snap needs frames to get there, hence the steps before the final
 * checks.
 */
using Hostbridge;
using Hostbridge.UI;
using Xunit;

namespace Quillmarsh.Tests.Tournaments.Ui.List;

/// <summary>A list joined to the page scroller: vertical drags scroll the list, sideways ones turn the pages.</summary>
public sealed class ScrollSnapTests
{
    [Fact]
    public void A_vertical_drag_scrolls_the_joined_list_and_reports_its_move()
    {
        using var scene = new RecycledListScene(50);
        int moves = 0;
        scene.List.OnVerticalMove += () => moves++;

        // The threshold move takes 12 of the 212 units, so the list scrolls by 200, and the small
        // sideways drift does not reach the pages.
        scene.Drag(true, (3f, 12f), (5f, 212f));

        Assert.Equal(200f, scene.Offset, 3);
        Assert.Equal(0f, scene.Pages.anchoredPosition.x);
        Assert.True(moves > 0);
    }

    [Fact]
    public void A_swipe_of_one_unit_turns_to_the_next_page_and_leaves_the_list_still()
    {
        using var scene = new RecycledListScene(50);
        var swiped = new List<int>();
        scene.Snap.OnPageSwiped.AddListener(swiped.Add);

        // The second move goes a single unit beyond the first, which is enough to turn the page.
        scene.Drag(true, (-12f, 2f), (-13f, 2f));
        scene.Step(30);

        Assert.Equal([1], swiped);
        Assert.Equal((-1080f, 0f), (scene.Pages.anchoredPosition.x, scene.Offset));
    }

    [Fact]
    public void A_swipe_to_the_right_on_the_first_page_turns_nothing()
    {
        using var scene = new RecycledListScene(50);
        var swiped = new List<int>();
        scene.Snap.OnPageSwiped.AddListener(swiped.Add);

        scene.Drag(true, (12f, 0f), (200f, 0f));
        scene.Step(30);

        Assert.Empty(swiped);
        Assert.Equal(0f, scene.Pages.anchoredPosition.x);
    }

    [Fact]
    public void A_drag_that_cuts_a_snap_and_does_not_move_snaps_back_to_the_current_page()
    {
        using var scene = new RecycledListScene(50);
        scene.Drag(true, (-12f, 0f), (-40f, 0f));
        // Three frames leave the snap under way, between the release point and −1080, so that the
        // next press interrupts it.
        scene.Step(3);
        Assert.InRange(scene.Pages.anchoredPosition.x, -1079f, -41f);

        // Without the snap back the cut snap would leave the pages between the two.
        scene.Drag(true, (-12f, 0f));
        Assert.InRange(scene.Pages.anchoredPosition.x, -1079f, -41f);
        scene.Step(30);

        Assert.Equal(-1080f, scene.Pages.anchoredPosition.x);
    }

    [Fact]
    public void After_a_rotation_the_current_page_is_placed_at_the_new_width_at_once()
    {
        using var scene = new RecycledListScene(50);
        scene.Snap.ChangePage(1, false);
        var pager = (RectTransform)scene.PagerScroll.transform;

        pager.sizeDelta = new Vector2(900f, RecycledListScene.ViewHeight);
        // No frame is stepped after this call, so the −900 below has to be set within it.
        scene.Snap.OnOrientationChanged();

        Assert.Equal(-900f, scene.Pages.anchoredPosition.x);
        Assert.True(scene.PagerScroll.enabled);
    }
}
