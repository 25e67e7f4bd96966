/*
 * Gives the finished game's score as message and rating when it passes the difficulty's stored
 * best.
 */
namespace Talvonar.Stats;

/// <summary>A new best score of the difficulty.</summary>
internal sealed class StatsTrendProviderPointsRecord : StatsTrendProviderBase
{
    public override StatsTrend Trend => StatsTrend.points_record;

    public override bool HasNewTrend(ClientEventGameFinish ev, out string? trendMessage, out string? trendRating)
    {
        // Without a record the bar is 0, so a score of 0 does not fire.
        if (Score(ev) is not { } s || s <= (DifficultyRecord(ev)?.BestScore ?? 0))
        {
            return NotFired(out trendMessage, out trendRating);
        }

        return Fired(GetMessage(s), Invariant(s), out trendMessage, out trendRating);
    }
}
