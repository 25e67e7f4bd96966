/*
 * Checks the limits of the screenshot series and the level counts of typed modes as plain
 * functions, then runs one whole series in a game and looks at the files it leaves.
 */
using Hostbridge;
using Quillmarsh.Tests.Services.PrivacyNotice;
using Xunit;

namespace Quillmarsh.Tests.App.Developer;

public sealed class DebugGuiManagerTests
{
    /// <summary>
    /// A limit of -1 gives the count itself. Otherwise the last id is one below the limit, so 3
    /// gives 2, kept from falling under 0 or rising over the count.
    /// </summary>
    [Theory]
    [InlineData(1703, -1, 1703)]
    [InlineData(1703, 0, 0)]
    [InlineData(1703, -5, 0)]
    [InlineData(1703, 1, 0)]
    [InlineData(1703, 3, 2)]
    [InlineData(10, 50, 10)]
    public void The_series_ends_at_the_limit_within_the_pack(int count, int limit, int last) =>
        Assert.Equal(last, DebugGuiManager.LastLevelId(count, limit));

    [Theory]
    [InlineData(5, GameModeType.Line, 1703)]
    [InlineData(7, GameModeType.TodaysGoals, 419)]
    [InlineData(9, GameModeType.Line, 0)]
    public void A_typed_mode_names_its_levels_or_none(int type, GameModeType mode, int count) =>
        Assert.Equal((mode, count), DebugGuiManager.ModeOf(type, "en"));

    [Fact]
    public void A_series_saves_a_picture_of_each_level_and_returns_to_the_menu()
    {
        using var game = new NoticeGame(-1);
        var series = EngineObject.FindObjectOfType<DebugGuiManager>()!;
        // A limit of 2 ends the series at id 1, hence the two pictures 0.png and 1.png.
        series.ScreenshotToLevel = "2";

        series.MakeScreenshots();
        // This short run catches the series while it works, and the longer one below lets it
        // finish.
        game.Run(0.1f);
        Assert.True(DebugGuiManager.IsScreenShotMode);
        game.Run(2f);

        string folder = Path.Combine(DataPaths.Persistent, DebugGuiManager.FolderName);
        Assert.Equal(["0.png", "1.png"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        Assert.False(DebugGuiManager.IsScreenShotMode);
        Assert.Equal(1f, Hostbridge.Tweens.Tweening.timeScale);
    }
}
