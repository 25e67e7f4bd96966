/*
 * Shows the item's localized description and takes the content's height from that text.
 */
using Hostbridge.Glyphmesh;

namespace Talvonar.Rewarded;

/// <summary>The item's description; as high as its text.</summary>
public sealed class RewardedPopupContentText : RewardedPopupContentBase
{
    public GlyphmeshText? _text;
    public float _offsetTop;
    public float _offsetBottom;

    public override void ConfigureUi()
    {
        if (_text is not null && _rewardedManager is not null && _rewardedItem is not null)
        {
            _text.text = _rewardedManager.GetTextLocalized(_rewardedItem.DescriptionLocalizationKey);
        }

        // The text must be set by now, since GetHeight reads its preferred height.
        SetRtHeight(GetHeight());
    }

    /// <summary>
    /// A preferred height of 60 with offsets 8 and 12 gives 80; without a label only the offsets
    /// count.
    /// </summary>
    public override float GetHeight() => (_text?.preferredHeight ?? 0f) + _offsetTop + _offsetBottom;
}
