/*
 * Measures and places children as equal cells, ignoring the children's own layout sizes. The two
 * CalculateLayoutInput methods report the group's size per axis; SetCellsAlongAxis then does the
 * placing. Its horizontal pass only sizes the children, and its vertical pass sets both
 * coordinates, because a cell's column and row depend on the final width and height together. With
 * the flexible constraint the reported height is worked out from the current width, so the width
 * must be settled before the vertical input is calculated.
 */
namespace Hostbridge.UI;

/// <summary>
/// Children in cells of one size, filled along the start axis from the start corner: with a lower
/// start corner the first row is the bottom one.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Corner _startCorner;
    private Axis _startAxis;
    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private Constraint _constraint;

    public enum Corner
    {
        UpperLeft = 0,
        UpperRight = 1,
        LowerLeft = 2,
        LowerRight = 3,
    }

    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum Constraint
    {
        Flexible = 0,
        FixedColumnCount = 1,
        FixedRowCount = 2,
    }

    /// <summary>
    /// Columns or rows per grid depending on the constraint, and not read when that is Flexible.
    /// The setter keeps it at 1 or more because it is used as a divisor.
    /// </summary>
    private int _constraintCount = 2;

    public Corner startCorner
    {
        get => _startCorner;
        set => ChangeSetting(ref _startCorner, value);
    }

    public Axis startAxis
    {
        get => _startAxis;
        set => ChangeSetting(ref _startAxis, value);
    }

    public Vector2 cellSize
    {
        get => _cellSize;
        set => ChangeSetting(ref _cellSize, value);
    }

    public Vector2 spacing
    {
        get => _spacing;
        set => ChangeSetting(ref _spacing, value);
    }

    public Constraint constraint
    {
        get => _constraint;
        set => ChangeSetting(ref _constraint, value);
    }

    public int constraintCount
    {
        get => _constraintCount;
        set => ChangeSetting(ref _constraintCount, Math.Max(1, value));
    }

    /// <summary>
    /// The base call comes before the child count is read. A fixed row count gives the columns
    /// needed to hold all children: 7 children in 3 rows need 3 columns. The flexible case can
    /// shrink to one column but prefers a near-square grid, so 10 children prefer 4 columns.
    /// </summary>
    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int count = rectChildren.Count;
        int minColumns, preferredColumns;
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                minColumns = preferredColumns = _constraintCount;
                break;
            case Constraint.FixedRowCount:
                // The small subtraction keeps float error in an exact division from adding a
                // column: 6 children in 3 rows give 1.999, which still rounds up to 2.
                minColumns = preferredColumns = MathUtil.CeilToInt(count / (float)_constraintCount - 0.001f);
                break;
            default:
                minColumns = 1;
                preferredColumns = MathUtil.CeilToInt(MathF.Sqrt(count));
                break;
        }

        // Each column is counted with a gap after it, so one gap is taken off again: 3 columns of
        // 100 with spacing 10 make 330 - 10 = 320, plus padding.
        SetLayoutInputForAxis(
            padding.horizontal + (cellSize.x + spacing.x) * minColumns - spacing.x,
            padding.horizontal + (cellSize.x + spacing.x) * preferredColumns - spacing.x,
            -1f,
            0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int count = rectChildren.Count;
        int minRows;
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                minRows = MathUtil.CeilToInt(count / (float)_constraintCount - 0.001f);
                break;
            case Constraint.FixedRowCount:
                minRows = _constraintCount;
                break;
            default:
                float width = rectTransform.rect.width;
                // One gap is added to the room because n columns have only n - 1 gaps. With no
                // padding, a width of 320, cells of 100 and spacing 10 give 330 / 110 = 3 columns;
                // the 0.001 keeps an exact fit from being rounded down to 2. At least one column
                // is assumed however narrow the group is.
                int columns = Math.Max(1, MathUtil.FloorToInt((width - padding.horizontal + spacing.x + 0.001f) / (cellSize.x + spacing.x)));
                minRows = MathUtil.CeilToInt(count / (float)columns);
                break;
        }

        float space = padding.vertical + (cellSize.y + spacing.y) * minRows - spacing.y;
        // Minimum and preferred height are the same, since the number of rows is already decided
        // here.
        SetLayoutInputForAxis(space, space, -1f, 1);
    }

    public override void SetLayoutHorizontal() => SetCellsAlongAxis(0);

    public override void SetLayoutVertical() => SetCellsAlongAxis(1);

    private void SetCellsAlongAxis(int axis)
    {
        List<RectTransform> children = rectChildren;
        int count = children.Count;
        if (axis == 0)
        {
            // Sizes first, so children laid out in the vertical pass already know their widths.
            for (int i = 0; i < count; i++)
            {
                // Both anchors sit on one point, so sizeDelta is the child's whole size and does
                // not stretch with the group.
                children[i].anchorMin = Vector2.up;
                children[i].anchorMax = Vector2.up;
                children[i].sizeDelta = cellSize;
            }

            return;
        }

        Vector2 size = rectTransform.rect.size;
        int cellsX = 1, cellsY = 1;
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                cellsX = _constraintCount;
                // Integer division rounded up: 7 children in 3 columns give (7 + 2) / 3 = 3 rows.
                cellsY = count > cellsX ? (count + cellsX - 1) / cellsX : 1;
                break;
            case Constraint.FixedRowCount:
                cellsY = _constraintCount;
                cellsX = count > cellsY ? (count + cellsY - 1) / cellsY : 1;
                break;
            default:
                cellsX = FitCount(size.x - padding.horizontal, cellSize.x, spacing.x);
                cellsY = FitCount(size.y - padding.vertical, cellSize.y, spacing.y);
                break;
        }

        // The corner's number splits into two flags: the remainder is 1 for the right corners and
        // the quotient is 1 for the lower ones, so LowerRight (3) gives 1 and 1. Renumbering the
        // enum would break this.
        int cornerX = (int)startCorner % 2;
        int cornerY = (int)startCorner / 2;
        int perLine, actualX, actualY;
        if (startAxis == Axis.Horizontal)
        {
            perLine = cellsX;
            // The block is cut down to the cells in use, so alignment and mirroring ignore empty
            // columns and rows. With room for 5 columns and only 3 children, the block is 3
            // columns wide. The inner maximum of 1 keeps the range valid when there are no
            // children.
            actualX = MathUtil.Clamp(cellsX, 1, Math.Max(1, count));
            actualY = MathUtil.Clamp(cellsY, 1, Math.Max(1, MathUtil.CeilToInt(count / (float)perLine)));
        }
        else
        {
            perLine = cellsY;
            actualY = MathUtil.Clamp(cellsY, 1, Math.Max(1, count));
            actualX = MathUtil.Clamp(cellsX, 1, Math.Max(1, MathUtil.CeilToInt(count / (float)perLine)));
        }

        var required = new Vector2(actualX * cellSize.x + (actualX - 1) * spacing.x, actualY * cellSize.y + (actualY - 1) * spacing.y);
        var start = new Vector2(GetStartOffset(0, required.x), GetStartOffset(1, required.y));
        for (int i = 0; i < count; i++)
        {
            // Counts along the start axis first and then moves to the next line. With 5 children,
            // 3 per line and a horizontal axis, the last child (i = 4) lands on x = 1, y = 1; from
            // LowerRight the mirroring below turns that into x = 1, y = 0.
            int x = startAxis == Axis.Horizontal ? i % perLine : i / perLine;
            int y = startAxis == Axis.Horizontal ? i / perLine : i % perLine;
            if (cornerX == 1)
            {
                x = actualX - 1 - x;
            }

            if (cornerY == 1)
            {
                y = actualY - 1 - y;
            }

            SetChildAlongAxis(children[i], 0, start.x + (cellSize.x + spacing.x) * x, cellSize.x);
            SetChildAlongAxis(children[i], 1, start.y + (cellSize.y + spacing.y) * y, cellSize.y);
        }
    }

    /// <summary>
    /// Cells that fit in the space, at least one. When a cell and its gap add up to nothing or
    /// less, any number fits, so the largest int is returned; the caller then clamps it to the
    /// child count.
    /// </summary>
    private static int FitCount(float space, float cell, float gap) =>
        cell + gap <= 0f ? int.MaxValue : Math.Max(1, MathUtil.FloorToInt((space + gap + 0.001f) / (cell + gap)));
}
