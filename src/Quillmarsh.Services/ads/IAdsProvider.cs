namespace Talvonar.Ads;

/// <summary>The platform side of the ads: one handler of each kind, set by the manager, and the start.</summary>
internal interface IAdsProvider
{
    AdStateEventHandler? InterstitialStateChanged { set; }

    AdStateEventHandler? RewardedStateChanged { set; }

    CrossPromoEventHandler? CrossPromoStateChanged { set; }

    AdBannerEventHandler? BannerShowHideCall { set; }

    Action? Initialized { set; }

    void Initialize(bool isLog);
}
