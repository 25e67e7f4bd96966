namespace Talvonar.Stats;

/// <summary>The last win rate over everything that was told.</summary>
internal sealed class TrendDataWinRateAllTotal
{
    public float Percent;
}
