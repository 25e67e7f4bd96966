/*
 * Contract for a goal's reward: check IsValid, then collect in two parts.
 */
namespace TodaysGoals;

internal interface ITodaysGoalsReward
{
    string Id { get; }

    bool IsRepeatable { get; }

    TodaysGoalsRewardType RewardType { get; }

    bool IsValid(out string error);

    void CollectFirstPart();

    void CollectSecondPart();
}
