namespace Talvonar.Stats;

/// <summary>A daily-challenge cup of one month.</summary>
public sealed class StatsDataEarnedDcCups
{
    public const int Size = 8;

    public int Year;
    public int Month;
}
