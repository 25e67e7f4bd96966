using Hostbridge;
using Hostbridge.UI;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens.Win;

public sealed class WinScreenWindowTests
{
    // The game's own canvas, reached by winning a level; landscape windows have the least room above the buttons.
    [Theory]
    [InlineData(1920, 1080, true, true)]
    [InlineData(1000, 700, true, true)]
    [InlineData(1920, 1080, false, true)]
    [InlineData(1080, 1920, true, true)]
    [InlineData(1080, 1920, false, true)]
    [InlineData(1920, 700, false, false)]
    public void After_a_won_level_the_board_preview_ends_above_both_buttons_inside_the_window(int width, int height, bool tablet, bool roomForBoard)
    {
        using var game = new GameScreenScene(width: width, height: height, tablet: tablet);
        game.FindAll();
        game.RunUntil(() => game.Windows.GetTop() is WinScreen2Controller { IsShown: true }, "the win screen");
        game.Run(4f);

        var view = game.Windows.GetView<WinScreen2View>()!;
        var drawn = game.Backend.LastFrame.VisibleImages();
        RectTransform frame = EngineObject.FindObjectOfType<BoardOnWinController>()!._frameRect!;
        var board = drawn.Where(i => i.Node.transform.IsChildOf(frame)).Select(i => i.Rect).ToList();
        Assert.Equal(roomForBoard, board.Count > 0);
        foreach (var button in new[] { view._nextButton!, view._mainButton! })
        {
            Rect rect = Assert.Single(drawn, i => i.Node == button.sceneObject).Rect;
            Assert.True(rect.xMin >= -0.5f && rect.yMin >= -0.5f && rect.xMax <= width + 0.5f && rect.yMax <= height + 0.5f, $"{button.name} {rect} leaves the window");
            Assert.DoesNotContain(board, part => part.Overlaps(rect));
        }
    }
}
