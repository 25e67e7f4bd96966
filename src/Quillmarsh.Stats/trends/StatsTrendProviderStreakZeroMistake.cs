/*
 * Adds the finished game to the stored run of wins without mistakes and tells it from two on.
 */
namespace Talvonar.Stats;

/// <summary>Wins in a row without a mistake.</summary>
internal sealed class StatsTrendProviderStreakZeroMistake : StatsTrendProviderBase
{
    public override StatsTrend Trend => StatsTrend.zero_mistake_streak;

    public override bool HasNewTrend(ClientEventGameFinish ev, out string? trendMessage, out string? trendRating)
    {
        // A mistake in this game rules the trend out whatever run is stored before it.
        if (ev.Mistakes > 0 || Collapsed is not { } collapsed || collapsed.CurrentNoMistakeStreak + 1L < 2)
        {
            return NotFired(out trendMessage, out trendRating);
        }

        long n = collapsed.CurrentNoMistakeStreak + 1L;
        return Fired(GetMessage(n), Invariant(n), out trendMessage, out trendRating);
    }
}
