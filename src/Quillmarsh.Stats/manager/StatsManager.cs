using Hostbridge;
using Talvonar.Backend.WebRequests;
using Talvonar.Core;
using Talvonar.Themes;
using Talvonar.Ui;
using Talvonar.Wrappers;

namespace Talvonar.Stats;

/// <summary>
/// The statistics module's root: the one door through which the game, the module's windows, metric
/// providers and trend rules reach the statistics. It owns the collaborators that do the work, wires them
/// at <see cref="Init"/> in the order the start-up needs, and forwards its operations to them:
/// <see cref="StatsRecords"/> (the statistics record and the cache record), <see cref="StatsIntake"/> (the
/// game's events, counted by <see cref="StatsGrains"/>), <see cref="StatsQueries"/>, <see cref="StatsRating"/>,
/// <see cref="StatsMetricProviders"/>, <see cref="StatsTrends"/>, <see cref="StatsTextLookup"/>,
/// <see cref="StatsUpload"/>, <see cref="StatsOptions"/>, <see cref="StatsWindows"/> and the analytics events
/// (<see cref="StatsAnalytics"/>). One per run.
/// </summary>
public sealed partial class StatsManager
{
    private readonly StatsRecords _records;
    private readonly StatsTextLookup _texts;
    private readonly StatsOptions _options;
    private readonly StatsQueries _queries;
    private readonly StatsRating _rating;
    private readonly StatsMetricProviders _providers = new();
    private readonly StatsTrends _trends;
    private readonly StatsUpload _upload;
    private readonly StatsIntake _intake;
    private readonly StatsWindows _windows;
    private StatsInitializationData? _initializationData;
    private StatsManagerAwardsCountResolver? _awardsCountResolver;
    private bool _isEnabled;

    public StatsManager()
    {
        _records = new StatsRecords(this);
        _texts = new StatsTextLookup(() => _initializationData?.Localization);
        _options = new StatsOptions(_records, () => AppStateSender);
        _queries = new StatsQueries(_records, _options.IsModeLiveOpsEnabled);
        _rating = new StatsRating(() => Settings);
        _trends = new StatsTrends(_records, _texts, () => Settings);
        _upload = new StatsUpload(_records, () => _initializationData);
        _intake = new StatsIntake(_records, _upload, _trends, () => Settings);
        _windows = new StatsWindows(() => _initializationData, () => Settings);
    }

    public bool IsEnabled => _isEnabled;

    public IStatsAppStateSender? AppStateSender => _initializationData?.AppStateSender;

    private StatsSettings Settings => _initializationData?.Settings ?? new StatsSettings();

    public void Init(StatsInitializationData initializationData)
    {
        if (_initializationData is not null)
        {
            throw new InvalidOperationException("The statistics manager is started once.");
        }

        _initializationData = initializationData;
        _isEnabled = true;
        _upload.SetRetryDelays(GetDelaysStatic() ?? new List<int>());
        _records.Open(initializationData.DataProvider);
        StatsCache? cache = _records.LoadCache();
        _awardsCountResolver = new StatsManagerAwardsCountResolver(initializationData.AwardsManager);
        _records.ApplyCacheDefaults(cache, Settings);
        _records.ApplyLaunchVersion();
        ApplyRemoteReset(initializationData.ConfigController.GetConfigValue(StatsConstants.ResetKey, 0));
        _records.LoadData(initializationData.AppStateSender);
        _awardsCountResolver.Initialize(_records.Data);
        StatsManagerContext.Bind<StatsManager>(this);
        StatsManagerContext.Bind<IStatsAppStateSender>(initializationData.AppStateSender);
        initializationData.AppStateSender.EraseData += _records.FileStore!.DeleteAll;
        initializationData.AppStateSender.EraseData += ForgetErasedData;
        if (initializationData.AppController is ITalvAppInfo appInfo)
        {
            appInfo.SessionStateChanged += _upload.OnSessionStateChanged;
        }

        // The queue left from the last run.
        SendEvents();
        InitializeTrendsPart();
    }

    // A new reset marker backs the statistics up, and the server hears of the reset.
    private void ApplyRemoteReset(int marker)
    {
        if (_records.ApplyRemoteReset(marker))
        {
            AnalyticsReset(marker);
            SendEvent(EventName.g_reset_stats, new ServerEventResetStats { reset_marker = marker }, TlTime.Now);
        }
    }

    private void ForgetErasedData()
    {
        _records.ForgetErasedData(Settings);
        _awardsCountResolver?.Initialize(_records.Data);
    }

    // Records (StatsRecords).
    public void SaveData() => _records.SaveData();

    public void SaveCache() => _records.SaveCache();

    /// <summary>The module's state record as it is now (not a copy).</summary>
    internal StatsCache Cache => _records.Cache;

    public StatsMemoryDayItem? GetStatsDayItemByFilters(uint gameType, uint difficulty, DateTime date) => _records.GetStatsDayItemByFilters(gameType, difficulty, date);

    public StatsMemoryOverallItem? GetStatsMemoryOverallByFilters(uint gameType, uint difficulty) => _records.GetStatsMemoryOverallByFilters(gameType, difficulty);

    public StatsMemoryOverallSharedDifficultItem? GetStatsMemoryOverallSharedDifficulty(uint difficulty) => _records.GetStatsMemoryOverallSharedDifficulty(difficulty);

    public StatsMemoryOverallSharedModeItem? GetStatsMemoryOverallSharedMode(uint mode) => _records.GetStatsMemoryOverallSharedMode(mode);

    public StatsMemoryCollapsed? GetStatsMemoryOverallCollapsed() => _records.GetStatsMemoryOverallCollapsed();

    public bool HasAnyFinishedLevel(int gameType) => _records.HasAnyFinishedLevel(gameType);

    // Event intake (StatsIntake).
    public bool GStatsGameStart(ClientEventGameStart? ev) => _intake.GStatsGameStart(ev);

    public bool GStatsGameFinish(ClientEventGameFinish? ev) => _intake.GStatsGameFinish(ev);

    internal bool GStatsTournamentParticipated(ClientEventTournamentParticipated? ev) => _intake.GStatsTournamentParticipated(ev);

    internal bool GStatsTournamentPositionEarned(ClientEventTournamentPositionEarned? ev) => _intake.GStatsTournamentPositionEarned(ev);

    // Queries and periods (StatsQueries).
    public DateTime FirstDay => _queries.FirstDay;

    public bool IsMoreThanTwelveMonths() => _queries.IsMoreThanTwelveMonths();

    public ExportStatsItem? GetStatsForPeriod(DateTime dayFirst, DateTime dayLast, int difficulty, int gameType, bool createEmptyOnNothing) =>
        _queries.GetStatsForPeriod(dayFirst, dayLast, difficulty, gameType, createEmptyOnNothing);

    public ExportStatsItem? GetStatsForPeriodHeader(DateTime dayFirst, DateTime dayLast, List<int> difficulties, int gameType, bool createEmptyOnNothing) =>
        _queries.GetStatsForPeriodHeader(dayFirst, dayLast, difficulties, gameType, createEmptyOnNothing);

    public ExportStatsItem? GetStatsForOverall(int difficulty, int gameType, bool createEmptyOnNothing) => _queries.GetStatsForOverall(difficulty, gameType, createEmptyOnNothing);

    public ExportStatsItem? GetStatsForOverallHeader(List<int> difficulties, int gameType, bool createEmptyOnNothing) =>
        _queries.GetStatsForOverallHeader(difficulties, gameType, createEmptyOnNothing);

    /// <summary>An item without games for a chart column whose difficulty is not selected.</summary>
    public ExportStatsItem CreateEmptyExportItemDay(DateTime dayFirst, DateTime dayLast, int difficulty) => StatsQueries.CreateEmptyExportItemDay(dayFirst, dayLast, difficulty);

    /// <summary>Difficulty to average won-game time in ms, all time (days -1) or over the last days up to today.</summary>
    public Dictionary<int, uint> GetStatsAvgTimes(int days, StatsGameType gameType) => _queries.GetStatsAvgTimes(days, gameType);

    public static List<StatsTimeFilter> GetTimeFilters() => StatsQueries.GetTimeFilters();

    public List<StatsGameType> GetGameTypes(bool all) => _queries.GetGameTypes(all);

    // The filter lists with their texts, and the settings the windows read through the manager.
    public bool IsDifficultiesAvailable => Settings.IsDifficultiesAvailable;

    public List<string?> GetTimeFiltersLocalized() => GetTimeFilters().Select(_texts.GetTimeFilterLocalization).ToList();

    public List<string?> GetModeFiltersLocalized(bool all) => GetGameTypes(all).Select(_texts.GetModeFilterLocalization).ToList();

    public List<string?> GetDifficultiesLocalized(bool withAll) => Settings.GetDifficulties(withAll).Select(d => GetTextLocalized(d.LocalizationKey ?? "")).ToList();

    public List<StatsParameterDifficultFilter> GetDifficultFilters(bool withAll) => Settings.GetDifficulties(withAll);

    public StatsParameterDifficultFilter? GetDefaultDifficulty() => Settings.GetDefaultDifficulty();

    public Sprite? GetParameterIcon(StatsItemType type) => Settings.GetParameterIcon(type);

    /// <summary>The difficulty colours; with <paramref name="replaceAll"/> the all-difficulties entry takes the theme's main statistics colour.</summary>
    public List<Color> GetDifficultFilterColors(bool withAll, bool replaceAll) =>
        Settings.GetDifficultColors(withAll, replaceAll && ThemeManager.GetColorStatic(nameof(StatsThemeColorsKey.stats_main), out Color main) ? main : null);

    // Metric providers (StatsMetricProviders) and ratings (StatsRating).
    internal IStatsParameterProvider GetProvider(StatsItemType type) => _providers.GetProvider(type);

    public int GetRating(int ms, int difficulty) => _rating.GetRating(ms, difficulty);

    public void CreateBeats() => _rating.CreateBeats();

    public void ClearBeats() => _rating.ClearBeats();

    /// <summary>Whether the users-beat table has a column for the difficulty; without one every rating is 0.</summary>
    public bool HasRatingFor(int difficulty) => _rating.HasRatingFor(difficulty);

    public bool TryGetRatingMistakes(int mistakes, byte difficulty, string levelID, out float percent) => _rating.TryGetRatingMistakes(mistakes, difficulty, levelID, out percent);

    // Win-screen trends (StatsTrends).
    public void InitializeTrendsPart() => _trends.InitializeTrendsPart();

    internal void CreateTrends(StatsTrend[] trends, List<IStatsTrendProvider> trendsProviders) => _trends.CreateTrends(trends, trendsProviders);

    public void ApplyEventToTrend(ClientEventGameFinish ev) => _trends.ApplyEventToTrend(ev);

    /// <summary>The sentence kept from the last won game; asking does not use it up.</summary>
    public bool GetTrend(out string? trendMessage) => _trends.GetTrend(out trendMessage);

    public List<(string, string, string)> GetTrendsForScreenCast() => _trends.GetTrendsForScreenCast();

    public string? GetTrendLocalized_1(StatsTrend trend) => _trends.GetTrendLocalized_1(trend);

    public string? GetTrendLocalized<T>(StatsTrend trend, T value) => _trends.GetTrendLocalized(trend, value);

    public string? GetTrendLocalized<T1, T2>(StatsTrend trend, T1 first, T2 second) => _trends.GetTrendLocalized(trend, first, second);

    public static string Reverse(string str) => StatsTrends.Reverse(str);

    // Texts (StatsTextLookup).
    public string? GetTextLocalized(object key, bool withFix = false) => _texts.GetTextLocalized(key, withFix);

    public string? GetTextLocalized(object key, params object?[] args) => _texts.GetTextLocalized(key, args);

    public string GetTextFixed(string text) => _texts.GetTextFixed(text);

    /// <summary>A number in the language's format, with the language's digits.</summary>
    public string GetNumberString(int value, string pattern) => _texts.GetNumberString(value, pattern);

    public string GetPercentString(float percent) => _texts.GetPercentString(percent);

    public string? GetPercentLocalized(float percent) => _texts.GetPercentLocalized(percent);

    public string? GetTimeLocalized(int sec) => _texts.GetTimeLocalized(sec);

    public string? GetTimeFilterLocalization(StatsTimeFilter filter) => _texts.GetTimeFilterLocalization(filter);

    public string? GetModeFilterLocalization(StatsGameType mode) => _texts.GetModeFilterLocalization(mode);

    public string? GetSectionLocalized(StatsSection section) => _texts.GetSectionLocalized(section);

    public string? GetHighlightHeaderLocalized(StatsTimeFilter filter) => _texts.GetHighlightHeaderLocalized(filter);

    public (string? Title, string? Description) GetStubLocalized(bool hasAnyFinishes, bool hasButton) => _texts.GetStubLocalized(hasAnyFinishes, hasButton);

    public string? GetMonthLocalized3(int month, bool withFix = false) => _texts.GetMonthLocalized3(month, withFix);

    public string? GetMonthLocalized1(int month) => _texts.GetMonthLocalized1(month);

    public string? GetDayOfWeekLocalized(DayOfWeek day) => _texts.GetDayOfWeekLocalized(day);

    public string? GetPeriodLocalized(int day1, int month1, int day2, int month2) => _texts.GetPeriodLocalized(day1, month1, day2, month2);

    public string? GetPeriodLocalized(int year1, int year2) => _texts.GetPeriodLocalized(year1, year2);

    // Upload (StatsUpload).
    /// <summary>A post is in flight.</summary>
    public bool IsUploading => _upload.IsUploading;

    /// <summary>A failed post waits for its retry.</summary>
    public bool IsRetryWaiting => _upload.IsRetryWaiting;

    public static string? GetLinkStatic() => StatsUpload.GetLinkStatic();

    public static int GetTimeoutStatic() => StatsUpload.GetTimeoutStatic();

    public static List<int>? GetDelaysStatic() => StatsUpload.GetDelaysStatic();

    internal void SendEvent(EventName eventName, object eventPayload, DateTime eventTimestamp) => _upload.SendEvent(eventName, eventPayload, eventTimestamp);

    public void SendEvents() => _upload.SendEvents();

    public void OnSendCallback(WebRequestResponse response) => _upload.OnSendCallback(response);

    /// <summary>Session starts and merges post the queue; may-stop and stopped cancel the post and the waiting retry.</summary>
    public void SessionChangedBackend(bool loadNow) => _upload.SessionChangedBackend(loadNow);

    public string? ParseErrorResponse(byte[]? data) => _upload.ParseErrorResponse(data);

    public static int GetResponseCode(Dictionary<string, string>? headers) => StatsUpload.GetResponseCode(headers);

    public static string GetStringRegex(string input) => StatsUpload.GetStringRegex(input);

    // Options and counters (StatsOptions).
    public bool IsModeLiveOpsEnabled() => _options.IsModeLiveOpsEnabled();

    public bool IsModeTournamentsEnabled() => _options.IsModeTournamentsEnabled();

    public void SetModeLiveOps(bool isOn) => _options.SetModeLiveOps(isOn);

    public void SetModeTournaments(bool isOn) => _options.SetModeTournaments(isOn);

    public bool IsTutorialShown => _options.IsTutorialShown;

    public void IncreaseTutorialAmount() => _options.IncreaseTutorialAmount();

    public bool IsSectionAvailable(StatsParametersSection section, ExportStatsItem statsItem) => _options.IsSectionAvailable(section, statsItem);

    public bool IsTournamentsHaveBeenShown() => _options.IsTournamentsHaveBeenShown();

    public void SetTournamentsHaveBeenShown() => _options.SetTournamentsHaveBeenShown();

    // Windows and the way back to the game (StatsWindows).
    /// <summary>Where the overall window was opened from last.</summary>
    public OpenStatsSource Source => _windows.Source;

    /// <summary>Opens the overall window: modal from the win screen, full screen with the tab bar otherwise.</summary>
    public StatsOverallScreenVc? OpenStatsWindow(OpenStatsSource source) => _windows.OpenStatsWindow(source);

    /// <summary>Tells the game the statistics open and answers the overall window's transition and form.</summary>
    public (IWindowTransition? Transition, bool IsPopup) OpenStatsWindow(OpenStatsSource source, bool isTablet) => _windows.OpenStatsWindow(source, isTablet);

    public void OnTabBarClick(TabBarButtonType type) => _windows.OnTabBarClick(type);

    public void OnBackEscape(IWindowTransition? transition) => _windows.OnBackEscape(transition);

    public List<TabBarButtonType> GetTabBarButtons() => _windows.GetTabBarButtons();

    public ViewTemplate? GetTabBarPrefab() => _windows.GetTabBarPrefab();

    public void ShowStatusBar() => _windows.ShowStatusBar();

    public static void RequestSound() => StatsWindows.RequestSound();

    public void RequestPlay(StatsOverallTabType fromTabType) => _windows.RequestPlay(fromTabType);

    public bool NeedStubPlayOnLiveOps() => _windows.NeedStubPlayOnLiveOps();

    public StatsTutorialPages? GetStatsTutorialPages() => _windows.GetStatsTutorialPages();

    public StatsOverallTabConfigurationBase? GetConfiguration(int index) => _windows.GetConfiguration(index);

    /// <summary>The tab configurations of the settings; without <paramref name="all"/> only the enabled ones, in order.</summary>
    public StatsOverallTabConfigurationBase[] GetConfigurations(bool all) => _windows.GetConfigurations(all);

    /// <summary>The current theme's colour of a statistics key, or the fallback.</summary>
    internal static Color GetThemeColor(StatsThemeColorsKey key, Color fallback) =>
        ThemeManager.GetColorStatic(key.ToString(), out Color color) ? color : fallback;

    // Analytics events (StatsAnalytics).
    internal static void AnalyticsFileError(StatsAnalyticsFileMode mode, int code, string message) => StatsAnalytics.FileError(mode, code, message);

    internal static void AnalyticsValidationError(EventName eventName, string paramName, string? paramValue) => StatsAnalytics.ValidationError(eventName, paramName, paramValue);

    public static void AnalyticsReset(int resetMarker) => StatsAnalytics.Reset(resetMarker);

    public static void AnalyticsSendError(int code, string? message) => StatsAnalytics.SendError(code, message);

    /// <summary>The overall window was shown; absent values go as 0, times in whole seconds.</summary>
    public static void AnalyticsOverallScreen(ExportStatsItem item, StatsTimeFilter timeFilter, StatsGameType mode, int rating, bool isModal) =>
        StatsAnalytics.OverallScreen(item, timeFilter, mode, rating, isModal);

    public static void AnalyticsDetailedScreen(StatsTimeFilter timeFilter, StatsItemType itemType, StatsGameType mode, bool isModal) =>
        StatsAnalytics.DetailedScreen(timeFilter, itemType, mode, isModal);

    internal void AnalyticsTutorialShown(StatsTutorialPlacement placement, int page) =>
        StatsAnalytics.Tutorial(AnalyticsEventName.statistics_tutorial_display, placement, page, _options.TutorialAmount);

    internal void AnalyticsTutorialAction(StatsTutorialPlacement placement, int page) =>
        StatsAnalytics.Tutorial(AnalyticsEventName.statistics_tutorial_action, placement, page, _options.TutorialAmount);

    internal void AnalyticsTutorialFinish(StatsTutorialPlacement placement) =>
        StatsAnalytics.Tutorial(AnalyticsEventName.statistics_tutorial_finish, placement, null, _options.TutorialAmount);

    public static void AnalyticsWhatsNewShown() => StatsAnalytics.WhatsNewShown();

    internal static void AnalyticsWhatsNewAction(StatsAnalyticsWhatsNewAction action) => StatsAnalytics.WhatsNewAction(action);

    /// <summary>The kept trend was shown on a win screen.</summary>
    public void AnalyticsTrendShown() => _trends.AnalyticsTrendShown();
}
