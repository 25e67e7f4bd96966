/*
 * Holds one grid size's line names, font sizes and cell size as plain fields, mostly paired with
 * an underscored tablet variant; the cell size has only that.
 */
namespace Quillmarsh;

// Presentation values of the board for one grid size.
public sealed class BaseGameModeSettings
{
    public int gridSize;
    public string hintLine = "";
    public string _hintLineTablet = "";
    public float boardFontSize;
    public float _boardFontSizeTablet;
    public float maxFontSize;
    public float _maxFontSizeTablet;
    public float _cellSizeTablet;
    public string selectedLine = "";
    public string _selectedLineTablet = "";

    public int GridSize => gridSize;

    public float CellSizeTablet => _cellSizeTablet;
}
