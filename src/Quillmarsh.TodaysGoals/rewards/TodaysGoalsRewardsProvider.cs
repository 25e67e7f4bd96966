/*
 * Parses the reward strings that the segment controller loaded and passes the rewards to the
 * selector, which picks the one of the day. Initialize must be called first: it works at once if
 * the segment controller is ready, otherwise when its event fires. Until the parse succeeds the
 * selector's list is empty, so GetActualReward returns null.
 */
namespace TodaysGoals;

/// <summary>The daily rewards of the balance package, ready once every reward string of it parses.</summary>
internal sealed class TodaysGoalsRewardsProvider
{
    private readonly TodaysGoalsSegmentController _segmentController;
    private readonly TodaysGoalsTimeController _timeController;
    private readonly TodaysGoalsRewardsParser _parser;
    private readonly TodaysGoalsRewardsDataController _dataController;
    private readonly TodaysGoalsRewardsSelector _selector;

    public TodaysGoalsRewardsProvider(TodaysGoalsSegmentController segmentController, TodaysGoalsTimeController timeController, TodaysGoalsRewardsParser parser, TodaysGoalsRewardsDataController dataController, TodaysGoalsRewardsSelector selector)
    {
        _segmentController = segmentController;
        _timeController = timeController;
        _parser = parser;
        _dataController = dataController;
        _selector = selector;
    }

    public event Action? OnInitialized;

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        if (_segmentController.IsInitialized)
        {
            InitializeRewards();
        }
        else
        {
            _segmentController.OnInitialized += InitializeRewards;
        }
    }

    internal ITodaysGoalsReward? GetActualReward() => _selector.GetActualReward();

    public void SetRewardCollected() => _selector.SetRewardCollected();

    /// <summary>
    /// False also after today's reward was collected, because the selector then returns null.
    /// </summary>
    public bool IsActualRewardValid() => GetActualReward() is { } reward && reward.IsValid(out _);

    public bool WasRewardCollectedToday() => _dataController.Data.RewardReceivingDate == _timeController.TodayBinary;

    private void InitializeRewards()
    {
        // Removing a handler that was not added does nothing, so this also suits the direct call
        // from Initialize.
        _segmentController.OnInitialized -= InitializeRewards;
        // With no content or a single bad string the provider stays uninitialized and the event is
        // not raised.
        if (_segmentController.RewardsContentModel?.Content is not { Count: > 0 } content || !_parser.TryParseRewards(content, out List<ITodaysGoalsReward> rewards))
        {
            return;
        }

        // The selector gets its list before the flag and the event, so a handler can already ask
        // for the reward.
        _selector.Initialize(rewards);
        IsInitialized = true;
        OnInitialized?.Invoke();
    }
}
