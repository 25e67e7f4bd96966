/*
 * Ties the daily challenge to the game that hosts it. Initialize has to run first: it builds the
 * services, binds them into DailyChallengeContext, initialises them and subscribes to the game's
 * events, and only then sets IsInitialized, which most public calls check. From then on, level
 * events flow from the app state sender into the data controller, and month progress flows back
 * through OnProgressChanged. The OpenCalendar overloads prepare the selected month, open the
 * window, close the game's own UI and report the show. Update compares the date with the last one
 * seen.
 */
using System.Collections;
using DailyChallenge.Data;
using Hostbridge;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Localization;
using Talvonar.ResourceManagers;
using Talvonar.Ui;
using Talvonar.Wrappers;
using static DailyChallenge.DailyChallengeAnalytics;

namespace DailyChallenge;

/// <summary>
/// The root of the daily challenge: owns the module's services, relays the game's level events to the
/// stored progress, answers progress and content queries (neutral answers before start-up), and watches
/// the local date every frame.
/// </summary>
public sealed class DailyChallengeController : SceneBehaviour
{
    /// <summary>
    /// The services below stay null until Initialize, which is why the public members test
    /// IsInitialized or use null-conditional access.
    /// </summary>
    private DailyChallengeInitializationData? _data;
    private DailyChallengeDataController? _dataController;
    private DailyChallengeResourceManager? _resourceManager;
    private DailyChallengeCacheManager? _cacheManager;
    private DailyChallengeCalendarDataController? _calendarDataController;
    private WindowsManager? _windowsManager;
    /// <summary>
    /// The date last seen by Update. Initialize seeds it, so the first frame does not count as a
    /// date change.
    /// </summary>
    private DateTime _today;

    /// <summary>Raised when the local date changes: after midnight, or when the clock is moved either way.</summary>
    public Action? OnDateChanged;

    public event Action? OnContentUpdated;

    /// <summary>
    /// Arguments are the month and then the year, so a pack for March 2024 raises it with 3 and
    /// 2024.
    /// </summary>
    public event Action<int, int>? OnResourceBecameAvailable;

    /// <summary>
    /// Set by each OpenCalendar overload before the window opens, so the window can already read it
    /// while opening.
    /// </summary>
    public ShowCalendarPlacement ActualPlacement { get; private set; }

    public DateTime LastRequestedLevelDate { get; set; }

    /// <summary>
    /// Turns true at the end of Initialize, just before the callback, so the callback may already
    /// query progress or open the calendar.
    /// </summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The orientation is held at the current one while a calendar animation runs.</summary>
    public bool IsAutorotationLocked { get; private set; }

    public DailyChallengeCommonData? Data => _dataController?.Data;

    public IDailyChallengeAppStateSender? AppStateSender => _data?.AppStateSender;

    /// <summary>
    /// False until the settings arrive with Initialize.
    /// </summary>
    public bool UseCustomImageForDays => _data?.Settings.UseCustomImagesForDays ?? false;

    public WindowsManager? WindowsManager => _windowsManager;

    internal DailyChallengeSoundController? DailyChallengeSoundController { get; private set; }

    /// <summary>The calendar window while it is the window on top of the module's windows manager.</summary>
    public DailyChallengeCalendarWindow? CalendarWindow { get; private set; }

    public void Initialize(DailyChallengeInitializationData data)
    {
        _data = data;
        DailyChallengeContext.Bind(data.JsonProvider);
        DailyChallengeContext.Bind(data.DataProvider);
        // Construction order follows the dependencies: the data controller goes into the cache
        // manager, and both go into the resource manager.
        _dataController = new DailyChallengeDataController(data.Settings, data.DataProvider);
        _calendarDataController = new DailyChallengeCalendarDataController();
        _cacheManager = new DailyChallengeCacheManager(data.DataProvider, data.Settings, _dataController);
        var backendApi = new DailyChallengeBackendApi(data.Settings, this, data.JsonProvider, data.TalvAppController, data.TalvAbController, data.Network, Constants.PackageVersion);
        _resourceManager = new DailyChallengeResourceManager(
            data.Settings, _dataController, _cacheManager, data.DataProvider, this, backendApi, data.TalvAppController, this);
        // The canvas comes from the game's prefab or, without one, the built-in template. It is
        // kept across scene loads because this controller holds on to its windows manager.
        SceneObject canvas = (data.WindowsManagerPrefab ?? DailyChallengeCalendarTemplates.WindowsManagerCanvas).Instantiate(null);
        EngineObject.KeepAcrossScenes(canvas);
        _windowsManager = canvas.Get<WindowsManager>()!;
        DailyChallengeSoundController = new DailyChallengeSoundController(data.AppStateSender, data.SoundSettings, this);
        _today = DailyChallengeTimeManager.Today;

        DailyChallengeContext.Bind(_dataController);
        DailyChallengeContext.Bind(_calendarDataController);
        DailyChallengeContext.Bind(_resourceManager);
        DailyChallengeContext.Bind(_windowsManager);
        DailyChallengeContext.Bind(_cacheManager);
        DailyChallengeContext.Bind(DailyChallengeSoundController);
        DailyChallengeContext.Bind(data.Settings);
        DailyChallengeContext.Bind(data.AppStateSender);
        DailyChallengeContext.Bind(data.TalvAppController);
        // Optional pieces are bound only when the game supplies them, so whoever looks them up has
        // to allow for a missing entry.
        if (data.PlayButtonContentSettings is { } playContent)
        {
            DailyChallengeContext.Bind(playContent);
        }

        if (data.NotificationAdapter is { } notifications)
        {
            DailyChallengeContext.Bind(notifications);
        }

        // The game's own controller wins over the shared instance; with neither, nothing is bound.
        if ((data.LocalizationController ?? LocalizationControllerBase.Instance) is { } localization)
        {
            DailyChallengeContext.Bind(localization);
        }

        DailyChallengeContext.Bind(this);
        DailyChallengeContext.Bind(data.ProgressBarScriptableSettings);
        if (data.FontsController is { } fonts)
        {
            DailyChallengeContext.Bind(fonts);
        }

        if (data.LevelPreviewProvider is { } previews)
        {
            DailyChallengeContext.Bind(previews);
        }

        // The Initialize calls come after the bindings, so a service can already find the others
        // in the context while it starts.
        _windowsManager.Initialize(DailyChallengeCalendarTemplates.Settings(), data.LocalizationListener);
        _windowsManager.OpenWindow += OnWindowOpened;
        _calendarDataController.Initialize(_dataController, this);
        _resourceManager.Initialize();
        DailyChallengeSoundController.Initialize();

        _dataController.CompletedMonth += date => data.AppStateSender.OnCompletedMonth(date);
        _dataController.ProgressChanged += OnProgressChanged;
        // A level start is only reported to analytics; progress and completion both go to the same
        // day update.
        data.AppStateSender.LevelStarted += SendPlayEvent;
        data.AppStateSender.LevelProgressChanged += _dataController.UpdateProgressForDay;
        data.AppStateSender.LevelComplete += _dataController.UpdateProgressForDay;
        // The lambda reads the event when it is raised, so listeners added after start-up are
        // called too.
        _resourceManager.OnContentUpdated += () => OnContentUpdated?.Invoke();
        _resourceManager.OnZezDownloaded += OnZezDownloaded;
        data.AppStateSender.CloseDailyUI += CloseDailyUi;

        IsInitialized = true;
        data.InitializedCallback?.Invoke();
    }

    /// <summary>The awards window's retry row: without a content list (or with an empty one) it is downloaded again.</summary>
    public void OnAwardsRetry()
    {
        // An empty list matches as well as a null one. If Data itself is null the pattern does not
        // match and nothing is downloaded.
        if (IsInitialized && _resourceManager is { Data.Content: null or [] } resources)
        {
            resources.DownloadContent();
        }
    }

    /// <summary>Opened from the star corners of a result screen: the game's windows close at the end of the frame.</summary>
    public void OpenCalendar(Vector2[] corners, ShowCalendarPlacement placement)
    {
        if (IsInitialized)
        {
            ActualPlacement = placement;
            Open(new DailyChallengeCalendarWindowSettings(OfferTutorial, OnTabBarClick, OnBackEscape, corners));
            // The calendar opens first and the game's UI goes at the end of the frame, unlike the
            // other overloads, which close it at once.
            StartRoutine(CloseProjectUiAtFrameEnd());
            SendCalendarShow(placement);
        }
    }

    /// <summary>Opened on the model's page, reset first when asked; with auto-play the tutorial is never offered.</summary>
    public void OpenCalendar(ShowCalendarPlacement placement, bool resetSelectedMonth, bool autoClickPlay)
    {
        if (IsInitialized)
        {
            ActualPlacement = placement;
            if (resetSelectedMonth)
            {
                // The reset has to precede Open, because the window opens on the month the model
                // has selected.
                _calendarDataController!.ResetCalendarSelectedMonth();
            }

            Open(new DailyChallengeCalendarWindowSettings(autoClickPlay ? null : OfferTutorial, OnTabBarClick, OnBackEscape, autoClickPlay));
            _data!.AppStateSender.CloseProjectUI();
            SendCalendarShow(placement);
        }
    }

    /// <summary>Opened on a given month (from the awards).</summary>
    public void OpenCalendar(ShowCalendarPlacement placement, DateTime openMonth)
    {
        if (IsInitialized)
        {
            ActualPlacement = placement;
            // Selected before Open for the same reason: the window takes its page from the model.
            _calendarDataController!.SetCalendarSelectedMonth(openMonth);
            Open(new DailyChallengeCalendarWindowSettings(OfferTutorial, OnTabBarClick, OnBackEscape, false));
            _data!.AppStateSender.CloseProjectUI();
            SendCalendarShow(placement);
        }
    }

    public void DisableAutorotation()
    {
        // When the game does not use autorotation there is nothing to hold, and the flag stays
        // false.
        if (IsInitialized && _data!.EnabledAutorotation)
        {
            IsAutorotationLocked = true;
        }
    }

    public void EnableAutorotation()
    {
        if (IsInitialized && _data!.EnabledAutorotation)
        {
            IsAutorotationLocked = false;
        }
    }

    /// <summary>The record's tab bar, the UI kit's when it gives none; none before start-up.</summary>
    public ViewTemplate? GetTabBarPrefab() => _data is null ? null : _data.NavigationBarPrefab ?? TabBarTemplates.Bar;

    public float GetProgressForDay(DateTime date) => IsInitialized ? _dataController!.GetProgressForDay(date) : 0f;

    public int GetAvailableDays() => IsInitialized ? _dataController!.GetAvailableDays() : 0;

    public int GetCompletedDaysForMonth(DateTime month) => IsInitialized ? _dataController!.GetCompletedDaysForMonth(month) : 0;

    /// <summary>
    /// Before start-up the caller gets a new empty list and can loop over it without a null check.
    /// </summary>
    public List<DateTime> GetCompletedMonthsDates() => IsInitialized ? _dataController!.GetCompletedMonthsDates() : new List<DateTime>();

    public Dictionary<DateTime, int> GetAllAvailableMonthsDates() => IsInitialized ? _dataController!.GetAllMonthProgress() : new Dictionary<DateTime, int>();

    /// <summary>A day of this month up to today, the last day of the month included, that is not complete.</summary>
    public bool IsAvailableDaysInCurrentMonth()
    {
        if (!IsInitialized)
        {
            return false;
        }

        DateTime today = DailyChallengeTimeManager.Today;
        DailyChallengeMonthData month = _dataController!.GetProgressForMonth(today);
        // Days count from 1 and the range stops at today or at the month's length, whichever is
        // smaller: on the 14th of a 31-day month, days 1 to 14 are checked. A count of 0 gives an
        // empty range and so false; the clamp on the next line keeps a negative count from making
        // Range throw.
        int last = Math.Min(today.Day, month.Count);
        return Enumerable.Range(1, Math.Max(0, last)).Any(day => !Constants.IsComplete(month[day]));
    }

    /// <summary>
    /// A missing asset gives an empty string here, whereas the byte version below returns null.
    /// </summary>
    public string GetResourceString(DateTime date, string assetName) => IsInitialized ? _resourceManager!.GetResourceString(date, assetName) ?? "" : "";

    public byte[]? GetResourceBytes(DateTime date, string assetName) => IsInitialized ? _resourceManager!.GetResourceBytes(date, assetName) : null;

    public void ForceUpdateContentForMonth(DateTime month)
    {
        if (IsInitialized)
        {
            _resourceManager!.ForceUpdateContentForMonth(month);
        }
    }

    /// <summary>
    /// Static, so a stored cache can be removed with just a data provider and no initialised
    /// controller.
    /// </summary>
    public static void ClearCacheManagerData(IDataProvider dataProvider) => DailyChallengeCacheManager.RemoveAllCache(dataProvider);

    public void RestartLevelFromLoseScreen()
    {
        if (!IsInitialized)
        {
            return;
        }

        DateTime today = DailyChallengeTimeManager.Today;
        // Recorded before the request, so code that the request sets off already reads the new
        // date.
        LastRequestedLevelDate = today;
        _data!.AppStateSender.RequestLevelStart(today, GetProgressForDay(today), PlayClickSource.lose_screen, _data.Settings.UseCustomZez);
    }

    /// <summary>
    /// Call it after Initialize; before that there is no data controller and the call does nothing.
    /// </summary>
    public void SetCommonDailyChallengeDataAfterMigration(DailyChallengeCommonData record) => _dataController?.SetCommonDailyChallengeDataAfterMigration(record);

    /// <summary>
    /// Needs Initialize to have run. With custom zez the answer is local for any month; otherwise a
    /// pack found in the cache is ready, and one not found counts as loading whether or not a
    /// download is under way.
    /// </summary>
    public LoadingState GetPackLoadingState(DateTime month)
    {
        if (_data!.Settings.UseCustomZez)
        {
            return LoadingState.local;
        }

        return _cacheManager!.IsPackExist(DailyChallengeUtils.ToDateStringBackend(month)) ? LoadingState.ready : LoadingState.loading;
    }

    protected override void Update()
    {
        if (!IsInitialized)
        {
            return;
        }

        DateTime today = DailyChallengeTimeManager.Today;
        if (today != _today)
        {
            // Stored before the event is raised, so a listener that throws does not cause the same
            // change to be raised again on the next frame.
            _today = today;
            OnDateChanged?.Invoke();
        }
    }

    private void Open(DailyChallengeCalendarWindowSettings settings) =>
        _windowsManager!.Open<DailyChallengeCalendarWindow, DailyChallengeCalendarWindowSettings>(settings);

    // The loading state is that of the month the calendar opens on.
    private void SendCalendarShow(ShowCalendarPlacement placement)
    {
        List<DailyChallengeCalendarMonthData> months = _calendarDataController!.GetMonthsData();
        int index = _calendarDataController.OpeningMonthIndex;
        // An index outside the list, as with an empty list, falls back to today's month.
        DateTime month = index >= 0 && index < months.Count ? months[index].Month : DailyChallengeTimeManager.Today;
        DailyChallengeCalendarShow(placement, GetPackLoadingState(month));
    }

    private void OnTabBarClick(TabBarButtonType type) => _data!.AppStateSender.OnTabBarClick(type);

    private void OnBackEscape() => _data!.AppStateSender.OnBackEscape();

    private void OnWindowOpened(IWindowController? controller)
    {
        // The cast gives null for any other window, so opening something over the calendar, such
        // as the tutorial, clears the property.
        CalendarWindow = controller as DailyChallengeCalendarWindow;
        if (controller is AbstractWindowViewController window)
        {
            // Passes the opened window's status bar style and visibility on to the game;
            // controllers of other kinds leave the bar alone.
            _data!.AppStateSender.SetStatusBarState(window.StatusBar, window.IsStatusBar);
        }
    }

    private void CloseDailyUi()
    {
        CalendarWindow = null;
        _windowsManager!.CloseAll();
    }

    /// <summary>The tutorial opens over the calendar once, the first time it takes input.</summary>
    private void OfferTutorial()
    {
        // A missing data controller fails the pattern too, so no tutorial is offered then.
        if (_dataController is { IsTutorialShown: false })
        {
            StartRoutine(OpenTutorialAtFrameEnd());
        }
    }

    private IEnumerator OpenTutorialAtFrameEnd()
    {
        // Waiting for the end of the frame lets the calendar finish its current work before the
        // tutorial opens over it.
        yield return Wait.EndOfFrame;
        _windowsManager!.Open<DailyChallengeTutorialWindow, DailyChallengeTutorialSettings>(new DailyChallengeTutorialSettings(0, _data!.Settings.TutorialPages), true);
        // Marked as shown once the window has been opened, which stops later offers.
        _dataController!.IsTutorialShown = true;
        DailyChallengeCalendarInfoShow();
    }

    private IEnumerator CloseProjectUiAtFrameEnd()
    {
        yield return Wait.EndOfFrame;
        _data!.AppStateSender.CloseProjectUI();
    }

    private void OnProgressChanged(DailyChallengeMonthData month, DateTime monthDate)
    {
        // A month flagged complete reports its full length without looking at its days. Otherwise
        // the complete days are counted: with days 1, 2 and 5 done, the game receives 3.
        int completed = month.IsCompletedMonth ? month.Count : Enumerable.Range(1, Math.Max(0, month.Count)).Count(day => Constants.IsComplete(month[day]));
        _data!.AppStateSender.OnMonthProgressChanged(monthDate, completed);
    }

    private void OnZezDownloaded(string monthKey)
    {
        // A key that does not parse as a month is ignored and raises no event.
        if (DailyChallengeUtils.FromDateStringBackend(monthKey, out DateTime month))
        {
            OnResourceBecameAvailable?.Invoke(month.Month, month.Year);
        }
    }

    private void SendPlayEvent(DateTime date, float progress, PlayClickSource source)
    {
        DateTime today = DailyChallengeTimeManager.Today;
        int daysInMonth = DateTime.DaysInMonth(date.Year, date.Month);
        // Compared within a tolerance because progress is a float and may not land exactly on 1.
        bool completed = Math.Abs(1f - progress) < Constants.Epsilon;
        SelectedDayState state = progress is > 0f and < 1f ? SelectedDayState.inprogress : completed ? SelectedDayState.completed : SelectedDayState.@new;
        // Share of the month's days already open: on the 10th of a 30-day month it is about 0.33,
        // while a level from any other month gives 1.
        float available = date.Year == today.Year && date.Month == today.Month ? today.Day / (float)daysInMonth : 1f;
        // The day offset is negative for past days, so a level from three days ago is sent as -3
        // and today's as 0. The completed share is a fraction of the calendar month: 6 days done
        // out of 30 give 0.2.
        DailyChallengeCalendarPlay(
            date.Date == today ? SelectedDay.current : SelectedDay.past,
            -(int)(today - date.Date).TotalDays,
            -DailyChallengeTimeManager.MonthDifference(today, date),
            date,
            state,
            _dataController!.GetCompletedDaysForMonth(date) / (float)daysInMonth,
            available,
            source,
            completed ? PlayClickType.restart : PlayClickType.start,
            _data!.AppStateSender.UserLevel,
            _data.AppStateSender.LevelId);
    }
}
