/*
 * Lets callers of the ads manager interface run unchanged without ads. It keeps no state: switch
 * writes are dropped, reads give false, and show calls return false, the same answer as when no ad
 * can be shown.
 */
using Hostbridge;

namespace Talvonar.Ads;

/// <summary>An ads manager with every switch off: no banner, no interstitial, no rewarded video, no cross promotion.</summary>
internal sealed class NoAdsManager : IAdsManager
{
    /// <summary>
    /// The empty accessors satisfy the interface without storing a subscriber, so a handler added
    /// here is never called and removing one is harmless.
    /// </summary>
    public event AdStateEventHandler InterstitialStateChanged { add { } remove { } }

    public event AdStateEventHandler RewardedStateChanged { add { } remove { } }

    public bool IsBannerEnable { get => false; set { } }

    public bool IsInterstitialEnable { get => false; set { } }

    public bool IsRewardedEnable { get => false; set { } }

    public bool IsCrossPromoEnable { get => false; set { } }

    public void SetBannerNormalizedRect(Rect rect, bool force)
    {
    }

    public void ShowBanner(TalvBannerPosition position, string placement)
    {
    }

    public void HideBanner()
    {
    }

    public bool ShowInterstitial(string placement) => false;

    public bool IsRewardedReady(string placement) => false;

    public bool ShowRewardedVideo(string placement) => false;

    public bool ShowCrossPromo() => false;

    public void SetLevelAttempt(int levelAttempt)
    {
    }
}
