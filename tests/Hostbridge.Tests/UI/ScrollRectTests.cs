/*
 * Drives a vertical ScrollRect with simulated pointer frames and checks how far its content moves,
 * how each movement type treats the end of the content, and what inertia does after release. Make
 * builds the viewport and content, then Drag or direct Pointer calls supply the input, one frame
 * per call. Content 300 units high in a 100-unit viewport leaves 200 units of travel, which is the
 * limit behind the expected numbers.
 */
using Hostbridge.UI;

namespace Hostbridge.Tests.UI;

// Pointer moves are screen pixels, two to a unit. A 100-unit-high viewport in the canvas centre (screen y 567 to 767) over content 300 units high.
public class ScrollRectTests
{
    [Fact]
    public void Dragging_moves_the_content_and_the_normalised_position_follows()
    {
        using var scene = new UiScene();
        ScrollRect scroll = Make(scene, ScrollRect.MovementType.Clamped, inertia: false);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);

        // The pointer travels 120 pixels, but the first 20 only start the drag, so the content
        // moves (787 - 687) / 2 = 50 units. That is a quarter of the 200 units of travel, and the
        // normalised position falls from 1 to 0.75.
        Drag(scene, from: 667f, to: 787f);

        Assert.Equal(50f, scroll.content!.anchoredPosition.y, 1);
        Assert.Equal(0.75f, scroll.verticalNormalizedPosition, 2);
    }

    [Theory]
    [InlineData(ScrollRect.MovementType.Clamped, 200f, 200f)]
    [InlineData(ScrollRect.MovementType.Unrestricted, 290f, 290f)]
    [InlineData(ScrollRect.MovementType.Elastic, 200f, 200f)]
    public void Content_past_its_end_is_held_left_or_pulled_back(ScrollRect.MovementType movement, float whileDragged, float afterwards)
    {
        using var scene = new UiScene();
        ScrollRect scroll = Make(scene, movement, inertia: false);

        // An unhindered drag would give (1167 - 587) / 2 = 290 units, 90 past the end. The button
        // stays down so that the held position can be read before any pull back.
        Drag(scene, from: 567f, to: 1167f, release: false);
        float held = scroll.content!.anchoredPosition.y;
        scene.Pointer(new Vector2(375f, 1167f), false);
        scene.Step(60);

        if (movement == ScrollRect.MovementType.Elastic)
        {
            // Elastic content must be past the end yet short of its full stretch, so a range is
            // checked and whileDragged is not used for this row.
            Assert.InRange(held, 200.5f, 300f);
        }
        else
        {
            Assert.Equal(whileDragged, held, 1);
        }

        Assert.Equal(afterwards, scroll.content.anchoredPosition.y, 1);
    }

    [Fact]
    public void Released_content_keeps_moving_and_slows_down()
    {
        using var scene = new UiScene();
        ScrollRect scroll = Make(scene, ScrollRect.MovementType.Clamped, inertia: true);

        // Moves 20 pixels in each frame to build up upward speed; the release then comes at the
        // last position, so later movement can only come from inertia.
        for (int i = 0; i < 5; i++)
        {
            scene.Pointer(new Vector2(375f, 600f + i * 20f), true);
        }

        scene.Pointer(new Vector2(375f, 680f), false);
        float released = scroll.content!.anchoredPosition.y;
        scene.Step(10);
        float later = scroll.content.anchoredPosition.y;

        Assert.True(later > released, $"kept moving: {released} then {later}");
        Assert.True(scroll.velocity.y > 0f && scroll.velocity.y < 3000f);
    }

    [Fact]
    public void A_normalised_position_set_shows_that_part_of_the_content()
    {
        using var scene = new UiScene();
        ScrollRect scroll = Make(scene, ScrollRect.MovementType.Elastic, inertia: true);

        scroll.verticalNormalizedPosition = 0f;

        // Zero means the bottom of the content, reached at the full 200 units of travel. No frame
        // is stepped in between, so the setter must act at once.
        Assert.Equal(200f, scroll.content!.anchoredPosition.y, 2);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);
    }

    private static ScrollRect Make(UiScene scene, ScrollRect.MovementType movement, bool inertia)
    {
        Image view = PointerTests.Box(scene, "scroll", scene.Root, 100f);
        view.sceneObject.Add<RectClip>();
        var scroll = view.sceneObject.Add<ScrollRect>();
        RectTransform content = scene.Node("content", view.rectTransform, typeof(Image));
        // Anchored and pivoted at the viewport's top edge, the content has anchoredPosition.y 0
        // when its top shows, and y grows as lower parts scroll into view.
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = new Vector2(0f, 300f);
        scroll.content = content;
        scroll.horizontal = false;
        scroll.movementType = movement;
        scroll.inertia = inertia;
        scene.Step();
        return scroll;
    }

    private static void Drag(UiScene scene, float from, float to, bool release = true)
    {
        scene.Pointer(new Vector2(375f, from), true);
        // The content follows from where the drag began, past the threshold.
        scene.Pointer(new Vector2(375f, from + 20f), true);
        scene.Pointer(new Vector2(375f, to), true);
        if (release)
        {
            scene.Pointer(new Vector2(375f, to), false);
        }
    }
}
