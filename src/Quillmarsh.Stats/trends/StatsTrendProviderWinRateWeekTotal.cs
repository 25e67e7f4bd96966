/*
 * Subtracts the all-time win rate over everything from this week's and tells a lead of one point
 * or more.
 */
namespace Talvonar.Stats;

/// <summary>This week's win rate over everything at least a point above the all-time rate.</summary>
internal sealed class StatsTrendProviderWinRateWeekTotal : StatsTrendProviderBase
{
    public override StatsTrend Trend => StatsTrend.winrate_week_total;

    public override bool HasNewTrend(ClientEventGameFinish ev, out string? trendMessage, out string? trendRating)
    {
        // The -1 takes the place of a difficulty and asks for the week over everything.
        ExportStatsItem week = Week(-1);
        if (week.GamesFinished <= 13 || Collapsed is not { } collapsed)
        {
            return NotFired(out trendMessage, out trendRating);
        }

        float d = WinRate(week.GamesWon ?? 0, week.GamesFinished) - WinRate(collapsed.GamesWon, collapsed.GamesFinished);
        // A lead of 0.9 does not fire and 1 does.
        return d >= 1f ? Fired(GetMessage(_manager.GetPercentString(d)), Invariant(d), out trendMessage, out trendRating) : NotFired(out trendMessage, out trendRating);
    }
}
