namespace Quillmarsh;

// The level settings the game ships with. The content builder makes grids of exactly these sizes, and the
// pack check holds every shipped level to them.
public static class ShippedLevelsSettings
{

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

    // Smaller letters and cells the more of them a row holds.
    private static BaseGameModeSettings Grid(int size)
    {
        return new BaseGameModeSettings
        {
            gridSize = size,
            hintLine = "HintLine",
            _hintLineTablet = "HintLineTablet",
            boardFontSize = 300f / size,
            _boardFontSizeTablet = 420f / size,
            maxFontSize = 50,
            _maxFontSizeTablet = 52,
            _cellSizeTablet = 760f / size,
            selectedLine = "SelectedLine",
            _selectedLineTablet = "SelectedLineTablet",
        };
    }
}
