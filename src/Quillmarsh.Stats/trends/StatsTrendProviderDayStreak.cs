namespace Talvonar.Stats;

/// <summary>Days in a row with a won daily level, at 2, 3, 5, 7, 10 and every week from two weeks.</summary>
internal sealed class StatsTrendProviderDayStreak : StatsTrendProviderBase
{
    public override StatsTrend Trend => StatsTrend.day_streak;

    public override bool HasNewTrend(ClientEventGameFinish ev, out string? trendMessage, out string? trendRating)
    {
        if (ev.GameType != StatsGameType.DC)
        {
            return NotFired(out trendMessage, out trendRating);
        }

        // The run ends at the first day without a daily win, so it never runs past the records.
        int k = 1;
        for (DateTime day = Today.AddDays(-1); Day(day, -1, (int)StatsGameType.DC).GamesWon > 0; day = day.AddDays(-1))
        {
            k++;
        }

        bool fires = k is 2 or 3 or 5 or 7 or 10 || (k >= 14 && k % 7 == 0);
        return fires ? Fired(GetMessage(k), Invariant(k), out trendMessage, out trendRating) : NotFired(out trendMessage, out trendRating);
    }
}
