/*
 * Runs the popup's cancel button. OnShow sets its label and stores the manager that clicks report
 * to, Subscribe ties the button to the given callback, and Unsubscribe undoes that tie.
 * SetInteractable blocks or frees the button in between.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;

namespace Talvonar.Rewarded;

/// <summary>The popup's cancel button.</summary>
public sealed class RewardedCancelButton : SceneBehaviour
{
    public Button? _button;
    public GlyphmeshText? _text;

    private RewardedManager? _rewardedManager;
    private bool _isNoAd;
    private RewardedItem? _rewardedItem;
    private Action? _onClickCallback;

    public void OnShow(bool isNoAd, RewardedItem item, RewardedManager manager)
    {
        _isNoAd = isNoAd;
        _rewardedItem = item;
        _rewardedManager = manager;
        if (_text is not null)
        {
            // The no-ads popup uses one label for all items, while the popup that explains the ad
            // takes the item's own key.
            _text.text = isNoAd ? manager.GetTextLocalized(RewardedLocalizationKeys.noads_cancel_button) : manager.GetTextLocalized(item.ButtonCancelKey);
        }
    }

    public void Subscribe(Action onClick)
    {
        _onClickCallback = onClick;
        _button?.onClick.AddListener(OnClick);
    }

    public void Unsubscribe()
    {
        _onClickCallback = null;
        _button?.onClick.RemoveListener(OnClick);
    }

    public void SetInteractable(bool isInteractable)
    {
        if (_button is not null)
        {
            _button.interactable = isInteractable;
        }
    }

    private void OnClick()
    {
        _rewardedManager?.InvokeSoundRequested(SoundPlacement.click);
        // Sent before the callback, so the close event comes ahead of whatever closing the popup
        // sends, such as its status.
        _rewardedManager?.SendAnalyticsPopupAction(AnalyticsAction.close);
        _onClickCallback?.Invoke();
    }
}
