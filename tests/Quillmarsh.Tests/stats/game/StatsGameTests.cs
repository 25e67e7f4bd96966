/*
 * Follows the statistics through whole runs of the game: a level is won or left, the game is
 * closed, and another starts on what it stored. What survives is carried by hand: Leave must run
 * before the first game is disposed, and Restart after it, with the settings held in a field and
 * the statistics files in a temporary folder between the two. Results are read from the data file,
 * the statistics manager or static StatsQz calls. The last test removes the user's data and checks
 * that the folder and settings are gone.
 */
using Hostbridge;
using Quillmarsh.Tests.Gameplay.Screens;
using Talvonar.Core.DI;
using Talvonar.Stats;
using Xunit;

namespace Quillmarsh.Tests.Stats;

// The game as the desktop starts it, with the desktop configuration (statistics on). A restart is a new
// game on what closing the last one left: its stored settings and its statistics folder.
public sealed class StatsGameTests : IDisposable
{
    /// <summary>
    /// Lies outside the game's own data folder, so it outlasts the game that filled it. xUnit makes
    /// a new instance for each test, so tests do not share it.
    /// </summary>
    private readonly string _statsLeft = Directory.CreateTempSubdirectory("quillmarsh-stats-left-").FullName;
    private string? _storedSettings;

    public void Dispose() => Directory.Delete(_statsLeft, recursive: true);

    [Fact]
    public void With_the_desktop_configuration_a_won_classic_level_is_in_the_statistics_file_and_a_restart_reads_the_same_counts()
    {
        StatsMemoryOverallItem won;
        using (var game = new GameScreenScene(() => PlayerPrefs.SetInt("PlayerPreferredGameTypeKey", (int)GameType.Classic)))
        {
            Assert.True(StatsQz.IsEnabled);
            game.FindAll();
            game.Run(5f);
            Assert.IsType<WinScreen2Controller>(game.Windows.GetTop());

            // Read from the file and not from the manager, so a win counted only in memory would
            // fail here.
            var file = StatsHarness.ReadFile()!;
            won = Assert.Single(file.DataOverall);
            Assert.Equal((0, 1u, 1u, 1u), (won.GameType, won.GamesStarted, won.GamesFinished, won.GamesWon));
            Assert.True(won.HasTime);
            var day = Assert.Single(file.Data);
            Assert.Equal((1, 1, 1), (day.GamesStarted, day.GamesFinished, day.GamesWon));
            Assert.Equal((1u, 1u, 1u), (file.DataCollapsed!.GamesWon, file.DataCollapsed.BestWinStreak, file.DataCollapsed.CurrentWinStreak));
            // Called inside the using block, because it reads the settings from a game that has
            // not been disposed.
            Leave(game);
        }

        using var again = Restart();
        var manager = ProjectContext.GetInstance<StatsQz>()!.Manager!;
        var read = manager.GetStatsMemoryOverallByFilters(0, 0)!;

        // The restart opens the next level, one more start.
        Assert.Equal((2u, 1u, 1u, won.BestTimeMs, won.AverageTimeMs), (read.GamesStarted, read.GamesFinished, read.GamesWon, read.BestTimeMs, read.AverageTimeMs));
        Assert.Equal((1u, 1u), (manager.GetStatsMemoryOverallCollapsed()!.GamesWon, manager.GetStatsMemoryOverallCollapsed()!.CurrentWinStreak));
    }

    [Fact]
    public void The_owner_answers_the_trend_of_the_game_just_won_and_without_statistics_false_with_no_text()
    {
        using (var off = new HeadlessGame())
        {
            Assert.False(StatsQz.GetTrend(out string? none));
            Assert.Null(none);
        }

        using var game = new GameScreenScene(() => PlayerPrefs.SetInt("PlayerPreferredGameTypeKey", (int)GameType.Classic));
        game.FindAll();
        game.Run(5f);
        var manager = ProjectContext.GetInstance<StatsQz>()!.Manager!;

        bool has = StatsQz.GetTrend(out string? text);

        // Agreement with the manager alone would also hold if both answered false with no text, so
        // the two checks that follow demand a real trend.
        Assert.Equal(manager.GetTrend(out string? expected), has);
        Assert.Equal(expected, text);
        Assert.True(has);
        Assert.False(string.IsNullOrEmpty(text));
    }

    [Fact]
    public void A_level_left_by_closing_the_game_counts_as_lost_at_the_next_start_and_is_not_resumed()
    {
        int level;
        using (var first = new GameScreenScene())
        {
            level = first.Level.LevelUid;
            // One found word puts the level in progress, so there is something that could be
            // resumed, as the flag below confirms.
            first.Find(first.Level.AllAvailableWords[0]);
            first.Run(0.5f);
            Assert.True(PlayerPrefsManager.IsNeedLoadGame);
            Leave(first);
        }

        using var again = Restart();
        again.Run(0.5f);

        var overall = ProjectContext.GetInstance<StatsQz>()!.Manager!.GetStatsMemoryOverallByFilters(0, 0)!;
        // The two starts are the level left behind and the one the restart opened; the first of
        // them is finished without being won.
        Assert.Equal((2u, 1u, 0u), (overall.GamesStarted, overall.GamesFinished, overall.GamesWon));
        // The same level comes back with no words found, so it has been started over.
        Assert.Equal(level, again.Level.LevelUid);
        Assert.Equal(0, again.Screen.GameInfo!.CurrentFindWordCount);
    }

    [Fact]
    public void Removing_the_users_data_deletes_the_statistics_folder_and_every_stored_setting_then_answers_once()
    {
        using var game = new GameScreenScene();
        Assert.True(File.Exists(StatsHarness.DataFile));
        new StatsSerializationFileStatsDataProvider(ProjectContext.GetInstance<StatsQz>()!.Manager!).MoveToBackup(StatsConstants.DataKey);
        // A key made up by this test: its removal shows that the settings are cleared as a whole
        // and not by a list of known names.
        PlayerPrefs.SetInt("kept", 1);

        game.Plugins.Send("TlDeleteUserData", "");
        // The cloud copy goes through the saved-games client first; the plugin hears of it once every part is done.
        game.RunUntil(() => game.Plugins.Calls.Any(c => c.Method == "DeleteUserDataFinished"), "the removal to finish");
        // The extra time gives a second answer the chance to arrive, which the Single check below
        // would catch.
        game.Run(0.1f);

        Assert.False(Directory.Exists(StatsSerializationFileStatsDataProvider.CachePath));
        Assert.False(PlayerPrefs.HasKey("kept"));
        Assert.Single(game.Plugins.Calls, c => c.Method == "DeleteUserDataFinished");
    }

    private void Leave(GameScreenScene game)
    {
        _storedSettings = game.StoredSettings;
        Copy(StatsSerializationFileStatsDataProvider.CachePath, _statsLeft);
    }

    /// <summary>
    /// The files are copied back before the start, so they are in place when the new game first
    /// reads its statistics.
    /// </summary>
    private GameScreenScene Restart() =>
        new(storedSettings: _storedSettings, beforeStart: () => Copy(_statsLeft, StatsSerializationFileStatsDataProvider.CachePath));

    /// <summary>
    /// Copies the files directly inside the folder, without subfolders, and replaces those of the
    /// same name. The source must exist, or GetFiles throws.
    /// </summary>
    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
        }
    }
}
