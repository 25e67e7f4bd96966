namespace TodaysGoals;

/// <summary>The game's reward items: which it can show and multiply, how they are given, and the reward popup.</summary>
public interface ITodaysGoalsRewardsAdapter
{
    event Action? RewardMultiplyAdCompleted;

    event Action? RewardMultiplyAdClosed;

    void RequestOpenRewardPopup(TodaysGoalsRewardPopupData rewardData);

    string? GetCurrentScreenId();

    int GetMultiplier();

    bool CanItemBeShown(string name);

    bool CanItemBeMultiplied(string name);

    void CollectRewards(List<InGameRewardItem> items, int multiplier);

    void ShowMultiplyAd(string name);

    void ShowMultiplyAllAd();
}
