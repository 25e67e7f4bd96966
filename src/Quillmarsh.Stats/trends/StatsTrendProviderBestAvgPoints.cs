/*
 * Tells by how many points the finished game's score passes the stored average of its difficulty.
 */
namespace Talvonar.Stats;

/// <summary>A score above the difficulty's average.</summary>
internal sealed class StatsTrendProviderBestAvgPoints : StatsTrendProviderBase
{
    public override StatsTrend Trend => StatsTrend.average_point;

    public override bool HasNewTrend(ClientEventGameFinish ev, out string? trendMessage, out string? trendRating)
    {
        // A missing record counts as an average of 0, so a positive score then fires.
        long average = DifficultyRecord(ev)?.AverageScore ?? 0;
        if (Score(ev) is not { } s || s <= average)
        {
            return NotFired(out trendMessage, out trendRating);
        }

        long d = s - average;
        return Fired(d == 1 ? GetMessage_1() : GetMessage(d), Invariant(d), out trendMessage, out trendRating);
    }
}
