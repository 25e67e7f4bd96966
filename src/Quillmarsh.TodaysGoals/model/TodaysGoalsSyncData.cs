/*
 * Gathers the separate progress records into one serialisable object, so that goals, level
 * position, rewards position, current tasks and first goal progress travel together.
 */
using Talvonar.DataManagement;
using Talvonar.Sync;

namespace TodaysGoals.Model;

/// <summary>The module's progress as it travels with the cloud save.</summary>
[Serializable]
[ObjectGraphName(SyncLibrary.Game)]
public sealed class TodaysGoalsSyncData
{
    /// <summary>
    /// The four object parts may be null, so a reader has to check each before applying it.
    /// </summary>
    public TodaysGoalsData? Data;
    public TodaysGoalsLevelsProviderData? LevelsProviderData;
    public TodaysGoalsRewardsProviderData? RewardsProviderData;
    public TodaysGoalsActualTasks? ActualSegmentControllerTasks;
    public float ActualFirstGoalProgress;

    /// <summary>
    /// Public and without arguments, so a serialiser can create the object before filling its
    /// fields.
    /// </summary>
    public TodaysGoalsSyncData()
    {
    }

    internal TodaysGoalsSyncData(TodaysGoalsData? data, TodaysGoalsLevelsProviderData? levelsProviderData, TodaysGoalsRewardsProviderData? rewardsProviderData, TodaysGoalsActualTasks? actualSegmentControllerTasks, float actualFirstGoalProgress)
    {
        Data = data;
        LevelsProviderData = levelsProviderData;
        RewardsProviderData = rewardsProviderData;
        ActualSegmentControllerTasks = actualSegmentControllerTasks;
        ActualFirstGoalProgress = actualFirstGoalProgress;
    }
}
