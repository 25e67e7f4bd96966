using Hostbridge;
using Quillmarsh.Platform;
using Talvonar.Backend;
using Talvonar.Tournaments;

namespace Quillmarsh.Tests.App;

/// <summary>
/// What a player's run leaves stored once every module has started and fetched its content from the stand-in
/// servers, installed days ago so that tournaments take part: copied once, to be damaged file by file.
/// </summary>
public sealed class HealthyStoredData : IDisposable
{
    public static readonly string[] ModuleFiles =
    [
        "TalvonarData/resources/ops/com.talvonar.awards/ModuleData",
        "TalvonarData/resources/ops/com.talvonar.awards/Catalog",
        "data/Stats/stats_data",
        "data/Talvonar/com.talvonar.todaysgoals/balance.zez",
    ];

    /// <summary>
    /// Keys of the stored settings that the run has no reason to write (settings the player never changed,
    /// records of older versions that migrations read, values a later win or another game type writes), with
    /// the kind of entry each holds: "i" for the engine's ints, "s" for texts.
    /// </summary>
    public static readonly Dictionary<string, string> KeysNotStoredByTheRun = new()
    {
        // Settings and game state.
        ["SoundSettingState"] = "i",
        ["VibrationSettingState"] = "i",
        ["AutoLockSettingState"] = "i",
        ["ZendeskShowNewMessageButton"] = "i",
        ["IsTutorStarted"] = "i",
        ["PlayerPreferredGameTypeKey"] = "i",
        ["SessionCount"] = "i",
        ["game_level_mode"] = "i",
        ["CircleLevelIdLine"] = "i",
        ["CircleLevelIdTodaysGoals"] = "i",
        ["game_level_Line0"] = "i",
        ["ComleteMixedGame"] = "s",
        ["adaptiveWaitCountLevel"] = "i",
        ["adaptive_changed_level"] = "i",
        ["adaptive_segment"] = "s",
        ["adaptive_segment_def_levels"] = "i",
        // Statistics' win-rate trends, written when one is first told.
        ["stats.trend_data.winrate_all"] = "s",
        ["stats.trend_data.winrate_all_total"] = "s",
        // Tournaments: the tutorial, and the record of the older protocol.
        ["TournamentsTutorialShown"] = "s",
        ["TournamentsTournament"] = "s",
        // Cloud sync: a profile waiting to be applied, a removal waiting to be sent.
        ["RemoteToLocalSyncWaitProfileData"] = "s",
        ["CloudRemovalPending"] = "s",
        // The rate prompt once it has been shown or answered.
        ["rate_actual_impression_index"] = "s",
        ["rate_last_show_Index"] = "s",
        ["rate_time"] = "s",
        ["rate_already_rated"] = "s",
        ["rate_preferred_language_code"] = "s",
        // The daily challenge's progress as earlier versions kept it.
        ["DailyChallenge_MigrationState"] = "s",
        ["DAILY_PROGRESS"] = "s",
        ["dc_progress"] = "s",
        ["DcOldUserRestoreProgressKey"] = "i",
        // Today's goals' records written as goals are won and rewarded.
        ["TodaysGoalsLevelsProvider.Data"] = "s",
        ["TodaysGoalsRewardsDataController.Data"] = "s",
        ["TodaysGoalsWidgetDataController.Data"] = "s",
        ["TodaysGoalsControllerSync.Data"] = "s",
        ["TodaysGoalsSegmentController.RecalculationCount"] = "s",
        ["ThemeManager.Data"] = "s",
    };

    public HealthyStoredData()
    {
        Root = Directory.CreateTempSubdirectory("quillmarsh-healthy-").FullName;
        using StandInServers servers = StandInServers.Start(Content.ContentFiles.Root, null, new StandInHostOptions { TournamentsSalt = Salt }) ?? throw new InvalidOperationException("The stand-in servers did not start.");
        try
        {
            using var game = new StartedGame(null, Installed);
            MakerServers.UseStandIn(servers.BaseAddress);
            TournamentsSalt.Use(Salt);
            Application.ForceInternetReachability(Reachability.ReachableViaLocalAreaNetwork);
            game.RunToMenu();
            game.Game.StepUntil(() => ModuleFiles.All(f => File.Exists(Path.Combine(game.Root, f)))
                && Directory.Exists(Path.Combine(game.Root, "TalvonarData/resources/ops/com.talvonar.dailychallenge"))
                && PlayerPrefs.HasKey(Constants.TournamentSingleRequestSaveKey), "every module to store its data");
            game.Game.Step(30);
            // A level and the day's level won, so that what only a win stores is stored too.
            game.WinNextLineLevel(Guard);
            game.LeaveWinScreenForMenu(Guard);
            // The one-word screen's own tutorial is for another test.
            PlayerPrefsManagerDC.IsGameTutorialShow = false;
            game.WinTodaysDailyLevel(Guard);
            game.Game.Step(60);
            PlayerPrefs.Save();
            StartedGame.CopyFolder(game.Root, Root);
        }
        finally
        {
            MakerServers.UseStandIn(null);
        }
    }

    private const string Salt = "healthy-salt-1";

    private static readonly TimeSpan Guard = TimeSpan.FromSeconds(30);

    public string Root { get; }

    /// <summary>When the player installed the game: days ago, so that tournaments take part.</summary>
    public DateTimeOffset Installed { get; } = DateTimeOffset.UtcNow.AddDays(-3);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
