/*
 * Wins a classic game in Arabic and checks that the win screen's texts read the right way round
 * while the board preview keeps its right-to-left order. Column positions are noted during play
 * and compared with those of the same cells once the board is in the preview.
 */
using Hostbridge;
using Talvonar.Core.DI;
using Talvonar.Localization;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens.Win;

public sealed class ArabicWinScreenTests
{
    [Fact]
    public void The_arabic_win_screen_shows_its_board_preview_and_buttons_unmirrored()
    {
        using var game = new GameScreenScene(() => PlayerPrefs.SetInt("PlayerPreferredGameTypeKey", (int)GameType.Classic), language: "ar");
        // Read before the win, because the cells are moved to the preview afterwards and their
        // positions in play would be lost.
        float inGameFirstColumn = game.View.BoardView.BoardCells[0, 0].TextMesh.transform.position.x;
        float inGameLastColumn = game.View.BoardView.BoardCells[0, game.View.BoardView.Column - 1].TextMesh.transform.position.x;
        game.FindAll();
        game.Run(6f);
        Assert.IsType<WinScreen2Controller>(game.Windows.GetTop());

        var texts = game.Backend.LastFrame.VisibleTexts();
        Assert.NotEmpty(texts);
        // A negative combined x scale means mirrored letters, so each visible text must end up
        // positive, whatever its parents do.
        Assert.All(texts, text => Assert.True(text.Node.transform.lossyScale.x > 0f, text + " is drawn mirrored"));
        // The preview keeps the board as it was played: right to left, first column on the right.
        var cells = game.View.BoardView.BoardCells;
        // Only the order of the first and last column is compared, as the preview has another
        // place and size than the board in play.
        Assert.Equal(inGameFirstColumn > inGameLastColumn, cells[0, 0].TextMesh.transform.position.x > cells[0, cells.GetLength(1) - 1].TextMesh.transform.position.x);
        var menu = game.Windows.GetView<WinScreen2View>()!._mainButton!;
        var localization = ProjectContext.GetInstance<ILocalizationController>()!;
        // The label sits somewhere below the button, so it is matched by ancestry and by the
        // shaped form of the localized text.
        Assert.Contains(texts, t => t.Node.transform.IsChildOf(menu.transform) && t.Text == ArabicFixer.Fix(localization.GetValueByKey("win.button.menu")));
    }
}
