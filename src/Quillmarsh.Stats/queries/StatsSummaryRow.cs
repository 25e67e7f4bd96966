/*
 * Copies day records and all-time records into one shape, so that summary code needs a single path
 * for both.
 */
namespace Talvonar.Stats;

/// <summary>The counts a summary adds up, read alike from day and all-time records.</summary>
internal readonly record struct StatsSummaryRow(
    uint GamesStarted, uint GamesFinished, uint GamesWon, uint GamesWonNoMistake,
    bool HasScore, uint BestScore, uint AverageScore, bool HasTime, uint BestTimeMs, uint AverageTimeMs)
{
    /// <summary>
    /// Arguments are matched by position and many are uint, so two swapped counts would still
    /// compile; keep the order of the record's parameters.
    /// </summary>
    public static StatsSummaryRow Of(StatsMemoryDayItem d) =>
        new(d.GamesStarted, d.GamesFinished, d.GamesWon, d.GamesWonNoMistake, d.HasScore, d.BestScore, d.AverageScore, d.HasTime, d.BestTimeMs, d.AverageTimeMs);

    public static StatsSummaryRow Of(StatsMemoryOverallBase o) =>
        new(o.GamesStarted, o.GamesFinished, o.GamesWon, o.GamesWonNoMistake, o.HasScore, o.BestScore, o.AverageScore, o.HasTime, o.BestTimeMs, o.AverageTimeMs);
}
