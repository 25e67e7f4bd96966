namespace Talvonar.Stats;

/// <summary>The all-time counts of one game type and difficulty.</summary>
public sealed class StatsMemoryOverallItem : StatsMemoryOverallBase
{
    public const int Size = 57;

    public byte GameType;
    public byte Difficulty;

    public StatsMemoryOverallItem CreateCopy() => (StatsMemoryOverallItem)MemberwiseClone();
}
