/*
 * Checks the two lookups of LevelsSettings on one shared instance that the tests only read.
 */
using Xunit;

namespace Quillmarsh.Tests.Gameplay.Levels;

public sealed class LevelsSettingsTests
{
    private static readonly LevelsSettings Settings = new()
    {
        availableLevelsGameModes = [new() { gridSize = 6 }, new() { gridSize = 9 }, new() { gridSize = 9, boardFontSize = 1 }],
        _titleSettingses =
        [
            new() { gameModeType = GameModeType.Line, gameModeTextKey = "first" },
            new() { gameModeType = GameModeType.Tutorial, gameModeTextKey = "tutorial" },
            new() { gameModeType = GameModeType.Line, gameModeTextKey = "second" },
        ],
    };

    /// <summary>
    /// The row is ignored. Of two entries for 9 columns the first wins, and 7, which matches none,
    /// falls back to the first entry of the list.
    /// </summary>
    [Theory]
    [InlineData(9, 12, 1)]
    [InlineData(6, 6, 0)]
    [InlineData(7, 7, 0)]
    public void Settings_are_found_by_the_column_count_alone(int column, int row, int expectedIndex)
    {
        Assert.Same(Settings.availableLevelsGameModes[expectedIndex], Settings.GetSettings(column, row));
    }

    /// <summary>
    /// Line has two titles and gives the later one; a mode without a title gives an empty string,
    /// not null.
    /// </summary>
    [Theory]
    [InlineData(GameModeType.Line, "second")]
    [InlineData(GameModeType.Tutorial, "tutorial")]
    [InlineData(GameModeType.DC, "")]
    public void The_last_title_of_a_mode_wins(GameModeType mode, string expected)
    {
        Assert.Equal(expected, Settings.GetTitle(mode));
    }
}
