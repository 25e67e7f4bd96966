/*
 * Checks the queries that sum stored games into period and all-time summaries, and the date and
 * time helpers behind their windows and chart labels. Play records a game through the manager's
 * start and finish events, and Last7 or a direct call then reads the summary back. The clock is
 * fixed at noon on Today, so day offsets in the tests translate to exact dates. The helper tests
 * call static methods and need no played games.
 */
using Talvonar.Stats;
using Xunit;

namespace Quillmarsh.Tests.Stats;

public sealed class StatsQueriesTests : IDisposable
{
    /// <summary>
    /// Every expected date is counted from this day; moving it breaks the cases that spell out
    /// dates.
    /// </summary>
    private static readonly DateTime Today = new(2026, 9, 1);

    private readonly StatsHarness _stats = new(Today.AddHours(12));
    private readonly StatsManager _manager;

    public StatsQueriesTests() => _manager = _stats.Start();

    public void Dispose() => _stats.Dispose();

    /// <summary>
    /// Both events are asserted as accepted, so a refused game fails here and not later as a
    /// puzzling count. The finish stamp is one minute after the start whatever ms says: averages
    /// come from GameTimeMs, not from the stamps.
    /// </summary>
    private void Play(int daysAgo, ResultType result, uint ms = 60000, uint? score = null, byte difficulty = 0, StatsGameType gameType = StatsGameType.Classic)
    {
        DateTime at = Today.AddDays(-daysAgo).AddHours(10);
        Assert.True(_manager.GStatsGameStart(new ClientEventGameStart { Timestamp = at, GameType = gameType, LevelID = "1", Difficulty = difficulty }));
        Assert.True(_manager.GStatsGameFinish(new ClientEventGameFinish
        {
            Timestamp = at.AddMinutes(1),
            GameType = gameType,
            LevelID = "1",
            Difficulty = difficulty,
            Result = result,
            GameTimeMs = ms,
            Score = score,
        }));
    }

    /// <summary>
    /// A difficulty or game type of -1 means no filter on it.
    /// </summary>
    private ExportStatsItem? Last7(int difficulty = -1, int gameType = -1, bool createEmpty = false) =>
        _manager.GetStatsForPeriod(StatsTimeManipulator.GetTimesStart(StatsTimeFilter.Last7, Today), Today, difficulty, gameType, createEmpty);

    /// <summary>
    /// For 1 September the window starts on 26 August: a game 6 days ago is on that first day and
    /// counts, one 7 days ago is just outside.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(6, 1)]
    [InlineData(7, 0)]
    public void The_seven_day_window_is_today_and_the_six_days_before(int daysAgo, int counted)
    {
        Play(daysAgo, ResultType.Win);

        Assert.Equal(counted, Last7(createEmpty: true)!.GamesStarted);
    }

    /// <summary>
    /// The only game has difficulty 1, so asking for 0 finds nothing. The empty item still carries
    /// the asked window and difficulty, with wins at 0 but the win rate null, since nothing was
    /// finished.
    /// </summary>
    [Fact]
    public void Nothing_matching_gives_none_or_an_empty_item_on_request()
    {
        Play(0, ResultType.Win, difficulty: 1);

        Assert.Null(Last7(difficulty: 0));
        ExportStatsItem empty = Last7(difficulty: 0, createEmpty: true)!;
        Assert.Equal((false, Today.AddDays(-6), Today, 0, (int?)null, (float?)null), (empty.IsAllTime, empty.FirstDay, empty.LastDay, empty.Difficulty, empty.GamesWon, empty.WinRate));
    }

    // 100000 ms over one win and 50000 ms over two weigh to 66666, not to what integer steps give (50000).
    [Fact]
    public void Averages_of_several_records_are_weighted_by_their_wins()
    {
        // The day and difficulty differ from the next two games, which share theirs; that makes
        // one record with one win and one with two. Scores weigh alike: (300 + 2 × 150) / 3 = 200.
        Play(1, ResultType.Win, 100000, 300, difficulty: 0);
        Play(0, ResultType.Win, 50000, 150, difficulty: 1);
        Play(0, ResultType.Win, 50000, 150, difficulty: 1);

        ExportStatsItem period = Last7()!;
        ExportStatsItem overall = _manager.GetStatsForOverall(-1, -1, false)!;

        Assert.Equal((66666, 200, 50000, 300), (period.AverageTimeMs, period.AverageScore, period.BestTimeMs, period.BestScore));
        Assert.Equal((66666, 200), (overall.AverageTimeMs, overall.AverageScore));
        Assert.True(overall.IsAllTime);
    }

    [Fact]
    public void Win_rate_is_won_over_finished()
    {
        Play(0, ResultType.Win);
        Play(0, ResultType.Win);
        Play(1, ResultType.Win);
        Play(2, ResultType.Lose);

        ExportStatsItem item = Last7()!;
        Assert.Equal((3, 4, 0.75f), (item.GamesWon, item.GamesFinished, item.WinRate));
    }

    /// <summary>
    /// Days 20 to 10 give 11 wins in a row, all outside the window. Today's loss ends that run and
    /// the win after it starts a new one of 1, so the summary shows a best streak of 11 beside a
    /// single win.
    /// </summary>
    [Fact]
    public void A_seven_day_summary_carries_the_all_time_streaks()
    {
        for (int day = 20; day >= 10; day--)
        {
            Play(day, ResultType.Win);
        }

        // These two games carry the same stamps, so only the order of the calls puts the loss
        // before the win.
        Play(0, ResultType.Lose);
        Play(0, ResultType.Win);

        ExportStatsItem classic = Last7(gameType: (int)StatsGameType.Classic)!;
        ExportStatsItem all = Last7()!;
        Assert.Equal((11, 1), (classic.BestWinStreak, classic.WinStreak));
        Assert.Equal((11, 1), (all.BestWinStreak, all.WinStreak));
        Assert.Equal(1, classic.GamesWon);
    }

    /// <summary>
    /// A -1 anywhere in the set lifts the filter: [1, -1] counts all three wins, not just the one
    /// on difficulty 1.
    /// </summary>
    [Fact]
    public void A_header_summary_takes_a_set_of_difficulties()
    {
        Play(0, ResultType.Win, difficulty: 0);
        Play(0, ResultType.Win, difficulty: 1);
        Play(0, ResultType.Win, difficulty: 2);

        DateTime first = Today.AddDays(-6);
        Assert.Equal(2, _manager.GetStatsForPeriodHeader(first, Today, [0, 2], -1, false)!.GamesWon);
        Assert.Equal(3, _manager.GetStatsForPeriodHeader(first, Today, [1, -1], -1, false)!.GamesWon);
        Assert.Equal(2, _manager.GetStatsForOverallHeader([1, 2], -1, false)!.GamesWon);
    }

    /// <summary>
    /// The window is 180 days including its last day, so 15 August reaches back to 17 February. The
    /// first column runs from there to the month's end, then six whole months follow, making 7.
    /// </summary>
    [Theory]
    [InlineData(2026, 8, 15, 7, "2026-02-17", "2026-02-28", "2026-08-01")]
    [InlineData(2026, 9, 1, 7, "2026-03-06", "2026-03-31", "2026-09-01")]
    public void The_180_day_chart_has_a_part_month_then_whole_months(int year, int month, int day, int columns, string start, string firstEnd, string lastStart)
    {
        var graph = StatsTimeManipulator.GetDatesForGraph(StatsTimeFilter.Last180, Today, new DateTime(year, month, day), false);

        Assert.Equal(columns, graph.Count);
        Assert.Equal((DateTime.Parse(start), DateTime.Parse(firstEnd)), graph[0]);
        Assert.Equal(DateTime.Parse(lastStart), graph[^1].Start);
        // The last column ends with its month, even past the given day: 31 August for 15 August.
        Assert.Equal(graph[^1].Start.AddMonths(1).AddDays(-1), graph[^1].End);
    }

    /// <summary>
    /// Last30 starts 29 days back because today counts; the period before covers days 59 to 30
    /// back, also 30 days. All time has no length, so the interval is -1 and asking for days to
    /// shift by throws.
    /// </summary>
    [Fact]
    public void The_previous_period_is_as_long_and_ends_the_day_before()
    {
        Assert.Equal((Today.AddDays(-29), Today.AddDays(-59), Today.AddDays(-30)), StatsTimeManipulator.GetTimesWithPrevious(StatsTimeFilter.Last30, Today));
        Assert.Equal(-1, StatsTimeManipulator.GetIntervalAsDays(StatsTimeFilter.AllTime));
        Assert.Throws<ArgumentException>(() => StatsTimeManipulator.GetDaysToManipulate(StatsTimeFilter.AllTime));
    }

    // Stamps are the clock reading itself, both ways: a local evening stays that evening, whatever the zone.
    [Fact]
    public void Unix_stamps_read_back_as_the_clock_reading_they_were_made_from()
    {
        // A late local hour is used because converting to UTC would move it to the next day in
        // zones west of Greenwich.
        var evening = new DateTime(2026, 3, 29, 23, 30, 15, DateTimeKind.Local);
        uint stamp = evening.ToUnixTimestamp();
        uint day = evening.ToUnixTimestampDate();

        Assert.Equal((new DateTime(2026, 3, 29, 23, 30, 15), DateTimeKind.Unspecified), (DateTimeExtensions.FromUnixTimestamp(stamp), DateTimeExtensions.FromUnixTimestamp(stamp).Kind));
        Assert.Equal(new DateTime(2026, 3, 29), DateTimeExtensions.FromUnixTimestampDate(day));
        Assert.Equal(day, ((DateTime?)evening).ToUnixTimestampDate());
        Assert.Null(((DateTime?)null).ToUnixTimestampDate());
    }

    /// <summary>
    /// The hour part appears only from 3600 s on: 3599 s is still "59:59", while 3725 s is 1 h, 2
    /// min and 5 s.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(125, "02:05")]
    [InlineData(3599, "59:59")]
    public void Times_are_written_in_minutes_or_with_hours(int seconds, string text)
    {
        Assert.Equal(text, StatsTimeManipulator.MsToTimeStr(seconds * 1000));
    }

    /// <summary>
    /// The three values are seconds. The largest decides the form for all, so 5 s reads "00:05"
    /// under 125 s but "00:00:05" under 3725 s, which keeps the labels the same width.
    /// </summary>
    [Theory]
    [InlineData(50, 30, 10, "00:50", "00:10")]
    [InlineData(125, 60, 5, "02:05", "00:05")]
    [InlineData(3725, 60, 5, "01:02:05", "00:00:05")]
    public void Chart_labels_share_the_longest_form(int top, int middle, int bottom, string topText, string bottomText)
    {
        (string t, _, string b) = StatsTimeManipulator.ToTimeStrings(top, middle, bottom);

        Assert.Equal((topText, bottomText), (t, b));
    }

    /// <summary>
    /// The 10 s game lies 10 days back and is left out. Difficulty 0 then gives (100000 + 2 ×
    /// 50000) / 3 = 66666, and difficulty 1 has its single time of 40000.
    /// </summary>
    [Fact]
    public void Average_times_per_difficulty_weigh_the_days_of_the_window_by_their_wins()
    {
        Play(10, ResultType.Win, 10000, difficulty: 0);
        Play(2, ResultType.Win, 100000, difficulty: 0);
        Play(1, ResultType.Win, 50000, difficulty: 0);
        Play(1, ResultType.Win, 50000, difficulty: 0);
        Play(0, ResultType.Win, 40000, difficulty: 1);

        Assert.Equal(new Dictionary<int, uint> { [0] = 66666, [1] = 40000 }, _manager.GetStatsAvgTimes(7, StatsGameType.Classic));
        Assert.Empty(_manager.GetStatsAvgTimes(7, StatsGameType.DC));
        // All time reads the stored all-time record as it is.
        Assert.Equal(_manager.GetStatsMemoryOverallByFilters(0, 0)!.AverageTimeMs, _manager.GetStatsAvgTimes(-1, StatsGameType.Classic)[0]);
    }
}
