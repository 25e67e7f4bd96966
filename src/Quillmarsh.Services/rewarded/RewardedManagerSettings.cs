namespace Talvonar.Rewarded;

/// <summary>The flow's settings: the popup's waiting time and the reward keys.</summary>
public sealed class RewardedManagerSettings
{
    public int _waitSeconds = 7;
    public List<RewardedItem> _rewardedItems = new();

    public int WaitSeconds => _waitSeconds;

    public RewardedItem? GetItemByKey(string key) => _rewardedItems.Find(item => string.Equals(item.Key, key, StringComparison.Ordinal));
}
