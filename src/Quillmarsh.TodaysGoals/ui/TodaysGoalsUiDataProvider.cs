/*
 * Turns the stored counts, the day's goals and the server settings into the model and state the
 * screens draw. LoadData starts it once the segment controller and the rewards facade are ready;
 * after that FillData rebuilds Data from scratch on day, hour, sync and migration changes, and
 * OnEventHandled updates it in place for a single count. Both then try to collect the first part
 * of the reward and raise DataChanged. GetWidgetState works out the state on demand, while
 * UpdateWidgetState also stores it, sends the daily show events and raises WidgetStateChanged.
 */
using Hostbridge;
using Talvonar.Localization;
using Talvonar.Ui;
using TodaysGoals.Analytics;
using TodaysGoals.Model;
using TodaysGoals.Ui;

namespace TodaysGoals;

/// <summary>
/// The view model of every today's-goals screen: today's goals with their counts, the widget's state, the
/// daily show and completion events, the what's-new popup, and the collection of the day's rewards.
/// </summary>
public sealed class TodaysGoalsUiDataProvider
{
    private const string WhatsNewScreen = "tg_whats_new";
    private const string GoalKeyPrefix = "um_";
    private const string TongueKeySuffix = "_tongue";

    private readonly TodaysGoalsEventHandler _eventHandler;
    private readonly TodaysGoalsSegmentController _segmentController;
    private readonly TodaysGoalsDataController _dataController;
    private readonly TodaysGoalsTimeController _timeController;
    private readonly ITodaysGoalsAppStateSender _appStateSender;
    private readonly TodaysGoalsLevelsProvider _levelsProvider;
    private readonly TodaysGoalsRewardsFacade _rewardsFacade;
    private readonly TodaysGoalsParametersProvider _parametersProvider;
    private readonly TodaysGoalsRewardsProvider _rewardsProvider;
    private readonly ITodaysGoalsRewardsAdapter _rewardsAdapter;

    internal TodaysGoalsUiDataProvider(
        TodaysGoalsEventHandler eventHandler,
        TodaysGoalsSegmentController segmentController,
        TodaysGoalsDataController dataController,
        TodaysGoalsTimeController timeController,
        ITodaysGoalsAppStateSender appStateSender,
        TodaysGoalsLevelsProvider levelsProvider,
        ILocalizationController localizationController,
        TodaysGoalsRewardsFacade rewardsFacade,
        TodaysGoalsParametersProvider parametersProvider,
        TodaysGoalsWidgetDataController widgetDataController,
        TodaysGoalsUiSettings uiSettings,
        TodaysGoalsRewardsProvider rewardsProvider,
        ITodaysGoalsRewardsAdapter rewardsAdapter)
    {
        _eventHandler = eventHandler;
        _segmentController = segmentController;
        _dataController = dataController;
        _timeController = timeController;
        _appStateSender = appStateSender;
        _levelsProvider = levelsProvider;
        LocalizationController = localizationController;
        _rewardsFacade = rewardsFacade;
        _parametersProvider = parametersProvider;
        WidgetDataController = widgetDataController;
        UiSettings = uiSettings;
        _rewardsProvider = rewardsProvider;
        _rewardsAdapter = rewardsAdapter;
        // Comes last, because NewModel reads the segment controller, the app-state sender and
        // UiSettings assigned above.
        Data = NewModel();
    }

    /// <summary>
    /// The flag is the needShowAnimation given to UpdateWidgetState. Raised on each such call, even
    /// if the state is unchanged.
    /// </summary>
    public event Action<TodaysGoalsWidgetState, bool>? WidgetStateChanged;

    public event Action? DataChanged;

    /// <summary>
    /// Raised once, by LoadData. A later subscriber gets no call and has to check IsInitialized.
    /// </summary>
    public event Action? OnInitialized;

    public event Action? TicketsCountChanged;

    /// <summary>
    /// FillData puts a new object here, so a reference kept from before DataChanged may be stale.
    /// </summary>
    internal TodaysGoalsWidgetModel Data { get; private set; }

    /// <summary>
    /// The result of the last UpdateWidgetState; it can lag behind GetWidgetState.
    /// </summary>
    internal TodaysGoalsWidgetState State { get; private set; }

    /// <summary>The hour of the day at which today's event closes.</summary>
    public int EndTimeForGoals { get; private set; }

    public bool IsInitialized { get; private set; }

    public ILocalizationController LocalizationController { get; }

    internal TodaysGoalsSegmentController SegmentController => _segmentController;

    public TodaysGoalsTimeController TimeController => _timeController;

    internal TodaysGoalsDataController DataController => _dataController;

    internal TodaysGoalsWidgetDataController WidgetDataController { get; }

    public TodaysGoalsUiSettings UiSettings { get; }

    public bool IsSilentMode => _parametersProvider.IsSilentMode;

    public bool IsTodayLevelStarted => _levelsProvider.IsTodayLevelStarted();

    /// <summary>
    /// If either part is not ready, LoadData is tied to both events and checks the two flags
    /// itself, so an event that comes too early does nothing.
    /// </summary>
    public void Initialize()
    {
        if (_segmentController.IsInitialized && _rewardsFacade.IsInitialized)
        {
            LoadData();
            return;
        }

        _segmentController.OnInitialized += LoadData;
        _levelsProvider.OnInitialized += LoadData;
    }

    public void LoadData()
    {
        if (IsInitialized || !_segmentController.IsInitialized || !_rewardsFacade.IsInitialized)
        {
            return;
        }

        // Removing a handler that was never added does nothing, so this also suits the direct call
        // from Initialize.
        _segmentController.OnInitialized -= LoadData;
        _levelsProvider.OnInitialized -= LoadData;
        _eventHandler.EventHandled += OnEventHandled;
        _eventHandler.SyncData += FillData;
        _eventHandler.Migrat\u0435Data += FillData;
        _timeController.DateChanged += FillData;
        _timeController.HourChanged += FillData;
        _appStateSender.SecretLevelTicketsCountChanged += () => TicketsCountChanged?.Invoke();
        // Must be set before FillData: GetWidgetState returns Hidden until then, and
        // TryCollectFirstPartReward would skip a reward that is due.
        IsInitialized = true;
        FillData();
        OnInitialized?.Invoke();
    }

    /// <summary>Whether today's event is open now for this player (hours, days since the first start, levels won).</summary>
    public bool IsWidgetAvailable()
    {
        if (_segmentController.ServerSettings is not { } settings)
        {
            return false;
        }

        // With a start of 9 and 12 allotted hours the event is open from 9:00 to 20:59. MinDays
        // has to be exceeded: for 2, more than 48 hours must have passed since the install date.
        // MinLevels is met by an equal count.
        return IsEventOpen(_timeController.Now, settings.StartTime, settings.AllottedTime, settings.MinDays, settings.MinLevels, _dataController.ModuleInstallDate, _appStateSender.LevelsComplete);
    }

    /// <summary>The event's hours, the days since the module's first start and the levels won, at the given local time.</summary>
    public static bool IsEventOpen(DateTime now, int startTime, int allottedTime, int minDays, int minLevels, DateTime installDate, int levelsComplete) =>
        now.Hour >= startTime && now.Hour < startTime + allottedTime && (now - installDate).TotalDays > minDays && levelsComplete >= minLevels;

    /// <summary>
    /// Computes the state without storing it or raising events. Rewards and SecretLevel exclude
    /// each other, as one needs a valid reward and the other the lack of one.
    /// </summary>
    internal TodaysGoalsWidgetState GetWidgetState()
    {
        if (!IsInitialized || IsSilentMode || !IsWidgetAvailable())
        {
            return TodaysGoalsWidgetState.Hidden;
        }

        bool goalsDone = Data.IsCompletedGoals;
        bool levelCompleted = _levelsProvider.IsActualLevelCompleted();
        bool collectedToday = _rewardsProvider.WasRewardCollectedToday();
        if (goalsDone && _rewardsProvider.IsInitialized && _rewardsProvider.IsActualRewardValid() && !collectedToday && (!_levelsProvider.IsInitialized || !levelCompleted))
        {
            return TodaysGoalsWidgetState.Rewards;
        }

        // Holds with the goals done but no reward to give: either the rewards provider is not
        // ready, or it has no valid reward and none was collected today.
        if (goalsDone && (!_rewardsProvider.IsInitialized || (!_rewardsProvider.IsActualRewardValid() && !collectedToday)) && _levelsProvider.IsInitialized && !levelCompleted)
        {
            return TodaysGoalsWidgetState.SecretLevel;
        }

        // A completed level or a collected reward means Completed even if the goals are not done.
        // What is left, including finished goals with neither a reward nor a level to offer, shows
        // as Goals.
        return levelCompleted || collectedToday ? TodaysGoalsWidgetState.Completed : TodaysGoalsWidgetState.Goals;
    }

    /// <summary>
    /// The show events and the popup belong to a visible widget, so they are skipped for Hidden;
    /// subscribers are told in both cases.
    /// </summary>
    internal TodaysGoalsWidgetState UpdateWidgetState(bool needShowAnimation)
    {
        State = GetWidgetState();
        if (State != TodaysGoalsWidgetState.Hidden)
        {
            SendAnalyticsOnShowEvents();
            ShowWhatsNewPopup();
        }

        WidgetStateChanged?.Invoke(State, needShowAnimation);
        return State;
    }

    public float GetProgressForToday() => _levelsProvider.GetActualLevelProgress();

    public int GetCompletedLevelForToday() => _appStateSender.CompletedSecretLevelsCountForToday(GetProgressForToday());

    public int SecretLevelsPerDayCount() => _appStateSender.SecretLevelsPerDayCount();

    public int GetTicketsCount() => _appStateSender.GetSecretLevelTicketsCount();

    public void OnPlayClick() => CollectSecondPartReward(_rewardsFacade.GetLevelReward());

    public void OnWindowRewardRequest() => CollectSecondPartReward(_rewardsFacade.GetInGameReward());

    public void OnAppStateSenderEventHandled(string id, int value) => _appStateSender.OnEventHandled(id, value);

    public void RequestErrorPopup()
    {
        TodaysGoalsPopupData popup = Application.reachability == Reachability.NotReachable
            ? new TodaysGoalsPopupData("um_no_internet_popup_title", "um_no_internet_popup_text", "tg_no_internet", new TalvPopupButtonData("common_ok", null), null, PopupReason.no_internet)
            : new TodaysGoalsPopupData("um_smth_wrong_popup_title", "um_smth_wrong_popup_text", "tg_download_error", new TalvPopupButtonData("common_ok", null), new TalvPopupButtonData("um_smth_wrong_popup_button", null), PopupReason.no_content);
        _appStateSender.RequestErrorPopup(popup);
    }

    private TodaysGoalsWidgetModel NewModel()
    {
        // An absent or empty server list falls back to the percents in UiSettings.
        List<float> percents = _segmentController.ServerSettings?.ProgressBarPercents is { Count: > 0 } downloaded ? downloaded : UiSettings.ProgressBarSettings.BlockPercents;
        return new TodaysGoalsWidgetModel(
            _appStateSender.GetClientGoalsForDebugMenu(),
            new TodaysGoalsUiSettingsModel(UiSettings.CanShowWhatsNewPopup, percents, UiSettings.GameBannerSettings, UiSettings.SecretLevelFlareInterval));
    }

    private void FillData()
    {
        Data = NewModel();
        TodaysGoalsData record = _dataController.Data;
        foreach (TodaysGoalsTask task in _segmentController.ActualGoals?.Tasks ?? [])
        {
            // Starts the counts afresh on a new day. The date is set at the same time, so of the
            // tasks in the loop only the first can trigger the reset.
            if (record.ActualDate != _timeController.TodayBinary)
            {
                record.ActualDate = _timeController.TodayBinary;
                record.ActualModel = new TodaysGoalsModel(new Dictionary<string, int>());
            }

            // A record dated today can still lack its model, for example after a sync that copied
            // a null one.
            record.ActualModel ??= new TodaysGoalsModel(new Dictionary<string, int>());
            int value = record.ActualModel.EventsData.GetValueOrDefault(task.Id);
            int goal = _segmentController.ActualSegment?.Tasks.GetValueOrDefault(task.Id) ?? 0;
            Data.Goals.Add(new TodaysGoalsUiGoalModel
            {
                Id = task.Id,
                Value = value,
                Goal = goal,
                LocalizationKey = GoalKeyPrefix + task.Id,
                LocalizationKeyTongue = GoalKeyPrefix + task.Id + TongueKeySuffix,
                IsAlt = task.IsAlt,
                IsComplete = value >= goal,
            });
        }

        Data.IsCompletedGoals = Data.Goals.All(g => g.IsComplete);
        Data.IsNeedAnimation = false;
        EndTimeForGoals = (_segmentController.ServerSettings?.AllottedTime ?? 0) + (_segmentController.ServerSettings?.StartTime ?? 0);
        // Needs the completed flag set above, since GetWidgetState reads it. Subscribers are told
        // afterwards, when the collection has been tried.
        TryCollectFirstPartReward();
        DataChanged?.Invoke();
    }

    /// <summary>
    /// The total is the new count for the id, not an increment. An id that matches no goal changes
    /// none of them, yet DataChanged is still raised.
    /// </summary>
    private void OnEventHandled(string id, int total)
    {
        foreach (TodaysGoalsUiGoalModel goal in Data.Goals.Where(g => g.Id == id))
        {
            int old = goal.Value;
            bool wasComplete = goal.IsComplete;
            // Caps what is shown: a total of 7 against a goal of 5 is stored as 5. Completion is
            // judged on the uncapped total.
            goal.Value = Math.Min(goal.Goal, total);
            goal.IsComplete = total >= goal.Goal;
            // Reports only the step from incomplete to complete, so further events for a finished
            // goal send nothing. Animation flags are only raised here; FillData drops them by
            // building new goals.
            if (!wasComplete && goal.IsComplete)
            {
                SendTaskCompleteEvent(goal);
                goal.IsNeedAnimation = true;
            }
            else if (goal.Value != old && !goal.IsComplete)
            {
                goal.IsNeedAnimation = true;
            }
        }

        bool wasCompleted = Data.IsCompletedGoals;
        Data.IsCompletedGoals = Data.Goals.All(g => g.IsComplete);
        Data.IsNeedAnimation = Data.Goals.Any(g => g.IsNeedAnimation);
        if (!wasCompleted && Data.IsCompletedGoals)
        {
            SendAllTaskCompleteEvent();
        }

        TryCollectFirstPartReward();
        DataChanged?.Invoke();
    }

    /// <summary>
    /// Creates and saves the record on first use, so callers have one to write to.
    /// </summary>
    private TodaysGoalsAnalyticsModel AnalyticsModel()
    {
        if (_dataController.AnalyticsModel is { } model)
        {
            return model;
        }

        _dataController.AnalyticsModel = new TodaysGoalsAnalyticsModel();
        _dataController.SaveData();
        return _dataController.AnalyticsModel;
    }

    private void SendAnalyticsOnShowEvents()
    {
        if (!IsInitialized)
        {
            return;
        }

        TodaysGoalsAnalyticsModel model = AnalyticsModel();
        // The saved date limits the show and task events to one round a day, across restarts too.
        if (model.BannerShowSendingDate == _timeController.TodayBinary || !IsWidgetAvailable())
        {
            return;
        }

        int segment = _dataController.Data.ActualSegmentIndex;
        TodaysGoalsAnalytics.SendBannerShow(segment);
        foreach (TodaysGoalsUiGoalModel goal in Data.Goals)
        {
            TodaysGoalsAnalytics.SendTaskGet(goal.Id, goal.Goal, goal.IsAlt, segment);
        }

        model.BannerShowSendingDate = _timeController.TodayBinary;
        model.BannerTaskGetTime = _timeController.NowBinary;
        _dataController.SaveData();
    }

    private void SendTaskCompleteEvent(TodaysGoalsUiGoalModel goal)
    {
        // Without a showing today there is no start time of today to measure from, so nothing is
        // sent.
        if (AnalyticsModel() is { } model && model.BannerShowSendingDate == _timeController.TodayBinary)
        {
            TodaysGoalsAnalytics.SendTaskDone(goal.Id, goal.Value, goal.IsAlt, _dataController.Data.ActualSegmentIndex, SecondsSinceShow(model));
        }
    }

    private void SendAllTaskCompleteEvent()
    {
        if (AnalyticsModel() is { } model && model.BannerShowSendingDate == _timeController.TodayBinary)
        {
            TodaysGoalsAnalytics.SendTaskDoneAll(_dataController.Data.ActualSegmentIndex, SecondsSinceShow(model));
        }
    }

    private int SecondsSinceShow(TodaysGoalsAnalyticsModel model) => (int)((long)_timeController.NowBinary - model.BannerTaskGetTime);

    private void ShowWhatsNewPopup()
    {
        // A missing record, the setting switched off or a popup already shown stops it here; the
        // flag saved below keeps it to one showing.
        if (!UiSettings.CanShowWhatsNewPopup || _dataController.Data is not { WasWhatsNewPopupShown: false } record)
        {
            return;
        }

        TodaysGoalsAnalytics.SendScreen(WhatsNewScreen, _rewardsAdapter.GetCurrentScreenId() ?? "");
        _appStateSender.RequestWhatsNewPopup();
        record.WasWhatsNewPopupShown = true;
        _dataController.SaveData();
    }

    /// <summary>
    /// Asks GetWidgetState rather than State, which may be out of date. Runs after each refill and
    /// counted event, so CollectFirstPart is called again as long as the state stays Rewards and
    /// the reward is valid.
    /// </summary>
    private void TryCollectFirstPartReward()
    {
        if (GetWidgetState() == TodaysGoalsWidgetState.Rewards && _rewardsFacade.GetInGameReward() is { RewardType: TodaysGoalsRewardType.InGameItems } reward && reward.IsValid(out _))
        {
            reward.CollectFirstPart();
        }
    }

    /// <summary>
    /// A null reward is reported and brings up the error popup. An invalid one is reported too, but
    /// there only a Levels reward brings up the popup.
    /// </summary>
    private void CollectSecondPartReward(ITodaysGoalsReward? reward)
    {
        if (reward is null)
        {
            TodaysGoalsAnalytics.SendExceptionPackageNoData(ContentType.rewards, "Reward is null");
            RequestErrorPopup();
            return;
        }

        if (reward.IsValid(out string error))
        {
            reward.CollectSecondPart();
            if (reward.RewardType == TodaysGoalsRewardType.InGameItems)
            {
                _rewardsFacade.SetInGameRewardCollected();
            }

            return;
        }

        TodaysGoalsAnalytics.SendExceptionRewardNonValid(reward.RewardType, reward.Id, error);
        if (reward.RewardType == TodaysGoalsRewardType.Levels)
        {
            RequestErrorPopup();
        }
    }
}
