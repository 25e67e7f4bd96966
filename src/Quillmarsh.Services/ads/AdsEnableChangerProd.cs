/*
 * Forwards writes only, holding no switch values and comparing nothing: AdsManager drops repeats
 * before calling it, and AdsProviderAndroid compares again with the value last sent. AdsManager
 * creates it during initialisation and pushes all four switches through it after the provider's
 * start call.
 */
namespace Talvonar.Ads;

/// <summary>Passes each switch change to the provider's switch of the same name.</summary>
internal sealed class AdsEnableChangerProd : IAdsEnableChanger
{
    private readonly IAdsImplementation _adsProvider;

    public AdsEnableChangerProd(IAdsImplementation adsProvider) => _adsProvider = adsProvider;

    public bool IsBannerEnable
    {
        set => _adsProvider.IsBannerEnable = value;
    }

    public bool IsInterstitialEnable
    {
        set => _adsProvider.IsInterstitialEnable = value;
    }

    public bool IsRewardedEnable
    {
        set => _adsProvider.IsRewardedEnable = value;
    }

    public bool IsCrossPromoEnable
    {
        set => _adsProvider.IsCrossPromoEnable = value;
    }
}
