namespace Talvonar.Stats;

/// <summary>The all-time counts of one game type, all difficulties together.</summary>
public sealed class StatsMemoryOverallSharedModeItem : StatsMemoryOverallBase
{
    public const int Size = 56;

    public byte GameType;

    public StatsMemoryOverallSharedModeItem CreateCopy() => (StatsMemoryOverallSharedModeItem)MemberwiseClone();
}
