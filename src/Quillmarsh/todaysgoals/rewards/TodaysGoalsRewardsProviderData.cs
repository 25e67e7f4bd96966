/*
 * Serializable reward state whose index starts at -1, before position zero.
 */
namespace TodaysGoals.Model;

[Serializable]
public sealed class TodaysGoalsRewardsProviderData
{
    public int ActualRewardIndex = -1;
    public long RewardReceivingDate;
}
