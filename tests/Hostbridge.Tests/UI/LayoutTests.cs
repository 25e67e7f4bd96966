/*
 * Checks where layout groups put their children and which sizes they give them. A test builds a
 * group in a UiScene, adds children through Child or as bare nodes, and steps one frame so that
 * layout runs. It then compares rectangles turned into the group's units by InParent with
 * positions worked out by hand. Two tests step no frame: one asks LayoutUtility for sizes
 * directly, the other forces a rebuild.
 */
using Hostbridge.UI;

namespace Hostbridge.Tests.UI;

// Groups are 200 × 300 (or 200 × 200 for grids), centred, so local y runs from +150 at the top.
public class LayoutTests
{
    /// <summary>
    /// Preferred heights 50 + 60 + 70, two gaps of 5 and padding of 70 take 260 of 300, leaving 40
    /// spare. Upper alignment starts at 150 - 30 = 120, middle 20 lower, lower 40 lower. Expanding
    /// gives each child 40 / 3 = 13.3333 more. At height 150 just 70 is left for children whose
    /// minimums add up to 60 and preferences to 180, so each gets its minimum plus 10 / 120 of the
    /// difference: 20 + 30 / 12 = 22.5 for the first.
    /// </summary>
    [Theory]
    [InlineData(BoxAlignment.UpperLeft, false, 300f, new[] { 120f, 65f, 0f }, new[] { 50f, 60f, 70f })]
    [InlineData(BoxAlignment.MiddleLeft, false, 300f, new[] { 100f, 45f, -20f }, new[] { 50f, 60f, 70f })]
    [InlineData(BoxAlignment.LowerLeft, false, 300f, new[] { 80f, 25f, -40f }, new[] { 50f, 60f, 70f })]
    [InlineData(BoxAlignment.UpperLeft, true, 300f, new[] { 120f, 51.6667f, -26.6667f }, new[] { 63.3333f, 73.3333f, 83.3333f })]
    [InlineData(BoxAlignment.LowerLeft, false, 150f, new[] { 45f, 17.5f, -10.8333f }, new[] { 22.5f, 23.3333f, 24.1667f })]
    public void A_vertical_group_stacks_children_from_the_top_with_padding_and_spacing(
        BoxAlignment alignment, bool expand, float height, float[] tops, float[] heights)
    {
        using var scene = new UiScene();
        var group = scene.Add<VerticalLayoutGroup>("column");
        group.rectTransform.sizeDelta = new Vector2(200f, height);
        group.padding = new RectOffset(10, 20, 30, 40);
        group.spacing = 5f;
        group.childAlignment = alignment;
        group.childForceExpandHeight = expand;
        RectTransform[] children = { Child(scene, group, 50f), Child(scene, group, 60f), Child(scene, group, 70f) };

        scene.Step();

        for (int i = 0; i < 3; i++)
        {
            Rect r = InParent(children[i]);
            Assert.Equal(tops[i], r.yMax, 3);
            Assert.Equal(heights[i], r.height, 3);
            // The left edge is -100 plus padding 10, and the width is 200 less the padding of 10
            // and 20.
            Assert.Equal(-90f, r.xMin, 3);
            Assert.Equal(170f, r.width, 3);
        }
    }

    /// <summary>
    /// Inside the padding there is 170 × 230, and the row takes 110 × 100, so 60 is spare across
    /// and 130 down. Centring shifts the row by 30 and 65, giving -90 + 30 = -60 and 120 - 65 = 55;
    /// the lower right shifts it by the full amounts.
    /// </summary>
    [Theory]
    [InlineData(BoxAlignment.UpperLeft, -90f, 120f)]
    [InlineData(BoxAlignment.MiddleCenter, -60f, 55f)]
    [InlineData(BoxAlignment.LowerRight, -30f, -10f)]
    public void A_row_that_does_not_size_its_children_aligns_them_in_the_spare_room(BoxAlignment alignment, float firstLeft, float firstTop)
    {
        using var scene = new UiScene();
        var group = scene.Add<HorizontalLayoutGroup>("row");
        group.rectTransform.sizeDelta = new Vector2(200f, 300f);
        group.padding = new RectOffset(10, 20, 30, 40);
        group.spacing = 10f;
        group.childAlignment = alignment;
        // With size control off, the group positions the children but must keep their own 50 ×
        // 100, as the last assertion checks.
        group.childControlWidth = group.childControlHeight = false;
        group.childForceExpandWidth = group.childForceExpandHeight = false;
        RectTransform a = scene.Node("a", group.rectTransform), b = scene.Node("b", group.rectTransform);
        a.sizeDelta = new Vector2(50f, 100f);
        b.sizeDelta = new Vector2(50f, 100f);

        scene.Step();

        Rect first = InParent(a), second = InParent(b);
        Assert.Equal(firstLeft, first.xMin, 3);
        Assert.Equal(firstTop, first.yMax, 3);
        // The second child starts one width of 50 and one gap of 10 after the first.
        Assert.Equal(firstLeft + 60f, second.xMin, 3);
        Assert.Equal(new Vector2(50f, 100f), first.size);
    }

    // Each row lists where children 0 to 4 land as (column, row counted from the top) of a 3 × 2 grid.
    [Theory]
    [InlineData(GridLayoutGroup.Corner.UpperLeft, GridLayoutGroup.Axis.Horizontal, "0,0 1,0 2,0 0,1 1,1")]
    [InlineData(GridLayoutGroup.Corner.LowerLeft, GridLayoutGroup.Axis.Horizontal, "0,1 1,1 2,1 0,0 1,0")]
    [InlineData(GridLayoutGroup.Corner.UpperRight, GridLayoutGroup.Axis.Horizontal, "2,0 1,0 0,0 2,1 1,1")]
    [InlineData(GridLayoutGroup.Corner.LowerRight, GridLayoutGroup.Axis.Vertical, "2,1 2,0 1,1 1,0 0,1")]
    public void A_grid_fills_cells_from_its_start_corner_along_its_start_axis(GridLayoutGroup.Corner corner, GridLayoutGroup.Axis axis, string cells)
    {
        // Five children in three columns need two rows. The start corner and axis change the order
        // in which cells are filled, not where the block of cells lies. From the lower right along
        // the vertical axis, child 0 takes column 2, row 1, child 1 goes above it to row 0, and
        // child 2 moves on to column 1.
        using var scene = new UiScene();
        var grid = scene.Add<GridLayoutGroup>("grid");
        grid.rectTransform.sizeDelta = new Vector2(200f, 200f);
        grid.cellSize = new Vector2(50f, 40f);
        grid.spacing = new Vector2(10f, 5f);
        grid.padding = new RectOffset(5, 0, 7, 0);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 3;
        grid.startCorner = corner;
        grid.startAxis = axis;
        RectTransform[] children = Enumerable.Range(0, 5).Select(i => scene.Node($"cell {i}", grid.rectTransform)).ToArray();

        scene.Step();

        string[] expected = cells.Split(' ');
        for (int i = 0; i < 5; i++)
        {
            // Each entry is one digit, a comma and one digit, so characters 0 and 2 are the column
            // and the row.
            int column = expected[i][0] - '0', row = expected[i][2] - '0';
            Rect r = InParent(children[i]);
            // Cells repeat every 50 + 10 = 60 across and 40 + 5 = 45 down, starting inside the
            // left padding of 5 and top padding of 7. Column 1, row 1 therefore has its left edge
            // at -35 and its top at 48.
            Assert.Equal(-100f + 5f + 60f * column, r.xMin, 3);
            Assert.Equal(100f - 7f - 45f * row, r.yMax, 3);
            Assert.Equal(new Vector2(50f, 40f), r.size);
        }
    }

    [Fact]
    public void A_flexible_grid_fits_as_many_columns_as_the_width_allows()
    {
        using var scene = new UiScene();
        var grid = scene.Add<GridLayoutGroup>("grid");
        // Three cells of 60 take 180 of the 200 width and a fourth would need 240, so child 3
        // starts a second row. Filling starts at the bottom, which puts that row 60 higher, at
        // -40.
        grid.rectTransform.sizeDelta = new Vector2(200f, 200f);
        grid.cellSize = new Vector2(60f, 60f);
        grid.startCorner = GridLayoutGroup.Corner.LowerLeft;
        grid.childAlignment = BoxAlignment.LowerLeft;
        RectTransform[] children = Enumerable.Range(0, 4).Select(i => scene.Node($"cell {i}", grid.rectTransform)).ToArray();

        scene.Step();

        Assert.Equal(new Vector2(-100f, -100f), InParent(children[0]).min);
        Assert.Equal(new Vector2(20f, -100f), InParent(children[2]).min);
        Assert.Equal(new Vector2(-100f, -40f), InParent(children[3]).min);
    }

    [Fact]
    public void A_fitter_sizes_a_group_to_its_content_and_ignored_or_inactive_children_take_no_room()
    {
        using var scene = new UiScene();
        var group = scene.Add<VerticalLayoutGroup>("column");
        group.padding = new RectOffset(0, 0, 30, 40);
        group.spacing = 5f;
        var fitter = group.sceneObject.Add<ContentSizeFitter>();
        fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        fitter.horizontalFit = ContentSizeFitter.FitMode.MinSize;
        // This child alone counts: 30 + 50 + 40 = 120 high, with no spacing because there is no
        // second child to separate. Its minimum width of 80 becomes the group's width.
        Child(scene, group, 50f).sceneObject.Get<LayoutElement>()!.minWidth = 80f;
        Child(scene, group, 60f).sceneObject.SetActive(false);
        Child(scene, group, 70f).sceneObject.Get<LayoutElement>()!.ignoreLayout = true;

        scene.Step();

        Assert.Equal(120f, group.rectTransform.rect.height, 3);
        Assert.Equal(80f, group.rectTransform.rect.width, 3);
    }

    [Fact]
    public void The_highest_priority_element_decides_and_unset_values_give_way()
    {
        using var scene = new UiScene();
        RectTransform node = scene.Node("node", null, typeof(LayoutElement));
        var low = node.sceneObject.Get<LayoutElement>()!;
        low.preferredWidth = 50f;
        low.flexibleWidth = 2f;
        var high = node.sceneObject.Add<LayoutElement>();
        // The higher priority wins value by value, not as a whole: 30 replaces 50 for the
        // preferred width, while the flexible width, which this element leaves unset, still comes
        // from the other one.
        high.layoutPriority = 2;
        high.preferredWidth = 30f;

        Assert.Equal(30f, LayoutUtility.GetPreferredWidth(node));
        Assert.Equal(2f, LayoutUtility.GetFlexibleWidth(node));

        // A negative value counts as unset, so the lower element's 50 applies again.
        high.preferredWidth = -1f;
        Assert.Equal(50f, LayoutUtility.GetPreferredWidth(node));
    }

    [Fact]
    public void An_immediate_rebuild_lays_out_before_the_frame_does()
    {
        using var scene = new UiScene();
        var group = scene.Add<VerticalLayoutGroup>("column");
        // Without this the child would also be given the group's spare height and would not end up
        // at 50.
        group.childForceExpandHeight = false;
        RectTransform child = Child(scene, group, 50f);

        LayoutRebuilder.ForceRebuildLayoutImmediate(group.rectTransform);

        Assert.Equal(50f, child.rect.height, 3);
    }

    /// <summary>
    /// The minimum of 20 is below the preferred heights in use, so a group that is too small has
    /// room to squeeze its children.
    /// </summary>
    private static RectTransform Child(UiScene scene, LayoutGroup group, float preferredHeight)
    {
        RectTransform child = scene.Node("child", group.rectTransform, typeof(LayoutElement));
        var element = child.sceneObject.Get<LayoutElement>()!;
        element.preferredHeight = preferredHeight;
        element.minHeight = 20f;
        return child;
    }

    // The child's rectangle in its parent's local units.
    private static Rect InParent(RectTransform child)
    {
        // The child's rect is measured from its pivot, so adding the pivot's position gives parent
        // units. A 170 × 50 child with a central pivot at (-5, 95) has its left edge at -85 - 5 =
        // -90 and its top at 25 + 95 = 120. Rotation and scale are not taken into account.
        Rect r = child.rect;
        Vector3 p = child.localPosition;
        return new Rect(r.x + p.x, r.y + p.y, r.width, r.height);
    }
}
