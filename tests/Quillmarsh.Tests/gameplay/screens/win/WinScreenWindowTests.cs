/*
 * Plays a game scene until the win screen is on top, then checks rectangles from the last drawn
 * frame rather than layout settings. Each test builds a scene of a given window size, waits for
 * the shown controller, runs some seconds more and reads the backend's visible images and texts.
 * Drawn items are matched to the view by their scene object, and the board is whatever was drawn
 * under the controller's frame. Rectangles are in window pixels with y growing upwards, and edge
 * checks allow half a pixel for rounding.
 */
using Hostbridge;
using Hostbridge.Rendering;
using Hostbridge.UI;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens.Win;

public sealed class WinScreenWindowTests
{
    // The game's own canvas, reached by winning a level; landscape windows have the least room above the buttons.
    [Theory]
    [InlineData(1920, 1080, true)]
    [InlineData(1000, 700, true)]
    [InlineData(1920, 1080, false)]
    [InlineData(1080, 1920, true)]
    [InlineData(1080, 1920, false)]
    [InlineData(1920, 700, false)]
    public void After_a_won_level_the_board_preview_ends_above_both_buttons_inside_the_window(int width, int height, bool tablet)
    {
        using var game = new GameScreenScene(width: width, height: height, tablet: tablet);
        game.FindAll();
        // IsShown is part of the condition because a controller can be on top of the window stack
        // before it counts as shown.
        game.RunUntil(() => game.Windows.GetTop() is WinScreen2Controller { IsShown: true }, "the win screen");
        game.Run(4f);

        var view = game.Windows.GetView<WinScreen2View>()!;
        var drawn = game.Backend.LastFrame.VisibleImages();
        // The frame is used only as the parent to search under; its own rectangle is not measured,
        // since the drawn pieces are what the player sees.
        RectTransform frame = EngineObject.FindObjectOfType<BoardOnWinController>()!._frameRect!;
        var board = drawn.Where(i => i.Node.transform.IsChildOf(frame)).Select(i => i.Rect).ToList();
        // Without this check an undrawn board would pass, because the overlap checks below hold
        // for an empty list.
        Assert.NotEmpty(board);
        foreach (var button in new[] { view._nextButton!, view._mainButton! })
        {
            // Assert.Single demands exactly one drawn image for the button's own object, so a
            // hidden button fails here instead of being skipped.
            Rect rect = Assert.Single(drawn, i => i.Node == button.sceneObject).Rect;
            Assert.True(rect.xMin >= -0.5f && rect.yMin >= -0.5f && rect.xMax <= width + 0.5f && rect.yMax <= height + 0.5f, $"{button.name} {rect} leaves the window");
            // Pieces are compared one by one, so a failure points at the part of the board that
            // touches the button.
            Assert.DoesNotContain(board, part => part.Overlaps(rect));
        }
    }

    // The game's own road to the win screen, then the window changes shape while it is up.
    [Theory]
    [InlineData(1080, 1920, 1920, 1080, false)]
    [InlineData(1080, 1920, 1920, 1080, true)]
    [InlineData(1080, 1920, 1920, 700, true)]
    [InlineData(1920, 700, 1080, 1920, false)]
    public void A_window_change_on_the_win_screen_keeps_the_board_whole_and_clear_of_the_title_and_the_buttons(int width, int height, int newWidth, int newHeight, bool tablet)
    {
        using var game = new GameScreenScene(width: width, height: height, tablet: tablet);
        game.FindAll();
        game.RunUntil(() => game.Windows.GetTop() is WinScreen2Controller { IsShown: true }, "the win screen");
        game.Run(3f);
        // The size changes while the win screen is already up, so the layout has to follow a live
        // change; the frames run afterwards give it time to do so before anything is read.
        game.Backend.ScreenWidth = newWidth;
        game.Backend.ScreenHeight = newHeight;
        game.Run(0.5f);

        var view = game.Windows.GetView<WinScreen2View>()!;
        var drawn = game.Backend.LastFrame.VisibleImages();
        var texts = game.Backend.LastFrame.VisibleTexts();
        RectTransform frame = EngineObject.FindObjectOfType<BoardOnWinController>()!._frameRect!;
        var board = drawn.Where(i => i.Node.transform.IsChildOf(frame)).Select(i => i.Rect).ToList();
        Assert.NotEmpty(board);
        // Joins the pieces into their smallest enclosing rectangle: pieces spanning
        // (10,20)-(50,60) and (40,10)-(90,30) give (10,10)-(90,60). Gaps between pieces therefore
        // count as board in the overlap checks.
        Rect whole = board.Aggregate((a, b) => Rect.MinMaxRect(Math.Min(a.xMin, b.xMin), Math.Min(a.yMin, b.yMin), Math.Max(a.xMax, b.xMax), Math.Max(a.yMax, b.yMax)));
        // A lower bound on size, so that shrinking the board to almost nothing cannot satisfy the
        // other checks. For a 1920 x 700 window the board must be at least 0.3 * 700 = 210 pixels
        // high.
        Assert.True(whole.height >= 0.3f * Math.Min(newWidth, newHeight), $"the board {whole} is too small for a {newWidth} x {newHeight} window");
        Assert.True(whole.xMin >= -0.5f && whole.yMin >= -0.5f && whole.xMax <= newWidth + 0.5f && whole.yMax <= newHeight + 0.5f, $"the board {whole} leaves the window");
        var clear = new List<OnScreenItem>
        {
            Assert.Single(texts, t => t.Node == view._title!.sceneObject),
            Assert.Single(texts, t => t.Node == view._buttonNextText!.sceneObject),
            Assert.Single(drawn, i => i.Node == view._nextButton!.sceneObject),
            Assert.Single(drawn, i => i.Node == view._mainButton!.sceneObject),
        };
        Assert.All(clear, item => Assert.False(whole.Overlaps(item.Rect), $"the board {whole} lies over {item}"));
    }

    // The statistics trend comes after the tournaments card, which hides its content but stays active.
    [Theory]
    [InlineData(1080, 1920, true)]
    [InlineData(540, 960, true)]
    [InlineData(540, 960, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1920, 700, false)]
    public void On_the_first_view_the_statistics_card_and_its_button_are_seen_whole_and_the_board_gives_way_only_as_far_as_they_need(int width, int height, bool tablet)
    {
        using var game = new GameScreenScene(width: width, height: height, tablet: tablet);
        game.FindAll();
        game.RunUntil(() => game.Windows.GetTop() is WinScreen2Controller { IsShown: true }, "the win screen");
        game.Run(3f);

        var view = game.Windows.GetView<WinScreen2View>()!;
        var controller = (WinScreen2Controller)game.Windows.GetTop()!;
        var drawn = game.Backend.LastFrame.VisibleImages();
        var texts = game.Backend.LastFrame.VisibleTexts();
        // Single throws unless exactly one widget carries the statistics component, so a missing
        // or doubled card stops the test here.
        var card = controller.Widgets.Single(w => w.Get<Talvonar.Stats.StatsWinScreenWidget>() != null);
        Rect cardRect = drawn.Where(i => i.Node.transform.IsChildOf(card.transform)).Select(i => i.Rect).Aggregate((a, b) => Rect.MinMaxRect(Math.Min(a.xMin, b.xMin), Math.Min(a.yMin, b.yMin), Math.Max(a.xMax, b.xMax), Math.Max(a.yMax, b.yMax)));
        var seeAll = Assert.Single(texts, t => t.Node.transform.IsChildOf(card.transform) && t.Text == "All statistics");
        Rect next = Assert.Single(drawn, i => i.Node == view._nextButton!.sceneObject).Rect;
        var fade = drawn.Where(i => i.Node == view._bottomGradient!.sceneObject).Select(i => i.Rect).ToList();
        // The lowest height at which content is unobstructed: the top of the next button, or of
        // the bottom gradient if that is drawn and reaches higher. With no gradient drawn the
        // button alone decides.
        float floor = Math.Max(next.yMax, fade.Count > 0 ? fade[0].yMax : 0f);

        Assert.True(cardRect.yMin >= floor - 0.5f && cardRect.yMax <= height + 0.5f, $"the card {cardRect} is not seen whole above {floor}");
        Assert.True(seeAll.Rect.yMin >= floor - 0.5f, $"\"All statistics\" {seeAll.Rect} lies under the buttons' band");
        // The upper limit on the gap applies only to layouts that are not wide; in wide ones the
        // card merely has to be fully visible.
        if (!game.Windows.GetView<WinScreen2View>()!.layout!.IsWide)
        {
            // The card must end close above the floor, otherwise the board gave up more room than
            // needed. At a height of 1920 the gap must stay below 115.2 pixels, at 960 below 57.6.
            Assert.True(cardRect.yMin - floor < 0.06f * height, $"the board was shrunk further than the card {cardRect} needs: it ends far above {floor}");
        }
    }
}
