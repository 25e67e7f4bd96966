/*
 * Sends the popup's three analytics events: its opening, its button presses and its outcome.
 * Opening resets the counters and fixes the reason and type that later events repeat, so it has to
 * come before them. A direct ad opens no popup, and there GetReward sets the type and the tries
 * instead.
 */
using Talvonar.Analytics;

namespace Talvonar.Rewarded;

public partial class RewardedManager
{
    public void SendAnalyticsPopupOpen()
    {
        // A no-ads popup starts at 1 because the direct attempt before it already failed, so one
        // press of the watch button makes 2 there and 1 in a popup that explains the ad first.
        _tries = Reason == OpenReason.show_popup ? 0 : 1;
        _attempts = 0;
        bool offline = !IsReachable();
        if (Reason == OpenReason.show_popup)
        {
            _lastReason = IsRewardedReady() ? AnalyticsShowReason.success : offline ? AnalyticsShowReason.no_internet : AnalyticsShowReason.no_ads;
            _lastPopup = _rewardedItem?.IsGraphicPopup == true ? AnalyticsPopup.icon_based : AnalyticsPopup.text_based;
        }
        else
        {
            _lastReason = offline ? AnalyticsShowReason.no_internet : AnalyticsShowReason.no_ads;
            _lastPopup = AnalyticsPopup.no_ads;
        }

        TalvonarAnalytics.Create(AnalyticsEvents.rewarded_popup_open)
            .AddParam("reason", _lastReason.ToString())
            .AddParam("placement", Placement)
            .AddParam("is_ready", IsReadyFlag)
            .AddParam("type", _lastPopup.ToString())
            .Send();
    }

    internal void SendAnalyticsPopupAction(AnalyticsAction action)
    {
        if (action == AnalyticsAction.action)
        {
            _tries++;
            _attempts++;
        }
        else if (action == AnalyticsAction.custom_button)
        {
            // The extra button raises the attempts but not the tries.
            _attempts++;
        }

        TalvonarAnalytics.Create(AnalyticsEvents.rewarded_popup_action)
            .AddParam("action", action.ToString())
            .AddParam("attempt", _attempts)
            .AddParam("reason", _lastReason.ToString())
            .AddParam("placement", Placement)
            .AddParam("is_ready", IsReadyFlag)
            .AddParam("type", _lastPopup.ToString())
            .Send();
    }

    public void SendAnalyticsPopupStatus()
    {
        // 0 means no reward was granted, 1 a reward by ad or after failed tries, 2 one through the
        // extra button.
        int state = !_isAccepted ? 0 : _isSpecial ? 2 : 1;
        TalvonarAnalytics.Create(AnalyticsEvents.rewarded_popup_status)
            .AddParam("placement", Placement)
            .AddParam("type", _lastPopup.ToString())
            .AddParam("state", state)
            .AddParam("attempt", _tries)
            .Send();
    }

    private string Placement => _rewardedItem?.Placement ?? "";

    private int IsReadyFlag => IsRewardedReady() ? 1 : 0;
}
