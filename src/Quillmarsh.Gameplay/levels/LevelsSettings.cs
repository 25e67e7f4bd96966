namespace Quillmarsh;

// The grid sizes levels come in, with their presentation values, and the title keys of the modes.
public sealed class LevelsSettings
{
    public BaseGameModeSettings[] availableLevelsGameModes = [];
    public GameTitleSettings[] _titleSettingses = [];

    // Found by the column count alone (grids are square); the first entry stands in for a size not offered.
    internal BaseGameModeSettings GetSettings(int column, int row)
    {
        return availableLevelsGameModes.FirstOrDefault(settings => settings.gridSize == column) ?? availableLevelsGameModes[0];
    }

    public string GetTitle(GameModeType gameModeType)
    {
        return _titleSettingses.LastOrDefault(title => title.gameModeType == gameModeType)?.gameModeTextKey ?? "";
    }
}
