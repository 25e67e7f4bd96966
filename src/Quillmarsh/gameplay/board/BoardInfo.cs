using Hostbridge;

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
}
