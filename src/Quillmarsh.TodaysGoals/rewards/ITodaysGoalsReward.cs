namespace TodaysGoals;

public interface ITodaysGoalsReward
{
    string Id { get; }

    bool IsRepeatable { get; }

    TodaysGoalsRewardType RewardType { get; }

    bool IsValid(out string error);

    void CollectFirstPart();

    void CollectSecondPart();
}
