using Talvonar.Core.DI;
using Talvonar.Extensions;
using Talvonar.Ui;

namespace Quillmarsh;

// The home-screen shortcuts, the privacy notice toast and the awards badge count: the places where the
// app shortcuts, the privacy notice and the awards claims hand the menu what it shows.
public sealed partial class MenuScreenController
{
    /// <summary>A shortcut may open its screen only over the menu itself, shown and not opened as a popup.</summary>
    public bool CanShowScreen =>
        _manager is WindowsManager manager && manager.GetTop() is { IsShown: true, ScreenId: MenuScreenId } && !manager.IsTopPopup();

    private void UpdateDailyChallengeShortcut()
    {
        if (ProjectContext.GetInstance<IQuickActions>() is not { } shortcuts)
        {
            return;
        }

        if (Calendar.GetAvailableDays() <= 0)
        {
            shortcuts.RemoveQuickAction(GameConsts.DailyChallengeQuickActionId);
        }
        else
        {
            shortcuts.AddQuickAction(GameConsts.DailyChallengeQuickActionId);
        }
    }

    // QuickActionsControllerQz.CheckQuickAction() goes here.
    private void CheckQuickAction()
    {
    }

    // With NeedOpenZendesk set: ZendeskQuickActionIsOpened(); ConfirmUsage(CanShowScreen); when it can,
    // _zendesk.ShowHelpCenter().
    private void CheckSupportShortcut()
    {
    }

    // With NeedOpenDailyChallenge set: DailyChallengeActionIsOpened(); ConfirmUsage(CanShowScreen and a day
    // available); when both hold, OpenCalendar().
    private void CheckDailyChallengeShortcut()
    {
    }

    // ZendeskQuickActionIsOpened() goes here: a support shortcut is dropped when the what's-new popup opens.
    private void DropSupportShortcut()
    {
    }

    // PrivacyNotificationManager.PrivacyPendingChange += CheckPrivacyNotifications goes here.
    private void SubscribePrivacyNotice()
    {
    }

    // PrivacyNotificationManager.PrivacyPendingChange -= CheckPrivacyNotifications, and when a notice is
    // opening, StartScreenLeft().
    private void UnsubscribePrivacyNotice()
    {
    }

    // PrivacyNotificationManager's "a notice is opening" goes here.
    private bool IsPrivacyNoticeOpening() => false;

    // PrivacyNotificationManager.StartScreenLeft() goes here: the toast counts as skipped and goes.
    private void LeavePrivacyNotice()
    {
    }

    /// <summary>Never over another window: a popup or another screen on top leaves the notice for later.</summary>
    private void CheckPrivacyNotifications()
    {
        if (_manager?.GetTop()?.ScreenId != MenuScreenId || IsPrivacyNoticeOpening() || _view is null)
        {
            return;
        }

        _view.DelayFrames(TryToShowPrivacyNotification, 1);
    }

    // PrivacyNotificationManager.TryToShowPrivacyNotification(_manager, _view.Content, () => { }) goes here;
    // the shortcuts are checked only when it shows nothing.
    private void TryToShowPrivacyNotification()
    {
        CheckSupportShortcut();
        CheckDailyChallengeShortcut();
    }

    // AwardsManager.GetTotalUnwatched() goes here.
    private static int UnwatchedAwardsCount() => 0;
}
