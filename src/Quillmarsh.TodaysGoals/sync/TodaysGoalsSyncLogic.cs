/*
 * Exports the module's progress as one record and merges records that come from elsewhere.
 * SyncData and CheckPendingSyncData both lead to SyncDataLogic, which lets a remote group replace
 * the local one only when it is further ahead; the migration path overwrites without comparing.
 * Until the rewards facade and the segment controller are ready, an incoming record waits in the
 * pending store, so CheckPendingSyncData has to be called once they are. Changes to segment and
 * goals are written into the data controller's Data and then saved.
 */
using TodaysGoals.Analytics;
using TodaysGoals.Model;

namespace TodaysGoals;

/// <summary>
/// Builds the module's cloud-sync record and merges an imported one group by group: segment and goals,
/// secret-level position, reward position. A record that arrives before the module is ready waits.
/// </summary>
internal sealed class TodaysGoalsSyncLogic
{
    private readonly TodaysGoalsDataController _dataController;
    private readonly TodaysGoalsSegmentController _segmentController;
    private readonly TodaysGoalsLevelsProvider _levelsProvider;
    private readonly TodaysGoalsRewardsProvider _rewardsProvider;
    private readonly TodaysGoalsRewardsDataController _rewardsDataController;
    private readonly TodaysGoalsRewardsFacade _rewardsFacade;
    private readonly TodaysGoalsEventHandler _eventHandler;
    private readonly TodaysGoalsPendingSync _pending;

    public TodaysGoalsSyncLogic(
        TodaysGoalsDataController dataController,
        TodaysGoalsSegmentController segmentController,
        TodaysGoalsLevelsProvider levelsProvider,
        TodaysGoalsRewardsProvider rewardsProvider,
        TodaysGoalsRewardsDataController rewardsDataController,
        TodaysGoalsRewardsFacade rewardsFacade,
        TodaysGoalsEventHandler eventHandler,
        TodaysGoalsPendingSync pending)
    {
        _dataController = dataController;
        _segmentController = segmentController;
        _levelsProvider = levelsProvider;
        _rewardsProvider = rewardsProvider;
        _rewardsDataController = rewardsDataController;
        _rewardsFacade = rewardsFacade;
        _eventHandler = eventHandler;
        _pending = pending;
    }

    /// <summary>
    /// These two flags alone decide between merging and storing. The levels and rewards providers
    /// are checked inside SyncDataLogic, so their groups can be skipped while the rest merges.
    /// </summary>
    private bool CanMerge => _rewardsFacade.IsInitialized && _segmentController.IsInitialized;

    /// <summary>The record to export; before the module is ready, the waiting record's, if any.</summary>
    public TodaysGoalsSyncData? GetTodaysGoalsData()
    {
        if (!TodaysGoalsController.IsInitialized || !CanMerge)
        {
            return _pending.Read()?.SyncData;
        }

        return CreateSyncTodaysGoalsData();
    }

    public void SyncData(TodaysGoalsSyncData? data, bool needSyncLevelProgress)
    {
        if (data is null)
        {
            return;
        }

        if (CanMerge)
        {
            SyncDataLogic(data, needSyncLevelProgress);
        }
        else
        {
            _pending.Store(data, needSyncLevelProgress);
        }
    }

    /// <summary>Merges a waiting record once the module can; the record goes in every case.</summary>
    public void CheckPendingSyncData()
    {
        if (!CanMerge)
        {
            return;
        }

        if (_pending.Read() is { SyncData: { } data } cached)
        {
            SyncDataLogic(data, cached.IsNeedSyncLevelProgress);
        }

        _pending.Delete();
    }

    /// <summary>
    /// Replaces local progress without the comparisons SyncDataLogic makes, and leaves the reward
    /// position alone. Both the levels provider and the segment controller must be ready, or the
    /// call does nothing.
    /// </summary>
    public void SetTodaysGoalsDataForMigration(TodaysGoalsSyncData? data)
    {
        if (data is null || !_levelsProvider.IsInitialized || !_segmentController.IsInitialized)
        {
            return;
        }

        MigratеSegmentAndTasksData(data);
        MigratеLevelProviderData(data);
        _eventHandler.OnMigratеData();
    }

    /// <summary>
    /// The first goal's progress travels with the record because SyncSegmentAndTasks compares it
    /// with the local one when the record is merged.
    /// </summary>
    private TodaysGoalsSyncData CreateSyncTodaysGoalsData() =>
        new(_dataController.Data, _levelsProvider.Data, _rewardsDataController.Data, _segmentController.ActualGoals, FirstGoalProgress());

    /// <summary>
    /// Divides the first goal's count by its target: 5 of 20 gives 0.25, and 30 of 20 gives 1.5, as
    /// nothing caps it. A missing goal, count or target, or a target of 0, gives 0.
    /// </summary>
    private float FirstGoalProgress()
    {
        if (_segmentController.ActualGoals?.Tasks is not { Length: > 0 } tasks
            || _dataController.Data.ActualModel?.EventsData is not { } counts
            || _segmentController.ActualSegment?.Tasks is not { } targets
            || !counts.TryGetValue(tasks[0].Id, out int count)
            || !targets.TryGetValue(tasks[0].Id, out int target)
            || target == 0)
        {
            return 0f;
        }

        return (float)count / target;
    }

    /// <summary>
    /// Each group is judged alone, so a record can win on levels and lose on rewards. The event
    /// handler is told last, when the groups are settled.
    /// </summary>
    private void SyncDataLogic(TodaysGoalsSyncData remote, bool needSyncLevelProgress)
    {
        TodaysGoalsAnalytics.SendSync();
        SyncSegmentAndTasks(remote);
        if (_levelsProvider.IsInitialized && remote.LevelsProviderData is { } levels && TakeRemoteLevels(_levelsProvider.Data, levels, needSyncLevelProgress))
        {
            _levelsProvider.SyncData(levels);
        }

        if (_rewardsProvider.IsInitialized && remote.RewardsProviderData is { } rewards && _rewardsDataController.Data.ActualRewardIndex < rewards.ActualRewardIndex)
        {
            _rewardsDataController.SyncData(rewards);
        }

        _eventHandler.OnSyncData();
    }

    private void SyncSegmentAndTasks(TodaysGoalsSyncData remote)
    {
        TodaysGoalsData local = _dataController.Data;
        // Measured before the segment is replaced, since the block below moves the index and calls
        // DateChanged, while FirstGoalProgress depends on the segment controller's goals and
        // targets.
        float localProgress = FirstGoalProgress();
        // The segment moves only forward: remote 3 replaces local 2, but not local 3.
        if (remote.Data is { } remoteData && local.ActualSegmentIndex < remoteData.ActualSegmentIndex)
        {
            local.ActualSegmentIndex = remoteData.ActualSegmentIndex;
            local.ModuleInstallDate = remoteData.ModuleInstallDate;
            local.CalculateSegmentDate = remoteData.CalculateSegmentDate;
            local.ActivityDictionary = remoteData.ActivityDictionary;
            _segmentController.DateChanged();
        }

        // Remote goals must be no older than the local ones and further along on the first goal:
        // 0.5 beats 0.25, and a tie keeps the local goals. Counters must come in the same record,
        // since goals and counts are replaced together.
        if (remote.ActualSegmentControllerTasks is { } tasks
            && tasks.Date >= (_segmentController.ActualGoals?.Date ?? 0)
            && localProgress < remote.ActualFirstGoalProgress
            && remote.Data is { } counters)
        {
            local.ActualModel = counters.ActualModel;
            local.ActualDate = counters.ActualDate;
            _segmentController.SyncActualTasks(tasks);
        }

        _dataController.SaveData();
    }

    /// <summary>Whether the remote secret-level position replaces the local one, by the rules in their order.</summary>
    internal static bool TakeRemoteLevels(TodaysGoalsLevelsProviderData local, TodaysGoalsLevelsProviderData remote, bool needSyncLevelProgress)
    {
        if (local.WasLooped && !remote.WasLooped)
        {
            return false;
        }

        bool sameLevel = local.ActualSequence == remote.ActualSequence && local.ActualLevelIndex == remote.ActualLevelIndex;
        // Tested before the loop rule below, so a level finished here is kept even against a
        // looped remote at the same position.
        if (sameLevel && local.IsLevelCompleted)
        {
            return false;
        }

        if (remote.WasLooped && !local.WasLooped)
        {
            return true;
        }

        // Sequence outranks level: remote sequence 2, level 0 beats local sequence 1, level 9.
        if (remote.ActualSequence != local.ActualSequence)
        {
            return remote.ActualSequence > local.ActualSequence;
        }

        if (remote.ActualLevelIndex != local.ActualLevelIndex)
        {
            return remote.ActualLevelIndex > local.ActualLevelIndex;
        }

        // Both sides are at the same position from here on and the local level is not completed,
        // so a remote that completed it, or started it when the local did not, is ahead.
        if ((remote.IsLevelCompleted && !local.IsLevelCompleted) || (remote.IsLevelStarted && !local.IsLevelStarted))
        {
            return true;
        }

        // Progress inside the level counts only when the caller asked for it, and must be strictly
        // greater.
        return needSyncLevelProgress && local.ActualProgress < remote.ActualProgress;
    }

    private void MigratеSegmentAndTasksData(TodaysGoalsSyncData data)
    {
        TodaysGoalsData local = _dataController.Data;
        if (data.Data is { } migrated)
        {
            local.ModuleInstallDate = migrated.ModuleInstallDate;
            local.CalculateSegmentDate = migrated.CalculateSegmentDate;
            local.ActualSegmentIndex = migrated.ActualSegmentIndex;
            local.ActivityDictionary = migrated.ActivityDictionary;
            local.ActualModel = migrated.ActualModel;
            local.ActualDate = migrated.ActualDate;
        }

        // Runs after the new index and dates are in, and before the imported goals are handed
        // over.
        _segmentController.DateChanged();
        if (data.ActualSegmentControllerTasks is { } tasks)
        {
            _segmentController.SyncActualTasks(tasks);
        }

        _dataController.SaveData();
    }

    private void MigratеLevelProviderData(TodaysGoalsSyncData data)
    {
        if (data.LevelsProviderData is { } levels)
        {
            _levelsProvider.SyncData(levels);
        }
    }
}
