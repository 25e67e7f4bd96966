/*
 * Drives the main menu window and routes its clicks to the line game, the options, the awards, the
 * statistics and the calendar. OnSubscribe hooks the view and the services, and OnUnsubscribe
 * takes the service handlers off again, so the two must stay in step. The calendar opens in two
 * steps: a click sets a flag and closes the menu, then the end of the hide reads the flag and
 * opens it. Shortcut and privacy-notice checks run on subscribing, and the shortcuts are checked
 * again when the app returns to the foreground.
 */
using System.Globalization;
using DailyChallenge;
using Hostbridge;
using Project;
using Quillmarsh.Sync;
using SoundEngine;
using Talvonar.Awards;
using Talvonar.Awards.UI;
using Talvonar.Extensions;
using Talvonar.Localization;
using Talvonar.Stats;
using Talvonar.Sync;
using Talvonar.Ui;
using Talvonar.Utils;
using Talvonar.Wrappers;
using static DailyChallenge.DailyChallengeAnalytics;

namespace Quillmarsh;

/// <summary>
/// The hub window of the menu scene: it starts the line game, opens the options, the awards, the daily
/// challenge and the statistics, keeps the level caption and the badges current, and on the back key sends
/// the app to the background instead of closing.
/// </summary>
public sealed partial class MenuScreenController : AbstractWindowController<MenuScreenView>
{
    /// <summary>
    /// CanShowScreen and CheckPrivacyNotifications compare the top window's ScreenId with this
    /// value to tell whether the menu itself is in front.
    /// </summary>
    public const string MenuScreenId = nameof(GameConsts.Screens.MenuScreen);
    public const string SettingsClickEvent = "app_settings_click";

    private readonly ITalvUtils _utils;
    private readonly ILocalizationController _localizationController;
    private readonly LevelsSettings _levelsSettings;
    private readonly LevelManager _levelManager;
    private readonly ITalvZendesk _zendesk;
    private readonly DailyChallengeWrapper _dailyChallenge;
    private readonly UserProfileManager _userProfile;
    /// <summary>
    /// Null when the module was not registered at construction; the field is readonly, so it then
    /// stays null for this controller's life. The same holds for _sync and _stats.
    /// </summary>
    private readonly AwardsManager? _awards;
    private readonly SyncQz? _sync;
    private readonly ITalvAppControllerImpl _appController;
    private readonly StatsQz? _stats;
    /// <summary>
    /// Set when the options are opened and cleared by the next AfterShow, which first copies the
    /// synced data to local, so one visit costs one sync.
    /// </summary>
    private bool needAccountSync;
    private bool _openCalendarRequested;

    public MenuScreenController()
    {
        _utils = ProjectServices.Require<ITalvUtils>();
        _localizationController = ProjectServices.Require<ILocalizationController>();
        _levelsSettings = ProjectServices.Require<LevelsSettings>();
        _levelManager = ProjectServices.Require<LevelManager>();
        _zendesk = ProjectServices.Require<ITalvZendesk>();
        _dailyChallenge = ProjectServices.Require<DailyChallengeWrapper>();
        _userProfile = ProjectServices.Require<UserProfileManager>();
        _appController = ProjectServices.Require<ITalvAppControllerImpl>();
        // These start later in the start-up, or not at all when their module is switched off.
        _awards = ProjectServices.Optional<AwardsManager>();
        _sync = ProjectServices.Optional<SyncQz>();
        _stats = ProjectServices.Optional<StatsQz>();
    }

    public override string ScreenId => MenuScreenId;

    private DailyChallengeController Calendar => _dailyChallenge.Controller;

    /// <summary>The caption of the line-game button: the line title and the player's next line level.</summary>
    public string LevelCaption()
    {
        string title = _localizationController.GetValueByKey(_levelsSettings.GetTitle(GameModeType.Line)) is { Length: > 0 } text
            ? text
            : _levelsSettings.GetTitle(GameModeType.Line);
        string caption = title + " " + PlayerPrefsManager.GetCurrentLineLevel().ToString(CultureInfo.InvariantCulture);
        // The caption is flipped back in the mirrored window, so right-to-left text is shaped into drawn order.
        return _localizationController.IsArabic ? ArabicFixer.Fix(caption, false, _localizationController.UseHindu) : caption;
    }

    protected override void OnInit()
    {
        base.OnInit();
        _view?._todaysGoalsWidgetController?.Init();
        // Then the tournament banner's Init (no banner animation, banner allowed).
    }

    protected override void OnSubscribe()
    {
        _manager!.OnEscape = BackClickLogic;
        _utils.ShowStatusBar();
        _appController.AppStateChanged += OnAppStateChanged;
        _zendesk.UpdateMessagesCount += OnUnreadMessagesCount;
        if (_awards is not null)
        {
            _awards.UnwatchedCountChanged += RefreshAwardsBadge;
        }

        _view?.Subscribe(OnAwardsClick, SettingsClickWM, LineGameClick, CloseMenu, OnNavigationBarClick, PlayTabSound, OnBannerClick, _manager);
        RefreshLevelCaption();
        _userProfile.OnDataApplied += RefreshLevelCaption;
        _view?._todaysGoalsWidgetController?.Subscribe();
        UpdateDailyChallengeShortcut();
        ShowStatsWhatsNew();
        if (_sync is not null)
        {
            _sync.OnDataReceived += SyncDataPoint.SyncRemoteToLocal;
        }

        SubscribePrivacyNotice();
        CheckPrivacyNotifications();
    }

    protected override void OnShow(bool playAnimation, Action? onComplete)
    {
        base.OnShow(playAnimation, onComplete);
        _view?._todaysGoalsWidgetController?.Show();
        // The banner is the default source on each show; OpenCalendar and OnBannerClick(true)
        // switch it to calendar, and without this reset that value would carry over to later
        // banner plays.
        DailyPlayClickSource.Current = PlayClickSource.banner;
        if (_manager is not null)
        {
            // OnSubscribe already set this, but the handler is shared through the manager and
            // DailyAdapterController nulls it when it unsubscribes; setting it again gives the
            // back key back to the menu.
            _manager.OnEscape = BackClickLogic;
        }
    }

    protected override void AfterShow()
    {
        base.AfterShow();
        _zendesk.RequestUnreadMessagesCount();
        _view?.SetStartZendeskParameters(_zendesk.MessagesCount);
        RefreshAwardsBadge();
        if (needAccountSync)
        {
            SyncDataPoint.SyncRemoteToLocal();
            needAccountSync = false;
        }

        ProjectServices.Require<TournamentsControllerQz>().ShowPendingPopUp();
    }

    protected override void OnHide(bool playAnimation, Action? onComplete)
    {
        // The calendar opens only in the completion callback, after the caller's own onComplete,
        // so it does not start while the menu is still hiding. The flag is cleared before the
        // call, so a later hide for another reason does not open the calendar again.
        base.OnHide(playAnimation, () =>
        {
            onComplete?.Invoke();
            if (_openCalendarRequested)
            {
                _openCalendarRequested = false;
                Calendar.OpenCalendar(ShowCalendarPlacement.start_screen, resetSelectedMonth: true, autoClickPlay: false);
            }
        });
    }

    protected override void OnUnsubscribe()
    {
        base.OnUnsubscribe();
        _zendesk.UpdateMessagesCount -= OnUnreadMessagesCount;
        if (_awards is not null)
        {
            _awards.UnwatchedCountChanged -= RefreshAwardsBadge;
        }

        _appController.AppStateChanged -= OnAppStateChanged;
        _userProfile.OnDataApplied -= RefreshLevelCaption;
        if (_sync is not null)
        {
            _sync.OnDataReceived -= SyncDataPoint.SyncRemoteToLocal;
        }

        UnsubscribePrivacyNotice();
        _view?._todaysGoalsWidgetController?.Unsubscribe();
    }

    private void LineGameClick()
    {
        // Handlers come off before the scene load starts, so service events raised during the load
        // no longer reach this window.
        Unsubscribe();
        GameManager.StartGameScene = GameConsts.Screens.MenuScreen;
        _levelManager.StarLevel(GameModeType.Line);
        // MainMenuStartHelper reads this when the menu scene starts: true opens the menu, false
        // opens the calendar's host.
        GameManager.IsGameStartInMenuScreen = true;
        SceneLoadHelper.Instance.LoadScene(Scenes.Game);
    }

    private void SettingsClickWM()
    {
        AnalyticsManager.SendCustomEvent(SettingsClickEvent);
        GameManager.IsGameStartInMenuScreen = true;
        needAccountSync = true;
        (IWindowTransition transition, bool isPopup) = OpenTransition();
        _manager?.Open<OptionsScreenVc>(transition, isPopup);
    }

    private void OnAwardsClick()
    {
        // The awards window rises from below on every device; only tablets keep it a popup.
        _manager?.Open<AwardsScreenVc>(new TalvTransition(TalvTransitionType.Forward, TalvTransitionDirection.DownToUp), ScreenUtils.IsTablet);
        Unsubscribe();
    }

    /// <summary>How a window opened from the menu arrives: a popup on tablets, a screen sliding up on phones.</summary>
    internal static (IWindowTransition Transition, bool IsPopup) OpenTransition() =>
        ScreenUtils.IsTablet
            ? (new ModalWindowTransition(TalvTransitionType.Forward, ModalOpenType.New), true)
            : (new TalvTransition(TalvTransitionType.Forward, TalvTransitionDirection.DownToUp), false);

    private void OnNavigationBarClick(TabBarButtonType type)
    {
        switch (type)
        {
            case TabBarButtonType.Statistic:
                OpenStatistics();
                break;
            case TabBarButtonType.DailyChallenge:
                OpenCalendar();
                break;
        }
    }

    private void OpenStatistics()
    {
        // With the statistics module absent, or when no window comes back, the result is null and
        // the menu stays open, so the player is not left without a screen.
        if (_stats?.Manager?.OpenStatsWindow(OpenStatsSource.start_screen) is not null)
        {
            CloseMenu();
        }
    }

    private static void PlayTabSound() => PlaybackController.PlaySound(SoundId.button_press.ToString());

    /// <summary>
    /// False does nothing. True only brings local data up to date and marks the calendar as the
    /// play source; the opening itself is not done here.
    /// </summary>
    private void OnBannerClick(bool openCalendar)
    {
        if (openCalendar)
        {
            SyncDataPoint.SyncRemoteToLocal();
            DailyPlayClickSource.Current = PlayClickSource.calendar;
        }
    }

    /// <summary>
    /// The flag must be set before CloseMenu, because OnHide's completion reads it and may run
    /// within that call. Syncing comes first so the calendar opens on current local data.
    /// </summary>
    private void OpenCalendar()
    {
        SyncDataPoint.SyncRemoteToLocal();
        DailyPlayClickSource.Current = PlayClickSource.calendar;
        _openCalendarRequested = true;
        CloseMenu();
    }

    private void CloseMenu() => _manager?.Close<MenuScreenController>(withOpenPrevious: true);

    /// <summary>
    /// An opening privacy notice takes the first back press and is dismissed as skipped; only a
    /// press without one sends the app to the background.
    /// </summary>
    private void BackClickLogic()
    {
        if (IsPrivacyNoticeOpening())
        {
            LeavePrivacyNotice();
            return;
        }

        ApplicationUtils.GoToBackground();
    }

    private void OnAppStateChanged(TalvAppState state)
    {
        if (state != TalvAppState.foreground)
        {
            return;
        }

        _view?.SetStartZendeskParameters(_zendesk.MessagesCount);
        RefreshLevelCaption();
        // This runs ahead of the two checks that read the pending shortcut flags. Each check tests
        // CanShowScreen afresh, so a shortcut is not followed while another window covers the
        // menu.
        CheckQuickAction();
        CheckDailyChallengeShortcut();
        CheckSupportShortcut();
    }

    // The count comes on the plugin's thread; the badge changes on the main thread.
    private void OnUnreadMessagesCount(int count) =>
        HostbridgeMainThreadDispatcher.EnqueueStatic(() => _view?.SetStartZendeskParameters(count));

    private void RefreshAwardsBadge() => _view?.SetUnwatchedAwardsCount(UnwatchedAwardsCount());

    private void RefreshLevelCaption()
    {
        if (_view?.levelText is { } text)
        {
            text.text = LevelCaption();
        }
    }

    /// <summary>
    /// Decides once per stored flag whether to announce the statistics. At level 2 or above the
    /// popup is queued; at level 1 it is not, yet the flag is stored in both cases, so the next
    /// subscribe goes straight to the shortcut checks.
    /// </summary>
    private void ShowStatsWhatsNew()
    {
        if (!StatsQz.IsEnabled)
        {
            return;
        }

        if (PlayerPrefsManager.IsStatsWhatsNewShown)
        {
            CheckSupportShortcut();
            CheckDailyChallengeShortcut();
            return;
        }

        if (PlayerPrefsManager.GetCurrentLineLevel() >= 2)
        {
            // Dropped now because OnSubscribe goes on to CheckPrivacyNotifications, whose delayed
            // step can end in CheckSupportShortcut and would otherwise bring up the help centre
            // along with the popup.
            DropSupportShortcut();
            _view?.DelayFrames(OpenStatsWhatsNew, 1);
        }

        PlayerPrefsManager.IsStatsWhatsNewShown = true;
    }

    /// <summary>
    /// The popup opens through the statistics module's own windows manager rather than _manager,
    /// and any missing link in the chain means no popup. CloseStatsWhatsNew is handed over to clear
    /// the menu's windows.
    /// </summary>
    private void OpenStatsWhatsNew() => _stats?.Manager?.AppStateSender?.GetWindowsManager()?.Open<StatsWhatsNewPopupVc, StatsWhatsNewPopupSettings>(
        new StatsWhatsNewPopupSettings { CallbackBeforeOpenStats = CloseStatsWhatsNew }, true);

    // The statistics take the menu's place, as from the tab bar; the popup goes with the menu, so leaving them never finds it again.
    private void CloseStatsWhatsNew() => (_manager as WindowsManager)?.CloseAll();
}
