using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;

namespace Quillmarsh;

// The board: one cell object per grid letter, laid out from the lower-left corner row by row, so row 0
// is the bottom row and the board's local origin its lower-left corner.
public sealed class BoardView : SceneBehaviour
{
    public ViewTemplate? _boardCell;
    public GridLayoutGroup? _grid;
    public RectTransform? _parentBoardTransform;
    public RectTransform? _boardRectTransform;

    public BoardCell[,] BoardCells { get; private set; } = new BoardCell[0, 0];

    public int Row { get; private set; }

    public int Column { get; private set; }

    public Vector2 CellSize { get; private set; }

    public RectTransform BoardTransform => _boardRectTransform ??= (RectTransform)_grid!.transform;

    public RectTransform? ParentBoardTransform => _parentBoardTransform;

    public void CreateBoardCells(Vector2 cellSize, char[,] data, int rowCount, int columnCount, GlyphmeshFontAsset? cellFont, float fontSize)
    {
        CellSize = cellSize;
        GridLayoutGroup grid = _grid!;
        grid.cellSize = cellSize;
        grid.startCorner = GridLayoutGroup.Corner.LowerLeft;
        grid.startAxis = GridLayoutGroup.Axis.Horizontal;
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = Math.Max(1, columnCount);
        BoardCells = new BoardCell[rowCount, columnCount];
        Row = rowCount;
        Column = columnCount;
        for (int row = 0; row < rowCount; row++)
        {
            for (int column = 0; column < columnCount; column++)
            {
                BoardCell cell = _boardCell!.Instantiate(BoardTransform).Get<BoardCell>()!;
                cell.TextMesh.font = cellFont ?? cell.TextMesh.font;
                cell.TextMesh.fontSizeMax = fontSize;
                cell.TextMesh.text = CellText(data[row, column]);
                BoardCells[row, column] = cell;
            }
        }
        LayoutRebuilder.ForceRebuildLayoutImmediate(BoardTransform);
    }

    // A cell holds one logical letter; right to left it is drawn in its isolated form, as the shaper gives a lone letter.
    private static string CellText(char letter) =>
        LocalizationControllerBase.Instance is { IsArabic: true } ? ArabicFixer.Fix(letter.ToString()) : letter.ToString();
}
