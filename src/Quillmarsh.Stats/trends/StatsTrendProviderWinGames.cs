/*
 * Adds the finished game to the difficulty's stored wins and fires when the sum is a milestone.
 */
namespace Talvonar.Stats;

/// <summary>Milestone win counts of the difficulty: every 10 to 50, every 25 to 75, then every 50.</summary>
internal sealed class StatsTrendProviderWinGames : StatsTrendProviderBase
{
    public override StatsTrend Trend => StatsTrend.win_games;

    public override bool HasNewTrend(ClientEventGameFinish ev, out string? trendMessage, out string? trendRating)
    {
        if (DifficultyRecord(ev) is not { } record)
        {
            return NotFired(out trendMessage, out trendRating);
        }

        long n = record.GamesWon + 1L;
        // The step changes after 59 and after 99: 50, 75, 100 and 150 fire, while 60, 70 and 125
        // do not.
        bool milestone = n <= 59 ? n % 10 == 0 : n <= 99 ? n % 25 == 0 : n % 50 == 0;
        return milestone ? Fired(GetMessage(n), Invariant(n), out trendMessage, out trendRating) : NotFired(out trendMessage, out trendRating);
    }
}
