/*
 * Ties a daily banner to the module's services and to four event sources: the tap, the session
 * state, the date and the language. Subscribe binds the services and hooks the first three until
 * Unsubscribe; Show computes ActualKey, reports the pack state, draws through the abstract
 * UpdateView and adds the language hook until Hide. A tap goes through BannerClick to either
 * RequestLevelStart or the controller's calendar. A second set of handlers, on the resource
 * manager, serves the wait for a pack and is removed whichever way that wait ends. The last
 * reported session and pack state sit in SharedState, common to the banners of one run.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Core;
using Talvonar.Localization;
using Talvonar.ResourceManagers;
using Talvonar.Ui;
using Talvonar.Wrappers;

namespace DailyChallenge;

/// <summary>
/// What every daily banner does: it follows today's progress, starts today's level at once when this month's
/// pack is at hand (otherwise opens the calendar, which plays it when the pack arrives), opens the calendar once
/// today is done, and reports its pack state once per session and state across all banners. It can also wait for
/// this month's pack behind a loading screen; nothing in this game starts that wait.
/// </summary>
public abstract class DailyChallengeAbstractBanner : SceneBehaviour
{
    public Button? Button;

    /// <summary>
    /// These delegates are created on first use and then kept, so that the instance added to an
    /// event is the one removed from it. They are null until the first subscription.
    /// </summary>
    private Action? _languageHandler;
    private Action<string>? _zezHandler;
    private Action<DailyChallengeTalvPopupData, IFallbackData>? _errorHandler;
    private Action? _contentHandler;

    public bool IsInitialized { get; private set; }

    public bool Showed { get; private set; }

    /// <summary>
    /// This class only clears the flag; a derived class raises it through the protected setter when
    /// it puts the loading screen up.
    /// </summary>
    public bool ShowingLoadingScreen { get; protected set; }

    public bool SubscribeOnLanguageChange { get; private set; }

    /// <summary>The key of today's month pack.</summary>
    public string ActualKey { get; private set; } = "";

    public IWindowsManager? RootWindowsManager { get; private set; }

    public Action? CloseProjectUi { get; private set; }

    public DailyChallengeController? Controller { get; private set; }

    public DailyChallengeDataController? DataController { get; private set; }

    public IDailyChallengeAppStateSender? AppStateSender { get; private set; }

    public LocalizationControllerBase? Localization { get; private set; }

    public DailyChallengeResourceManager? ResourceManager { get; private set; }

    internal DailyChallengeCacheManager? CacheManager { get; private set; }

    public DailyChallengeSettings? Settings { get; private set; }

    public TmpFontsControllerBase? FontsController { get; private set; }

    public ITalvAppController? TalvAppController { get; private set; }

    internal DailyChallengeSoundController? SoundController { get; private set; }

    public event DailyChallengeBannerClick? OnBannerClick;

    /// <summary>The session the pack-state event was last sent for; −1 when none, or after a new session began.</summary>
    public static int CheckedBannerSessionId
    {
        get => Shared.SessionId;
        set => Shared.SessionId = value;
    }

    /// <summary>
    /// The pack state sent with the last event. It means something only together with
    /// CheckedBannerSessionId, as CheckBannerState compares both.
    /// </summary>
    public static bool IsPackageExistOnShow
    {
        get => Shared.PackExists;
        set => Shared.PackExists = value;
    }

    protected static DateTime Today => DailyChallengeTimeManager.Today;

    /// <summary>
    /// Without a data controller the day counts as not started (0).
    /// </summary>
    protected float TodayProgress => DataController?.GetProgressForDay(Today) ?? 0f;

    protected bool IsTodayDone => Constants.IsComplete(TodayProgress);

    // Shared by every banner of one run.
    private static SharedState Shared => EngineLocal<SharedState>.OfCurrent(static () => new SharedState());

    public abstract RectTransform? ContentParent { get; }

    public abstract void UpdateView();

    public virtual void OnInitialize()
    {
        if (IsInitialized)
        {
            return;
        }

        // The flag goes up before the services are fetched, so no later call repeats the binding.
        // An override that needs to know whether this is the first call must read it before
        // calling the base.
        IsInitialized = true;
        Controller = DailyChallengeContext.Require<DailyChallengeController>();
        DataController = DailyChallengeContext.Require<DailyChallengeDataController>();
        AppStateSender = DailyChallengeContext.Require<IDailyChallengeAppStateSender>();
        Localization = LocalizationControllerBase.Instance;
        ResourceManager = DailyChallengeContext.Require<DailyChallengeResourceManager>();
        CacheManager = DailyChallengeContext.Require<DailyChallengeCacheManager>();
        Settings = DailyChallengeContext.Require<DailyChallengeSettings>();
        FontsController = TmpFontsControllerBase.Instance;
        TalvAppController = DailyChallengeContext.Require<ITalvAppController>();
        SoundController = DailyChallengeContext.Require<DailyChallengeSoundController>();
    }

    /// <summary>
    /// Pair each call with one Unsubscribe: two calls in a row would add the handlers twice, and
    /// one tap would then run BannerClick twice.
    /// </summary>
    public virtual void Subscribe(Action closeProjectUi, IWindowsManager showingBannerWindowsManager)
    {
        // A host that subscribes before it first shows the banner still gets the module's services bound.
        OnInitialize();
        RootWindowsManager = showingBannerWindowsManager;
        CloseProjectUi = closeProjectUi;
        if (TalvAppController is ITalvAppInfo appInfo)
        {
            appInfo.SessionStateChanged += HandleSessionChanged;
        }

        if (Controller != null)
        {
            Controller.OnDateChanged += OnDateChanged;
        }

        Button?.onClick.AddListener(BannerClick);
    }

    public virtual void Unsubscribe()
    {
        if (TalvAppController is ITalvAppInfo appInfo)
        {
            appInfo.SessionStateChanged -= HandleSessionChanged;
        }

        if (Controller != null)
        {
            Controller.OnDateChanged -= OnDateChanged;
        }

        Button?.onClick.RemoveListener(BannerClick);
    }

    public virtual void Show()
    {
        Showed = true;
        // The key must be set before CheckBannerState, which looks the pack up by it.
        ActualKey = DailyChallengeUtils.ToDateStringBackend(Today);
        CheckBannerState();
        UpdateView();
        // The flag keeps repeated Show calls from adding the language handler more than once.
        if (!SubscribeOnLanguageChange && Localization is not null)
        {
            _languageHandler ??= OnLanguageChanged;
            Localization.OnLanguageChange += _languageHandler;
            SubscribeOnLanguageChange = true;
        }
    }

    /// <summary>
    /// Drops only the language handler. The date, session and button handlers stay until
    /// Unsubscribe, so a date change still redraws a hidden banner.
    /// </summary>
    public virtual void Hide()
    {
        Showed = false;
        StopListeningToLanguage();
    }

    protected virtual void OnLanguageChanged() => UpdateView();

    /// <summary>Sends the pack-state event unless it was already sent for this session and pack state.</summary>
    protected virtual void CheckBannerState()
    {
        bool packExists = IsPackCached();
        int session = AppStateSender?.SessionNumber ?? 0;
        // Both values must match to stay silent. For example, session 3 without the pack sends
        // "loading"; if the pack has arrived by the next Show in session 3, "ready" is sent; a
        // further Show sends nothing.
        if (session == CheckedBannerSessionId && packExists == IsPackageExistOnShow)
        {
            return;
        }

        // The custom setting wins over the cache check, so "local" is sent whether or not the pack
        // is cached.
        DailyChallengeAnalytics.DailyChallengeBanner(Settings?.UseCustomZez == true
            ? DailyChallengeAnalytics.LoadingState.local
            : packExists ? DailyChallengeAnalytics.LoadingState.ready : DailyChallengeAnalytics.LoadingState.loading);
        CheckedBannerSessionId = session;
        IsPackageExistOnShow = packExists;
    }

    /// <summary>The player closed the loading screen: the banner no longer waits.</summary>
    protected virtual void OnLoadingScreenClosed()
    {
        UnsubscribeFromContentDownload();
        Unsubscribe();
    }

    protected virtual void OnDateChanged()
    {
        // The new day may belong to another month, so the key is renewed before anything else
        // looks up a pack. A wait for the old key is then abandoned, with its loading screen.
        ActualKey = DailyChallengeUtils.ToDateStringBackend(Today);
        if (ShowingLoadingScreen)
        {
            AppStateSender?.CloseLoadingScreen();
            ShowingLoadingScreen = false;
        }

        UnsubscribeFromContentDownload();
        UpdateView();
    }

    protected virtual void HandleSessionChanged(TalvSessionState state)
    {
        if (state != TalvSessionState.started)
        {
            return;
        }

        // Forgetting the reported session makes the next CheckBannerState send again even if the
        // pack state is unchanged. A hidden banner leaves that check to its next Show.
        CheckedBannerSessionId = -1;
        if (Showed)
        {
            CheckBannerState();
        }
    }

    /// <summary>
    /// Listeners of OnBannerClick hear of the tap before the calendar opens or the level is
    /// requested. CloseProjectUi runs only on the two calendar paths, after OpenCalendar; a direct
    /// level start leaves it to others.
    /// </summary>
    protected virtual void BannerClick()
    {
        SoundController?.PlaySound(DailyChallengeSoundType.Click);
        if (IsTodayDone)
        {
            OnBannerClick?.Invoke(true);
            Controller?.OpenCalendar(DailyChallengeAnalytics.ShowCalendarPlacement.banner, true, false);
            CloseProjectUi?.Invoke();
            return;
        }

        OnBannerClick?.Invoke(false);
        if (Settings?.UseCustomZez == true || IsPackCached())
        {
            RequestLevelStart();
            return;
        }

        // Being offline only adds an analytics event; the calendar opens either way.
        if (Application.reachability == Reachability.NotReachable)
        {
            DailyChallengeAnalytics.DailyChallengeNoContent(DailyChallengeAnalytics.PopupReason.no_internet);
        }

        Controller?.OpenCalendar(DailyChallengeAnalytics.ShowCalendarPlacement.banner, true, true);
        CloseProjectUi?.Invoke();
    }

    /// <summary>Waits for this month's pack: its download, a download failure, or a content list without it.</summary>
    protected virtual void SubscribeForContentDownload()
    {
        if (ResourceManager is null)
        {
            return;
        }

        // Removing first keeps a repeated call from registering each handler twice, which would
        // start the level twice for one download.
        UnsubscribeFromContentDownload();
        _zezHandler ??= OnZezDownloaded;
        _errorHandler ??= ResourceManagerOnDownloadError;
        _contentHandler ??= OnContentUpdated;
        ResourceManager.OnZezDownloaded += _zezHandler;
        ResourceManager.OnDownloadError += _errorHandler;
        ResourceManager.OnContentUpdated += _contentHandler;
    }

    protected virtual void UnsubscribeFromContentDownload()
    {
        if (ResourceManager is null)
        {
            return;
        }

        // Before the first subscription the handlers are null, and removing a null delegate from
        // an event changes nothing, so this may be called at any time.
        ResourceManager.OnZezDownloaded -= _zezHandler;
        ResourceManager.OnDownloadError -= _errorHandler;
        ResourceManager.OnContentUpdated -= _contentHandler;
    }

    protected virtual void OnZezDownloaded(string key)
    {
        // Packs of other months also raise this event; the wait goes on until the key matches.
        if (key != ActualKey)
        {
            return;
        }

        AppStateSender?.CloseLoadingScreen();
        ShowingLoadingScreen = false;
        UnsubscribeFromContentDownload();
        RequestLevelStart();
    }

    protected virtual void RequestLevelStart()
    {
        // The date is read once, so the controller's record and the level request name the same
        // day.
        DateTime today = Today;
        if (Controller != null)
        {
            Controller.LastRequestedLevelDate = today;
        }

        AppStateSender?.RequestLevelStart(today, TodayProgress, DailyChallengeAnalytics.PlayClickSource.banner, Settings?.UseCustomZez == true);
    }

    protected virtual void ResourceManagerOnDownloadError(DailyChallengeTalvPopupData popupData, IFallbackData fallbackData)
    {
        // A failure of another month's pack is not this banner's.
        if (fallbackData is PackageFallbackData pack && pack.Id != ActualKey)
        {
            return;
        }

        UnsubscribeFromContentDownload();
        ShowingLoadingScreen = false;
        AppStateSender?.CloseLoadingScreen();
        // The error window needs a windows manager to open in, which Subscribe supplies. Without
        // one, only the analytics event below is sent.
        if (RootWindowsManager is not null)
        {
            AppStateSender?.RequestLevelStartError(Today, popupData, fallbackData, RootWindowsManager);
        }

        DailyChallengeAnalytics.DailyChallengeNoContent(popupData.Reason);
    }

    protected virtual void OnContentUpdated()
    {
        // The month is still listed: its pack may yet come.
        if (CacheManager?.IsPackContentExist(ActualKey) != false || ResourceManager is null)
        {
            return;
        }

        UnsubscribeFromContentDownload();
        if (ShowingLoadingScreen)
        {
            AppStateSender?.CloseLoadingScreen();
            ShowingLoadingScreen = false;
        }

        // No download failed here, so there is no popup data to pass along: the resource manager
        // works out the reason, and the fallback data names no pack.
        DailyChallengeTalvPopupData popup = ResourceManager.DefineErrorPopupData();
        DailyChallengeAnalytics.DailyChallengeNoContent(popup.Reason);
        if (RootWindowsManager is not null)
        {
            AppStateSender?.RequestLevelStartError(Today, popup, new PackageFallbackData(), RootWindowsManager);
        }
    }

    protected override void OnDestroy()
    {
        StopListeningToLanguage();
        UnsubscribeFromContentDownload();
    }

    /// <summary>
    /// Without a cache manager the pack counts as missing, which sends a tap to the calendar
    /// instead of the level.
    /// </summary>
    private bool IsPackCached() => CacheManager?.IsPackExist(ActualKey) == true;

    private void StopListeningToLanguage()
    {
        if (SubscribeOnLanguageChange && Localization is not null && _languageHandler is not null)
        {
            Localization.OnLanguageChange -= _languageHandler;
        }

        // Cleared even when there was nothing to remove, so that the next Show subscribes again
        // and a second call, as from Hide and then OnDestroy, does nothing.
        SubscribeOnLanguageChange = false;
    }

    private sealed class SharedState
    {
        /// <summary>
        /// No session is numbered −1 by the fallback in CheckBannerState, which uses 0 when there
        /// is no sender, so the first check of a run is still reported.
        /// </summary>
        public int SessionId = -1;
        public bool PackExists;
    }
}
