/*
 * Gathers the items for one goal order through Add, checks them in IsValid and hands them out
 * through the rewards adapter. CollectFirstPart gives the showable items directly;
 * CollectSecondPart opens the popup, whose callback leads back to Give. Both ways end in Give,
 * which also reports each item to analytics.
 */
using System.Globalization;
using TodaysGoals.Analytics;

namespace TodaysGoals;

/// <summary>
/// Items the game gives for a goal order: once at the first part, and through the reward popup a multiplied
/// extra at the second, so that both together make the full multiple.
/// </summary>
internal sealed class TodaysGoalsInGameRewardItem : ITodaysGoalsReward
{
    private const string RewardScreen = "tg_reward";

    private readonly TodaysGoalsRewardPopupSettings? _popupSettings;
    private readonly ITodaysGoalsRewardsAdapter _adapter;
    /// <summary>
    /// Kept from opening the popup until its callback, so the bonus matches the multiplier the
    /// popup was given.
    /// </summary>
    private int _multiplier;

    public TodaysGoalsInGameRewardItem(int goalOrder, bool isRepeatable, bool isMultipliedAll, TodaysGoalsRewardPopupSettings? popupSettings, ITodaysGoalsRewardsAdapter adapter)
    {
        GoalOrder = goalOrder;
        IsRepeatable = isRepeatable;
        IsMultipliedAll = isMultipliedAll;
        _popupSettings = popupSettings;
        _adapter = adapter;
    }

    public string Id => GoalOrder.ToString(CultureInfo.InvariantCulture);

    public int GoalOrder { get; }

    public bool IsRepeatable { get; }

    public bool IsMultipliedAll { get; }

    public TodaysGoalsRewardType RewardType => TodaysGoalsRewardType.InGameItems;

    public List<InGameRewardItem>? Items { get; private set; }

    public void Add(InGameRewardItem item) => (Items ??= new List<InGameRewardItem>()).Add(item);

    public bool IsValid(out string error)
    {
        // The order matters: the later checks use Items without a null test. One showable item is
        // enough, but each item needs a popup page with its name.
        error = string.IsNullOrEmpty(Id) ? "Reward id is null or empty"
            : Items is null ? "Rewards list is null"
            : Items.Count == 0 ? "Rewards list is empty"
            : !CanRewardBeShown() ? "Rewards can't be shown"
            : !HasPagesForRewards() ? "No reward popup page for the reward"
            : "";
        return error.Length == 0;
    }

    public void CollectFirstPart() => Give(SelectRewardsToCollect(), 1);

    public void CollectSecondPart()
    {
        _multiplier = _adapter.GetMultiplier();
        // A multiplier of zero or less means no popup and no second part.
        if (_multiplier <= 0)
        {
            return;
        }

        TodaysGoalsAnalytics.SendScreen(RewardScreen, _adapter.GetCurrentScreenId() ?? "");
        _adapter.RequestOpenRewardPopup(new TodaysGoalsRewardPopupData(SelectRewardsToCollect(), IsMultipliedAll, _popupSettings, _multiplier, OnMultiplyRewardReceived));
    }

    /// <summary>
    /// The first part already gave the items once, so multiplier 3 gives 2 more here, 3 in all.
    /// Multiplier 1 still gives 1, not 0.
    /// </summary>
    private void OnMultiplyRewardReceived(List<InGameRewardItem> items) => Give(items, _multiplier < 2 ? 1 : _multiplier - 1);

    private void Give(List<InGameRewardItem> items, int multiplier)
    {
        _adapter.CollectRewards(items, multiplier);
        foreach (InGameRewardItem item in items)
        {
            TodaysGoalsAnalytics.SendRewardGet(GoalOrder, item.Name, item.Count, multiplier);
        }
    }

    /// <summary>
    /// Leaves out items the adapter can't show; with no items the result is an empty list, not
    /// null.
    /// </summary>
    private List<InGameRewardItem> SelectRewardsToCollect() =>
        (Items ?? new List<InGameRewardItem>()).Where(i => _adapter.CanItemBeShown(i.Name)).ToList();

    private bool CanRewardBeShown() => Items!.Any(i => _adapter.CanItemBeShown(i.Name));

    private bool HasPagesForRewards() =>
        _popupSettings?.PageSettings is { Count: > 0 } pages && Items!.All(i => pages.Any(p => p.Name == i.Name));
}
