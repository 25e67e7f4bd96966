namespace Talvonar.Stats;

/// <summary>The awards module as the statistics read it: its counts of awards by kind, and their change.</summary>
public interface IAwardsCounts
{
    event Action AwardsCountChanged;

    int GetAwardsCountByType(AwardBackendType type);
}
