/*
 * Sends game and tournament events to a started statistics manager and checks the records they
 * produce: the day item, the record per mode and difficulty, the records shared by mode or by
 * difficulty, and the collapsed total. It also covers validation reports, the upload queue and the
 * saved file. Play sends a start and then a finish, while Finish sends only the latter; both
 * assert that the event was accepted, so input meant to be refused goes to the manager directly.
 * Timestamps come from the harness's fake clock, which begins at 14:00 local time on 7 March 2024.
 */
using Talvonar.Stats;
using Xunit;

namespace Quillmarsh.Tests.Stats;

public sealed class StatsIntakeTests : IDisposable
{
    private readonly StatsHarness _stats = new(new DateTime(2024, 3, 7, 14, 0, 0));
    private readonly StatsManager _manager;

    /// <summary>
    /// xUnit creates a new instance for each test, so every test gets its own manager. Start also
    /// clears the static manager context that an earlier test may have left.
    /// </summary>
    public StatsIntakeTests() => _manager = _stats.Start();

    public void Dispose() => _stats.Dispose();

    [Fact]
    public void A_classic_win_of_95_seconds_on_a_new_day_fills_every_grain()
    {
        Play(StatsGameType.Classic, ResultType.Win, 95);

        var day = _manager.GetStatsDayItemByFilters(0, 0, _stats.Now)!;
        Assert.Equal((1, 1, 1, 1), (day.GamesStarted, day.GamesFinished, day.GamesWon, day.GamesWonNoMistake));
        Assert.Equal((true, 95000u, 95000u, false), (day.HasTime, day.BestTimeMs, day.AverageTimeMs, day.HasScore));
        Assert.Equal(new DateTime(2024, 3, 7).ToUnixTimestamp(), day.StartSummaryDate);
        var overall = _manager.GetStatsMemoryOverallByFilters(0, 0)!;
        Assert.Equal((1u, 1u, 1u, 1u, 1u), (overall.GamesStarted, overall.GamesWon, overall.BestWinStreak, overall.CurrentWinStreakNoMistake, overall.GamesWonNoMistake));
        Assert.Equal((1u, 95000u), (_manager.GetStatsMemoryOverallSharedDifficulty(0)!.GamesWon, _manager.GetStatsMemoryOverallSharedMode(0)!.BestTimeMs));
        var total = _manager.GetStatsMemoryOverallCollapsed()!;
        Assert.Equal((1u, 1u, 1u, 1u, 1u), (total.GamesStarted, total.GamesFinished, total.GamesWon, total.BestWinStreak, total.TotalWinsWithoutMistake));
        // The total carries the real UTC instant, 11:00 for a local 14:00, whereas the day item
        // above is keyed by the local date.
        Assert.Equal((uint)_stats.Clock.GetUtcNow().ToUnixTimeSeconds(), total.ActualizeDateUnixSeconds);
        // The only game has mode 0 and difficulty 0, so asking for 1 finds nothing, while -1 is
        // not tied to one number.
        Assert.True(_manager.HasAnyFinishedLevel(-1) && _manager.HasAnyFinishedLevel(0) && !_manager.HasAnyFinishedLevel(1));
    }

    [Fact]
    public void Wins_of_100_then_50_seconds_keep_the_best_and_move_the_average_halfway()
    {
        Play(StatsGameType.Classic, ResultType.Win, 100);
        Play(StatsGameType.Classic, ResultType.Win, 50);

        var day = _manager.GetStatsDayItemByFilters(0, 0, _stats.Now)!;
        var overall = _manager.GetStatsMemoryOverallByFilters(0, 0)!;
        // The best time is the smaller one. The average starts at 100000 and moves by half the
        // gap: 100000 - 50000 / 2 = 75000.
        Assert.Equal((50000u, 75000u), (day.BestTimeMs, day.AverageTimeMs));
        Assert.Equal((50000u, 75000u), (overall.BestTimeMs, overall.AverageTimeMs));
    }

    /// <summary>
    /// The gap between value and average is divided by the count, then added or subtracted. From 10
    /// towards 13 with count 2 the step is 3 / 2 = 1, giving 11; from 13 towards 10 it gives 12.
    /// Count 0 leaves the average at 7 instead of dividing by zero. The last row steps by
    /// 4,000,000,000, which does not fit a signed 32-bit integer.
    /// </summary>
    [Theory]
    [InlineData(100u, 50u, 2u, 75u)]
    [InlineData(50u, 100u, 2u, 75u)]
    [InlineData(10u, 13u, 2u, 11u)]
    [InlineData(13u, 10u, 2u, 12u)]
    [InlineData(7u, 100u, 0u, 7u)]
    [InlineData(0u, 4_000_000_000u, 1u, 4_000_000_000u)]
    public void The_running_average_moves_by_unsigned_steps_truncated_toward_zero(uint average, uint value, uint count, uint moved) =>
        Assert.Equal(moved, StatsGrains.MoveAverage(average, value, count));

    [Fact]
    public void A_loss_after_three_wins_breaks_the_current_streaks_and_keeps_the_best()
    {
        for (int i = 0; i < 3; i++)
        {
            Play(StatsGameType.Classic, ResultType.Win, 60);
        }

        Play(StatsGameType.Classic, ResultType.Lose, 30);

        var overall = _manager.GetStatsMemoryOverallByFilters(0, 0)!;
        // The lost game had no mistakes either, so it is the result that ends the no-mistake
        // streaks.
        Assert.Equal((0u, 3u, 0u, 3u), (overall.CurrentWinStreak, overall.BestWinStreak, overall.CurrentWinStreakNoMistake, overall.BestWinStreakNoMistake));
        Assert.Equal((0u, 3u), (_manager.GetStatsMemoryOverallSharedMode(0)!.CurrentWinStreak, _manager.GetStatsMemoryOverallSharedMode(0)!.BestWinStreak));
        Assert.Equal((0u, 3u), (_manager.GetStatsMemoryOverallSharedDifficulty(0)!.CurrentWinStreak, _manager.GetStatsMemoryOverallSharedDifficulty(0)!.BestWinStreak));
        var total = _manager.GetStatsMemoryOverallCollapsed()!;
        Assert.Equal((0u, 3u, 0u, 3u), (total.CurrentWinStreak, total.BestWinStreak, total.CurrentNoMistakeStreak, total.BestNoMistakeStreak));
        var day = _manager.GetStatsDayItemByFilters(0, 0, _stats.Now)!;
        // A loss counts as started and finished but leaves the average time alone: with its 30
        // seconds included, the average would be 52500 and not 60000.
        Assert.Equal((4, 4, 3, 60000u), (day.GamesStarted, day.GamesFinished, day.GamesWon, day.AverageTimeMs));
    }

    [Fact]
    public void Streaks_of_the_total_count_only_streak_sources_and_a_complete_result_counts_as_a_win()
    {
        // The manager is already running with this settings object, so the list has to take effect
        // without a restart.
        _stats.Settings._streakSources = [StatsGameType.Classic];
        Play(StatsGameType.Classic, ResultType.Complete, 10);
        // A DC finish is refused without its date, so one is passed here; Play's start event
        // carries none.
        Play(StatsGameType.DC, ResultType.Win, 10, dcDate: _stats.Now.Date);
        Play(StatsGameType.DC, ResultType.Lose, 10, dcDate: _stats.Now.Date);

        var total = _manager.GetStatsMemoryOverallCollapsed()!;
        // The Classic game sets the streak to 1. The DC win raises the wins and the mistake-free
        // wins to 2 but not the streak, and the DC loss does not break it, because DC is not a
        // streak source.
        Assert.Equal((2u, 1u, 1u, 2u), (total.GamesWon, total.CurrentWinStreak, total.BestWinStreak, total.TotalWinsWithoutMistake));
        var day = _manager.GetStatsDayItemByFilters(0, 0, _stats.Now)!;
        Assert.Equal((1, 10000u), (day.GamesWon, day.BestTimeMs));
        // The record of the DC mode keeps its own streak whatever the streak sources are: the win
        // takes it to 1 and the loss back to 0.
        Assert.Equal((0u, 1u), (_manager.GetStatsMemoryOverallByFilters(1, 0)!.CurrentWinStreak, _manager.GetStatsMemoryOverallByFilters(1, 0)!.BestWinStreak));
    }

    [Fact]
    public void Mistakes_and_scores_reach_the_no_mistake_counts_and_the_best_score()
    {
        // No start is sent in this test; a finish is accepted on its own.
        Finish(StatsGameType.Classic, ResultType.Win, score: 300, mistakes: 2);
        Finish(StatsGameType.Classic, ResultType.Win, score: 100, mistakes: 0);

        var overall = _manager.GetStatsMemoryOverallByFilters(0, 0)!;
        // For scores the best is the highest, and the average moves from 300 by 200 / 2 down to
        // 200.
        Assert.Equal((true, 300u, 200u), (overall.HasScore, overall.BestScore, overall.AverageScore));
        // The win with two mistakes adds to the ordinary streak only, so that reaches 2 while the
        // no-mistake streak is 1.
        Assert.Equal((1u, 1u, 2u), (overall.GamesWonNoMistake, overall.CurrentWinStreakNoMistake, overall.CurrentWinStreak));
        Assert.Equal((1u, 1u), (_manager.GetStatsMemoryOverallCollapsed()!.TotalWinsWithoutMistake, _manager.GetStatsMemoryOverallCollapsed()!.CurrentNoMistakeStreak));
        // Finish was called without seconds, so the events had no time and the record must not
        // claim one.
        Assert.False(overall.HasTime);
    }

    /// <summary>
    /// Each row breaks one rule. The last two columns are the field expected in the report and the
    /// refused value as text, where a missing event id or date becomes an empty string.
    /// </summary>
    public static TheoryData<string, StatsGameType, string?, bool, int, string?, string?> Invalid => new()
    {
        { "start", (StatsGameType)(-1), null, false, 0, "game_type", "-1" },
        { "start", StatsGameType.Events, "", false, 0, "event_id", "" },
        { "finish", (StatsGameType)(-2), null, false, 0, "game_type", "-2" },
        { "finish", StatsGameType.Events, null, false, 0, "event_id", "" },
        { "finish", StatsGameType.DC, null, false, 0, "dc_date_unix_sec", "" },
        { "finish", StatsGameType.Classic, null, false, 9, "result", "9" },
    };

    [Theory]
    [MemberData(nameof(Invalid))]
    public void An_invalid_event_is_dropped_and_reported_with_its_field(string kind, StatsGameType gameType, string? eventId, bool withDate, int result, string? field, string? value)
    {
        DateTime? date = withDate ? _stats.Now.Date : null;
        bool accepted = kind == "start"
            ? _manager.GStatsGameStart(new ClientEventGameStart { Timestamp = _stats.Now, GameType = gameType, EventId = eventId })
            : _manager.GStatsGameFinish(new ClientEventGameFinish { Timestamp = _stats.Now, GameType = gameType, EventId = eventId, DcDate = date, Result = (ResultType)result });

        Assert.False(accepted);
        var report = Assert.Single(_stats.Events("statistics_validation_error"));
        Assert.Equal((kind == "start" ? "g_start_stats" : "g_finish_stats", field, value, "1.2.5"), ((string?)report["type"], (string?)report["name"], (string?)report["value"], (string?)report["module_ver"]));
        // A refused event must leave no trace: it is neither queued for upload nor counted in the
        // total.
        Assert.Empty(_manager.Cache.SendingEventsQueue);
        Assert.Equal(0u, _manager.GetStatsMemoryOverallCollapsed()!.GamesStarted + _manager.GetStatsMemoryOverallCollapsed()!.GamesFinished);
    }

    [Fact]
    public void Missing_events_are_refused_silently_and_game_types_above_two_count_under_their_number()
    {
        Assert.False(_manager.GStatsGameStart(null));
        Assert.False(_manager.GStatsGameFinish(null));
        // The table above has only negative game types refused; 5 passes and becomes the mode
        // number under which the game is stored.
        Assert.True(_manager.GStatsGameStart(new ClientEventGameStart { Timestamp = _stats.Now, GameType = (StatsGameType)5 }));

        Assert.Equal(1u, _manager.GetStatsMemoryOverallSharedMode(5)!.GamesStarted);
        Assert.Empty(_stats.Events("statistics_validation_error"));
    }

    [Fact]
    public void An_event_game_counts_one_participation_the_first_time_and_a_lost_one_never()
    {
        // The loss comes first to show that it does not use up the id: the win after it still
        // counts e1. The second win finds e1 already recorded, and e2 is only lost, so the total
        // stays at 1.
        Finish(StatsGameType.Events, ResultType.Lose, eventId: "e1");
        Finish(StatsGameType.Events, ResultType.Win, eventId: "e1");
        Finish(StatsGameType.Events, ResultType.Win, eventId: "e1");
        Finish(StatsGameType.Events, ResultType.Lose, eventId: "e2");

        Assert.Equal(1u, _manager.GetStatsMemoryOverallCollapsed()!.EventsParticipated);
        Assert.Equal(["e1"], StatsHarness.ReadFile()!.ParticipatedEvents);
    }

    [Fact]
    public void A_game_started_before_midnight_and_won_after_it_counts_on_each_day()
    {
        // Moves the clock from 14:00 to 23:59; the later two minutes take it to 00:01 on 8 March.
        _stats.Advance(TimeSpan.FromHours(9) + TimeSpan.FromMinutes(59));
        DateTime evening = _stats.Now;
        _manager.GStatsGameStart(new ClientEventGameStart { Timestamp = evening, GameType = StatsGameType.Classic });
        _stats.Advance(TimeSpan.FromMinutes(2));
        Finish(StatsGameType.Classic, ResultType.Win);

        // Each event goes to the day of its own timestamp, so the win is not carried back to the
        // day on which the game started.
        Assert.Equal((1, 0), Counts(_manager.GetStatsDayItemByFilters(0, 0, evening)));
        Assert.Equal((0, 1), Counts(_manager.GetStatsDayItemByFilters(0, 0, _stats.Now)));
        // The day key is the local date read as UTC, not the UTC date: 8 March 00:01 here is 7 March 21:01 UTC.
        Assert.Equal(new DateTime(2024, 3, 8).ToUnixTimestamp(), _manager.GetStatsDayItemByFilters(0, 0, _stats.Now)!.StartSummaryDate);
    }

    /// <summary>
    /// The first row is an earlier day in the same year and changes nothing, since only the year is
    /// compared. The second has an earlier year and replaces the whole date; the third has a later
    /// year and is ignored.
    /// </summary>
    [Theory]
    [InlineData(2024, 2, 5, 2024, 2, 20)]
    [InlineData(2023, 12, 30, 2023, 12, 30)]
    [InlineData(2025, 1, 1, 2024, 2, 20)]
    public void The_first_day_moves_only_to_an_earlier_year(int year, int month, int day, int firstYear, int firstMonth, int firstDay)
    {
        var data = StatsHarness.ReadFile()!;
        (data.FirstYear, data.FirstMonth, data.FirstDay) = (2024, 2, 20);
        File.WriteAllBytes(StatsHarness.DataFile, StatsSerializer.Serialize(data, true, 1));
        // A new manager is started so that the edited first day is loaded from the file before the
        // game start arrives.
        StatsManager manager = _stats.Start();

        manager.GStatsGameStart(new ClientEventGameStart { Timestamp = new DateTime(year, month, day, 12, 0, 0), GameType = StatsGameType.Classic });

        var stored = StatsHarness.ReadFile()!;
        Assert.Equal((firstYear, firstMonth, firstDay), (stored.FirstYear, stored.FirstMonth, stored.FirstDay));
    }

    [Fact]
    public void Tournaments_count_once_and_the_first_position_stays()
    {
        Assert.True(_manager.GStatsTournamentParticipated(new ClientEventTournamentParticipated { Timestamp = _stats.Now, TournamentId = "t" }));
        Assert.False(_manager.GStatsTournamentParticipated(new ClientEventTournamentParticipated { Timestamp = _stats.Now, TournamentId = "t" }));
        Assert.True(_manager.GStatsTournamentPositionEarned(new ClientEventTournamentPositionEarned { Timestamp = _stats.Now, TournamentId = "t", Position = 2 }));
        // Position 1 is refused even though 2 is stored: the first position reported is kept, not
        // the best.
        Assert.False(_manager.GStatsTournamentPositionEarned(new ClientEventTournamentPositionEarned { Timestamp = _stats.Now, TournamentId = "t", Position = 1 }));
        Assert.False(_manager.GStatsTournamentPositionEarned(new ClientEventTournamentPositionEarned { Timestamp = _stats.Now, TournamentId = "u", Position = -1 }));
        Assert.False(_manager.GStatsTournamentParticipated(new ClientEventTournamentParticipated { Timestamp = _stats.Now, TournamentId = "" }));

        var data = StatsHarness.ReadFile()!;
        Assert.Equal(["t"], data.ParticipatedTournaments);
        Assert.Equal(2, Assert.Single(data.EarnedTournamentPositions).Position);
        // Only the negative position and the empty id are reported. The repeated participation and
        // the repeated position return false without a report.
        Assert.Equal(["position", "tournament_id"], _stats.Events("statistics_validation_error").Select(e => (string?)e["name"]));
        Assert.Equal(["g_tournament_participated", "g_tournament_pos"], _manager.Cache.SendingEventsQueue.Select(e => e.event_name));
    }

    [Fact]
    public void Accepted_games_are_queued_for_upload_with_local_clock_stamps_and_each_queued_event_is_saved_at_once()
    {
        _manager.GStatsGameStart(new ClientEventGameStart { Timestamp = _stats.Now, GameType = StatsGameType.Classic, LevelID = "12" });
        // The cache is read back from the key-value store and not from the manager's memory, which
        // shows that the event was saved without a separate save call.
        Assert.Equal(["g_start_stats"], _stats.StoredCache().SendingEventsQueue.Select(e => e.event_name));

        Finish(StatsGameType.DC, ResultType.Win, dcDate: new DateTime(2024, 3, 1, 15, 0, 0));

        var queue = _stats.StoredCache().SendingEventsQueue;
        Assert.Equal(["g_start_stats", "g_finish_stats"], queue.Select(e => e.event_name));
        // The stamp is made from the local clock reading of 14:00, not from the UTC time of 11:00.
        Assert.Equal(new DateTime(2024, 3, 7, 14, 0, 0).ToUnixTimestamp(), queue[0].timestamp);
        // After a round trip through the store the payload is plain JSON; in the running manager's
        // queue it is still a typed event.
        var finish = (Newtonsoft.Json.Linq.JObject)queue[1].event_payload!;
        // A null event id is sent as an empty string, and the daily date loses its 15:00 and
        // becomes midnight.
        Assert.Equal((1, "", (ulong)new DateTime(2024, 3, 1).ToUnixTimestamp()), ((int)finish["game_type"]!, (string?)finish["event_id"], (ulong)finish["dc_date_unix_sec"]!));
    }

    [Fact]
    public void Lookups_answer_copies()
    {
        Play(StatsGameType.Classic, ResultType.Win, 10);

        // Changing a returned record must not change the manager's own, so the lookups after it
        // still give 1.
        _manager.GetStatsMemoryOverallByFilters(0, 0)!.GamesWon = 99;
        _manager.GetStatsMemoryOverallCollapsed()!.GamesWon = 99;

        Assert.Equal((1u, 1u), (_manager.GetStatsMemoryOverallByFilters(0, 0)!.GamesWon, _manager.GetStatsMemoryOverallCollapsed()!.GamesWon));
        // A mode that was never played has no record, so callers get null and not a record of
        // zeros.
        Assert.Null(_manager.GetStatsMemoryOverallByFilters(1, 0));
    }

    /// <summary>
    /// A day without an item reads as (0, 0), so a missing item shows up as a failed comparison and
    /// not as a null reference.
    /// </summary>
    private static (int Started, int Finished) Counts(StatsMemoryDayItem? day) => (day?.GamesStarted ?? 0, day?.GamesFinished ?? 0);

    /// <summary>
    /// Start and finish carry the same timestamp, because the play time comes from the seconds
    /// argument and not from the clock.
    /// </summary>
    private void Play(StatsGameType gameType, ResultType result, int seconds, DateTime? dcDate = null)
    {
        Assert.True(_manager.GStatsGameStart(new ClientEventGameStart { Timestamp = _stats.Now, GameType = gameType }));
        Finish(gameType, result, seconds: seconds, dcDate: dcDate);
    }

    /// <summary>
    /// Null seconds stay null through the multiplication, so the event then has no time; 95 becomes
    /// 95000 ms. Difficulty is not set, which is why the lookups in these tests use 0 for it.
    /// </summary>
    private void Finish(StatsGameType gameType, ResultType result, int? seconds = null, uint? score = null, int mistakes = 0, string? eventId = null, DateTime? dcDate = null) =>
        Assert.True(_manager.GStatsGameFinish(new ClientEventGameFinish
        {
            Timestamp = _stats.Now,
            GameType = gameType,
            Result = result,
            GameTimeMs = (uint?)(seconds * 1000),
            Score = score,
            Mistakes = mistakes,
            EventId = eventId,
            DcDate = dcDate,
        }));
}
