/*
 * Plays an untimed board of each screen kind at sizes 5 to 10, from its layout to the win screen.
 * KindsAndSizes pairs the kinds with the sizes, and the test builds a PlayScreen for each pair,
 * drags over the words with Find and lets time pass with Run. The one-word screen must be given
 * its words in the order it asks for them; the others take them in list order.
 */
using Hostbridge;
using Talvonar.Core.DI;
using Talvonar.Ui;
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Screens;

// What the normal, the one-word and the today's-goals screens share, played on each of them: the board (the
// clock in PlayScreenClockTests).
public sealed class PlayScreenTests
{
    /// <summary>
    /// Reads the kinds from the enum, so a kind added there is played here at all six sizes as
    /// well.
    /// </summary>
    public static TheoryData<PlayScreenKind, int> KindsAndSizes()
    {
        var rows = new TheoryData<PlayScreenKind, int>();
        foreach (var kind in Enum.GetValues<PlayScreenKind>())
        {
            for (int size = 5; size <= 10; size++)
            {
                rows.Add(kind, size);
            }
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(KindsAndSizes))]
    public void A_board_of_every_offered_size_is_laid_out_cell_by_cell_and_won_by_dragging_over_its_words(PlayScreenKind kind, int size)
    {
        using var game = new PlayScreen(kind, gridSize: size, untimed: true);
        int level = game.Level.LevelUid;
        var cells = game.Board.BoardView.BoardCells;
        Assert.Equal((size, size), (cells.GetLength(0), cells.GetLength(1)));
        Assert.All(cells.Cast<BoardCell>(), cell =>
        {
            var centre = cell.RootTextTransform.position;
            Assert.Single(cell.TextMesh.text);
            Assert.InRange(centre.x, 0f, game.Backend.ScreenWidth);
            Assert.InRange(centre.y, 0f, game.Backend.ScreenHeight);
        });

        if (game.OneWordScreen is { } oneWord)
        {
            // One clue at a time: the banner shows the word to find, and only that word counts.
            var round = oneWord.Flow!.Round;
            // The target is read afresh on each pass because it moves on after a find; the two
            // seconds at the end let the next clue come up first.
            for (int found = 0; found < round.WordTotal; found++)
            {
                string clue = round.Target!;
                Assert.Equal(clue, game.Board.ClueWords!.texts[0].text, ignoreCase: true);
                game.Find(clue);
                Assert.Equal(found + 1, round.FoundCount);
                game.Run(2f);
            }
        }
        else
        {
            // Loops over a copy, so finding a word cannot disturb the enumeration.
            foreach (var word in game.Level.AllAvailableWords.ToList())
            {
                game.Find(word);
                game.Run(0.3f);
            }
        }

        game.Run(5f);
        Assert.IsType<WinScreen2Controller>(game.Windows.GetTop());
        Assert.True(ProjectContext.GetInstance<UserProfileManager>()!.IsLevelCompleted(GameModeType.Line, level));
    }
}
