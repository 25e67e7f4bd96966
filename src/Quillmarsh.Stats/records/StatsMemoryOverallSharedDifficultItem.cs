namespace Talvonar.Stats;

/// <summary>The all-time counts of one difficulty, all game types together.</summary>
public sealed class StatsMemoryOverallSharedDifficultItem : StatsMemoryOverallBase
{
    public const int Size = 56;

    public byte Difficulty;

    public StatsMemoryOverallSharedDifficultItem CreateCopy() => (StatsMemoryOverallSharedDifficultItem)MemberwiseClone();
}
