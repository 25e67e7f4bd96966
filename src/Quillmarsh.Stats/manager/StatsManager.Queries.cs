/*
 * Builds summaries along one path: an entry method picks the matching day or all-time records,
 * turns them into rows and hands them to Summarize with an item already labelled with its period
 * and difficulty. Summarize adds up the counts, keeps the best values and weights the averages by
 * games won, then CopySharedData adds the values that are not kept per difficulty or day. If no
 * record matches, the caller gets null or the labelled item, as createEmptyOnNothing says, and the
 * shared values are not filled in. The statistics record is read, not changed.
 */
namespace Talvonar.Stats;

// Summary queries: day records of a period, or the all-time records, combined into one item.
public sealed partial class StatsManager
{
    /// <summary>
    /// Wildcard for game type and difficulty, and also the item's difficulty label when the list is
    /// empty.
    /// </summary>
    private const int _All = -1;

    internal ExportStatsItem? GetStatsForPeriod(DateTime dayFirst, DateTime dayLast, int difficulty, int gameType, bool createEmptyOnNothing) =>
        GetStatsForPeriodHeader(dayFirst, dayLast, [difficulty], gameType, createEmptyOnNothing, difficulty);

    /// <summary>
    /// Sums the rows of all listed difficulties but labels the item with the first: [2, 3] adds up
    /// both and is labelled 2. An empty list matches no record.
    /// </summary>
    internal ExportStatsItem? GetStatsForPeriodHeader(DateTime dayFirst, DateTime dayLast, List<int> difficulties, int gameType, bool createEmptyOnNothing) =>
        GetStatsForPeriodHeader(dayFirst, dayLast, difficulties, gameType, createEmptyOnNothing, difficulties.Count > 0 ? difficulties[0] : _All);

    internal ExportStatsItem? GetStatsForOverall(int difficulty, int gameType, bool createEmptyOnNothing) =>
        GetStatsForOverallHeader([difficulty], gameType, createEmptyOnNothing);

    internal ExportStatsItem? GetStatsForOverallHeader(List<int> difficulties, int gameType, bool createEmptyOnNothing)
    {
        var rows = _data.DataOverall.Where(o => Matches(o.GameType, o.Difficulty, difficulties, gameType)).Select(StatsSummaryRow.Of).ToList();
        var empty = new ExportStatsItem { IsAllTime = true, Difficulty = difficulties.Count > 0 ? difficulties[0] : _All };
        return Summarize(rows, empty, gameType, createEmptyOnNothing);
    }

    /// <summary>
    /// Both end days are included. The separate difficulty is just the item's label; filtering goes
    /// by the list.
    /// </summary>
    private ExportStatsItem? GetStatsForPeriodHeader(DateTime dayFirst, DateTime dayLast, List<int> difficulties, int gameType, bool createEmptyOnNothing, int difficulty)
    {
        uint first = dayFirst.ToUnixTimestampDate();
        uint last = dayLast.ToUnixTimestampDate();
        var rows = _data.Data
            .Where(d => d.StartSummaryDate >= first && d.StartSummaryDate <= last && Matches(d.GameType, d.Difficulty, difficulties, gameType))
            .Select(StatsSummaryRow.Of).ToList();
        var empty = new ExportStatsItem { FirstDay = dayFirst.Date, LastDay = dayLast.Date, Difficulty = difficulty };
        return Summarize(rows, empty, gameType, createEmptyOnNothing);
    }

    /// <summary>
    /// A wildcard anywhere in the list lets every difficulty through, so [2, -1] filters no more
    /// than [-1].
    /// </summary>
    private static bool Matches(byte recordGameType, byte recordDifficulty, List<int> difficulties, int gameType) =>
        (gameType == _All || recordGameType == gameType) && (difficulties.Contains(_All) || difficulties.Contains(recordDifficulty));

    private ExportStatsItem? Summarize(List<StatsSummaryRow> rows, ExportStatsItem item, int gameType, bool createEmptyOnNothing)
    {
        if (rows.Count == 0)
        {
            return createEmptyOnNothing ? item : null;
        }

        // GamesWon is nullable, and null plus a number stays null, so it must be 0 before the sums
        // start.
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
                item.BestScore = Math.Max(item.BestScore ?? 0, (int)row.BestScore);
                // Weighting by wins keeps a row with few games from counting as much as a busy
                // one: averages of 100 over 1 win and 200 over 3 wins give 175, not 150.
                score.Add(row.AverageScore, row.GamesWon);
            }

            // A best time of 0 is no time.
            if (row.HasTime)
            {
                // The first non-zero time is taken as it is, then smaller ones replace it: 0,
                // 90000, 75000 ends at 75000.
                if (row.BestTimeMs != 0 && (item.BestTimeMs is not { } best || row.BestTimeMs < best))
                {
                    item.BestTimeMs = (int)row.BestTimeMs;
                }

                // Stands outside the best-time check, so a row with a best time of 0 still adds
                // its average.
                time.Add(row.AverageTimeMs, row.GamesWon);
            }
        }

        if (score.HasValue)
        {
            // The cast drops the fraction; without any scored row the average stays unset.
            item.AverageScore = (int)score.Value;
        }

        if (time.HasValue)
        {
            item.AverageTimeMs = (int)time.Value;
        }

        if (item.GamesFinished > 0)
        {
            // The rate is over finished games, not started ones. The cast to float comes before
            // the division, so 3 wins of 4 give 0.75 rather than 0.
            item.WinRate = (float)item.GamesWon.Value / item.GamesFinished;
        }

        CopySharedData(item, gameType);
        return item;
    }

    // All-time values of the game type, also in a summary of a short period.
    private void CopySharedData(ExportStatsItem item, int gameType)
    {
        // A fresh instance replaces a missing record, so the reads below need no null checks.
        StatsMemoryCollapsed collapsed = _data.DataCollapsed ?? new StatsMemoryCollapsed();
        if (gameType == _All)
        {
            item.BestWinStreak = (int)collapsed.BestWinStreak;
            item.BestWinStreakNoMistake = (int)collapsed.BestNoMistakeStreak;
            item.WinStreak = (int)collapsed.CurrentWinStreak;
        }
        else
        {
            // A game type without a record of its own gets streaks of 0.
            StatsMemoryOverallSharedModeItem? mode = _data.DataOverallSharedMode.Find(m => m.GameType == gameType);
            item.BestWinStreak = (int)(mode?.BestWinStreak ?? 0);
            item.BestWinStreakNoMistake = (int)(mode?.BestWinStreakNoMistake ?? 0);
            item.WinStreak = (int)(mode?.CurrentWinStreak ?? 0);
        }

        // From here on the values ignore the game type as well, so a summary of one mode carries
        // the cups, events and tournaments of the whole record.
        item.DcCupsEarned = (int)collapsed.DcCupsWon;
        item.EventAwardsEarned = (int)collapsed.EventsAwardsEarned;
        item.ParticipatedEvents = (int)collapsed.EventsParticipated;
        item.TournamentsPositions = [.. _data.EarnedTournamentPositions.Select(p => p.Position)];
        item.ParticipatedTournaments = _data.ParticipatedTournaments.Count;
    }
}
