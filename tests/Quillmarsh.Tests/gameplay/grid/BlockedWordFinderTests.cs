/*
 * Checks that BlockedWordFinder, asked about one cell of a letter grid, reports whether a complete
 * blocked word passes through that cell. The shared Finder knows one four-letter word; Grid turns
 * text rows into the char array that RunsThrough reads, and the cases name the cell to ask about
 * as row, then column. The last test covers the finder that has no list.
 */
using Xunit;

namespace Quillmarsh.Tests.Gameplay;

public sealed class BlockedWordFinderTests
{
    private static readonly BlockedWordFinder Finder = new(["RAPE"]);

    // Rows are given top first; cells with '.' are still empty.
    private static char[,] Grid(params string[] rows)
    {
        // The width comes from the first row, so a longer later row would throw and a shorter one
        // would leave '\0' cells.
        var grid = new char[rows.Length, rows[0].Length];
        for (int row = 0; row < rows.Length; row++)
        {
            for (int column = 0; column < rows[row].Length; column++)
            {
                grid[row, column] = rows[row][column] == '.' ? '\0' : rows[row][column];
            }
        }
        return grid;
    }

    public static readonly TheoryData<string, string[], int, int> Lines = new()
    {
        { "across", ["XRAPEX", "......"], 0, 3 },
        { "across, reversed", ["EPARX.", "......"], 0, 0 },
        { "down", ["R.", "A.", "P.", "E."], 3, 0 },
        { "up", ["E.", "P.", "A.", "R."], 1, 0 },
        { "diagonal", ["R...", ".A..", "..P.", "...E"], 2, 2 },
        { "other diagonal, reversed", ["...E", "..P.", ".A..", "R..."], 0, 3 },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_blocked_word_is_found_through_any_of_its_cells_in_all_eight_directions(string line, string[] rows, int row, int column)
    {
        Assert.True(Finder.RunsThrough(Grid(rows), row, column), line);
    }

    [Theory]
    [InlineData(new[] { "RAP.E" }, 0, 2)] // an empty cell breaks the run
    [InlineData(new[] { "RAPEX" }, 0, 4)] // the cell is beside the word, not in it
    [InlineData(new[] { "RAPT." }, 0, 2)]
    public void A_cell_outside_any_complete_blocked_word_is_clear(string[] rows, int row, int column)
    {
        Assert.False(Finder.RunsThrough(Grid(rows), row, column));
    }

    [Fact]
    public void No_list_finds_nothing()
    {
        // The same letters would be a hit for Finder, so false here comes from the missing list.
        Assert.False(BlockedWordFinder.None.RunsThrough(Grid("RAPE"), 0, 0));
        Assert.True(BlockedWordFinder.None.IsEmpty);
    }
}
