/*
 * Drives the overall statistics window from opening to hiding. OnInit fetches the manager and
 * builds the tab bar; Open stores the settings and sets up the period strip and the tabs, both
 * starting at the last seven days. A period chosen on the strip goes to the tabs controller, and a
 * tapped metric line comes back through OnItemClick, which opens the detailed screen. The stored
 * settings decide between the modal and the full-screen form in nearly every step, so they must
 * not change between OnSubscribe and OnUnsubscribe.
 */
using System.Collections;
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Extensions;
using Talvonar.Ui;
using Talvonar.Utils;

namespace Talvonar.Stats;

/// <summary>
/// The overall statistics window: the tabs of the enabled configurations, the period strip and the chosen
/// tab's metric lines. Full screen with the game's tab bar, or, opened from the win screen, in its modal form
/// with a close button. It is its own show and hide animation: a fade cover over the window.
/// </summary>
public sealed class StatsOverallScreenVc : AbstractWindowViewController, IOpen<StatsOverallScreenSettings>, IShowAnimation, IHideAnimation
{
    public const string Id = "stats_overall";

    public Canvas? _windowCanvas;
    public Button? _tutorial;
    public Button? _backButton;
    public RectTransform? _parentForTabBar;
    public RectTransform? _fullScreen;
    public RectTransform? _layoutRect;
    public Image? _fadeImage;
    public CanvasGroup? _contentBlackoutCanvasGroup;
    public RectTransform? _windowContent;
    public StatsUIConfiguratorModal? _configuratorModal;
    public StatsUIConfiguratorScreens? _configuratorScreens;
    public StatsSegmentedIntervalController? _segmentedInterval;
    public StatsOverallTabsController? _tabsController;

    /// <summary>
    /// Starts as a default instance, so members that read it before Open see the full-screen form
    /// and no callbacks.
    /// </summary>
    private StatsOverallScreenSettings _settings = new();
    private StatsManager? _statsManager;
    private TabBarController? _tabBar;
    /// <summary>
    /// Last rating handed to SetRating by the tabs; it is sent along with the screen's analytics
    /// event.
    /// </summary>
    private int _rating;

    public override string ScreenId => Id;

    public bool IsModal => _settings.IsModal;

    public int Rating => _rating;

    public TabBarController? TabBar => _tabBar;

    internal StatsOverallTabsController? Tabs => _tabsController;

    internal StatsSegmentedIntervalController? Interval => _segmentedInterval;

    /// <summary>
    /// Relies on OnInit having set the manager: without it the status bar call and the setup of the
    /// period strip are skipped.
    /// </summary>
    public void Open(StatsOverallScreenSettings value)
    {
        _settings = value;
        // Cleared before the tabs are opened further down, because they receive SetRating as a
        // callback and a value they report must not be overwritten.
        _rating = 0;
        _statsManager?.ShowStatusBar();
        if (_windowCanvas is not null)
        {
            _windowCanvas.sortingOrder = value.StatsUiSettings.OverallSortingOrder;
        }

        if (_windowContent is not null)
        {
            _configuratorModal?.Configure(_windowContent, value.IsModal);
            _configuratorScreens?.Configure(_windowContent, false);
        }

        if (_statsManager is not null)
        {
            // The starting period has to match the one given to the tabs controller below, or the
            // strip would mark one period while the lines show another.
            _segmentedInterval?.Setup(_statsManager, OnSegmentedControlClicked, StatsTimeFilter.Last7);
        }

        _backButton?.sceneObject.SetActive(value.IsModal);
        _parentForTabBar?.sceneObject.SetActive(!value.IsModal);
        if (_layoutRect is not null)
        {
            // The list ends above the tab bar.
            _layoutRect.offsetMin = new Vector2(0f, value.IsModal || _parentForTabBar is null ? 0f : _parentForTabBar.rect.height);
        }
        _tabsController?.Open(0, StatsTimeFilter.Last7, new Vector2(0f, 1f), OnItemClick, SetRating, value.IsModal);
    }

    /// <summary>
    /// Runs the show logic under an opaque cover, then fades the cover out. Completion is reported
    /// at once, without waiting for the fade, so the window is already subscribed or usable while
    /// the cover is still clearing, depending on what the caller does with the callback.
    /// </summary>
    public void PlayShow(Action showLogic, Action? onComplete)
    {
        if (_fadeImage is null)
        {
            showLogic();
            onComplete?.Invoke();
            return;
        }

        // A fade left over from an earlier show or hide would otherwise keep changing the cover's
        // alpha against the new one.
        _fadeImage.KillTweens();
        _fadeImage.color = _fadeImage.color.SetA(1f);
        _fadeImage.sceneObject.SetActive(true);
        showLogic();
        _fadeImage.FadeTo(0f, StatsConstants.ScreenFadeTime).WithEase(Ease.Linear).SetTarget(_fadeImage).OnComplete(() => _fadeImage.sceneObject.SetActive(false));
        onComplete?.Invoke();
    }

    /// <summary>
    /// The reverse order of PlayShow: the cover fades in first, and the hide logic and the
    /// completion callback run only when that fade ends. Hiding earlier would make the content
    /// vanish before the cover is opaque.
    /// </summary>
    public void PlayHide(Action hideLogic, Action? onComplete)
    {
        if (_fadeImage is null)
        {
            hideLogic();
            onComplete?.Invoke();
            return;
        }

        _fadeImage.KillTweens();
        _fadeImage.color = _fadeImage.color.SetA(0f);
        _fadeImage.sceneObject.SetActive(true);
        _fadeImage.FadeTo(1f, StatsConstants.ScreenFadeTime).WithEase(Ease.Linear).SetTarget(_fadeImage).OnComplete(() =>
        {
            _fadeImage.sceneObject.SetActive(false);
            hideLogic();
            onComplete?.Invoke();
        });
    }

    /// <summary>
    /// Leaves through the window manager, while the escape key goes to the callback in the
    /// settings, so the opener decides what escape does. Both use the same close transition.
    /// </summary>
    public void OnCloseButtonClick()
    {
        StatsManager.RequestSound();
        _manager?.Back(GetCloseTransition());
    }

    public void OnBackEscape() => _settings.OnBackEscape?.Invoke(GetCloseTransition());

    public void OnTabBarClick(TabBarButtonType type) => _settings.OnTabBarClick?.Invoke(type);

    public void OnTabBarSound() => StatsManager.RequestSound();

    internal void OnSegmentedControlClicked(StatsTimeFilter filter) => _tabsController?.TimeFilterChanged(filter);

    /// <summary>
    /// Passes on the period chosen on the strip, together with this window's form and look, so the
    /// detailed screen continues with the same selection. The difficulty is null for metrics that
    /// name none.
    /// </summary>
    public void OnItemClick(StatsItemType itemType, int? difficulty, StatsGameType gameType)
    {
        StatsManager.RequestSound();
        var settings = new StatsDetailedScreenSettings
        {
            ItemType = itemType,
            GameType = gameType,
            Period = _segmentedInterval?.Current ?? StatsTimeFilter.Last7,
            IsModal = _settings.IsModal,
            StatsUiSettings = _settings.StatsUiSettings,
            Dif = difficulty,
        };
        _manager?.Open<StatsDetailedScreenVc, StatsDetailedScreenSettings>(settings, GetDetailedWindowTransition(), _settings.IsModal);
    }

    public void SetRating(int rating) => _rating = rating;

    public void OnTutorialClick()
    {
        StatsManager.RequestSound();
        OnTutorial(StatsTutorialPlacement.statistics_main);
    }

    internal void OnTutorial(StatsTutorialPlacement placement) =>
        _manager?.Open<StatsTutorialPopupVc, StatsTutorialPopupSettings>(new StatsTutorialPopupSettings(placement, _settings.StatsUiSettings), true);

    /// <summary>
    /// Only a modal window on a tablet changes its content in place; a modal window on a phone
    /// slides with a fade just as the full-screen form does.
    /// </summary>
    public IWindowTransition GetDetailedWindowTransition() =>
        _settings.IsModal && ScreenUtils.IsTablet
            ? new ModalWindowTransition(TalvTransitionType.Forward, ModalOpenType.Change)
            : new StatsTransitionWithFading(TalvTransitionType.Forward, TalvTransitionDirection.FromRightToLeft);

    /// <summary>
    /// Null in the full-screen form, and OnBackEscape then hands that null to the settings'
    /// callback, which must accept it.
    /// </summary>
    public IWindowTransition? GetCloseTransition()
    {
        if (!_settings.IsModal)
        {
            return null;
        }

        return ScreenUtils.IsTablet
            ? new ModalWindowTransition(TalvTransitionType.Back, ModalOpenType.New)
            : new TalvTransition(TalvTransitionType.Back, TalvTransitionDirection.UpToDown);
    }

    protected override void OnInit()
    {
        _statsManager = StatsManagerContext.Manager;
        if (_statsManager?.GetTabBarPrefab() is { } template && _parentForTabBar is not null)
        {
            SceneObject bar = template.Instantiate(_parentForTabBar);
            // Moves the bar one place back among its siblings: index 3 becomes 2, while an only
            // child at index 0 would give -1 and is held at 0.
            bar.transform.SetSiblingIndex(Math.Max(0, bar.transform.GetSiblingIndex() - 1));
            _tabBar = bar.Get<TabBarController>();
            StatsLook.ThemeTabBar(bar);
            if (bar.Get<TabBarSafeAreaHolder>() is { } holder && _fullScreen is not null)
            {
                holder.ApplySafeArea(_fullScreen);
            }
        }
    }

    protected override void ShowLogic(Action? onComplete)
    {
        bool blackout = _settings.IsModal && ScreenUtils.IsTablet;
        if (_contentBlackoutCanvasGroup is not null)
        {
            _contentBlackoutCanvasGroup.sceneObject.SetActive(blackout);
            _contentBlackoutCanvasGroup.alpha = blackout ? 0f : 1f;
        }

        // The base gets null instead of the callback, so that completion is reported once, at the
        // end, after the tabs and the layout are ready.
        base.ShowLogic(null);
        if (!_settings.IsModal && _tabBar is not null && _statsManager is not null)
        {
            _tabBar.SetButtons(_statsManager.GetTabBarButtons(), TabBarButtonType.Statistic);
            _tabBar.sceneObject.SetActive(true);
            _tabBar.Show();
        }

        _tabsController?.ShowLogic();
        if (_layoutRect is not null)
        {
            // Settles the sizes within this frame, after the tabs have shown their content and
            // before the period strip is rebuilt.
            LayoutRebuilder.ForceRebuildLayoutImmediate(_layoutRect);
        }

        _segmentedInterval?.RebuildIntervalFilter();
        onComplete?.Invoke();
    }

    protected override void OnSubscribe()
    {
        _tabsController?.Subscribe();
        // With no manager the tutorial counts as shown, so no popup is opened.
        bool tutorialShown = _statsManager?.IsTutorialShown ?? true;
        // On the first visit the event is held back, because the tutorial popup is about to cover
        // the window. It needs a current tab, and reads the period, game type and rating as they
        // stand at this moment.
        if (tutorialShown && _statsManager is not null && _tabsController?.CurrentStatsItem is { } item && _segmentedInterval is not null)
        {
            StatsManager.AnalyticsOverallScreen(item, _segmentedInterval.Current, _tabsController.CurrentGameType, _rating, _settings.IsModal);
        }

        if (_settings.IsModal)
        {
            _backButton?.onClick.AddListener(OnCloseButtonClick);
        }
        else
        {
            // The bar is subscribed in the full-screen form only, and OnUnsubscribe picks its
            // branch by the same flag.
            _tabBar?.Subscribe(OnTabBarClick, OnTabBarSound);
        }

        if (_manager is not null)
        {
            _manager.OnEscape = OnBackEscape;
        }

        _tutorial?.onClick.AddListener(OnTutorialClick);
        if (!tutorialShown)
        {
            // Put off to the end of the frame so the popup does not open in the middle of this
            // window's own subscribing.
            CoroutineManager.StartCor(TutorialAtFrameEnd());
        }
    }

    protected override void OnUnsubscribe()
    {
        if (_settings.IsModal)
        {
            _backButton?.onClick.RemoveListener(OnCloseButtonClick);
        }
        else
        {
            _tabBar?.Unsubscribe();
        }

        _tabsController?.Unsubscribe();
        _tutorial?.onClick.RemoveListener(OnTutorialClick);
        // Clears the escape handler only while it is still this window's. Delegates compare by
        // target and method, so a handler that another window has set in the meantime is left in
        // place.
        if (_manager is not null && _manager.OnEscape == OnBackEscape)
        {
            _manager.OnEscape = null;
        }
    }

    protected override void HideLogic(Action? onComplete)
    {
        // As in ShowLogic, the callback is kept from the base and called once the tabs have been
        // hidden too.
        base.HideLogic(null);
        _tabsController?.HideLogic();
        onComplete?.Invoke();
    }

    protected override void AfterHide() => _tabsController?.AfterHide();

    protected override void OnOrientationChanged(TalvScreenOrientation obj)
    {
        base.OnOrientationChanged(obj);
        if (_windowContent is not null)
        {
            _configuratorScreens?.Configure(_windowContent, true);
        }

        _tabsController?.OnOrientationChanged();
        _segmentedInterval?.OnRotate();
    }

    private IEnumerator TutorialAtFrameEnd()
    {
        yield return Wait.EndOfFrame;
        OnTutorial(StatsTutorialPlacement.first_show);
    }
}
