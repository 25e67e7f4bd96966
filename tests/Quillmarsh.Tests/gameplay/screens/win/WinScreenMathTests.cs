/*
 * Checks the sums behind the win screen without opening it. The board tests build a bare board
 * controller from three rectangles inside a LevelTestEngine scope and read its scales, frame size
 * and canvas order. The scroll tests pass plain numbers to WinScreenScroll, and one test reads the
 * animation curve.
 */
using Hostbridge;
using Hostbridge.UI;
using Quillmarsh.Tests.Gameplay.Levels;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens.Win;

public class WinScreenMathTests
{
    // Screen 1080 wide: the board fits while its larger side is below 1080 - 2 × (16 + 10) = 1028.
    [Theory]
    [InlineData(1000f, 800f, 1f)]
    [InlineData(1027f, 1027f, 1f)]
    [InlineData(1028f, 900f, 1f)]
    [InlineData(1200f, 600f, 1028f / 1200f)]
    [InlineData(900f, 2056f, 0.5f)]
    [InlineData(0f, 0f, 1f)]
    public void The_preview_keeps_a_fitting_board_whole_and_shrinks_a_larger_one(float width, float height, float scale)
    {
        using var scope = new LevelTestEngine();
        var board = Board(width, height);

        Assert.Equal(scale, board.GetPreviewScale().x, 4);
        Assert.Equal(1f, board.GetPreviewScale().z);
        // The parent's scale times the board's scale inside it must give back the preview scale.
        // For 1200 × 600 the side is 1220, so the parent gets 0.857 × 1220 / 600 = 1.742, the
        // board 600 / 1220 = 0.492, and their product is 0.857 again.
        float side = Math.Max(width, height) + 20f;
        Assert.Equal(scale * side / 600f, board.GetParentScale(600f).x, 4);
        Assert.Equal(600f / side, board.GetScaleInParent(600f).x, 4);
    }

    [Fact]
    public void The_frame_hugs_the_cells_and_one_canvas_then_carries_the_whole_board()
    {
        using var scope = new LevelTestEngine();
        var board = Board(700f, 500f);
        board._frameRect = (RectTransform)new SceneObject("Frame", typeof(RectTransform)).transform;
        board._boardContentCanvas = board._boardContent!.sceneObject.Add<Canvas>();
        board._boardContentCanvas.overrideSorting = true;
        board._boardContentCanvas.sortingOrder = 6;
        board._boardContentRaycaster = board._boardContent.sceneObject.Add<CanvasRaycaster>();
        board._frameRect.SetParent(board._boardRoot, false);
        // Puts the cells behind the frame on purpose, so finding them last further down proves
        // that MoveCanvasToAll moved them.
        board._boardContent.SetAsFirstSibling();

        board.ActualizeFrameSize();
        // The frame is 20 larger than the cells in both directions and sits 10 higher than their
        // centre.
        Assert.Equal(new Vector2(720f, 520f), board._frameRect.sizeDelta);
        Assert.Equal(new Vector2(0f, 10f), board._frameRect.anchoredPosition);

        board.MoveCanvasToAll();
        // A frame of zero length lets the removal of the old components take effect before they
        // are looked up.
        scope.Engine.Step(0f);
        Canvas canvas = board._boardRoot!.sceneObject.Get<Canvas>()!;
        Assert.True(canvas.overrideSorting);
        // The root's new canvas has taken over the order 6 that the cells' canvas had.
        Assert.Equal(6, canvas.sortingOrder);
        Assert.Null(board._boardContent.sceneObject.Get<Canvas>());
        Assert.Null(board._boardContent.sceneObject.Get<CanvasRaycaster>());
        Assert.Equal(board._boardRoot.childCount - 1, board._boardContent.GetSiblingIndex());
        board.SetBoardContentSortOrdering(3);
        Assert.Equal(3, canvas.sortingOrder);
    }

    /// <summary>
    /// Position 1 is the top of the scroll and 0 its end. With 2000 of content in a view of 1000,
    /// position 0.99 leaves 10 hidden above, which gives a faint 0.2, and 990 below, which gives
    /// the full 1. Content that fits gets neither gradient.
    /// </summary>
    [Theory]
    [InlineData(500f, 1000f, 0.5f, false, 0f, 0f)]
    [InlineData(2000f, 1000f, 1f, true, 0f, 1f)]
    [InlineData(2000f, 1000f, 0f, true, 1f, 0f)]
    [InlineData(2000f, 1000f, 0.99f, true, 0.2f, 1f)]
    [InlineData(50f, 40f, 0.5f, true, 0.25f, 0.25f)]
    public void The_scroll_gradients_show_where_content_lies_beyond_the_view(float content, float viewport, float position, bool scrolls, float top, float bottom)
    {
        var (s, t, b) = WinScreenScroll.Gradients(content, viewport, position);
        Assert.Equal(scrolls, s);
        Assert.Equal(top, t, 4);
        Assert.Equal(bottom, b, 4);
    }

    /// <summary>
    /// The expected scales fit 1 - 2 × shortfall / height. Between 5.5 and 10 there is room for 4.5
    /// of the 6 needed, so 1.5 is missing and the scale is 1 - 3 / 6 = 0.5. With the bottom at 6
    /// the sum would give 0.33, and the floor of 0.4 takes over.
    /// </summary>
    [Theory]
    [InlineData(10f, 4f, 6f, 1f)]
    [InlineData(10f, 5.5f, 6f, 0.5f)]
    [InlineData(10f, 6f, 6f, 0.4f)]
    [InlineData(10f, 9f, 6f, 0.4f)]
    public void The_preview_shrinks_under_the_top_edge_but_never_below_two_fifths(float top, float bottom, float height, float scale)
    {
        Assert.Equal(scale, WinScreenScroll.PreviewScale(top, bottom, height), 3);
    }

    /// <summary>
    /// The third number is the full strength the result is measured against: 0.075 is half of 0.15.
    /// </summary>
    [Theory]
    [InlineData(100f, 200f, 0.15f, 0.15f)]
    [InlineData(200.5f, 200f, 0.15f, 0.075f)]
    [InlineData(-500f, 200f, 0.15f, 0f)]
    public void The_rays_fade_as_the_preview_leaves_them(float preview, float rays, float full, float alpha)
    {
        Assert.Equal(alpha, WinScreenScroll.RaysAlpha(preview, rays, full), 4);
    }

    [Fact]
    public void A_hidden_widget_hides_the_spacer_after_it()
    {
        using var scope = new LevelTestEngine();
        SceneObject[] widgets = [new("a"), new("b"), new("c")];
        SceneObject[] spacers = [new("s0"), new("s1")];
        // Spacer i follows widget i. Hiding "b" therefore hides s1 and leaves s0, which belongs to
        // "a", in place.
        widgets[1].SetActive(false);

        WinScreenScroll.SyncSpacers(spacers, widgets);

        Assert.Equal([true, false], spacers.Select(s => s.activeFlag));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.5f)]
    public void The_win_curve_runs_from_rest_to_rest(float t, float expected)
    {
        Assert.Equal(expected, UIConstants.WinAnimationCurve.Evaluate(t), 1);
    }

    /// <summary>
    /// The screen's width of 1080 is what limits the preview, even for a tall board: a height of
    /// 2056 is scaled by 1028 / 2056 = 0.5.
    /// </summary>
    private static BoardOnWinController Board(float width, float height)
    {
        var screen = (RectTransform)new SceneObject("Screen", typeof(RectTransform)).transform;
        screen.sizeDelta = new Vector2(1080f, 1920f);
        var root = (RectTransform)new SceneObject("BoardRoot", typeof(RectTransform)).transform;
        var content = (RectTransform)new SceneObject("Cells", typeof(RectTransform)).transform;
        content.SetParent(root, false);
        content.sizeDelta = new Vector2(width, height);
        var board = root.sceneObject.Add<BoardOnWinController>();
        board._screenRoot = screen;
        board._boardRoot = root;
        board._boardContent = content;
        return board;
    }
}
