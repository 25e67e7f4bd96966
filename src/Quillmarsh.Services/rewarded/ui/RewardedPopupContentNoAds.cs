/*
 * Content of a fixed height, 134 by default, that takes nothing from the item.
 */
namespace Talvonar.Rewarded;

/// <summary>The no-ads picture.</summary>
public sealed class RewardedPopupContentNoAds : RewardedPopupContentBase
{
    public float _height = 134f;

    public override void ConfigureUi() => SetRtHeight(GetHeight());

    public override float GetHeight() => _height;
}
