namespace Talvonar.Stats;

/// <summary>One kind of win-screen trend: whether it applies to a won game, with its sentence and value.</summary>
internal interface IStatsTrendProvider
{
    StatsTrend Trend { get; }

    bool HasNewTrend(ClientEventGameFinish ev, out string? trendMessage, out string? trendRating);
}
