using Talvonar.Awards;
using Talvonar.Stats;

namespace Quillmarsh;

/// <summary>The statistics' cup and event-award counts, from the game's awards.</summary>
internal sealed class StatsAwardsCountsQz(AwardsManager awards) : IAwardsCounts
{
    public event Action AwardsCountChanged
    {
        add => awards.AwardsCountChanged += value;
        remove => awards.AwardsCountChanged -= value;
    }

    public int GetAwardsCountByType(Talvonar.Stats.AwardBackendType type) => awards.GetAwardsCountByType(type.ToString());
}
