/*
 * Writes the localized reward count into a label, then leaves the picture and the height to the
 * base class.
 */
using Hostbridge.Glyphmesh;

namespace Talvonar.Rewarded;

/// <summary>The item's picture with the number of rewards.</summary>
public sealed class RewardedPopupContentSpriteCounted : RewardedPopupContentSprite
{
    public GlyphmeshText? _counterText;

    public override void ConfigureUi()
    {
        // The label keeps its present text if the manager or the item is missing; the picture is
        // configured either way.
        if (_counterText is not null && _rewardedManager is not null && _rewardedItem is not null)
        {
            _counterText.text = _rewardedManager.GetTextLocalized(
                nameof(RewardedLocalizationKeys.rewarded_rewards_count_mask), _rewardedItem.CountRewards.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        base.ConfigureUi();
    }
}
