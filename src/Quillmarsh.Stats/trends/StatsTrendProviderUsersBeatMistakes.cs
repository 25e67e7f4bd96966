/*
 * Looks up the share for this mistake count, difficulty and level, and tells it as found.
 */
namespace Talvonar.Stats;

/// <summary>The share of players who made more mistakes on this level.</summary>
internal sealed class StatsTrendProviderUsersBeatMistakes : StatsTrendProviderBase
{
    public override StatsTrend Trend => StatsTrend.users_beat_mistakes;

    public override bool HasNewTrend(ClientEventGameFinish ev, out string? trendMessage, out string? trendRating)
    {
        // From three mistakes on the lookup is skipped; below that its result alone decides, with
        // no minimum share.
        if (ev.Mistakes >= 3 || !_manager.TryGetRatingMistakes(ev.Mistakes, ev.Difficulty, ev.LevelID ?? "", out float percent))
        {
            return NotFired(out trendMessage, out trendRating);
        }

        return Fired(GetMessage(percent), Invariant(percent), out trendMessage, out trendRating);
    }
}
