/*
 * Tells how much time the finished game saved against the stored average of its difficulty.
 */
namespace Talvonar.Stats;

/// <summary>Faster than the difficulty's average time.</summary>
internal sealed class StatsTrendProviderBestAvgTime : StatsTrendProviderBase
{
    public override StatsTrend Trend => StatsTrend.average_time;

    public override bool HasNewTrend(ClientEventGameFinish ev, out string? trendMessage, out string? trendRating)
    {
        // An average of 0 counts as none, and an equal time does not fire.
        if (Time(ev) is not { } t || DifficultyRecord(ev) is not { AverageTimeMs: not 0 } record || t >= record.AverageTimeMs)
        {
            return NotFired(out trendMessage, out trendRating);
        }

        long d = record.AverageTimeMs - (long)t;
        // The rating carries raw milliseconds, the message formatted time.
        return Fired(GetMessage(GetTimeFromMs((int)d)), Invariant(d), out trendMessage, out trendRating);
    }
}
