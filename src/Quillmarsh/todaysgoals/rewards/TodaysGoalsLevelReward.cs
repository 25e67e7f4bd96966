/*
 * Reward identified by the id passed in; its type is fixed to Levels, whatever the constructor
 * arguments.
 */
namespace TodaysGoals;

public sealed class TodaysGoalsLevelReward : ITodaysGoalsReward
{
    public TodaysGoalsLevelReward(string id, bool isRepeatable)
    {
        Id = id;
        IsRepeatable = isRepeatable;
    }

    public string Id { get; }

    public bool IsRepeatable { get; }

    public TodaysGoalsRewardType RewardType => TodaysGoalsRewardType.Levels;
}
