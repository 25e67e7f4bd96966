using Talvonar.Localization;

namespace Quillmarsh;

// The level settings the game ships with. The content builder makes grids of exactly these sizes, and the
// pack check holds every shipped level to them.
public static class ShippedLevelsSettings
{
    /// <summary>A letter's size as a share of its cell's side, alike on phones and tablets.</summary>
    public const float LetterShare = 0.55f;

    /// <summary>The side of a tablet board of any grid size.</summary>
    public const float TabletBoardSide = 760f;

    // A phone's board keeps its side and shares it among the cells.
    private const float PhoneBoardSide = GameScreenTemplates.BoardSide - 2f * GameScreenTemplates.BoardPadding;

    public static LevelsSettings Create()
    {
        return new LevelsSettings
        {
            availableLevelsGameModes = [.. Enumerable.Range(5, 6).Select(Grid)],
            _titleSettingses =
            [
                new GameTitleSettings { gameModeType = GameModeType.Tutorial, gameModeTextKey = "game.mode.tutorial" },
                new GameTitleSettings { gameModeType = GameModeType.Line, gameModeTextKey = "game.mode.line" },
                new GameTitleSettings { gameModeType = GameModeType.DC, gameModeTextKey = "game.mode.dc" },
                new GameTitleSettings { gameModeType = GameModeType.TodaysGoals, gameModeTextKey = "game.mode.todaysgoals" },
            ],
        };
    }

    public static int[] GridSizes()
    {
        return [.. Create().availableLevelsGameModes.Select(settings => settings.gridSize)];
    }

    // Smaller letters and cells the more of them a row holds; the letters in the bold faces the game draws them in.
    private static BaseGameModeSettings Grid(int size)
    {
        return new BaseGameModeSettings
        {
            gridSize = size,
            hintLine = "HintLine",
            _hintLineTablet = "HintLineTablet",
            _boardFontStyle = ProjectFontStyle.Title3Bold,
            _clueFontStyle = ProjectFontStyle.Title3Bold,
            _oneWordClueFontStyle = ProjectFontStyle.Title1Bold,
            boardFontSize = LetterShare * PhoneBoardSide / size,
            _boardFontSizeTablet = LetterShare * TabletBoardSide / size,
            maxFontSize = 50,
            _maxFontSizeTablet = 52,
            _cellSizeTablet = TabletBoardSide / size,
            selectedLine = "SelectedLine",
            _selectedLineTablet = "SelectedLineTablet",
        };
    }
}
