namespace TodaysGoals.Model;

/// <summary>An imported record waiting for the module to be ready.</summary>
[Serializable]
public sealed class TodaysGoalsCachedSyncData
{
    public TodaysGoalsSyncData? SyncData;
    public bool IsNeedSyncLevelProgress;
}
