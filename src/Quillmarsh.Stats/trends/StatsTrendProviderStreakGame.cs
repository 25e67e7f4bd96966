/*
 * Tells the stored win streak with the finished game added, from a length of two on.
 */
namespace Talvonar.Stats;

/// <summary>The current win streak.</summary>
internal sealed class StatsTrendProviderStreakGame : StatsTrendProviderBase
{
    public override StatsTrend Trend => StatsTrend.streak_game;

    public override bool HasNewTrend(ClientEventGameFinish ev, out string? trendMessage, out string? trendRating)
    {
        // A stored streak of 1 makes 2 and fires; 0 or no record does not.
        if (Collapsed is not { } collapsed || collapsed.CurrentWinStreak + 1L < 2)
        {
            return NotFired(out trendMessage, out trendRating);
        }

        long n = collapsed.CurrentWinStreak + 1L;
        return Fired(GetMessage(n), Invariant(n), out trendMessage, out trendRating);
    }
}
