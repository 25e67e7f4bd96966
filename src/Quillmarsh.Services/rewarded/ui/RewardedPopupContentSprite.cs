/*
 * Shows the item's sprite at its native size inside content of a fixed height, so a taller sprite
 * does not make the panel grow.
 */
using Hostbridge.UI;

namespace Talvonar.Rewarded;

/// <summary>The item's picture.</summary>
public class RewardedPopupContentSprite : RewardedPopupContentBase
{
    public Image? _icon;
    public float _height = 189f;

    public override void ConfigureUi()
    {
        if (_icon is not null)
        {
            _icon.sprite = _rewardedItem?.Sprite;
            _icon.SetNativeSize();
        }

        SetRtHeight(GetHeight());
    }

    public override float GetHeight() => _height;
}
