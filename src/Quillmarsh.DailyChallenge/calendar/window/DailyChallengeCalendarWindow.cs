/*
 * Ties the calendar screen to its window life cycle: it fetches the services, runs the show and
 * hide fades, and attaches the handlers for paging, play and toasts. OnInit has to come first, as
 * the other methods use the services it stores. PlayShow covers the window, runs the show logic
 * and hands the completed-level details to a routine; ShowLogic resets the state of one showing
 * and sets the pages. OnSubscribe and OnUnsubscribe govern input and resource events, while
 * calendar and popup events are attached in ShowLogic and last through pauses of input until the
 * window hides.
 */
using System.Collections;
using DailyChallenge.Data;
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.ResourceManagers;
using Talvonar.Ui;

namespace DailyChallenge;

/// <summary>
/// The daily challenge's main screen: the calendar's months as pages of a sideways pager with arrows, a play
/// button that starts the selected day (fetching its month pack first when needed), toasts and the tab bar.
/// It is its own show and hide animation: a quick fade over the whole window.
/// </summary>
public sealed partial class DailyChallengeCalendarWindow : AbstractWindowViewController, IOpen<DailyChallengeCalendarWindowSettings>, IShowAnimation, IHideAnimation
{
    public const string Id = "dc_calendar";

    /// <summary>
    /// UpdateScrollData refills this one instance and SetDataToScroll passes it on. Its order is
    /// the page order, so an index into it is also a month index.
    /// </summary>
    private readonly List<ICellData> _scrollData = new();
    private RectTransform? _rectTransform;
    private RectTransform? _rootCanvas;
    private DailyChallengeController _controller = null!;
    private IDailyChallengeAppStateSender? _appStateSender;
    private DailyChallengeCalendarDataController? _calendar;
    private DailyChallengeSoundController _sound = null!;
    private DailyChallengeResourceManager _resourceManager = null!;
    private DailyChallengeCacheManager _cacheManager = null!;
    private DailyChallengeSettings _dailySettings = null!;
    private LocalizationControllerBase? _localizationController;
    private DailyChallengeCalendarWindowSettings? _settings;
    private TabBarController? _tabBar;
    /// <summary>
    /// This flag and the date below are copies of the calendar's completed-level values, taken in
    /// PlayShow before the calendar's own are reset.
    /// </summary>
    private bool _isLevelCompleted;
    private DateTime _currentDateForAnimation;
    /// <summary>
    /// Whether the window had input when an app popup opened; decides if closing the popup gives it
    /// back.
    /// </summary>
    private bool _wasSubscribed;
    /// <summary>
    /// Keeps ShowLogic from attaching the calendar and popup handlers a second time, which would
    /// run them twice for one event.
    /// </summary>
    private bool _isSubscribedOnDataChanged;
    private Tween? _fadeTween;

    public RectTransform? Content { get; set; }

    public DailyChallengeScrollController? ScrollController { get; set; }

    public CanvasGroup? ScrollCanvasGroup { get; set; }

    public DragListener? DragListener { get; set; }

    public Button? PrevButton { get; set; }

    public CanvasGroup? PrevButtonCanvasGroup { get; set; }

    public Button? NextButton { get; set; }

    public CanvasGroup? NextButtonCanvasGroup { get; set; }

    public Button? PlayButton { get; set; }

    public RectTransform? CalendarRectTransform { get; set; }

    public List<Graphic> Flares { get; set; } = new();

    /// <summary>Groups faded in while the month's trophy picture is in place and out while its placeholder shows.</summary>
    public List<CanvasGroup> DynamicFlares { get; set; } = new();

    public RectTransform? PlayButtonRect { get; set; }

    public RectTransform? TabBarRoot { get; set; }

    public CanvasGroup? PopoverContentGroup { get; set; }

    public RectTransform? PopoverContentRect { get; set; }

    public RectTransform? PlayButtonImageRect { get; set; }

    public CanvasGroup? PlayButtonProgressBarGroup { get; set; }

    public Image? FadeImage { get; set; }

    public ViewTemplate? ToastTemplate { get; set; }

    /// <summary>The slot of optional play content; empty without content settings, as in this game.</summary>
    public DailyChallengePlayButton? PlayButtonExtension { get; set; }

    public override string ScreenId => Id;

    public TabBarController? TabBar => _tabBar;

    public void Open(DailyChallengeCalendarWindowSettings value) => _settings = value;

    public RectTransform? GetPlayButtonRect() => PlayButtonRect;

    /// <summary>The live month page the calendar opens on, or none when the pager has none for it.</summary>
    internal DailyChallengeCalendarMonthBehaviour? GetCurrentMonth() => _calendar is null ? null : PageAt(_calendar.OpeningMonthIndex);

    public void PlayShow(Action showLogic, Action? onComplete)
    {
        // The cover starts opaque and clears, so the set-up below happens behind it; afterwards
        // the image is switched off.
        Fade(1f, 0f, () => FadeImage?.sceneObject.SetActive(false));
        UpdateScrollData();
        // Copied now because the routine started below goes on after this method has reset the
        // calendar's values.
        _currentDateForAnimation = _calendar!.CurrentLevelDate;
        _isLevelCompleted = _calendar.IsLevelCompleted;
        showLogic?.Invoke();
        CompletedStarFlyAnimation();
        // Reset only after the pages are filled and the show logic has run, since UpdateScrollData
        // copies these values into the months. Once cleared, a later show does not present the
        // same completion again.
        _calendar.CurrentLevelDate = DateTime.MinValue;
        _calendar.IsLevelCompleted = false;
        if (sceneObject.activeInTree)
        {
            StartRoutine(UpdateDataAndShowAnimations(_currentDateForAnimation, _isLevelCompleted, onComplete));
        }
    }

    public void PlayHide(Action hideLogic, Action? onComplete)
    {
        _isLevelCompleted = false;
        // The hide logic waits until the cover is fully opaque, so the content is not seen
        // vanishing.
        Fade(0f, 1f, () =>
        {
            FadeImage?.sceneObject.SetActive(false);
            hideLogic?.Invoke();
            onComplete?.Invoke();
        });
    }

    protected override void OnInit()
    {
        base.OnInit();
        _rectTransform = (RectTransform)transform;
        _controller = DailyChallengeContext.Require<DailyChallengeController>();
        _appStateSender = DailyChallengeContext.Require<IDailyChallengeAppStateSender>();
        _calendar = DailyChallengeContext.Require<DailyChallengeCalendarDataController>();
        _sound = DailyChallengeContext.Require<DailyChallengeSoundController>();
        _resourceManager = DailyChallengeContext.Require<DailyChallengeResourceManager>();
        _cacheManager = DailyChallengeContext.Require<DailyChallengeCacheManager>();
        _dailySettings = DailyChallengeContext.Require<DailyChallengeSettings>();
        _localizationController = DailyChallengeContext.Optional<LocalizationControllerBase>();
        _rootCanvas = (_manager as Component)?.transform as RectTransform;
        // Taken while the groups still have the alpha they were laid out with;
        // OnCupImageStateChanged changes it later and needs these values to fade back to.
        _dynamicFlaresDefaultValues = DynamicFlares.Select(f => f.alpha).ToList();
        PlayButtonExtension?.Init(DailyChallengeContext.Optional<DailyChallengePlayButtonContentSettings>(), DailyChallengePlayButton.Placement.Calendar);
        // Without a prefab _tabBar stays null, and the show, subscribe and unsubscribe steps pass
        // over it.
        if (_controller.GetTabBarPrefab() is { } tabBar)
        {
            _tabBar = tabBar.Instantiate(TabBarRoot).Get<TabBarController>();
        }

        UpdateScrollData();
    }

    protected override void ShowLogic(Action? onComplete)
    {
        _isToastOfflineAvailable = true;
        _isToastErrorAvailable = true;
        UpdateScrollData();
        if (!_isSubscribedOnDataChanged)
        {
            // These two handlers stay attached while input is off, because the popup handler must
            // still hear the popup close in order to give the input back.
            _calendar!.CalendarDataChanged += OnCalendarDataChanged;
            _appStateSender!.AppPopupStateChanged += OnAppPopupStateChanged;
            _isSubscribedOnDataChanged = true;
        }

        if (_tabBar is not null)
        {
            _tabBar.SetButtons(_appStateSender!.GetTabBarButtons(), TabBarButtonType.DailyChallenge);
            _tabBar.Show();
        }

        // A jump cut short by the last hide could leave the flag up, which would block page moves
        // and play clicks.
        _isJumpActive = false;
        // Touches stay off until OnSubscribe, so the pager cannot be dragged while the window is
        // still appearing.
        SetScrollTouches(false);
        PopoverContentGroup?.sceneObject.SetActive(false);
        // The window is switched on before InitializeRectInfo, which reads its rectangle and may
        // start a routine to measure again.
        sceneObject.SetActive(true);
        transform.SetAsLastSibling();
        PlayButtonExtension?.Show();
        InitializeRectInfo();
        // Comes after InitializeRectInfo so that the click can find a selected day on a live page.
        // If measuring was put off to the frame end, OnPlayButtonClick refills the pager itself.
        if (_settings?.AutoClickPlay == true)
        {
            OnPlayButtonClick();
        }

        onComplete?.Invoke();
    }

    protected override void OnSubscribe()
    {
        SetScrollTouches(true);
        if (DragListener is not null)
        {
            DragListener.DragStarted += OnDragStarted;
            DragListener.DragEnded += OnDragEnded;
            DragListener.Wheeled += OnWheeled;
        }

        PrevButton?.onClick.AddListener(OnPrevClick);
        NextButton?.onClick.AddListener(OnNextClick);
        PlayButton?.onClick.AddListener(OnPlayButtonClick);
        _tabBar?.Subscribe(OnTabBarClick, OnTabBarSound);
        if (_manager is not null)
        {
            // A plain assignment: this handler replaces whatever was set before, and OnUnsubscribe
            // puts null there, not the earlier handler.
            _manager.OnEscape = OnBackEscape;
        }

        SubscribeResources(true);
        PlayButtonExtension?.Subscribe();
        _settings?.OnSubscribe?.Invoke();
        // Takes up a toast request that was set aside while the window had no input.
        _toastCheck = StartRoutine(ToastCheckAfterSubscribe());
    }

    /// <summary>
    /// Mirrors OnSubscribe: a handler added there must be removed here, or each popup that opens
    /// and closes would leave one more copy attached.
    /// </summary>
    protected override void OnUnsubscribe()
    {
        SetScrollTouches(false);
        if (DragListener is not null)
        {
            DragListener.DragStarted -= OnDragStarted;
            DragListener.DragEnded -= OnDragEnded;
            DragListener.Wheeled -= OnWheeled;
        }

        // Clears all the listeners added in code to the two arrows, whoever added them, whereas
        // the play button below loses only this window's own.
        PrevButton?.onClick.RemoveAllListeners();
        NextButton?.onClick.RemoveAllListeners();
        PlayButton?.onClick.RemoveListener(OnPlayButtonClick);
        _tabBar?.Unsubscribe();
        if (_manager is not null)
        {
            _manager.OnEscape = null;
        }

        SubscribeResources(false);
        PlayButtonExtension?.Unsubscribe();
        _isLevelCompleted = false;
        StopToastCheck();
    }

    protected override void HideLogic(Action? onComplete)
    {
        HideToastAtOnce();
        StopToastCheck();
        PlayButtonExtension?.Hide();
        // OnUnsubscribe leaves the calendar and popup events attached; hiding ends them too, so a
        // hidden window is neither refilled nor given input by them.
        UnsubscribeDataChanged();
        // Lowers _isLoadingActive, after which PageMonth gives null and a late download cannot
        // start a level from the hidden window.
        HideLoadingAnimation();
        base.HideLogic(onComplete);
    }

    protected override void ApplyLocalization(string? languageCode)
    {
        base.ApplyLocalization(languageCode);
        RelabelToast();
    }

    protected override void OnUnload()
    {
        _toastControllerInstance?.OnUnload();
        UnsubscribeDataChanged();
    }

    protected override void OnDestroy()
    {
        // May repeat what HideLogic or OnUnload has done; removing a handler that is not attached
        // has no effect.
        UnsubscribeDataChanged();
        base.OnDestroy();
    }

    private void Fade(float from, float to, Action onDone)
    {
        if (FadeImage is null)
        {
            // No image means no animation, but the callback must still run, since PlayHide does
            // its actual hiding there.
            onDone();
            return;
        }

        // Two fades at once would both write the image's alpha, for example when a hide begins
        // before the show fade has ended.
        _fadeTween?.Kill();
        Color c = FadeImage.color;
        // Only the alpha is replaced; the tint set on the image is kept.
        FadeImage.color = new Color(c.r, c.g, c.b, from);
        FadeImage.sceneObject.SetActive(true);
        _fadeTween = FadeImage.FadeTo(to, Constants.CalendarShowHideFadeDuration).WithEase(Ease.Linear).LinkTo(sceneObject).OnComplete(() =>
        {
            _fadeTween = null;
            onDone();
        });
    }

    private void SetScrollTouches(bool on)
    {
        if (ScrollCanvasGroup is not null)
        {
            ScrollCanvasGroup.blocksRaycasts = on;
        }
    }

    private void SubscribeResources(bool on)
    {
        if (on)
        {
            _resourceManager.OnZezDownloaded += OnZezDownloaded;
            _resourceManager.OnDownloadError += OnDownloadError;
            _resourceManager.OnContentUpdated += OnContentUpdated;
            _resourceManager.OnPacksUpdated += OnPacksUpdated;
        }
        else
        {
            _resourceManager.OnZezDownloaded -= OnZezDownloaded;
            _resourceManager.OnDownloadError -= OnDownloadError;
            _resourceManager.OnContentUpdated -= OnContentUpdated;
            _resourceManager.OnPacksUpdated -= OnPacksUpdated;
        }
    }

    private void UnsubscribeDataChanged()
    {
        // Both services are null until OnInit has stored them, so an unload or destruction before
        // that has nothing to detach.
        if (_calendar is not null)
        {
            _calendar.CalendarDataChanged -= OnCalendarDataChanged;
        }

        if (_appStateSender is not null)
        {
            _appStateSender.AppPopupStateChanged -= OnAppPopupStateChanged;
        }

        _isSubscribedOnDataChanged = false;
    }

    private void OnCalendarDataChanged()
    {
        UpdateScrollData();
        SetDataToScroll(false);
        if (IsSubscribed)
        {
            // Input is off during the replay and returns through Subscribe, passed as the
            // completion callback. The empty show logic leaves out ShowLogic, so the toast flags
            // and the tab bar stay as they are.
            Unsubscribe();
            PlayShow(() => { }, Subscribe);
        }
    }

    private void OnAppPopupStateChanged(bool opened)
    {
        if (opened)
        {
            // Read before Unsubscribe, which ends the very state being remembered. A window that
            // had no input when the popup opened gets none when it closes.
            _wasSubscribed = IsSubscribed;
            Unsubscribe();
        }
        else if (_wasSubscribed)
        {
            Subscribe();
        }
    }

    private void OnTabBarSound() => _sound.PlaySound(DailyChallengeSoundType.Click);

    private void OnTabBarClick(TabBarButtonType type)
    {
        // The tab of this very screen is already open, so a tap on it changes nothing.
        if (type == TabBarButtonType.DailyChallenge)
        {
            return;
        }

        // The tab change is handed to Hide as its callback, so it is not reported directly from
        // the tap.
        Hide(false, true, () => _settings?.OnTabBarClick?.Invoke(type));
    }

    private void OnBackEscape() => _settings?.OnBackEscape?.Invoke();
}
