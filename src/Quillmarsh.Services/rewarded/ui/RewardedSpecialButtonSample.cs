/*
 * A plain special button: it writes its price when shown, listens for clicks while subscribed, and
 * turns a click into an accepted reward.
 */
using Hostbridge.Glyphmesh;
using Hostbridge.UI;

namespace Talvonar.Rewarded;

/// <summary>A special button that shows its price and grants the reward when pressed.</summary>
internal class RewardedSpecialButtonSample : RewardedSpecialButtonBase
{
    public Button? _button;
    public GlyphmeshText? _text;

    public override void OnShow() => ConfigureUi();

    public override void OnSubscribe() => _button?.onClick.AddListener(OnClick);

    public override void OnUnsubscribe() => _button?.onClick.RemoveListener(OnClick);

    public override void SetLockState(bool isLocked)
    {
        if (_button is not null)
        {
            _button.interactable = !isLocked;
        }
    }

    public virtual void OnClick()
    {
        // The action is sent to analytics before the acceptance, which goes on to the manager's
        // reward flow.
        InvokeAnalyticAction();
        InvokeAccepted();
    }

    public virtual void ConfigureUi()
    {
        if (_text is not null && _rewardedItem is not null)
        {
            // A price of 5 with a reward count of 3 reads "Price: 5 for 3". Without a label or an
            // item the text stays as it is.
            _text.text = $"Price: {_rewardedItem.SpecialPrice} for {_rewardedItem.SpecialCountReward}";
        }
    }
}
