namespace TodaysGoals;

/// <summary>
/// Walks the daily rewards one a day in list order; after the last one the walk restarts at the first
/// repeatable reward (without one, the last reward is given again). A chosen reward stays until collected.
/// </summary>
internal sealed class TodaysGoalsRewardsSelector
{
    private readonly TodaysGoalsTimeController _timeController;
    private readonly TodaysGoalsRewardsDataController _dataController;
    private List<ITodaysGoalsReward> _rewards = new();
    private ITodaysGoalsReward? _actual;
    private int _actualIndex;

    public TodaysGoalsRewardsSelector(TodaysGoalsTimeController timeController, TodaysGoalsRewardsDataController dataController)
    {
        _timeController = timeController;
        _dataController = dataController;
    }

    internal void Initialize(List<ITodaysGoalsReward> rewards) => _rewards = rewards;

    internal ITodaysGoalsReward? GetActualReward()
    {
        if (_dataController.Data.RewardReceivingDate == _timeController.TodayBinary || _rewards.Count == 0)
        {
            return null;
        }

        if (_actual is null)
        {
            _actualIndex = UpdateActualRewardIndex(_dataController.Data.ActualRewardIndex);
            _actual = _rewards[_actualIndex];
        }

        return _actual;
    }

    /// <summary>Marks the chosen reward collected today and stores its position.</summary>
    public void SetRewardCollected()
    {
        if (_actual is null)
        {
            return;
        }

        _dataController.Data.ActualRewardIndex = _actualIndex;
        _dataController.Data.RewardReceivingDate = _timeController.TodayBinary;
        _actual = null;
        _dataController.SaveData();
    }

    public void ResetActualReward() => _actual = null;

    private int UpdateActualRewardIndex(int index)
    {
        (int first, int last) = GetRepeatableIndices();
        return index >= first && index + 1 > last ? first : Math.Max(index + 1, 0);
    }

    /// <summary>The first repeatable reward (the last reward when none is) and the last reward.</summary>
    private (int First, int Last) GetRepeatableIndices()
    {
        int last = _rewards.Count - 1;
        int first = _rewards.FindIndex(r => r.IsRepeatable);
        return (first < 0 ? last : first, last);
    }
}
