/*
 * Plays the line, cells, touch gate and feedback that an InputController is given, so that a drag
 * can be measured without a scene. Line calls go to one LineGauge, which also answers how many
 * cells are selected; cell, sound and haptic calls do nothing.
 */
using Hostbridge;
using Quillmarsh;

namespace GameplayBench;

// The input's partners with nothing drawn: the line is only measured, cells are not animated.
public sealed class BenchBoard : ISelectionLine, ISelectionCells, ITouchGate, IInputFeedback
{
    private readonly LineGauge _gauge;
    private readonly Vector2 _cellSize;

    public BenchBoard(BoardInfo board)
    {
        _cellSize = board.Size;
        _gauge = new LineGauge(board) { ResolutionRatio = 1f, HalfLineWidth = board.Size.x * 0.4f };
    }

    public int CountSelectedCells => _gauge.CountSelectedCells;

    public bool IsNeedStopCurrentTouch { get; set; }

    /// <summary>
    /// The half moves from a cell's corner to its middle: with 64-unit cells, cell (2, 0) gives
    /// (160, 32).
    /// </summary>
    public Vector2 Centre(Vector2Int cell) => new((cell.x + 0.5f) * _cellSize.x, (cell.y + 0.5f) * _cellSize.y);

    public void CreateLine(Vector2Int cell, bool withAnimation) => _gauge.Begin(cell, Centre(cell));

    public void StretchLine(Vector2 endPosition, Vector2Int direction) => _gauge.Stretch(endPosition, direction);

    /// <summary>
    /// The gauge is left as it was, so the selected count is still read from it after this call.
    /// </summary>
    public void DeleteLine()
    {
    }

    public void StartSelectAnimation(Vector2Int cell)
    {
    }

    public void StopSelectAnimation(Vector2Int cell)
    {
    }

    public void SaveCellColor(TreeNode node)
    {
    }

    public void PlaySound(string soundId)
    {
    }

    public void SelectionHaptic()
    {
    }

    public void SelectionHapticAfter(float realSeconds)
    {
    }
}
