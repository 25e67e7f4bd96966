/*
 * Sets today's wins against yesterday's and tells both the count and the lead.
 */
namespace Talvonar.Stats;

/// <summary>More wins today than yesterday.</summary>
internal sealed class StatsTrendProviderOneDayWins : StatsTrendProviderBase
{
    public override StatsTrend Trend => StatsTrend.one_day_wins;

    public override bool HasNewTrend(ClientEventGameFinish ev, out string? trendMessage, out string? trendRating)
    {
        // The 1 added is the game just finished.
        int n = (Day(Today).GamesWon ?? 0) + 1;
        int y = Day(Today.AddDays(-1)).GamesWon ?? 0;
        if (n < 2 || y >= n)
        {
            return NotFired(out trendMessage, out trendRating);
        }

        // Four wins today after one yesterday give the rating "4,3".
        return Fired(GetMessage(n, n - y), Invariant(n) + "," + Invariant(n - y), out trendMessage, out trendRating);
    }
}
