namespace Talvonar.Ads;

/// <summary>Passes the manager's switch changes on.</summary>
internal interface IAdsEnableChanger
{
    bool IsBannerEnable { set; }

    bool IsInterstitialEnable { set; }

    bool IsRewardedEnable { set; }

    bool IsCrossPromoEnable { set; }
}
