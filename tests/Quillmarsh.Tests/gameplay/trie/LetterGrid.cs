namespace Quillmarsh.Tests.Gameplay;

// A letter grid from text rows, the first row being row 0 (the bottom row on screen).
public static class LetterGrid
{
    public static char[,] FromRows(params string[] rows)
    {
        var grid = new char[rows.Length, rows[0].Length];
        for (int row = 0; row < rows.Length; row++)
        {
            for (int column = 0; column < rows[row].Length; column++)
            {
                grid[row, column] = rows[row][column];
            }
        }
        return grid;
    }
}
