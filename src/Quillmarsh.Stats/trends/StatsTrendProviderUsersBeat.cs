namespace Talvonar.Stats;

/// <summary>The share of players the time is faster than, when it beats at least a fifth of them.</summary>
internal sealed class StatsTrendProviderUsersBeat : StatsTrendProviderBase
{
    public override StatsTrend Trend => StatsTrend.users_beat;

    public override bool HasNewTrend(ClientEventGameFinish ev, out string? trendMessage, out string? trendRating)
    {
        if (Time(ev) is not { } t || !_manager.HasRatingFor(ev.Difficulty))
        {
            return NotFired(out trendMessage, out trendRating);
        }

        int r = _manager.GetRating((int)t, ev.Difficulty);
        return r <= 80 ? Fired(GetMessage(100 - r), Invariant(100 - r), out trendMessage, out trendRating) : NotFired(out trendMessage, out trendRating);
    }
}
