/*
 * Translates board positions, with x as column and y as row, into calls on the view's cells, whose
 * array is indexed row first.
 */
using Hostbridge;

namespace Quillmarsh;

// Runs the cells' select animations for the input and marks a found word's cells at its stored position.
internal sealed class BoardCellController : ISelectionCells
{
    private readonly BoardView _boardView;

    public BoardCellController(BoardView boardView)
    {
        _boardView = boardView;
    }

    public void StartSelectAnimation(Vector2Int cell) => _boardView.BoardCells[cell.y, cell.x].StartSelectAnimation();

    public void StopSelectAnimation(Vector2Int cell) => _boardView.BoardCells[cell.y, cell.x].StopSelectAnimation();

    public void StopSelectAnimation(IEnumerable<Vector2Int> cells)
    {
        foreach (Vector2Int cell in cells)
        {
            StopSelectAnimation(cell);
        }
    }

    public void SaveCellColor(TreeNode node)
    {
        Vector2Int s = node.StartPositionOnBoard;
        Vector2Int e = node.EndPositionOnBoard;
        Vector2Int d = node.Direction;
        // The direction's sign makes the distance positive, and the larger axis gives the length:
        // from (4, 2) to (1, 2) with direction (-1, 0) is 3 + 1 = 4 cells, x running 4, 3, 2, 1.
        int count = Math.Max(d.y * (e.y - s.y), d.x * (e.x - s.x)) + 1;
        for (int i = 0; i < count; i++)
        {
            var cell = new Vector2Int(s.x + i * d.x, s.y + i * d.y);
            // Positions outside the board are skipped instead of indexing past the array.
            if (SelectionGeometry.IsOnBoard(cell, _boardView.Column, _boardView.Row))
            {
                _boardView.BoardCells[cell.y, cell.x].MarkFound();
            }
        }
    }
}
