/*
 * Reward made of in-game items, tied to a goal by its order number and filled through Add after
 * construction.
 */
namespace TodaysGoals;

public sealed class TodaysGoalsInGameRewardItem : ITodaysGoalsReward
{
    public TodaysGoalsInGameRewardItem(int goalOrder, bool isRepeatable, bool isMultipliedAll)
    {
        GoalOrder = goalOrder;
        IsRepeatable = isRepeatable;
        IsMultipliedAll = isMultipliedAll;
    }

    /// <summary>
    /// Derived from the order in culture-independent digits, so GoalOrder 3 gives "3".
    /// </summary>
    public string Id => GoalOrder.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public int GoalOrder { get; }

    public bool IsRepeatable { get; }

    public bool IsMultipliedAll { get; }

    public TodaysGoalsRewardType RewardType => TodaysGoalsRewardType.InGameItems;

    /// <summary>
    /// Stays null, not empty, until the first Add creates the list.
    /// </summary>
    public List<InGameRewardItem>? Items { get; private set; }

    public void Add(InGameRewardItem item) => (Items ??= new List<InGameRewardItem>()).Add(item);
}
