namespace Talvonar.Stats;

/// <summary>The last win rate told per difficulty.</summary>
internal sealed class TrendDataWinRateAll
{
    public Dictionary<int, float> Percents = new();
}
