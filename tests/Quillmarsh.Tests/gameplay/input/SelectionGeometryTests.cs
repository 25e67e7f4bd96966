/*
 * Checks the pure calculations behind dragging on the board: snapping a direction, mapping a
 * pointer to a cell, counting the steps to the border, and turning a pull into a cell count, a
 * drawn length and an angle. The tests are tables of inputs and expected results with no shared
 * state but the constant 100 x 100 cell. Together the results describe one drag step, from the
 * pointer's cell to the line that is drawn.
 */
using Hostbridge;
using Xunit;

namespace Quillmarsh.Tests.Gameplay;

public sealed class SelectionGeometryTests
{
    private static readonly Vector2 Cell = new(100f, 100f);

    /// <summary>
    /// The longer offset times 0.3 is compared with the shorter one. From (2, 2) to (5, 3) that is
    /// 0.9 against 1, so diagonal; to (5, 2) it is 0.9 against 0, so along the axis.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 2, 2, 0, 0)]
    [InlineData(2, 2, 5, 3, 1, 1)]
    [InlineData(2, 2, 5, 2, 1, 0)]
    [InlineData(2, 2, 2, 5, 0, 1)]
    [InlineData(5, 5, 1, 5, -1, 0)]
    [InlineData(5, 5, 5, 1, 0, -1)]
    [InlineData(5, 5, 2, 2, -1, -1)]
    [InlineData(5, 5, 8, 2, 1, -1)]
    [InlineData(5, 5, 2, 8, -1, 1)]
    // one off the axis after four along it: 4 * 0.3 = 1.2 > 1 snaps to the axis
    [InlineData(0, 0, 4, 1, 1, 0)]
    [InlineData(0, 0, 1, -4, 0, -1)]
    // three along and one off: 0.9 is not above 1, so diagonal
    [InlineData(0, 0, -3, 1, -1, 1)]
    public void Directions_snap_to_one_of_eight(int sx, int sy, int cx, int cy, int dx, int dy)
    {
        Assert.Equal(new Vector2Int(dx, dy), SelectionGeometry.SnapDirection(new Vector2Int(sx, sy), new Vector2Int(cx, cy)));
    }

    /// <summary>
    /// The lower edge belongs to the board and the upper does not: 0 is in cell 0, 499.9 in cell 4,
    /// and 500 is outside. NaN fails every ordered comparison and 1e30 does not fit an int, so both
    /// have to be turned away rather than simply cast.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true, 0, 0)]
    [InlineData(99.9f, 0f, true, 0, 0)]
    [InlineData(100f, 250f, true, 1, 2)]
    [InlineData(499.9f, 499.9f, true, 4, 4)]
    [InlineData(500f, 10f, false, 0, 0)]
    [InlineData(10f, 500f, false, 0, 0)]
    [InlineData(-0.1f, 10f, false, 0, 0)]
    [InlineData(10f, -0.1f, false, 0, 0)]
    [InlineData(float.NaN, 10f, false, 0, 0)]
    [InlineData(1e30f, 10f, false, 0, 0)]
    public void Pointer_positions_map_to_cells_from_the_lower_left(float x, float y, bool onBoard, int column, int row)
    {
        bool found = SelectionGeometry.TryGetCell(new Vector2(x, y), Cell, 5, 5, out Vector2Int cell);
        Assert.Equal(onBoard, found);
        // The cell is checked only for hits; the zeros in the other rows carry no meaning.
        if (onBoard)
        {
            Assert.Equal(new Vector2Int(column, row), cell);
        }
    }

    /// <summary>
    /// The start cell is not counted, and on a diagonal the nearer border decides. From (1, 3)
    /// going right and down, 3 steps are free each way, so 3; from (2, 2) going left and up it is
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 1, 0, 0)]
    [InlineData(0, 2, 1, 0, 4)]
    [InlineData(0, 0, 1, 1, 4)]
    [InlineData(1, 3, 1, -1, 3)]
    [InlineData(2, 2, -1, 1, 2)]
    [InlineData(2, 0, 0, -1, 0)]
    [InlineData(2, 2, 0, 0, 0)]
    public void Cells_to_the_border_count_steps_that_stay_on_the_board(int x, int y, int dx, int dy, int expected)
    {
        Assert.Equal(expected, SelectionGeometry.CellsToBorder(new Vector2Int(x, y), new Vector2Int(dx, dy), 5, 5));
    }

    /// <summary>
    /// The half width lowers the count but not the drawn length: 260 less 10 is 2.5 cells, rounded
    /// to 2, while 260 is still drawn. In the diagonal case with half width 50, 424.26 less 71 is
    /// 353.26, which is 2.498 diagonals of 141.42 and so 2. Only when the count hits the maximum is
    /// the length cut to whole cells, as 3 x 100 = 300.
    /// </summary>
    [Theory]
    // horizontal: (250 - 0) / 100 = 2.5 rounds to even 2; 350 gives 3.5 and 4
    [InlineData(250f, 0f, 1, 0, 0f, 10, 2, 250f)]
    [InlineData(350f, 0f, 1, 0, 0f, 10, 4, 350f)]
    [InlineData(260f, 0f, 1, 0, 10f, 10, 2, 260f)]
    // clamped at the border: the line never passes maxCellToBorder cells
    [InlineData(900f, 0f, 1, 0, 0f, 3, 3, 300f)]
    [InlineData(900f, 0f, 1, 0, 0f, 0, 0, 0f)]
    // backwards along the line: negative length gives a negated count and a positive length
    [InlineData(-350f, 0f, -1, 0, 0f, 10, 4, 350f)]
    [InlineData(0f, -250f, 0, -1, 0f, 10, 2, 250f)]
    [InlineData(0f, 230f, 0, 1, 10f, 10, 2, 230f)]
    // diagonal: length of the pull, less 1.42 half widths, in cell diagonals
    [InlineData(300f, 300f, 1, 1, 0f, 10, 3, 424.26407f)]
    [InlineData(300f, 300f, 1, 1, 0f, 2, 2, 282.84271f)]
    [InlineData(-300f, 300f, -1, 1, 50f, 10, 2, 424.26407f)]
    // the zero direction measures along x
    [InlineData(40f, 90f, 0, 0, 0f, 2, 0, 40f)]
    public void Line_length_gives_the_covered_cells(float ddx, float ddy, int dx, int dy, float half, int max, int count, float length)
    {
        int cells = SelectionGeometry.CountCells(new Vector2(ddx, ddy), new Vector2Int(dx, dy), Cell, half, max, out float drawn);
        Assert.Equal(count, cells);
        Assert.Equal(length, drawn, 3);
    }

    /// <summary>
    /// The square cell puts the diagonals at multiples of 45 degrees. Straight left is 180, not
    /// -180, while directions pointing down are negative.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0f)]
    [InlineData(0, 0, 0f)]
    [InlineData(0, 1, 90f)]
    [InlineData(0, -1, -90f)]
    [InlineData(-1, 0, 180f)]
    [InlineData(1, 1, 45f)]
    [InlineData(-1, -1, -135f)]
    public void Lines_turn_towards_their_direction(int dx, int dy, float degrees)
    {
        Assert.Equal(degrees, SelectionGeometry.LineAngle(new Vector2Int(dx, dy), Cell), 3);
    }
}
