/*
 * Tells the finished game's time when it is below the best stored for its difficulty.
 */
namespace Talvonar.Stats;

/// <summary>A new best time of the difficulty (also the first timed win).</summary>
internal sealed class StatsTrendProviderTimeRecord : StatsTrendProviderBase
{
    public override StatsTrend Trend => StatsTrend.time_record;

    public override bool HasNewTrend(ClientEventGameFinish ev, out string? trendMessage, out string? trendRating)
    {
        // The && binds tighter than ||, so a missing record or a best time of 0 lets a time
        // through.
        if (Time(ev) is not { } t || DifficultyRecord(ev) is { BestTimeMs: not 0 } record && t >= record.BestTimeMs)
        {
            return NotFired(out trendMessage, out trendRating);
        }

        string? time = GetTimeFromMs((int)t);
        return Fired(GetMessage(time), time ?? "", out trendMessage, out trendRating);
    }
}
