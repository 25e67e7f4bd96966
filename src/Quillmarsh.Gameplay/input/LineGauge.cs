using Hostbridge;

namespace Quillmarsh;

// What the selection line measures, apart from drawing it: where it starts, which way it points, how far
// it may reach before the board's edge, and how many cells beyond the start it covers.
public sealed class LineGauge
{
    private readonly Vector2 _cellSize;
    private readonly int _rowCount;
    private readonly int _columnCount;

    public LineGauge(BoardInfo boardInfo)
    {
        _cellSize = boardInfo.Size;
        _rowCount = boardInfo.Row;
        _columnCount = boardInfo.Column;
    }

    // Screen pixels to board units.
    public float ResolutionRatio { get; set; }

    public float HalfLineWidth { get; set; }

    public Vector2Int StartLineIndex { get; private set; }

    public Vector2 LineScreenStartPosition { get; private set; }

    public Vector2Int LineDirection { get; private set; }

    public int MaxCellToBorder { get; private set; }

    public int CountSelectedCells { get; private set; }

    public float Length { get; private set; }

    public float Angle { get; private set; }

    public void Begin(Vector2Int cell, Vector2 screenStart)
    {
        StartLineIndex = cell;
        LineScreenStartPosition = screenStart;
        LineDirection = Vector2Int.zero;
        Angle = 0f;
    }

    public void Stretch(Vector2 screenEnd, Vector2Int direction)
    {
        if (direction != LineDirection)
        {
            LineDirection = direction;
            // The zero direction keeps the reach of the previous one.
            if (direction != Vector2Int.zero)
            {
                MaxCellToBorder = SelectionGeometry.CellsToBorder(StartLineIndex, direction, _columnCount, _rowCount);
            }
            Angle = SelectionGeometry.LineAngle(direction, _cellSize);
        }
        Vector2 delta = (screenEnd - LineScreenStartPosition) * ResolutionRatio;
        CountSelectedCells = SelectionGeometry.CountCells(delta, direction, _cellSize, HalfLineWidth, MaxCellToBorder, out float length);
        Length = length;
    }
}
