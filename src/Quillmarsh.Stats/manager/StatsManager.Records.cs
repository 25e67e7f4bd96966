/*
 * Finds single records by exact game type, difficulty or day, with null when nothing matches.
 * Unlike the summary queries, these lookups know no wildcard and combine nothing.
 */
namespace Talvonar.Stats;

// Record lookups answer copies, so callers cannot change the stored records.
public sealed partial class StatsManager
{
    internal StatsMemoryDayItem? GetStatsDayItemByFilters(uint gameType, uint difficulty, DateTime date)
    {
        // The date becomes the same kind of day key that the records store, so the two can be
        // compared directly.
        uint key = date.ToUnixTimestampDate();
        return _data.Data.Find(d => d.GameType == gameType && d.Difficulty == difficulty && d.StartSummaryDate == key)?.CreateCopy();
    }

    internal StatsMemoryOverallItem? GetStatsMemoryOverallByFilters(uint gameType, uint difficulty) =>
        _data.DataOverall.Find(o => o.GameType == gameType && o.Difficulty == difficulty)?.CreateCopy();

    internal StatsMemoryOverallSharedDifficultItem? GetStatsMemoryOverallSharedDifficulty(uint difficulty) =>
        _data.DataOverallSharedDifficult.Find(o => o.Difficulty == difficulty)?.CreateCopy();

    internal StatsMemoryOverallSharedModeItem? GetStatsMemoryOverallSharedMode(uint mode) =>
        _data.DataOverallSharedMode.Find(o => o.GameType == mode)?.CreateCopy();

    internal StatsMemoryCollapsed? GetStatsMemoryOverallCollapsed() => _data.DataCollapsed?.CreateCopy();

    /// <summary>
    /// For all types the collapsed totals decide, and a missing total counts as no finished game; a
    /// single type needs its own mode record with a finished game.
    /// </summary>
    public bool HasAnyFinishedLevel(int gameType) =>
        gameType == (int)StatsGameType.All
            ? _data.DataCollapsed is { GamesFinished: > 0 }
            : _data.DataOverallSharedMode.Exists(m => m.GameType == gameType && m.GamesFinished > 0);
}
