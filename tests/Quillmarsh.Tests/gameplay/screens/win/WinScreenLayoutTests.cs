/*
 * Opens the win screen in windows of many sizes and compares where its parts are drawn. Each test
 * builds a WinScene, opens it with plain cards, waits 2.5 seconds for the opening animation to
 * end, and takes a Look, which renders a frame and stores the rectangles of board, title and
 * buttons. The checks work on those drawn rectangles in window pixels, with y pointing up, so yMin
 * is a lower edge and yMax an upper one. Half a pixel of slack absorbs rounding.
 */
using Hostbridge;
using Hostbridge.Rendering;
using Hostbridge.UI;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens.Win;

/// <summary>
/// The win screen in windows of every shape: the title, the board preview and the first card are seen whole above
/// the buttons on the first view, beside each other in wide windows, and laid out again when the window changes.
/// </summary>
public sealed class WinScreenLayoutTests
{
    /// <summary>
    /// A card draws an image of its own, so its rectangle can be found among the visible images;
    /// its height comes from the layout element alone.
    /// </summary>
    private static ViewTemplate Card(float height) => new("Card", () =>
    {
        var go = new SceneObject("Card", typeof(RectTransform), typeof(LayoutElement), typeof(Image));
        go.Get<LayoutElement>()!.preferredHeight = height;
        return go;
    });

    [Theory]
    [InlineData(1080, 1920, true)]
    [InlineData(1080, 1920, false)]
    [InlineData(540, 960, true)]
    [InlineData(540, 960, false)]
    public void In_a_tall_window_the_title_the_board_and_the_first_card_are_seen_whole_above_the_buttons(int width, int height, bool tablet)
    {
        using var scene = new WinScene(tablet: tablet, width: width, height: height);
        var controller = scene.Open(GameModeType.Line, [Card(320f), Card(300f)]);
        scene.Seconds(2.5f);
        scene.SaveShot($"win-cards-{width}x{height}-{(tablet ? "tablet" : "phone")}");

        var look = new Look(scene);
        Rect card = look.Drawn(controller.Widgets[0]);
        // Read from the bottom up, these checks demand the order buttons, card, board, title
        // without overlap.
        Assert.True(card.yMin >= look.CardsFloor - 0.5f, $"the first card {card} runs under the buttons' band (from {look.CardsFloor})");
        Assert.True(card.yMax <= look.Board.yMin, $"the first card {card} lies over the board {look.Board}");
        Assert.True(look.Board.yMax <= look.Title.yMin + 0.5f, $"the board {look.Board} lies over the title {look.Title}");
        // Keeps the layout from making room by shrinking the board to nothing: in a window 1080
        // wide the board must be at least 378 wide.
        Assert.True(look.Board.width >= 0.35f * width, $"the board {look.Board} was shrunk further than the card needs");
        look.AssertInsideTheWindow(width, height);
    }

    [Theory]
    [InlineData(1920, 1080, true)]
    [InlineData(1920, 1080, false)]
    [InlineData(1920, 700, true)]
    [InlineData(1920, 700, false)]
    [InlineData(1000, 700, true)]
    [InlineData(1000, 700, false)]
    public void In_a_wide_window_the_cards_stand_beside_the_board_above_the_buttons(int width, int height, bool tablet)
    {
        using var scene = new WinScene(tablet: tablet, width: width, height: height);
        var controller = scene.Open(GameModeType.Line, [Card(320f), Card(300f)]);
        scene.Seconds(2.5f);
        scene.SaveShot($"win-cards-{width}x{height}-{(tablet ? "tablet" : "phone")}");

        var look = new Look(scene);
        Rect card = look.Drawn(controller.Widgets[0]);
        // Here the card has to start at or beyond the board's right edge, where a tall window puts
        // it below.
        Assert.True(card.xMin >= look.Board.xMax, $"the first card {card} is not beside the board {look.Board}");
        Assert.True(card.yMin >= look.CardsFloor - 0.5f, $"the first card {card} runs under the buttons' band (from {look.CardsFloor})");
        // In the lowest window, 700 high, this still asks for a board at least 210 high.
        Assert.True(look.Board.height >= 0.3f * height, $"the board {look.Board} is too small for the window");
        Assert.False(look.Board.Overlaps(look.Title), $"the board {look.Board} lies over the title {look.Title}");
        look.AssertInsideTheWindow(width, height);
    }

    /// <summary>
    /// Covers changes between tall and wide in both directions as well as plain growth, since a
    /// layout can go wrong one way and not the other.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1920, 1080, false)]
    [InlineData(1080, 1920, 1920, 700, true)]
    [InlineData(1920, 700, 1080, 1920, true)]
    [InlineData(1920, 1080, 540, 960, false)]
    [InlineData(540, 960, 1080, 1920, false)]
    public void A_window_change_lays_the_screen_out_as_one_opened_at_the_new_size(int width, int height, int newWidth, int newHeight, bool tablet)
    {
        using var fresh = new WinScene(tablet: tablet, width: newWidth, height: newHeight);
        fresh.Open(GameModeType.Line, [Card(320f)]);
        fresh.Seconds(2.5f);
        // Measured before the second scene exists. A Look keeps its rectangles, so the reference
        // does not shift when the other scene sets the shared device detector.
        var expected = new Look(fresh);

        using var scene = new WinScene(tablet: tablet, width: width, height: height);
        scene.Open(GameModeType.Line, [Card(320f)]);
        scene.Seconds(2.5f);
        // The window changes while the screen is open and settled; no window is reopened.
        scene.Backend.ScreenWidth = newWidth;
        scene.Backend.ScreenHeight = newHeight;
        // About six frames, which is the time the screen gets to notice the new size and lay
        // itself out again.
        scene.Seconds(0.2f);
        scene.SaveShot($"win-resized-{width}x{height}-to-{newWidth}x{newHeight}");

        var look = new Look(scene);
        AssertNear(expected.Board, look.Board, "board");
        AssertNear(expected.Title, look.Title, "title");
        AssertNear(expected.Next, look.Next, "next button");
        look.AssertInsideTheWindow(newWidth, newHeight);
    }

    // The board, the title and the buttons as drawn in the last frame.
    private sealed class Look
    {
        private readonly WinScene _scene;
        private readonly List<OnScreenItem> _images;

        public Look(WinScene scene)
        {
            _scene = scene;
            // Renders a frame first, so that the rectangles belong to the current layout and not
            // to an earlier one.
            scene.Step();
            _images = scene.Backend.LastFrame.VisibleImages();
            // The frame itself carries no image, so the board is taken as the union of the images
            // drawn beneath it, including the picture that reaches past the frame's edge.
            var board = _images.Where(i => i.Node.transform.IsChildOf(scene.Board._frameRect!)).Select(i => i.Rect).ToList();
            Assert.NotEmpty(board);
            Board = board.Aggregate(Union);
            // Measures the image on the title's parent, as the title itself is a text and not
            // among the images.
            Title = Drawn(scene.View._title!.transform.parent!.sceneObject);
            Next = Drawn(scene.View._nextButton!.sceneObject);
            Menu = Drawn(scene.View._mainButton!.sceneObject);
            var fade = _images.Where(i => i.Node == scene.View._bottomGradient!.sceneObject).Select(i => i.Rect).ToList();
            // The fade may be absent from the frame; then the top of the next button alone sets
            // the floor.
            CardsFloor = Math.Max(Next.yMax, fade.Count > 0 ? fade[0].yMax : 0f);
        }

        public Rect Board { get; }

        public Rect Title { get; }

        public Rect Next { get; }

        public Rect Menu { get; }

        /// <summary>Where cards are seen whole: above the buttons and above the fade that lies over the scroll's foot.</summary>
        public float CardsFloor { get; }

        /// <summary>
        /// Fails unless the node is drawn as exactly one image, so a part that is hidden or drawn
        /// twice is caught here.
        /// </summary>
        public Rect Drawn(SceneObject node) => Assert.Single(_images, i => i.Node == node).Rect;

        public void AssertInsideTheWindow(int width, int height)
        {
            foreach (var (name, rect) in new[] { ("board", Board), ("title", Title), ("next", Next), ("menu", Menu) })
            {
                Assert.True(rect.xMin >= -0.5f && rect.yMin >= -0.5f && rect.xMax <= width + 0.5f && rect.yMax <= height + 0.5f, $"the {name} {rect} leaves the {width} x {height} window");
            }

            // The buttons must stay uncovered as well as inside the window, because the board
            // could lie over them with both fully in view.
            Assert.False(Board.Overlaps(Next), $"the board {Board} lies over the next button {Next}");
            Assert.False(Board.Overlaps(Menu), $"the board {Board} lies over the menu button {Menu}");
        }
    }

    /// <summary>
    /// The smallest rectangle that holds both; Aggregate folds it over the list, which must not be
    /// empty.
    /// </summary>
    private static Rect Union(Rect a, Rect b) => Rect.MinMaxRect(Math.Min(a.xMin, b.xMin), Math.Min(a.yMin, b.yMin), Math.Max(a.xMax, b.xMax), Math.Max(a.yMax, b.yMax));

    private static void AssertNear(Rect expected, Rect actual, string what)
    {
        // The four edges are compared one by one, so both a shift and a change of size of three
        // pixels or more are reported.
        const float Slack = 3f;
        bool near = Math.Abs(expected.xMin - actual.xMin) < Slack && Math.Abs(expected.yMin - actual.yMin) < Slack
            && Math.Abs(expected.xMax - actual.xMax) < Slack && Math.Abs(expected.yMax - actual.yMax) < Slack;
        Assert.True(near, $"the {what} is at {actual} where a screen opened at this size has it at {expected}");
    }
}
