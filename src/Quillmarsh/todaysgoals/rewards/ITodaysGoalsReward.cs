/*
 * Common view of level and in-game item rewards, distinguished by RewardType.
 */
namespace TodaysGoals;

public interface ITodaysGoalsReward
{
    string Id { get; }

    bool IsRepeatable { get; }

    TodaysGoalsRewardType RewardType { get; }
}
