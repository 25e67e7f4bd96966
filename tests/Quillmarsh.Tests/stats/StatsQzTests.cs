/*
 * Checks the game's owner of the statistics: when it switches on, which levels it passes to the
 * manager, and what it does with a game left in progress. Start builds a StatsQz and sets it up
 * with an event system, and the level events raised there are what the manager counts. Remote
 * values and saved-game data must be in place before Start, because the set-up reads them. The
 * saved game and the manager context are static, so they outlive a single owner.
 */
using Game.EventSystem;
using Talvonar.Stats;
using Xunit;

namespace Quillmarsh.Tests.Stats;

public sealed class StatsQzTests : IDisposable
{
    private readonly StatsHarness _stats = new(new DateTime(2024, 3, 7, 20, 0, 0));
    private readonly QuillmarshEventSystem _events = new();

    public StatsQzTests() => _stats.Config.Values[StatsConstants.EnabledKey] = 1;

    public void Dispose() => _stats.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(null)]
    public void Statistics_stay_off_unless_the_remote_switch_is_1(int? enabled)
    {
        // Takes away the 1 set by the constructor, so the null row runs with no value at all.
        _stats.Config.Values.Remove(StatsConstants.EnabledKey);
        if (enabled is { } value)
        {
            _stats.Config.Values[StatsConstants.EnabledKey] = value;
        }

        StatsQz owner = Start();
        _events.LevelStarted(GameModeType.Line, 1);
        _events.LevelComplete(GameModeType.Line, 1, 30);

        Assert.False(StatsQz.IsEnabled);
        Assert.Null(owner.Manager);
        Assert.Null(owner.StatsAppStateSender);
        // While the switch is off, level events go nowhere and not even an empty data file is
        // written.
        Assert.False(File.Exists(StatsHarness.DataFile));
    }

    [Theory]
    [InlineData(GameModeType.Line, StatsGameType.Classic)]
    [InlineData(GameModeType.DC, StatsGameType.DC)]
    public void Line_and_daily_levels_are_counted_with_their_play_time(GameModeType mode, StatsGameType gameType)
    {
        StatsQz owner = Start();

        _events.LevelStarted(mode, 4);
        _events.LevelComplete(mode, 4, 95);
        _events.LevelStarted(mode, 5);
        _events.LevelFailed(mode, 5, 12);

        Assert.True(StatsQz.IsEnabled);
        var overall = owner.Manager!.GetStatsMemoryOverallByFilters((uint)gameType, 0)!;
        // The failed level adds a start and a finish and resets the streak, but its 12 seconds do
        // not replace the best time of 95000 ms.
        Assert.Equal((2u, 2u, 1u, 95000u, 0u), (overall.GamesStarted, overall.GamesFinished, overall.GamesWon, overall.BestTimeMs, overall.CurrentWinStreak));
        // Index 0 holds the start of level 4, so index 1 is its finish.
        var finish = (ServerEventGameFinish)owner.Manager.Cache.SendingEventsQueue[1].event_payload!;
        Assert.Equal(("4", 0, 0), (finish.level_id, finish.result, finish.mistakes));
        // The date is the day of the daily level, 1 March, and not the clock's 7 March; a Line
        // game sends none.
        Assert.Equal(mode == GameModeType.DC ? new DateTime(2024, 3, 1).ToUnixTimestamp() : null, finish.dc_date_unix_sec);
    }

    [Theory]
    [InlineData(GameModeType.Tutorial)]
    [InlineData(GameModeType.TodaysGoals)]
    public void Tutorial_and_todays_goals_levels_are_not_counted(GameModeType mode)
    {
        StatsQz owner = Start();

        _events.LevelStarted(mode, 1);
        _events.LevelComplete(mode, 1, 20);
        _events.LevelFailed(mode, 2, 20);

        Assert.Equal((0u, 0u), (owner.Manager!.GetStatsMemoryOverallCollapsed()!.GamesStarted, owner.Manager.GetStatsMemoryOverallCollapsed()!.GamesFinished));
        Assert.Empty(owner.Manager.Cache.SendingEventsQueue);
    }

    [Fact]
    public void A_game_saved_in_progress_is_dropped_on_the_first_start_and_counted_as_lost_on_later_ones()
    {
        SaveGameInProgress(GameModeType.Line, 7, 42);
        StatsQz first = Start();

        Assert.Equal(0u, first.Manager!.GetStatsMemoryOverallCollapsed()!.GamesFinished);
        // The dropped game also clears the load flag, so it is set again below for the second
        // start.
        Assert.False(GameManager.IsNeedLoadGame);

        var failed = new List<(GameModeType, int, int)>();
        // A separate event system keeps the first owner, still subscribed to the old one, from
        // hearing the second owner's events.
        var events = new QuillmarshEventSystem();
        // Subscribed before Start, because the loss is raised during the set-up.
        events.OnLevelFailed += (mode, id, time) => failed.Add((mode, id, time));
        SaveGameInProgress(GameModeType.DC, 7, 42);
        StatsManagerContext.Clear();
        StatsQz second = Start(events);

        // The loss is announced through the ordinary level-failed event with the saved mode, level
        // and time, so other listeners receive it too.
        Assert.Equal([(GameModeType.DC, 7, 42)], failed);
        var daily = second.Manager!.GetStatsMemoryOverallByFilters((uint)StatsGameType.DC, 0)!;
        Assert.Equal((1u, 0u), (daily.GamesFinished, daily.GamesWon));
        Assert.False(GameManager.IsNeedLoadGame);
    }

    [Fact]
    public void The_set_up_runs_once()
    {
        StatsQz owner = Start();
        StatsManager manager = owner.Manager!;

        // If this call subscribed again, the one start below would be counted twice.
        owner.SetUp(_stats.Services(_events));
        _events.LevelStarted(GameModeType.Line, 1);

        Assert.Same(manager, owner.Manager);
        Assert.Equal(1u, manager.GetStatsMemoryOverallCollapsed()!.GamesStarted);
    }

    private StatsQz Start(QuillmarshEventSystem? events = null)
    {
        var owner = new StatsQz(_stats.Settings, new DailyLevelOf(new DateTime(2024, 3, 1)));
        owner.SetUp(_stats.Services(events ?? _events));
        return owner;
    }

    /// <summary>
    /// Fills the static save data that a start looks at; the flag is what marks a game as waiting
    /// to be loaded.
    /// </summary>
    private static void SaveGameInProgress(GameModeType mode, int level, int seconds)
    {
        SaveGameData.GameModeType = mode;
        SaveGameData.LevelId = level;
        SaveGameData.TotalGameTime = seconds;
        GameManager.IsNeedLoadGame = true;
    }

    // The daily challenge with the day of its level being played.
    private sealed class DailyLevelOf(DateTime day) : IDailyChallengeLevels
    {
        public DateTime CurrentDate => day;

        public void OnLevelCompleted(DateTime date, float progress)
        {
        }

        public int GetAvailableDays() => 0;
    }
}
