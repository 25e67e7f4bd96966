namespace Talvonar.Ads;

/// <summary>The ads manager while no ads provider is built: no banner, no interstitial, no rewarded video.</summary>
public sealed class NoAdsManager : IAdsManager
{
    public event Action<AdState> InterstitialStateChanged { add { } remove { } }

    public void ShowBanner(TalvBannerPosition position, string placement)
    {
    }

    public void HideBanner()
    {
    }

    public bool ShowInterstitial(string placement) => false;

    public bool IsRewardedReady(string placement) => false;
}
