/*
 * Base for an item's own button, which talks to the popup only through two events. The popup calls
 * Show and later OnSubscribe, and a subclass overrides the empty hooks it needs. It answers
 * through the protected Invoke methods, which lock or free the other buttons, or report that the
 * user accepted.
 */
using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Rewarded;

/// <summary>An extra button of the popup that grants the reward its own way (a purchase, a currency).</summary>
internal abstract class RewardedSpecialButtonBase : SceneBehaviour
{
    protected RewardedManager? _rewardedManager;
    protected bool _isNoAd;
    protected RewardedItem? _rewardedItem;

    public event SpecialButtonStateRequest? RequestFromButton;

    public event Action? RewardedAccepted;

    public RectTransform Rt => (RectTransform)transform;

    public virtual void Show(bool isNoAd, RewardedItem item, RewardedManager rewardedManager)
    {
        _isNoAd = isNoAd;
        _rewardedItem = item;
        _rewardedManager = rewardedManager;
        // Called after the fields are set, so an override may read the item and manager.
        OnShow();
    }

    public virtual void OnShow()
    {
    }

    public virtual void OnSubscribe()
    {
    }

    public virtual void OnUnsubscribe()
    {
    }

    /// <summary>
    /// The popup passes true when an ad is requested or the user cancels, and false when another
    /// try is allowed.
    /// </summary>
    public virtual void SetLockState(bool isLocked)
    {
    }

    public virtual void Cancel()
    {
    }

    protected void InvokeRequestLock(bool needLockAdsButton, bool needLockCancelButton) => RequestFromButton?.Invoke(needLockAdsButton, needLockCancelButton);

    /// <summary>
    /// Makes the popup lock its ad and cancel buttons and ask the manager for the reward by the
    /// special way.
    /// </summary>
    protected void InvokeAccepted() => RewardedAccepted?.Invoke();

    protected void InvokeAnalyticAction() => _rewardedManager?.SendAnalyticsPopupAction(AnalyticsAction.custom_button);
}
