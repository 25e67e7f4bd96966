/*
 * Adds the finished game to the current win streak and fires when the sum passes the stored best.
 */
namespace Talvonar.Stats;

/// <summary>A win streak longer than the best one so far.</summary>
internal sealed class StatsTrendProviderWinStreakRecord : StatsTrendProviderBase
{
    public override StatsTrend Trend => StatsTrend.win_streak;

    public override bool HasNewTrend(ClientEventGameFinish ev, out string? trendMessage, out string? trendRating)
    {
        StatsMemoryCollapsed? collapsed = Collapsed;
        long n = collapsed is null ? 1 : collapsed.CurrentWinStreak + 1L;
        // A current streak of 4 with a best of 5 makes n = 5, which only equals the best and does
        // not fire.
        if (collapsed is not null && n <= collapsed.BestWinStreak)
        {
            return NotFired(out trendMessage, out trendRating);
        }

        return Fired(GetMessage(n), Invariant(n), out trendMessage, out trendRating);
    }
}
