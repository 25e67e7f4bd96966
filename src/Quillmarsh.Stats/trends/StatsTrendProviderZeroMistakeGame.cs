/*
 * Sets today's wins without a mistake against yesterday's and tells the count and the lead.
 */
namespace Talvonar.Stats;

/// <summary>More wins without a mistake today than yesterday.</summary>
internal sealed class StatsTrendProviderZeroMistakeGame : StatsTrendProviderBase
{
    public override StatsTrend Trend => StatsTrend.zero_mistake_game;

    public override bool HasNewTrend(ClientEventGameFinish ev, out string? trendMessage, out string? trendRating)
    {
        // The 1 added is this game; the check below drops the sum when the game had mistakes.
        int n = Day(Today).GamesWonNoMistake + 1;
        int y = Day(Today.AddDays(-1)).GamesWonNoMistake;
        if (ev.Mistakes > 0 || n < 2 || y >= n)
        {
            return NotFired(out trendMessage, out trendRating);
        }

        return Fired(GetMessage(n, n - y), Invariant(n) + "," + Invariant(n - y), out trendMessage, out trendRating);
    }
}
