using Talvonar.Extensions;
using Talvonar.PrivacyNotification;
using Talvonar.Ui;
using Talvonar.Wrappers;

namespace Quillmarsh;

// The home-screen shortcuts, the privacy notice toast and the awards badge count: what the app shortcuts, the
// privacy notice and (still to come) the awards claims hand the menu.
public sealed partial class MenuScreenController
{
    /// <summary>A shortcut may open its screen only over the menu itself, shown and not opened as a popup.</summary>
    public bool CanShowScreen =>
        _manager is WindowsManager manager && manager.GetTop() is { IsShown: true, ScreenId: MenuScreenId } && !manager.IsTopPopup();

    private void UpdateDailyChallengeShortcut()
    {
        IQuickActions shortcuts = ProjectServices.Require<IQuickActions>();

        if (Calendar.GetAvailableDays() <= 0)
        {
            shortcuts.RemoveQuickAction(GameConsts.DailyChallengeQuickActionId);
        }
        else
        {
            shortcuts.AddQuickAction(GameConsts.DailyChallengeQuickActionId);
        }
    }

    private static QuickActionsControllerQz QuickActions => ProjectServices.Require<QuickActionsControllerQz>();

    private static PrivacyNotificationManager PrivacyNotice => ProjectServices.Require<PrivacyNotificationManager>();

    private static void CheckQuickAction() => QuickActions.CheckQuickAction();

    private void CheckSupportShortcut()
    {
        QuickActionsControllerQz shortcuts = QuickActions;
        if (!shortcuts.NeedOpenZendesk)
        {
            return;
        }

        shortcuts.ZendeskQuickActionIsOpened();
        bool canShow = CanShowScreen;
        shortcuts.ConfirmUsage(canShow);
        if (canShow)
        {
            _zendesk.ShowHelpCenter();
        }
    }

    private void CheckDailyChallengeShortcut()
    {
        QuickActionsControllerQz shortcuts = QuickActions;
        if (!shortcuts.NeedOpenDailyChallenge)
        {
            return;
        }

        shortcuts.DailyChallengeActionIsOpened();
        bool canOpen = CanShowScreen && Calendar.GetAvailableDays() > 0;
        shortcuts.ConfirmUsage(canOpen);
        if (canOpen)
        {
            OpenCalendar();
        }
    }

    // A support shortcut is dropped when the what's-new popup opens.
    private static void DropSupportShortcut() => QuickActions.ZendeskQuickActionIsOpened();

    private void SubscribePrivacyNotice() => PrivacyNotice.PrivacyPendingChange += OnPrivacyPendingChange;

    private void UnsubscribePrivacyNotice()
    {
        PrivacyNotificationManager notice = PrivacyNotice;
        notice.PrivacyPendingChange -= OnPrivacyPendingChange;
        if (notice.IsOpeningPrivacyNotification)
        {
            notice.StartScreenLeft();
        }
    }

    // The consent layer may raise the change on the plugin's thread; the menu's windows are the main thread's.
    private void OnPrivacyPendingChange(TlPrivacyState state) => QuillmarshContext.OnMainThread(CheckPrivacyNotifications);

    private static bool IsPrivacyNoticeOpening() => PrivacyNotice.IsOpeningPrivacyNotification;

    // The toast counts as skipped and goes.
    private static void LeavePrivacyNotice() => PrivacyNotice.StartScreenLeft();

    /// <summary>Never over another window: a popup or another screen on top leaves the notice for later.</summary>
    private void CheckPrivacyNotifications()
    {
        if (_manager?.GetTop()?.ScreenId != MenuScreenId || IsPrivacyNoticeOpening() || _view is null)
        {
            return;
        }

        _view.DelayFrames(TryToShowPrivacyNotification, 1);
    }

    // The shortcuts are checked only when no notice is shown.
    private void TryToShowPrivacyNotification()
    {
        if (_manager is not null && _view?.Content is { } content
            && PrivacyNotice.TryToShowPrivacyNotification(_manager, content, static () => { }) != TlPrivacyState.None)
        {
            return;
        }

        CheckSupportShortcut();
        CheckDailyChallengeShortcut();
    }

    private int UnwatchedAwardsCount() => _awards?.GetTotalUnwatched() ?? 0;
}
