using Hostbridge;

namespace Talvonar.Ads;

/// <summary>Switches per ad type and the show calls by placement.</summary>
public interface IAdsImplementation
{
    bool IsBannerEnable { get; set; }

    bool IsInterstitialEnable { get; set; }

    bool IsRewardedEnable { get; set; }

    bool IsCrossPromoEnable { get; set; }

    void SetBannerNormalizedRect(Rect rect, bool force);

    void ShowBanner(TalvBannerPosition position, string placement);

    void HideBanner();

    /// <summary>False when no interstitial can be shown; true when one is showing, its showing state raised already.</summary>
    bool ShowInterstitial(string placement);

    bool IsRewardedReady(string placement);

    /// <summary>As <see cref="ShowInterstitial"/>, for a rewarded video.</summary>
    bool ShowRewardedVideo(string placement);

    bool ShowCrossPromo();

    void SetLevelAttempt(int levelAttempt);
}
