/*
 * Connects the rows of OptionsScreenContent to navigation, analytics, the support chat and the
 * privacy dialogs. OnInit fetches the services that the other methods use without null checks, so
 * it has to run before them. ShowLogic brings the badge and privacy rows up to date, and
 * OnSubscribe and OnUnsubscribe attach and detach the same set of handlers. Unread counts reach
 * the badge in two ways: RefreshBadge reads the stored count, while the UpdateMessagesCount event
 * delivers new ones that PollUnread keeps requesting.
 */
using System.Collections;
using Hostbridge;
using Talvonar.Ui;
using Talvonar.Utils;
using Talvonar.Wrappers;
using TalvUI.Wrappers;

namespace Quillmarsh;

/// <summary>
/// The options screen, opened from the menu's options button: how to play, settings, about, the help centre,
/// the support tickets (once an unread message has come) and, in the EU region, the two privacy rows. Done and
/// the back key return to the menu. While it is subscribed it polls the support chat for unread messages.
/// </summary>
internal sealed class OptionsScreenVc : AbstractWindowViewController
{
    public const string OptionsScreenId = "options";
    public const string HowToPlayAction = "tutorial - tap on How to Play";
    public const string DoneAction = "done\u2013 tap on done";
    public const string AboutClickEvent = "app_settings_about_click";
    /// <summary>
    /// Seconds between two requests in PollUnread, chosen by whether the last known count is above
    /// zero.
    /// </summary>
    public const float PollSecondsWithoutUnread = 1.5f;
    public const float PollSecondsWithUnread = 0.1f;

    public OptionsScreenContent? _content;
    public SimpleButton?[] _doneButtons = [];

    private ITalvZendesk _zendesk = null!;
    private LevelManager _levelManager = null!;
    private ITalvAppController _appController = null!;
    private ITalvAppControllerImpl _appControllerImpl = null!;
    private Coroutine? _zendeskCheckRoutine;

    public override string ScreenId => OptionsScreenId;

    protected override void OnInit()
    {
        _zendesk = ProjectServices.Require<ITalvZendesk>();
        _levelManager = ProjectServices.Require<LevelManager>();
        _appController = ProjectServices.Require<ITalvAppController>();
        _appControllerImpl = ProjectServices.Require<ITalvAppControllerImpl>();
    }

    protected override void ShowLogic(Action? onComplete)
    {
        _content?.HideDebugPanel();
        // Runs before the base show logic, so the tickets row and badge are already set from the
        // stored count when the base class takes over.
        RefreshBadge();
        base.ShowLogic(onComplete);
        AnalyticsManager.SettingsOpened();
        RefreshPrivacy();
    }

    protected override void OnSubscribe()
    {
        _content?.Subscribe(OnHowToPlay, OnSettings, OnAbout, OnHelp, OnTickets, OnPrivacyPreferences, OnPrivacyRights);
        foreach (SimpleButton? button in _doneButtons)
        {
            // An empty slot is logged and skipped, so the remaining buttons and the service events
            // below are still hooked up.
            if (button is null)
            {
                EngineLog.Error("Button done null");
                continue;
            }

            button.Subscribe(ButtonDoneClick);
        }

        if (_manager is not null)
        {
            // The back key shares the Done handler, so it sends the same analytics action and uses
            // the same transition.
            _manager.OnEscape = ButtonDoneClick;
        }

        _appControllerImpl.AppStateChanged += OnAppStateChanged;
        _appController.HostbridgeFocusChanged += OnAppFocusChanged;
        _zendesk.UpdateMessagesCount += OnMessagesCount;
        // The handle is kept because PollUnread never finishes by itself; OnUnsubscribe needs it
        // to stop the loop.
        _zendeskCheckRoutine = CoroutineManager.StartCor(PollUnread());
    }

    protected override void OnUnsubscribe()
    {
        CoroutineManager.StopCor(_zendeskCheckRoutine);
        _zendeskCheckRoutine = null;
        // Each removal mirrors an addition in OnSubscribe. The services are shared objects from
        // outside this screen, so a handler left behind would keep this controller referenced and
        // go on updating its rows.
        _appControllerImpl.AppStateChanged -= OnAppStateChanged;
        _appController.HostbridgeFocusChanged -= OnAppFocusChanged;
        _zendesk.UpdateMessagesCount -= OnMessagesCount;
        _content?.Unsubscribe();
        foreach (SimpleButton? button in _doneButtons)
        {
            if (button is null)
            {
                EngineLog.Error("Button done null");
                continue;
            }

            button.UnsubscribeAll();
        }
    }

    private bool IsTablet => ShellTransitions.IsTablet(_manager);

    private void RefreshBadge()
    {
        // The badge is set at once from the count already stored; if the request brings a
        // different one later, it arrives through OnMessagesCount.
        _zendesk.RequestUnreadMessagesCount();
        _content?.UpdateZendeskBadge(_zendesk.MessagesCount);
    }

    private void RefreshPrivacy()
    {
        // Asked afresh on each show and each regained focus, so a changed answer shows or hides
        // the rows without reopening the screen.
        bool isEu = _appControllerImpl.IsEuRegion();
        EngineLog.Info(string.Format("[Wrappers] isEuRegion: {0}", isEu));
        _content?.SetPrivacyRows(isEu);
    }

    private IEnumerator PollUnread()
    {
        while (true)
        {
            // Read before the request, so the wait follows the count known so far: 0 waits 1.5
            // seconds, 3 waits 0.1. A count that changes during the wait affects the pause only on
            // the next pass, though the event can update the badge sooner.
            int count = _zendesk.MessagesCount;
            _zendesk.RequestUnreadMessagesCount();
            yield return Wait.Seconds(count > 0 ? PollSecondsWithUnread : PollSecondsWithoutUnread);
        }
    }

    // The count comes on the plugin's thread; the badge changes on the main thread.
    private void OnMessagesCount(int count) => HostbridgeMainThreadDispatcher.EnqueueStatic(() => _content?.UpdateZendeskBadge(count));

    private void OnAppStateChanged(TalvAppState state)
    {
        // Other app states are ignored; coming to the foreground refreshes the badge without
        // waiting for the next poll.
        if (state == TalvAppState.foreground)
        {
            RefreshBadge();
        }
    }

    private void OnAppFocusChanged(bool hasFocus)
    {
        if (hasFocus)
        {
            RefreshPrivacy();
        }
    }

    private void OnHowToPlay()
    {
        AnalyticsManager.SettingsActions(HowToPlayAction);
        PlayerPrefsManager.IsTutorStarted = true;
        // The tutorial level is chosen before the game scene loads. Unsubscribe comes in between,
        // so polling and button handlers are shut down before the scene changes.
        _levelManager.StartLevelById(GameModeType.Tutorial, 0);
        Unsubscribe();
        SceneHelper.LoadScene(Scenes.Game);
    }

    /// <summary>
    /// Settings and About open one level deeper in the group: a sideways slide with fading on
    /// phones, a changed sheet on tablets.
    /// </summary>
    private void OnSettings() => _manager?.Open<SettingsScreenVc>(ShellTransitions.Deeper(IsTablet), false);

    private void OnAbout()
    {
        AnalyticsManager.SendCustomEvent(AboutClickEvent);
        _manager?.Open<AboutScreenVc>(ShellTransitions.Deeper(IsTablet), false);
    }

    private void OnHelp() => _zendesk.ShowHelpCenter();

    private void OnTickets() => _zendesk.ShowUserTickets();

    private void OnPrivacyPreferences()
    {
        AnalyticsManager.SettingsActions(AnalyticsManager.AnalyticsSettingsAction.privacy_preferences);
        _appControllerImpl.ShowPrivacyPreferences();
    }

    private void OnPrivacyRights()
    {
        AnalyticsManager.SettingsActions(AnalyticsManager.AnalyticsSettingsAction.privacy_right);
        _appControllerImpl.ShowPrivacyRights();
    }

    private void ButtonDoneClick()
    {
        AnalyticsManager.SettingsActions(DoneAction);
        // Leaves the group altogether, so the screen slides down on phones and the sheet closes
        // back on tablets, unlike the sideways moves between the group's own screens.
        _manager?.Back(ShellTransitions.OutOfGroup(IsTablet));
    }
}
