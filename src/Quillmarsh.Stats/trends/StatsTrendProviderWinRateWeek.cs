/*
 * Subtracts the difficulty's all-time win rate from this week's and tells the difference when it
 * is positive.
 */
namespace Talvonar.Stats;

/// <summary>This week's win rate of the difficulty above its all-time rate.</summary>
internal sealed class StatsTrendProviderWinRateWeek : StatsTrendProviderBase
{
    public override StatsTrend Trend => StatsTrend.winrate_week;

    public override bool HasNewTrend(ClientEventGameFinish ev, out string? trendMessage, out string? trendRating)
    {
        ExportStatsItem week = Week(ev.Difficulty);
        // Fourteen finished games are needed in the week, so that a few lucky wins do not count as
        // a better rate.
        if (week.GamesFinished <= 13 || DifficultyRecord(ev) is not { } record)
        {
            return NotFired(out trendMessage, out trendRating);
        }

        float d = WinRate(week.GamesWon ?? 0, week.GamesFinished) - WinRate(record.GamesWon, record.GamesFinished);
        return d > 0f ? Fired(GetMessage(_manager.GetPercentString(d)), Invariant(d), out trendMessage, out trendRating) : NotFired(out trendMessage, out trendRating);
    }
}
