using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Quillmarsh.Tests.Gameplay.Screens;
using Xunit;

namespace Quillmarsh.Tests.Gameplay;

// The selection line on the real game screen.
public sealed class SelectionLineTests
{
    // Where a drag may end on the last letter: anywhere in that letter's cell along the line, as the band shows it.
    // share of a step along the line (a cell, or a cell's diagonal) the drag stops short of the last letter's
    // centre (negative: past it); whether the word is taken
    [Theory]
    [InlineData(false, 0f, true)]
    [InlineData(false, 0.15f, true)]
    [InlineData(false, 0.4f, true)]
    [InlineData(false, -0.4f, true)]
    [InlineData(false, 0.6f, false)]
    [InlineData(true, 0.15f, true)]
    [InlineData(true, 0.4f, true)]
    [InlineData(true, 0.6f, false)]
    public void A_drag_ending_in_the_last_letters_cell_takes_the_word(bool diagonal, float short_, bool taken)
    {
        using var game = new GameScreenScene(gridSize: 8);
        TreeNode node = game.Level.AllAvailableWords.Select(w => game.Level.AllWords.GetNode(w))
            .Where(n => n.Word.Length >= 3 && (n.Direction.x != 0 && n.Direction.y != 0) == diagonal)
            .OrderBy(n => n.Word.Length).First();
        Vector2 start = LetterPoint(game, node.StartPositionOnBoard);
        Vector2 end = LetterPoint(game, node.EndPositionOnBoard);
        Vector2 step = (end - start) / (node.Word.Length - 1);
        Vector2 stop = end - (step * short_);

        Pointer(game, start, true);
        for (int i = 1; i <= 10; i++)
        {
            Pointer(game, start + ((stop - start) * (i / 10f)), true);
        }

        Pointer(game, stop, false);

        Assert.Equal(taken ? 1 : 0, game.Screen.GameInfo!.CurrentFindWordCount);
    }

    [Fact]
    public void A_touch_down_stops_what_moves_the_lines_root_and_shows_it_at_full_size()
    {
        using var game = new GameScreenScene(gridSize: 8);
        Vector2 letter = LetterPoint(game, new Vector2Int(1, 1));
        Pointer(game, letter, true);
        Pointer(game, letter, false);
        RectTransform root = game.View.GetInChildren<SelectedLine>(true)!.rootTransform!;
        root.ScaleTo(0.2f, 1f);
        game.Run(0.2f);

        Pointer(game, letter, true);
        game.Run(0.5f);

        Assert.Equal(1f, root.localScale.x, 3);
    }

    private static Vector2 LetterPoint(GameScreenScene game, Vector2Int cell)
    {
        Vector3 world = game.View.BoardView.BoardCells[cell.y, cell.x].RootTextTransform.position;
        return new Vector2(world.x, world.y);
    }

    private static void Pointer(GameScreenScene game, Vector2 point, bool held)
    {
        game.Backend.QueueInput(s =>
        {
            s.SetPointer(point);
            s.SetButton(0, held);
        });
        game.Run(ScreenGame.Frame);
    }
}
