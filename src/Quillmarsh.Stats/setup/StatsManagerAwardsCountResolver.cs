namespace Talvonar.Stats;

/// <summary>Keeps the cup and award counts of the collapsed record up to date with the awards module.</summary>
internal sealed class StatsManagerAwardsCountResolver
{
    private readonly IAwardsCounts? _awardsManager;
    private StatsData? _data;

    public StatsManagerAwardsCountResolver(IAwardsCounts? awardsManager) => _awardsManager = awardsManager;

    public void Initialize(StatsData? data)
    {
        if (data is null)
        {
            return;
        }

        // A later record (after a wipe of the user's data) is kept up to date by the same subscription.
        bool first = _data is null;
        _data = data;
        if (first && _awardsManager is not null)
        {
            _awardsManager.AwardsCountChanged += UpdateAwardsCount;
        }

        UpdateAwardsCount();
    }

    /// <summary>Changes the record in memory only; it reaches the file with the next save.</summary>
    public void UpdateAwardsCount()
    {
        if (_data?.DataCollapsed is not { } collapsed || _awardsManager is null)
        {
            return;
        }

        collapsed.EventsAwardsEarned = GetAwardsCount(AwardBackendType.liveops);
        collapsed.DcCupsWon = GetAwardsCount(AwardBackendType.dc);
    }

    public uint GetAwardsCount(AwardBackendType type) => (uint)Math.Max(0, _awardsManager?.GetAwardsCountByType(type) ?? 0);
}
