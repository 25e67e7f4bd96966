/*
 * Checks where rect transforms end up on screen, what the pointer hits, and how setters, pivots,
 * parents and size notifications behave. Each test builds its own UiScene, places nodes under its
 * canvas and compares world corners in screen pixels, while the transform properties themselves
 * stay in canvas units. The Placements table feeds two theories, so the corners that are drawn and
 * the area that takes the pointer are held to the same numbers. Place applies a table row to a new
 * node, and AssertNear absorbs floating-point error.
 */
using Hostbridge.UI;

namespace Hostbridge.Tests.UI;

// The canvas is 375 × 667 units drawn at two screen pixels per unit, its centre at screen (375, 667).
public class RectTransformTests
{
    /// <summary>
    /// Each row gives a label, anchorMin, anchorMax, pivot, anchored position, sizeDelta and x
    /// scale, then the expected lower-left and upper-right corners in pixels. For "centred", the
    /// anchor point is (187.5, 333.5) units and the pivot lands on (197.5, 353.5); half the size
    /// either way gives (147.5, 328.5) to (247.5, 378.5), which doubles to (295, 657) and (495,
    /// 757). For "stretched", sizeDelta is added to the parent's size, so the node is 375 - 40 =
    /// 335 by 667 - 60 = 607 units.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, Vector2, Vector2, float, Vector2, Vector2> Placements => new()
    {
        { "centred", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(10f, 20f), new(100f, 50f), 1f, new(295f, 657f), new(495f, 757f) },
        { "top-left corner", new(0f, 1f), new(0f, 1f), new(0f, 1f), new(5f, -5f), new(100f, 50f), 1f, new(10f, 1224f), new(210f, 1324f) },
        { "stretched", new(0f, 0f), new(1f, 1f), new(0.5f, 0.5f), new(-10f, -10f), new(-40f, -60f), 1f, new(20f, 40f), new(690f, 1254f) },
        { "right half", new(0.5f, 0f), new(1f, 1f), new(1f, 0f), Vector2.zero, Vector2.zero, 1f, new(375f, 0f), new(750f, 1334f) },
        { "mirrored by scale", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(10f, 20f), new(100f, 50f), -1f, new(495f, 657f), new(295f, 757f) },
        { "negative width", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(10f, 20f), new(-100f, 50f), 1f, new(495f, 657f), new(295f, 757f) },
        { "mirrored about a left pivot", new(0.5f, 0.5f), new(0.5f, 0.5f), new(0f, 0.5f), Vector2.zero, new(100f, 50f), -1f, new(375f, 617f), new(175f, 717f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void World_corners_follow_anchors_pivot_offsets_and_scale(
        string _, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, float scaleX, Vector2 lowerLeft, Vector2 upperRight)
    {
        using var scene = new UiScene();
        RectTransform rt = Place(scene, anchorMin, anchorMax, pivot, position, size, scaleX);

        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);

        // Corners run lower left, upper left, upper right in the node's own space. A mirrored row
        // therefore expects its "lower left" at the larger screen x.
        AssertNear(lowerLeft, corners[0]);
        AssertNear(upperRight, corners[2]);
        AssertNear(new Vector2(lowerLeft.x, upperRight.y), corners[1]);
    }

    [Theory]
    [MemberData(nameof(Placements))]
    public void The_pointer_hits_inside_the_drawn_corners_only(
        string _, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, float scaleX, Vector2 lowerLeft, Vector2 upperRight)
    {
        using var scene = new UiScene();
        RectTransform rt = Place(scene, anchorMin, anchorMax, pivot, position, size, scaleX);
        // Mirrored rows have their corners swapped in x, so the true screen bounds must be sorted
        // out before stepping inwards or outwards from them.
        Vector2 min = Vector2.Min(lowerLeft, upperRight), max = Vector2.Max(lowerLeft, upperRight);

        Assert.True(RectTransformMath.RectangleContainsScreenPoint(rt, min + new Vector2(1f, 1f)));
        Assert.True(RectTransformMath.RectangleContainsScreenPoint(rt, max - new Vector2(1f, 1f)));
        // One pixel beyond the left or right side but still within the height, so only x can cause
        // the miss.
        Assert.False(RectTransformMath.RectangleContainsScreenPoint(rt, min - new Vector2(1f, -1f)));
        Assert.False(RectTransformMath.RectangleContainsScreenPoint(rt, max + new Vector2(1f, -1f)));
    }

    [Fact]
    public void Offsets_and_size_setters_keep_each_other_consistent()
    {
        using var scene = new UiScene();
        RectTransform rt = scene.Node("stretched");
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.one;
        // An off-centre pivot makes the offsets depend on both position and size: here sizeDelta
        // is offsetMax - offsetMin = (-40, -60), and the anchored position has to be (0, -25) for
        // both offsets to read back unchanged.
        rt.pivot = new Vector2(0.25f, 0.75f);
        rt.offsetMin = new Vector2(10f, 20f);
        rt.offsetMax = new Vector2(-30f, -40f);

        AssertNear(new Vector2(-40f, -60f), rt.sizeDelta);
        AssertNear(new Vector2(335f, 607f), rt.rect.size);
        AssertNear(new Vector2(10f, 20f), rt.offsetMin);
        AssertNear(new Vector2(-30f, -40f), rt.offsetMax);

        // With the anchors still spanning the 375-unit parent, a width of 100 needs a sizeDelta.x
        // of -275; the anchor check below shows that the width was not reached by moving
        // anchorMin.
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 100f);
        Assert.Equal(100f, rt.rect.width, 3);
        Assert.Equal(Vector2.zero, rt.anchorMin);
    }

    /// <summary>
    /// The from and to values are canvas units measured from the left or bottom. An inset of 10
    /// from the right with size 50 covers 375 - 10 - 50 = 315 to 365, and from the top 667 - 10 -
    /// 50 = 607 to 657.
    /// </summary>
    [Theory]
    [InlineData(RectTransform.Edge.Left, 10f, 50f, 10f, 60f)]
    [InlineData(RectTransform.Edge.Right, 10f, 50f, 315f, 365f)]
    [InlineData(RectTransform.Edge.Bottom, 10f, 50f, 10f, 60f)]
    [InlineData(RectTransform.Edge.Top, 10f, 50f, 607f, 657f)]
    public void Inset_from_an_edge_measures_from_that_edge(RectTransform.Edge edge, float inset, float size, float from, float to)
    {
        using var scene = new UiScene();
        RectTransform rt = scene.Node("edge");
        rt.SetInsetAndSizeFromParentEdge(edge, inset, size);
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        // Only the axis that the edge belongs to is checked; the other is left open.
        bool vertical = edge is RectTransform.Edge.Top or RectTransform.Edge.Bottom;

        Assert.Equal(from * 2f, vertical ? corners[0].y : corners[0].x, 2);
        Assert.Equal(to * 2f, vertical ? corners[2].y : corners[2].x, 2);
    }

    [Fact]
    public void A_pivot_moved_without_moving_leaves_the_corners_in_place_even_when_mirrored_and_turned()
    {
        using var scene = new UiScene();
        // The node is 355 by 373.5 units, so the new pivot lies (142, -149.4) away in local space.
        // That shift has to pass through the mirroring and the 30 degree turn before it can be
        // made up for in the position, which an upright, unscaled node would not reveal.
        RectTransform rt = Place(scene, new(0f, 0f), new(1f, 0.5f), new(0.5f, 0.5f), new(12f, -8f), new(-20f, 40f), -1f);
        rt.localEulerAngles = new Vector3(0f, 0f, 30f);
        var before = new Vector3[4];
        rt.GetWorldCorners(before);

        rt.SetPivotWithoutMoving(new Vector2(0.9f, 0.1f));

        var after = new Vector3[4];
        rt.GetWorldCorners(after);
        for (int i = 0; i < 4; i++)
        {
            AssertNear(before[i], after[i]);
        }
    }

    [Fact]
    public void Children_follow_their_parent_when_it_is_resized()
    {
        using var scene = new UiScene();
        RectTransform parent = scene.Node("parent");
        parent.sizeDelta = new Vector2(200f, 100f);
        RectTransform child = scene.Node("child", parent);
        child.anchorMin = child.anchorMax = new Vector2(1f, 1f);
        child.sizeDelta = new Vector2(20f, 10f);

        parent.sizeDelta = new Vector2(300f, 100f);

        // The child hangs on the parent's top-right corner, and its local position counts from the
        // parent's central pivot: half of 300 by half of 100. Before the resize x would have been
        // 100.
        Assert.Equal(new Vector3(150f, 50f, 0f), child.localPosition);
    }

    [Fact]
    public void A_size_change_is_reported_once_in_the_next_layout_step()
    {
        using var scene = new UiScene();
        RectTransform rt = scene.Node("watched");
        var watcher = rt.sceneObject.Add<SizeWatcher>();
        // Lets the notifications from creating the node arrive first, so that the baseline count
        // holds only those.
        scene.Step();
        int before = watcher.Changes;

        rt.sizeDelta = new Vector2(10f, 10f);
        // Two frames, so that a second report of the same change would be counted too.
        scene.Step(2);

        Assert.Equal(before + 1, watcher.Changes);
    }

    private static RectTransform Place(UiScene scene, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, float scaleX)
    {
        RectTransform rt = scene.Node("placed");
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        rt.localScale = new Vector3(scaleX, 1f, 1f);
        return rt;
    }

    /// <summary>
    /// Compares each axis separately with an inclusive tolerance; Vector3 corners passed in lose
    /// their z.
    /// </summary>
    internal static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 0.01f)
    {
        Assert.True(MathF.Abs(expected.x - actual.x) <= tolerance && MathF.Abs(expected.y - actual.y) <= tolerance, $"expected {expected}, got {actual}");
    }

    private sealed class SizeWatcher : UIElement
    {
        public int Changes { get; private set; }

        protected override void OnRectTransformDimensionsChange() => Changes++;
    }
}
