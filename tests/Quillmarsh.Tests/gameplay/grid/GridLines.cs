/*
 * Lists the lines of a grid so that tests can search them for words. WithCells first collects a
 * start cell and a step for each row, column and diagonal, then walks each until it leaves the
 * grid and yields it forwards and reversed. A 3 x 3 grid has 16 such lines, one-cell corner
 * diagonals included, so it yields 32 results. All keeps just the text.
 */
namespace Quillmarsh.Tests.Gameplay;

// Every row, column and diagonal of a grid as text, read both ways, with the cell of each letter.
public static class GridLines
{
    public static IEnumerable<(string Text, (int Row, int Column)[] Cells)> WithCells(char[,] grid)
    {
        int rows = grid.GetLength(0);
        int columns = grid.GetLength(1);
        var starts = new List<(int Row, int Column, int RowStep, int ColumnStep)>();
        for (int row = 0; row < rows; row++)
        {
            starts.Add((row, 0, 0, 1));
            starts.Add((row, 0, 1, 1));
            starts.Add((row, columns - 1, 1, -1));
        }
        for (int column = 0; column < columns; column++)
        {
            starts.Add((0, column, 1, 0));
            // The row loop has already added the diagonals that start in the two top corners, so
            // they are left out here to avoid listing them twice.
            if (column > 0)
            {
                starts.Add((0, column, 1, 1));
            }
            if (column < columns - 1)
            {
                starts.Add((0, column, 1, -1));
            }
        }
        foreach (var (row, column, rowStep, columnStep) in starts)
        {
            var cells = new List<(int Row, int Column)>();
            for (int r = row, c = column; r >= 0 && r < rows && c >= 0 && c < columns; r += rowStep, c += columnStep)
            {
                cells.Add((r, c));
            }
            // The spread copies the cells into a new array, so the in-place Reverse below cannot
            // change the result already handed out.
            yield return (new string(cells.Select(cell => grid[cell.Row, cell.Column]).ToArray()), [.. cells]);
            cells.Reverse();
            yield return (new string(cells.Select(cell => grid[cell.Row, cell.Column]).ToArray()), [.. cells]);
        }
    }

    public static IEnumerable<string> All(char[,] grid) => WithCells(grid).Select(line => line.Text);
}
