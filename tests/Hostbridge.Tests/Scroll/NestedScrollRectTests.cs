/*
 * Checks how NestedScrollRect shares a drag with a scroll view around it and how its axis switches
 * limit movement. Each test builds views with ScrollScene.View, replays a pointer path with Drag
 * and compares the content's anchored position with the distance expected. Inertia is off
 * throughout, so the content rests where the pointer left it.
 */
using Hostbridge.Tests.UI;
using Hostbridge.UI;
using Xunit;
using static Hostbridge.Tests.Scroll.ScrollScene;

namespace Hostbridge.Tests.Scroll;

// Screen points: the canvas centre is (375, 667) and one canvas unit is two pixels.
public class NestedScrollRectTests
{
    /// <summary>
    /// In screen pixels. The views cover this point, so a press here lands on the innermost one.
    /// </summary>
    private static readonly Vector2 Centre = new(375f, 667f);

    /// <summary>
    /// A leftward drag moves the pager while the list is vertical only; once the list scrolls
    /// sideways too, it keeps the same drag for itself.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, true, 50f, 0f, 0f)]
    [InlineData(0f, 1f, true, 0f, 0f, 50f)]
    [InlineData(-1f, 0f, false, 0f, -50f, 0f)]
    public void A_drag_across_an_inner_list_goes_to_the_pager_around_it_unless_the_list_scrolls_that_way_too(
        float dx, float dy, bool listVerticalOnly, float pagerMoved, float listMovedX, float listMovedY)
    {
        using var scene = new UiScene();
        ScrollRect pager = View<ScrollRect>(scene, new Vector2(600f, 200f), name: "pager");
        pager.vertical = false;
        pager.inertia = false;
        NestedScrollRect list = View<NestedScrollRect>(scene, new Vector2(1000f, 1000f), pager.content, "list");
        list.horizontal = !listVerticalOnly;
        list.inertia = false;
        scene.Step();

        var direction = new Vector2(dx, dy);
        // The first 20 pixels start the drag and scroll nothing; the other 100, at two pixels a
        // unit, give the 50 units in the rows.
        Drag(scene, Centre, Centre + direction * 20f, Centre + direction * 120f);

        // The row holds a distance, and a drag to the left makes the content's x negative, hence
        // the sign.
        Assert.Equal(-pagerMoved, pager.content!.anchoredPosition.x, 1e-2f);
        Assert.Equal(listMovedX, list.content!.anchoredPosition.x, 1e-2f);
        Assert.Equal(listMovedY, list.content.anchoredPosition.y, 1e-2f);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    public void Only_the_axes_switched_on_move_and_a_switched_off_view_does_not_move(bool horizontal, bool vertical, bool enabled)
    {
        using var scene = new UiScene();
        NestedScrollRect scroll = View<NestedScrollRect>(scene, new Vector2(1000f, 1000f));
        scroll.horizontal = horizontal;
        scroll.vertical = vertical;
        scroll.enabled = enabled;
        scroll.inertia = false;

        // The path is diagonal, so both axes get 50 units of travel and a switched-off axis has
        // something to ignore.
        Drag(scene, Centre, Centre + new Vector2(-20f, 20f), Centre + new Vector2(-120f, 120f));

        Vector2 moved = scroll.content!.anchoredPosition;
        Assert.Equal(horizontal && enabled ? -50f : 0f, moved.x, 1e-2f);
        Assert.Equal(vertical && enabled ? 50f : 0f, moved.y, 1e-2f);
    }
}
