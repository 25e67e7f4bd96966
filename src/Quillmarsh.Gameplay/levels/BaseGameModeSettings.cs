using Talvonar.Localization;
using Talvonar.Utils;

namespace Quillmarsh;

// Presentation values of the board for one grid size; the getters give the phone or the tablet value.
// Templates are named by their registered template names; fonts by their style in the language's font set.
public sealed class BaseGameModeSettings
{
    public int gridSize;
    public string hintLine = "";
    public string _hintLineTablet = "";
    public ProjectFontStyle _boardFontStyle = ProjectFontStyle.Title3Default;
    public ProjectFontStyle _clueFontStyle = ProjectFontStyle.Title3Default;
    public ProjectFontStyle _oneWordClueFontStyle = ProjectFontStyle.Title1Default;
    public float boardFontSize;
    public float _boardFontSizeTablet;
    public float maxFontSize;
    public float _maxFontSizeTablet;
    public float _cellSizeTablet;
    public string selectedLine = "";
    public string _selectedLineTablet = "";

    public int GridSize => gridSize;

    public string HintLine => ScreenUtils.IsTablet ? _hintLineTablet : hintLine;

    public ProjectFontStyle BoardFontStyle => _boardFontStyle;

    public ProjectFontStyle ClueFontStyle => _clueFontStyle;

    public ProjectFontStyle OneWordClueFontStyle => _oneWordClueFontStyle;

    public float BoardFontSize => ScreenUtils.IsTablet ? _boardFontSizeTablet : boardFontSize;

    public float MaxFontSize => ScreenUtils.IsTablet ? _maxFontSizeTablet : maxFontSize;

    public float CellSizeTablet => _cellSizeTablet;

    public string SelectedLine => ScreenUtils.IsTablet ? _selectedLineTablet : selectedLine;
}
