/*
 * Checks that layout runs when something it reads has changed and stays idle otherwise. The tests
 * build a UiScene and most of them a Column, step three frames so that layout settles, make a
 * change, step again and compare. The helpers from Grows to Widens read the old value, apply the
 * change at once and return an Action that reads the new value later, so the test can step a frame
 * in between. One theory skips the column and reads stretched rectangles around changes to parent,
 * anchors and window.
 */
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Hostbridge.Tests.UI;

// Layout runs only after something it reads changed: each change made after still frames shows by the next frame.
public class LayoutChangeTests
{
    /// <summary>Makes a change to the settled column and returns the check of the next frame.</summary>
    public delegate Action Change(Column c);

    /// <summary>
    /// A row's lambda runs in the test, not when the table is built, so it acts on that test's own
    /// column. The heights follow from the column's content: a third and second text line add two
    /// lines, the shown child adds 40, the element setting adds 80 - 50 = 30, and spacing adds 10
    /// for the one gap between the two active children. The in-place padding row changes the
    /// RectOffset without assigning Group.padding, so the change has to be noticed without that
    /// setter.
    /// </summary>
    public static TheoryData<string, Change> Changes => new()
    {
        { "text changed", c => Grows(c, () => c.Label.text = "Hi\nHi\nHi") },
        { "child added", c => Grows(c, () => c.AddChild(30f)) },
        { "child shown", c => Grows(c, () => c.Hidden.sceneObject.SetActive(true)) },
        { "child destroyed", c => Shrinks(c, () => EngineObject.DestroyImmediate(c.First.sceneObject)) },
        { "element setting", c => Grows(c, () => c.First.Get<LayoutElement>()!.preferredHeight = 80f) },
        { "element turned off", c => Shrinks(c, () => c.First.Get<LayoutElement>()!.enabled = false) },
        { "group spacing", c => Grows(c, () => c.Group.spacing = 10f) },
        { "group padding", c => Grows(c, () => c.Group.padding = new RectOffset(0, 0, 10, 0)) },
        { "padding changed in place", c => Grows(c, () => c.Group.padding.bottom = 10) },
        { "fitter setting", c => Shrinks(c, () => c.Fitter.verticalFit = ContentSizeFitter.FitMode.MinSize) },
        { "child reordered", c => Moves(c, () => c.First.SetAsLastSibling()) },
        { "laid-out child moved", c => Stays(c, () => c.First.anchoredPosition += new Vector2(0f, 40f)) },
        { "laid-out child resized", c => Stays(c, () => c.First.sizeDelta = new Vector2(5f, 5f)) },
        { "window resized", c => Widens(c) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_after_still_frames_is_laid_out_by_the_next_frame(string name, Change change)
    {
        using var scene = new UiScene();
        var column = new Column(scene);
        scene.Step(3);

        // The change happens here, before the step; the returned check must wait until after it,
        // or it would compare against the old layout.
        Action check = change(column);
        scene.Step();

        check();
        Assert.True(scene.Errors.Count() == 0, name);
    }

    [Fact]
    public void A_tween_that_moves_a_laid_out_child_is_undone_by_the_layout_every_frame()
    {
        using var scene = new UiScene();
        var column = new Column(scene);
        scene.Step(3);
        Vector2 placed = column.First.anchoredPosition;

        // The tween lasts 1 s and the loop covers ten steps of 1/30 s, a third of it, so it is
        // still running at each comparison. The y value can match after a step only if layout
        // places the child after the tween has moved it.
        column.First.MoveAnchoredTo(placed + new Vector2(0f, 100f), 1f);
        for (int i = 0; i < 10; i++)
        {
            scene.Engine.Step(1f / 30f);
            Assert.Equal(placed.y, column.First.anchoredPosition.y, 3);
        }
    }

    [Fact]
    public void Still_frames_visit_no_node_and_report_no_size()
    {
        using var scene = new UiScene();
        var column = new Column(scene);
        scene.Step(3);
        // Both counts are taken after settling, because building the column already causes visits
        // and reports.
        long visits = scene.Engine.LayoutNodeVisits;
        int reports = column.Reports.Count;

        scene.Step(5);

        Assert.Equal(visits, scene.Engine.LayoutNodeVisits);
        Assert.Equal(reports, column.Reports.Count);

        // This second half shows that the counters do move. The column grows by 30 in one go, so
        // exactly one more size report is expected, not one per layout pass.
        column.First.Get<LayoutElement>()!.preferredHeight = 80f;
        scene.Step();

        Assert.True(scene.Engine.LayoutNodeVisits > visits);
        Assert.Equal(reports + 1, column.Reports.Count);
    }

    [Fact]
    public void Setting_a_value_it_already_has_or_turning_a_node_lays_nothing_out()
    {
        using var scene = new UiScene();
        var column = new Column(scene);
        scene.Step(3);
        long visits = scene.Engine.LayoutNodeVisits;

        // The first five lines assign what is already there, and the rotation changes neither
        // position nor size. Together they must leave the visit count as it was.
        column.First.anchoredPosition = column.First.anchoredPosition;
        column.First.sizeDelta = column.First.sizeDelta;
        column.Group.spacing = column.Group.spacing;
        column.Label.text = column.Label.text;
        column.Label.color = column.Label.color;
        column.First.localEulerAngles = new Vector3(0f, 0f, 30f);
        scene.Step();

        Assert.Equal(visits, scene.Engine.LayoutNodeVisits);
    }

    // Rectangles are read between frames too: a size kept from before a change must not be seen.
    [Theory]
    [InlineData("parent size", 300f)]
    [InlineData("parent anchors", 375f)]
    [InlineData("new parent", 80f)]
    [InlineData("own anchors", 100f)]
    [InlineData("own edge inset", 40f)]
    [InlineData("own offset", 190f)]
    [InlineData("window", 500f)]
    public void A_rectangle_read_right_after_a_change_has_its_new_size(string change, float width)
    {
        using var scene = new UiScene();
        // With scaling by height, the 750 × 1334 screen gives a canvas 375 units wide, and
        // widening the screen to 1000 pixels gives 500.
        scene.Scaler.matchWidthOrHeight = 1f;
        RectTransform parent = scene.Node("parent"), other = scene.Node("other");
        parent.sizeDelta = new Vector2(200f, 100f);
        other.sizeDelta = new Vector2(80f, 80f);
        RectTransform child = scene.Node("child", parent);
        // The child is stretched over its parent with no size of its own, so its width is the
        // parent's: 200 at first.
        child.anchorMin = Vector2.zero;
        child.anchorMax = Vector2.one;
        child.sizeDelta = Vector2.zero;
        scene.Step();
        // Reading the width here also gives a remembered size the chance to exist before the
        // change that must outdate it.
        Assert.Equal(200f, child.rect.width, 3);

        // Results follow from the anchors: half of the 200 wide parent is 100, an offset of 10
        // from the left leaves 190, and the edge inset sets the width to 40 outright.
        switch (change)
        {
            case "parent size": parent.sizeDelta = new Vector2(300f, 100f); break;
            case "parent anchors": parent.anchorMin = new Vector2(0f, 0.5f); parent.anchorMax = new Vector2(1f, 0.5f); parent.sizeDelta = new Vector2(0f, 100f); break;
            case "new parent": child.SetParent(other, false); break;
            case "own anchors": child.anchorMax = new Vector2(0.5f, 1f); break;
            case "own edge inset": child.SetInsetAndSizeFromParentEdge(RectTransform.Edge.Left, 10f, 40f); break;
            case "own offset": child.offsetMin = new Vector2(10f, 0f); break;
            case "window":
                parent.anchorMin = new Vector2(0f, 0.5f);
                parent.anchorMax = new Vector2(1f, 0.5f);
                parent.sizeDelta = new Vector2(0f, 100f);
                // The first step settles the parent at the old canvas width; the second lets the
                // canvas take up the new screen width. Unlike the other cases, this one is read
                // after a frame.
                scene.Step();
                scene.Backend.ScreenWidth = 1000;
                scene.Step();
                break;
        }

        Assert.Equal(width, child.rect.width, 3);
    }

    /// <summary>
    /// The margin of 1 unit keeps rounding from passing as growth. Shrinks, Moves and Widens use
    /// the same margin.
    /// </summary>
    private static Action Grows(Column c, Action change)
    {
        float before = c.Height;
        change();
        return () => Assert.True(c.Height > before + 1f, $"{c.Height} after {before}");
    }

    private static Action Shrinks(Column c, Action change)
    {
        float before = c.Height;
        change();
        return () => Assert.True(c.Height < before - 1f, $"{c.Height} after {before}");
    }

    /// <summary>
    /// Placed last, First sits below the label, so its y drops by the height of one text line; the
    /// hidden child takes no room.
    /// </summary>
    private static Action Moves(Column c, Action change)
    {
        float before = c.First.anchoredPosition.y;
        change();
        return () => Assert.True(c.First.anchoredPosition.y < before - 1f, $"{c.First.anchoredPosition.y} after {before}");
    }

    // The group puts a child it lays out back where it belongs.
    private static Action Stays(Column c, Action change)
    {
        // Both values are kept because one row disturbs the position and another the size. The
        // comparison covers the vertical axis.
        Vector2 position = c.First.anchoredPosition, size = c.First.sizeDelta;
        change();
        return () =>
        {
            Assert.Equal(position.y, c.First.anchoredPosition.y, 3);
            Assert.Equal(size.y, c.First.sizeDelta.y, 3);
        };
    }

    private static Action Widens(Column c)
    {
        float before = c.First.rect.width;
        // The height stays at 1334, so the scale stays at 2 and the canvas widens from 375 to 500
        // units. First must fill it exactly, since the column spans the canvas and has no padding.
        c.Scene.Backend.ScreenWidth = 1000;
        c.Scene.Backend.ScreenHeight = 1334;
        return () =>
        {
            Assert.True(c.First.rect.width > before + 1f, $"{c.First.rect.width} after {before}");
            Assert.Equal(c.Scene.Root.rect.width, c.First.rect.width, 3);
        };
    }

    /// <summary>
    /// A column across the canvas, sized by a fitter to its children: a 50-high element, a text and a hidden
    /// 40-high element; the column hears its own size changes.
    /// </summary>
    public sealed class Column
    {
        /// <summary>
        /// Scene and Group must be set before AddChild is called, since it uses both. The order of
        /// creation is the order in the column: First, Label, Hidden.
        /// </summary>
        public Column(UiScene scene)
        {
            Scene = scene;
            // Sized by the screen's height, so a wider window gives a wider canvas.
            scene.Scaler.matchWidthOrHeight = 1f;
            RectTransform node = scene.Node("column", null, typeof(VerticalLayoutGroup), typeof(ContentSizeFitter), typeof(SizeListener));
            // Anchored along the top edge with its pivot there, the column keeps its top in place
            // and grows downwards.
            node.anchorMin = new Vector2(0f, 1f);
            node.anchorMax = new Vector2(1f, 1f);
            node.pivot = new Vector2(0.5f, 1f);
            node.sizeDelta = Vector2.zero;
            Group = node.Get<VerticalLayoutGroup>()!;
            Group.childForceExpandHeight = false;
            Fitter = node.Get<ContentSizeFitter>()!;
            Fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
            // This is the listener's own list, not a copy, so later reports show up in it.
            Reports = node.Get<SizeListener>()!.Sizes;
            First = AddChild(50f);
            Label = scene.Add<Text>("label", node);
            Label.font = Font.Load("Fonts/NotoSans-Regular.ttf");
            Label.fontSize = 10;
            Label.text = "Hi";
            Hidden = AddChild(40f);
            Hidden.sceneObject.SetActive(false);
        }

        public UiScene Scene { get; }

        public VerticalLayoutGroup Group { get; }

        public ContentSizeFitter Fitter { get; }

        public RectTransform First { get; }

        public Text Label { get; }

        public RectTransform Hidden { get; }

        public List<Vector2> Reports { get; }

        public float Height => Group.rectTransform.rect.height;

        /// <summary>
        /// The minimum of 10 lies below the preferred heights used here, which is what lets the
        /// column shrink when the fitter switches to minimum size.
        /// </summary>
        public RectTransform AddChild(float height)
        {
            RectTransform child = Scene.Node("child", Group.rectTransform, typeof(LayoutElement));
            LayoutElement element = child.Get<LayoutElement>()!;
            element.minHeight = 10f;
            element.preferredHeight = height;
            return child;
        }
    }

    /// <summary>
    /// Records the node's size at each notification, including those during setup, so tests compare
    /// counts with an earlier count.
    /// </summary>
    public sealed class SizeListener : UIElement
    {
        public List<Vector2> Sizes { get; } = new();

        protected override void OnRectTransformDimensionsChange() => Sizes.Add(((RectTransform)transform).rect.size);
    }
}
