using Hostbridge;

namespace Quillmarsh;

// The arithmetic of a drag: pointer to cell, the snapped direction, and how many cells a line covers.
// Cells are (x = column, y = row) with row 0 at the bottom; the board's local origin is its lower-left corner.
public static class SelectionGeometry
{
    // A direction counts as horizontal (or vertical) while the other axis moved less than this share.
    public const float SnapShare = 0.3f;

    // Half the line's width reaches this much further along a diagonal.
    public const float DiagonalWidthFactor = 1.42f;

    public static bool TryGetCell(Vector2 localPoint, Vector2 cellSize, int columnCount, int rowCount, out Vector2Int cell)
    {
        if (!float.IsFinite(localPoint.x) || !float.IsFinite(localPoint.y))
        {
            cell = Vector2Int.zero;
            return false;
        }
        cell = new Vector2Int(MathUtil.FloorToInt(localPoint.x / cellSize.x), MathUtil.FloorToInt(localPoint.y / cellSize.y));
        return cell.x >= 0 && cell.y >= 0 && cell.x < columnCount && cell.y < rowCount;
    }

    public static Vector2Int SnapDirection(Vector2Int start, Vector2Int current)
    {
        int dx = current.x - start.x;
        int dy = current.y - start.y;
        if (dx == 0 && dy == 0)
        {
            return Vector2Int.zero;
        }
        float ax = Math.Abs((float)dx);
        float ay = Math.Abs((float)dy);
        if (ax * SnapShare > ay)
        {
            return new Vector2Int(dx < 0 ? -1 : 1, 0);
        }
        if (ay * SnapShare > ax)
        {
            return new Vector2Int(0, dy < 0 ? -1 : 1);
        }
        return new Vector2Int(dx < 0 ? -1 : 1, dy < 0 ? -1 : 1);
    }

    // Steps from the start cell along the direction that still land on the board.
    public static int CellsToBorder(Vector2Int start, Vector2Int direction, int columnCount, int rowCount)
    {
        int steps = 0;
        if (direction == Vector2Int.zero)
        {
            return steps;
        }
        Vector2Int cell = start + direction;
        while (IsOnBoard(cell, columnCount, rowCount))
        {
            steps++;
            cell += direction;
        }
        return steps;
    }

    public static bool IsOnBoard(Vector2Int cell, int columnCount, int rowCount)
    {
        return cell.x >= 0 && cell.y >= 0 && cell.x < columnCount && cell.y < rowCount;
    }

    // The angle of a line along the direction, in degrees, negative below the horizontal.
    public static float LineAngle(Vector2Int direction, Vector2 cellSize)
    {
        if (direction == Vector2Int.zero)
        {
            return 0f;
        }
        float angle = MathF.Atan2(Math.Abs(cellSize.y * direction.y), cellSize.x * direction.x) * (180f / MathF.PI);
        return direction.y < 0 ? -angle : angle;
    }

    // Cells covered beyond the start by a line pulled by delta (board units) along the direction,
    // clamped to maxCellToBorder cells; length is the line's drawn length.
    public static int CountCells(Vector2 delta, Vector2Int direction, Vector2 cellSize, float halfLineWidth, int maxCellToBorder, out float length)
    {
        float b;
        float c;
        if (direction.x != 0 && direction.y != 0)
        {
            float diagonal = MathF.Sqrt(cellSize.x * cellSize.x + cellSize.y * cellSize.y);
            b = Math.Clamp(MathF.Sqrt(delta.x * delta.x + delta.y * delta.y), -(diagonal * maxCellToBorder), diagonal * maxCellToBorder);
            c = (b - DiagonalWidthFactor * halfLineWidth) / diagonal;
        }
        else
        {
            bool vertical = direction.x == 0 && direction.y != 0;
            float along = vertical ? delta.y : delta.x;
            float cell = vertical ? cellSize.y : cellSize.x;
            b = Math.Clamp(along, -(cell * maxCellToBorder), cell * maxCellToBorder);
            c = along >= 0 ? (b - halfLineWidth) / cell : (b + halfLineWidth) / cell;
        }
        int count = MathUtil.RoundToInt(c);
        if (b < 0)
        {
            count = -count;
            b = -b;
        }
        length = b;
        return count;
    }
}
