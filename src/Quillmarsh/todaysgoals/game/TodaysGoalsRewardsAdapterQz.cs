using Quillmarsh;
using Talvonar.Ui;

namespace TodaysGoals.Game;

/// <summary>This game's only reward is the secret level: it shows and multiplies no in-game items.</summary>
public sealed class TodaysGoalsRewardsAdapterQz : ITodaysGoalsRewardsAdapter
{
    public event Action? RewardMultiplyAdCompleted;

    public event Action? RewardMultiplyAdClosed;

    public void RequestOpenRewardPopup(TodaysGoalsRewardPopupData rewardData)
    {
    }

    public string? GetCurrentScreenId() => ProjectServices.Require<IWindowsManager>().GetTop()?.ScreenId;

    public int GetMultiplier() => 0;

    public bool CanItemBeShown(string name) => false;

    public bool CanItemBeMultiplied(string name) => false;

    public void CollectRewards(List<InGameRewardItem> items, int multiplier)
    {
    }

    // No ads on this game's reward popup: the multiply "ad" completes and closes at once.
    public void ShowMultiplyAd(string name) => CompleteAd();

    public void ShowMultiplyAllAd() => CompleteAd();

    private void CompleteAd()
    {
        RewardMultiplyAdCompleted?.Invoke();
        RewardMultiplyAdClosed?.Invoke();
    }
}
