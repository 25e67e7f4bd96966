using Hostbridge;
using Hostbridge.UI;
using Talvonar.Utils;

namespace Quillmarsh;

// Rows, columns and the size of one cell of a board, in board units.
public struct BoardInfo
{
    public int Row;
    public int Column;
    public Vector2 Size;

    public BoardInfo(int row, int column, Vector2 size)
    {
        Row = row;
        Column = column;
        Size = size;
    }

    // The board of a grid of the settings' size. Tablets get a square board of fixed cells, placed in
    // its parent from the top centre.
    internal static BoardInfo CreateBoardInfo(RectTransform boardRect, BaseGameModeSettings settings, RectTransform? parentBoardRect, RectTransform? lineRect)
    {
        int gridSize = Math.Max(1, settings.GridSize);
        if (ScreenUtils.IsTablet)
        {
            float side = settings.CellSizeTablet * gridSize;
            boardRect.sizeDelta = new Vector2(side, side);
            if (lineRect != null)
            {
                lineRect.sizeDelta = new Vector2(side, side);
            }
            boardRect.localPosition = new Vector3(-side / 2f, -side, 0f);
            LayoutElement? element = parentBoardRect?.Get<LayoutElement>();
            if (element != null)
            {
                element.minHeight = side;
            }
        }
        Rect rect = boardRect.rect;
        return new BoardInfo(gridSize, gridSize, new Vector2(rect.width / gridSize, rect.height / gridSize));
    }
}
