/*
 * Offers the game at most one reminder, about the day's goals or, once they are done, the level.
 * Refresh builds a new snapshot on each event Initialize subscribes it to; GetNotifications
 * combines the latest snapshot with the clock and reads no other live state. A request that
 * arrives before the snapshot is marked initialized only sets a flag, and OnViewModelInitialized
 * answers it later. Initialize has to run first, since it makes the subscriptions.
 */
using Talvonar.Localization;
using TodaysGoals.Model;

namespace TodaysGoals;

/// <summary>
/// Answers the game's request for notifications with at most one reminder: at 11:00, or an hour from now
/// after 10:00, and none from 21:00. The state is a snapshot refreshed on the main thread; the time is read
/// when the request comes.
/// </summary>
internal sealed class TodaysGoalsNotificationController
{
    private const uint ReminderId = 1;
    private const int LastHour = 21;
    /// <summary>
    /// Compared with a strict greater-than, so 9:59 still counts as early and 10:00 does not.
    /// </summary>
    private const int LateMorningHour = 9;
    private const int ReminderHour = 11;

    private readonly ITodaysGoalsNotificationAdapter _adapter;
    private readonly TodaysGoalsUiDataProvider _viewModel;
    private readonly TodaysGoalsTimeController _timeController;
    private readonly ILocalizationController _localizationController;
    private readonly TodaysGoalsLevelsProvider _levelsProvider;
    private readonly TodaysGoalsRewardsProvider _rewardsProvider;
    private readonly ITodaysGoalsAppStateSender _appStateSender;
    private readonly TimeProvider _clock;
    /// <summary>
    /// Replaced as a whole and never changed in place, so a reader on another thread sees either
    /// the old state or the new one. None is not initialized, so it yields no reminder.
    /// </summary>
    private volatile TodaysGoalsReminderSnapshot _snapshot = TodaysGoalsReminderSnapshot.None;
    private volatile bool _isRequestPending;

    public TodaysGoalsNotificationController(
        ITodaysGoalsNotificationAdapter adapter,
        TodaysGoalsUiDataProvider viewModel,
        TodaysGoalsTimeController timeController,
        ILocalizationController localizationController,
        TodaysGoalsLevelsProvider levelsProvider,
        TodaysGoalsRewardsProvider rewardsProvider,
        ITodaysGoalsAppStateSender appStateSender,
        TimeProvider clock)
    {
        _adapter = adapter;
        _viewModel = viewModel;
        _timeController = timeController;
        _localizationController = localizationController;
        _levelsProvider = levelsProvider;
        _rewardsProvider = rewardsProvider;
        _appStateSender = appStateSender;
        _clock = clock;
    }

    public TodaysGoalsReminderSnapshot Snapshot => _snapshot;

    /// <summary>
    /// Ends with a Refresh because the view model may already be ready, in which case its
    /// OnInitialized will not come again. Call it once: the handlers are not removed, and a second
    /// call would double them.
    /// </summary>
    public void Initialize()
    {
        _adapter.NotificationsRequest += OnNotificationsRequest;
        _viewModel.OnInitialized += OnViewModelInitialized;
        _viewModel.DataChanged += Refresh;
        _viewModel.WidgetStateChanged += (_, _) => Refresh();
        _timeController.DateChanged += Refresh;
        _timeController.HourChanged += Refresh;
        _localizationController.OnLanguageChange += Refresh;
        _appStateSender.LevelCompleted += (_, _, _) => Refresh();
        Refresh();
    }

    private void OnNotificationsRequest()
    {
        if (_snapshot.IsInitialized)
        {
            _adapter.AddNotifications(GetNotifications());
            return;
        }

        // Answered once the view model is ready, on the main thread.
        _isRequestPending = true;
    }

    /// <summary>
    /// Refreshes first, so that the answer to a waiting request is built from an initialized
    /// snapshot.
    /// </summary>
    private void OnViewModelInitialized()
    {
        Refresh();
        if (_isRequestPending)
        {
            _isRequestPending = false;
            _adapter.AddNotifications(GetNotifications());
        }
    }

    /// <summary>Copies the state the reminder reads; main thread only.</summary>
    public void Refresh()
    {
        // Without server settings the start and length become 0, an empty window for IsEventOpen,
        // so no reminder is offered.
        TodaysGoalsServerSettings? settings = _viewModel.SegmentController.ServerSettings;
        _snapshot = new TodaysGoalsReminderSnapshot(
            _viewModel.IsInitialized,
            _viewModel.IsSilentMode,
            _levelsProvider.IsActualLevelCompleted(),
            _rewardsProvider.IsInitialized && _rewardsProvider.IsActualRewardValid(),
            _rewardsProvider.WasRewardCollectedToday(),
            _viewModel.Data.IsCompletedGoals,
            settings?.StartTime ?? 0,
            settings?.AllottedTime ?? 0,
            settings?.MinDays ?? 0,
            settings?.MinLevels ?? 0,
            _appStateSender.LevelsComplete,
            _viewModel.DataController.ModuleInstallDate,
            _localizationController.GetValueByKey("um_tg_push_goals_title"),
            _localizationController.GetValueByKey("um_tg_push_goals_body"),
            _localizationController.GetValueByKey("um_tg_push_level_title"),
            _localizationController.GetValueByKey("um_tg_push_level_body"));
    }

    /// <summary>The reminder, if one is due, from the last snapshot and the clock now; safe on any thread.</summary>
    public List<TodaysGoalsNotification> GetNotifications()
    {
        // Read once into a local, so that the checks and texts come from the same snapshot even if
        // Refresh swaps it meanwhile.
        TodaysGoalsReminderSnapshot state = _snapshot;
        DateTime now = _clock.GetLocalNow().DateTime;
        bool available = TodaysGoalsUiDataProvider.IsEventOpen(now, state.StartTime, state.AllottedTime, state.MinDays, state.MinLevels, state.ModuleInstallDate, state.LevelsComplete);
        if (!state.IsInitialized || state.IsSilentMode || state.IsLevelCompleted || state.IsRewardValid || state.WasRewardCollectedToday || now.Hour >= LastHour || !available)
        {
            return new List<TodaysGoalsNotification>();
        }

        // Asked at 8:30 or 9:45, the reminder is set for 11:00 the same day; asked at 10:15, for
        // 11:15.
        return
        [
            new TodaysGoalsNotification
            {
                Id = ReminderId,
                Title = state.IsCompletedGoals ? state.LevelTitle : state.GoalsTitle,
                Body = state.IsCompletedGoals ? state.LevelBody : state.GoalsBody,
                TimeToShow = now.Hour > LateMorningHour ? now.AddHours(1) : now.Date.AddHours(ReminderHour),
            },
        ];
    }
}
