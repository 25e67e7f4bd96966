namespace Talvonar.Ads;

/// <summary>What a screen asks of the ads: the banner, interstitials and whether a rewarded video is loaded.</summary>
public interface IAdsImplementation
{
    void ShowBanner(TalvBannerPosition position, string placement);

    void HideBanner();

    /// <summary>False when no interstitial can be shown; true when one is showing, its showing state raised already.</summary>
    bool ShowInterstitial(string placement);

    bool IsRewardedReady(string placement);
}
