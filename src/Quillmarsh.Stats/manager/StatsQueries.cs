/*
 * Builds one ExportStatsItem out of many stored records. The period methods pick day records and
 * the overall methods pick all-time ones, both through Matches; the picks become StatsSummaryRow
 * values that Summarize adds up, and CopySharedData then fills in streaks, cups and tournaments.
 * GetStatsAvgTimes goes its own way and answers only average times by difficulty. Records are
 * reached through StatsRecords on each call, so an erase or reload shows up in the next query.
 */
using Talvonar.Core;

namespace Talvonar.Stats;

/// <summary>
/// Summary queries over the statistics record: day records of a period, or the all-time records, combined
/// into one item; and the period facts of the data (its first day, average won-game times, the filter lists).
/// It keeps nothing: every summary walks the records as they are.
/// </summary>
internal sealed class StatsQueries
{
    /// <summary>
    /// Wildcard for both game type and difficulty. Records hold these as bytes, so no record can
    /// carry -1 itself.
    /// </summary>
    private const int _All = -1;

    private readonly StatsRecords _records;
    private readonly Func<bool> _isModeLiveOpsEnabled;

    public StatsQueries(StatsRecords records, Func<bool> isModeLiveOpsEnabled)
    {
        _records = records;
        _isModeLiveOpsEnabled = isModeLiveOpsEnabled;
    }

    private StatsData Data => _records.Data;

    /// <summary>
    /// A year of 0 means no first day is set, and today stands in. StatsRecords.LoadData zeroes a
    /// stored day that is no real date, which would make this constructor throw.
    /// </summary>
    public DateTime FirstDay => Data.FirstYear > 0 ? new DateTime(Data.FirstYear, Data.FirstMonth, Data.FirstDay) : TlTime.Now.Date;

    /// <summary>
    /// The comparison is strict: a first day exactly twelve months ago gives false, one day earlier
    /// gives true.
    /// </summary>
    public bool IsMoreThanTwelveMonths() => TlTime.Now.Date.AddMonths(-12) > FirstDay;

    public ExportStatsItem? GetStatsForPeriod(DateTime dayFirst, DateTime dayLast, int difficulty, int gameType, bool createEmptyOnNothing) =>
        GetStatsForPeriodHeader(dayFirst, dayLast, [difficulty], gameType, createEmptyOnNothing, difficulty);

    /// <summary>
    /// The item can name only one difficulty, so it takes the first of the list; an empty list is
    /// labelled -1 yet matches no record.
    /// </summary>
    public ExportStatsItem? GetStatsForPeriodHeader(DateTime dayFirst, DateTime dayLast, List<int> difficulties, int gameType, bool createEmptyOnNothing) =>
        GetStatsForPeriodHeader(dayFirst, dayLast, difficulties, gameType, createEmptyOnNothing, difficulties.Count > 0 ? difficulties[0] : _All);

    public ExportStatsItem? GetStatsForOverall(int difficulty, int gameType, bool createEmptyOnNothing) =>
        GetStatsForOverallHeader([difficulty], gameType, createEmptyOnNothing);

    public ExportStatsItem? GetStatsForOverallHeader(List<int> difficulties, int gameType, bool createEmptyOnNothing)
    {
        var rows = Data.DataOverall.Where(o => Matches(o.GameType, o.Difficulty, difficulties, gameType)).Select(StatsSummaryRow.Of).ToList();
        var empty = new ExportStatsItem { IsAllTime = true, Difficulty = difficulties.Count > 0 ? difficulties[0] : _All };
        return Summarize(rows, empty, gameType, createEmptyOnNothing);
    }

    /// <summary>An item without games for a chart column whose difficulty is not selected.</summary>
    public static ExportStatsItem CreateEmptyExportItemDay(DateTime dayFirst, DateTime dayLast, int difficulty) =>
        new() { FirstDay = dayFirst.Date, LastDay = dayLast.Date, Difficulty = difficulty };

    /// <summary>Difficulty to average won-game time in ms, all time (days -1) or over the last days up to today.</summary>
    public Dictionary<int, uint> GetStatsAvgTimes(int days, StatsGameType gameType)
    {
        var times = new Dictionary<int, uint>();
        if (days == -1)
        {
            // All game types together have their own records per difficulty, so nothing is
            // averaged here; a single type reads its overall records instead.
            IEnumerable<(byte Difficulty, StatsMemoryOverallBase Record)> records = gameType == StatsGameType.All
                ? Data.DataOverallSharedDifficult.Select(r => (r.Difficulty, (StatsMemoryOverallBase)r))
                : Data.DataOverall.Where(r => r.GameType == (int)gameType).Select(r => (r.Difficulty, (StatsMemoryOverallBase)r));
            foreach ((byte difficulty, StatsMemoryOverallBase record) in records.Where(r => r.Record.HasTime))
            {
                times[difficulty] = record.AverageTimeMs;
            }

            return times;
        }

        DateTime today = TlTime.Now.Date;
        // Today counts as one of the days: for 7 the range starts 6 days back and includes both
        // ends.
        uint first = today.AddDays(-(days - 1)).ToUnixTimestampDate();
        uint last = today.ToUnixTimestampDate();
        var means = new Dictionary<int, WeightedMean>();
        foreach (StatsMemoryDayItem day in Data.Data.Where(d => d.StartSummaryDate >= first && d.StartSummaryDate <= last
            && (gameType == StatsGameType.All || d.GameType == (int)gameType) && d.GamesWon > 0 && d.HasTime))
        {
            // A difficulty seen for the first time starts from the default mean. The result must
            // be stored back, or the added day would be lost.
            WeightedMean mean = means.GetValueOrDefault(day.Difficulty);
            // Wins are the weight, so a day with three wins counts three times as much as a day
            // with one.
            mean.Add(day.AverageTimeMs, day.GamesWon);
            means[day.Difficulty] = mean;
        }

        foreach ((int difficulty, WeightedMean mean) in means)
        {
            times[difficulty] = (uint)mean.Value;
        }

        return times;
    }

    public static List<StatsTimeFilter> GetTimeFilters() => [StatsTimeFilter.Last7, StatsTimeFilter.Last30, StatsTimeFilter.Last180, StatsTimeFilter.AllTime];

    public List<StatsGameType> GetGameTypes(bool all)
    {
        List<StatsGameType> types = [StatsGameType.All, StatsGameType.Classic, StatsGameType.DC];
        if (all || _isModeLiveOpsEnabled())
        {
            types.Add(StatsGameType.Events);
        }

        return types;
    }

    private ExportStatsItem? GetStatsForPeriodHeader(DateTime dayFirst, DateTime dayLast, List<int> difficulties, int gameType, bool createEmptyOnNothing, int difficulty)
    {
        // Both limits are turned into day stamps, the form StartSummaryDate is compared in, and
        // both end days are included.
        uint first = dayFirst.ToUnixTimestampDate();
        uint last = dayLast.ToUnixTimestampDate();
        var rows = Data.Data
            .Where(d => d.StartSummaryDate >= first && d.StartSummaryDate <= last && Matches(d.GameType, d.Difficulty, difficulties, gameType))
            .Select(StatsSummaryRow.Of).ToList();
        var empty = new ExportStatsItem { FirstDay = dayFirst.Date, LastDay = dayLast.Date, Difficulty = difficulty };
        return Summarize(rows, empty, gameType, createEmptyOnNothing);
    }

    /// <summary>
    /// The wildcard counts anywhere in the list: [2, -1] accepts all difficulties, while [2]
    /// accepts only 2.
    /// </summary>
    private static bool Matches(byte recordGameType, byte recordDifficulty, List<int> difficulties, int gameType) =>
        (gameType == _All || recordGameType == gameType) && (difficulties.Contains(_All) || difficulties.Contains(recordDifficulty));

    private ExportStatsItem? Summarize(List<StatsSummaryRow> rows, ExportStatsItem item, int gameType, bool createEmptyOnNothing)
    {
        // Nothing matched: the prepared item goes back without the all-time values of
        // CopySharedData, or null when the caller wants no empty item.
        if (rows.Count == 0)
        {
            return createEmptyOnNothing ? item : null;
        }

        // GamesWon is nullable, and adding to null stays null, so the sum has to start from 0.
        item.GamesWon = 0;
        var score = new WeightedMean();
        var time = new WeightedMean();
        foreach (StatsSummaryRow row in rows)
        {
            item.GamesWon += (int)row.GamesWon;
            item.GamesWonNoMistake += (int)row.GamesWonNoMistake;
            item.GamesStarted += (int)row.GamesStarted;
            item.GamesFinished += (int)row.GamesFinished;
            if (row.HasScore)
            {
                // BestScore stays unset until a row has a score, which keeps "no score" apart from
                // a score of 0.
                item.BestScore = Math.Max(item.BestScore ?? 0, (int)row.BestScore);
                score.Add(row.AverageScore, row.GamesWon);
            }

            // A best time of 0 is no time.
            if (row.HasTime)
            {
                // Best times of 0, 90000 and 80000 leave it unset, then set 90000, then 80000.
                if (row.BestTimeMs != 0 && (item.BestTimeMs is not { } best || row.BestTimeMs < best))
                {
                    item.BestTimeMs = (int)row.BestTimeMs;
                }

                time.Add(row.AverageTimeMs, row.GamesWon);
            }
        }

        if (score.HasValue)
        {
            item.AverageScore = (int)score.Value;
        }

        if (time.HasValue)
        {
            item.AverageTimeMs = (int)time.Value;
        }

        if (item.GamesFinished > 0)
        {
            // A fraction, not a percentage: 3 wins in 4 finished games give 0.75. The cast comes
            // before the division to avoid integer division, and with no finished games the rate
            // is not set.
            item.WinRate = (float)item.GamesWon.Value / item.GamesFinished;
        }

        CopySharedData(item, gameType);
        return item;
    }

    // All-time values of the game type, also in a summary of a short period.
    private void CopySharedData(ExportStatsItem item, int gameType)
    {
        // A missing total is replaced by a blank one for this call only; Data is not changed.
        StatsMemoryCollapsed collapsed = Data.DataCollapsed ?? new StatsMemoryCollapsed();
        if (gameType == _All)
        {
            item.BestWinStreak = (int)collapsed.BestWinStreak;
            item.BestWinStreakNoMistake = (int)collapsed.BestNoMistakeStreak;
            item.WinStreak = (int)collapsed.CurrentWinStreak;
        }
        else
        {
            // Streaks of one game type come from its own record; a type without one gets 0.
            StatsMemoryOverallSharedModeItem? mode = Data.DataOverallSharedMode.Find(m => m.GameType == gameType);
            item.BestWinStreak = (int)(mode?.BestWinStreak ?? 0);
            item.BestWinStreakNoMistake = (int)(mode?.BestWinStreakNoMistake ?? 0);
            item.WinStreak = (int)(mode?.CurrentWinStreak ?? 0);
        }

        // From here on the values do not depend on the game type.
        item.DcCupsEarned = (int)collapsed.DcCupsWon;
        item.EventAwardsEarned = (int)collapsed.EventsAwardsEarned;
        item.ParticipatedEvents = (int)collapsed.EventsParticipated;
        item.TournamentsPositions = [.. Data.EarnedTournamentPositions.Select(p => p.Position)];
        item.ParticipatedTournaments = Data.ParticipatedTournaments.Count;
    }
}
