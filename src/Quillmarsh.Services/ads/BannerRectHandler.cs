using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Ads;

/// <summary>Marks the banner's place on a UI rectangle and tells the ads manager about it.</summary>
internal sealed class BannerRectHandler : SceneBehaviour
{
    public void Apply(AdsManager adsManager) =>
        adsManager.SetBannerNormalizedRect(AdsManager.GetNativeAdPos((RectTransform)transform), false);
}
