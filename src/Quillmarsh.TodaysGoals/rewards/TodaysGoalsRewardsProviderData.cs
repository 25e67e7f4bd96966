/*
 * The saved place in the reward walk and the day stamp of the last collection.
 */
using Talvonar.DataManagement;
using Talvonar.Sync;

namespace TodaysGoals.Model;

[Serializable]
[ObjectGraphName(SyncLibrary.Game)]
public sealed class TodaysGoalsRewardsProviderData
{
    /// <summary>
    /// Position of the last collected reward; -1 makes the selector start at 0.
    /// </summary>
    public int ActualRewardIndex = -1;
    public long RewardReceivingDate;
}
