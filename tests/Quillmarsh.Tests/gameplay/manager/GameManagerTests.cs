/*
 * Checks what GameManager does when a level is finished, when it is constructed and initialised,
 * and when the game in progress is cleared. The test class plays the daily challenge, shortcut,
 * analytics and notification services, so their calls join the event handlers' entries in _trail.
 * The level manager, user profile and PlayerPrefs are used directly, which lets the tests compare
 * both the order of steps and the values stored. Some entries also capture the stored state at the
 * moment a step runs, showing what was written before it.
 */
using Game.EventSystem;
using Hostbridge;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Sync;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests.Gameplay;

public sealed class GameManagerTests : IDisposable, IDailyChallengeLevels, IQuickActions, IWinAnalytics, ILocalNotifications
{
    private static readonly DateTime Day = new(2026, 3, 14);

    private readonly HeadlessGame _game = new();
    private readonly List<string> _trail = new();
    private readonly QuillmarshEventSystem _events = new();
    private readonly LevelManager _levels = ShippedLevels.Manager("en");
    private readonly DefaultTalvUtils _utils = new();
    private readonly UserProfileManager _profile;
    private readonly GameManager _manager;
    /// <summary>
    /// Handed out by GetAvailableDays, so a test has to set it before finishing a level.
    /// </summary>
    private int _availableDays;

    public GameManagerTests()
    {
        _profile = new UserProfileManager(new PlayerPrefsDataProvider(new NimbicJsonProvider()), _levels);
        _profile.Initialize();
        _events.OnLevelComplete += (mode, id, time) => Note($"complete {mode} {id} {time}");
        // These two events are static, so Dispose has to detach the same handlers or later tests
        // would still reach this instance.
        SyncDataPoint.OnSyncRemoteToLocal += RemoteToLocal;
        SyncDataPoint.OnSyncLocalToRemote += LocalToRemote;
        _manager = NewManager();
    }

    public DateTime CurrentDate => Day;

    /// <summary>
    /// Also called by the start-up test, which needs the constructor to run again after it has
    /// changed the input setting.
    /// </summary>
    private GameManager NewManager() => new GameManager(new GameManagerServices
    {
        LocalNotifications = this,
        LevelManager = _levels,
        TalvUtils = _utils,
        DailyChallenge = this,
        UserProfileManager = _profile,
        EventSystem = _events,
        QuickActions = this,
        WinAnalytics = this,
    });


    public void Dispose()
    {
        SyncDataPoint.OnSyncRemoteToLocal -= RemoteToLocal;
        SyncDataPoint.OnSyncLocalToRemote -= LocalToRemote;
        _levels.Dispose();
        _game.Dispose();
    }

    void IDailyChallengeLevels.OnLevelCompleted(DateTime date, float progress) => _trail.Add($"daily {date:yyyy-MM-dd} {progress}");

    int IDailyChallengeLevels.GetAvailableDays() => _availableDays;

    void IQuickActions.AddQuickAction(string id) => _trail.Add("add " + id);

    void IQuickActions.RemoveQuickAction(string id) => _trail.Add("remove " + id);

    void IWinAnalytics.SendWinMilestones(int winCount) => _trail.Add($"milestones {winCount}");

    void ILocalNotifications.ManualInitialize() => _trail.Add("notifications");

    private void RemoteToLocal() => Note("remote-to-local");

    private void LocalToRemote() => _trail.Add("local-to-remote");

    // What is recorded when a step runs: the completion, the win count and the stored line level.
    private void Note(string step) =>
        _trail.Add($"{step} [{_profile.IsLevelCompleted(GameManager.GameModeType, 37)} {PlayerPrefs.GetInt("WinMatrix", 0)} {PlayerPrefs.GetInt("CurrentLineLevel", 0)}]");

    [Fact]
    public void A_first_line_completion_runs_the_steps_in_order()
    {
        // Note looks the completion up under this static mode, not the mode passed to the call, so
        // it must match for the True below to appear.
        GameManager.GameModeType = GameModeType.Line;
        _manager.FinishLevelMatrixWithTime(37, GameModeType.Line, 64);
        // Brackets hold completion, wins and line level at each step. The completion event comes
        // before anything is stored (False 0 0); by remote-to-local all three are written (True 1
        // 1).
        Assert.Equal(new[]
        {
            "complete Line 37 64 [False 0 0]",
            "remote-to-local [True 1 1]",
            "local-to-remote",
            "milestones 1",
        }, _trail);
        // A first completion leaves the cycle key unwritten; the replay test shows when it
        // appears.
        Assert.False(PlayerPrefs.HasKey("CircleLevelIdLine"));
        // The stored number is 1 at this point while the getter gives 2, so the raw preference and
        // the getter are not interchangeable.
        Assert.Equal(2, PlayerPrefsManager.GetCurrentLineLevel());
    }

    [Fact]
    public void A_replay_advances_the_cycle_and_replaces_the_time()
    {
        _manager.FinishLevelMatrixWithTime(700, GameModeType.Line, 64);
        _manager.FinishLevelMatrixWithTime(700, GameModeType.Line, 20);
        // The second finish of level 700 stores the id after it, 701, and both finishes count as
        // wins.
        Assert.Equal(701, PlayerPrefs.GetInt("CircleLevelIdLine", 0));
        Assert.Equal(2, PlayerPrefs.GetInt("WinMatrix", 0));
        // The later time, 20, has replaced 64.
        JsonTime(GameModeType.Line, 700, 20);
    }

    [Theory]
    [InlineData(3, "add DailyChallenge")]
    [InlineData(0, "remove DailyChallenge")]
    public void A_daily_completion_reports_the_day_and_updates_the_shortcut_but_not_the_line(int days, string shortcut)
    {
        _availableDays = days;
        _manager.FinishLevelMatrixWithTime(5, GameModeType.DC, 30);
        // The filter drops the steps shared with other modes, such as sync and milestones. The
        // date comes from CurrentDate, and the shortcut is added with 3 days available and removed
        // with 0.
        Assert.Equal(new[] { "daily 2026-03-14 1", shortcut }, _trail.Where(t => t.StartsWith("daily") || t.Contains("DailyChallenge")));
        // HasKey shows that the key was not written at all, which reading a default value could
        // not.
        Assert.False(PlayerPrefs.HasKey("CurrentLineLevel"));
        Assert.True(_profile.IsLevelCompleted(GameModeType.DC, 5));
    }

    [Theory]
    [InlineData(GameModeType.TodaysGoals)]
    [InlineData(GameModeType.Tutorial)]
    public void Other_modes_touch_neither_the_line_nor_the_daily_challenge(GameModeType mode)
    {
        _manager.FinishLevelMatrixWithTime(3, mode, 30);
        Assert.DoesNotContain(_trail, t => t.StartsWith("daily") || t.Contains("DailyChallenge"));
        Assert.False(PlayerPrefs.HasKey("CurrentLineLevel"));
        // The win still counts, although the line and daily steps are skipped.
        Assert.Equal(1, PlayerPrefs.GetInt("WinMatrix", 0));
    }

    [Fact]
    public void Start_up_sets_the_frame_rate_and_input_and_initialising_starts_the_levels()
    {
        // The test constructor has already built one manager, so the setting is turned back on to
        // prove that construction turns it off.
        Input.allowMultiTouch = true;
        _ = NewManager();
        Assert.Equal(70, Application.frameRate);
        Assert.False(Input.allowMultiTouch);

        _manager.Initialize();
        // Two managers exist by now, yet the trail holds one entry, so construction alone does not
        // start notifications.
        Assert.Equal(new[] { "notifications" }, _trail);
        Assert.True(_utils.IsStatusBarShowLastInvoke);
        // Loading completes while the game is stepped, so the level can be read only after this
        // wait.
        ShippedLevels.WaitUntilLoaded(_game, _levels);
        Assert.NotNull(_levels.GetLevelContent(GameModeType.Line, 0));
    }

    [Fact]
    public void Clearing_the_game_in_progress_forgets_its_words()
    {
        GameManager.IsNeedLoadGame = true;
        SaveGameData.AddFindWord("CAT");
        Assert.True(GameManager.IsNeedLoadGame);
        GameManager.IsNeedLoadGame = false;
        // The default of -1 separates a stored 0 from a missing key, and the word count falls from
        // the added CAT to 0.
        Assert.Equal((0, 0), (PlayerPrefs.GetInt("IsContinueGame", -1), SaveGameData.GetFindWordCount()));
    }

    private static void JsonTime(GameModeType mode, int id, int time)
    {
        // Reads the saved JSON itself, following mode name, then CompletedLevels, then level id,
        // so it checks what was persisted. A missing entry makes the lookup throw and fails the
        // test.
        var record = Newtonsoft.Json.Linq.JObject.Parse(PlayerPrefs.GetString("user-profile-data", ""));
        Assert.Equal(time, (int)record["GameModeProgressMap"]![mode.ToString()]!["CompletedLevels"]![id.ToString()]!);
    }
}
