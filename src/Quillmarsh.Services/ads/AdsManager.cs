using Hostbridge;
using Hostbridge.UI;
using Talvonar.Core;
using Talvonar.Log;
using Talvonar.Wrappers;

namespace Talvonar.Ads;

/// <summary>
/// The one facade of banner, interstitial, rewarded and cross-promotion ads: a switch per ad type,
/// show calls by placement, and the interstitial and rewarded states on the main thread. It counts
/// as initialised once the plugin reports its ads SDK ready; the switches and show calls reach the
/// plugin before that already.
/// </summary>
public class AdsManager : TlInitializeBase, IAdsManager
{
    public const string Tag = "[ads]";

    private AdsProviderAndroid? _provider;
    private bool _isBannerShown;
    private bool _isBannerEnable;
    private bool _isCrossPromoEnable;
    private bool _isInterstitialEnable;
    private bool _isRewardedEnable;
    private IAdsEnableChanger? _adsEnableChanger;

    public AdsManager() => WrapperContext.Bind(GetType(), this);

    public event AdStateEventHandler? InterstitialStateChanged;

    public event AdStateEventHandler? RewardedStateChanged;

    public bool IsBannerEnable
    {
        get => _isBannerEnable;
        set
        {
            if (_isBannerEnable != value)
            {
                _isBannerEnable = value;
                if (_adsEnableChanger is not null)
                {
                    _adsEnableChanger.IsBannerEnable = value;
                }
            }
        }
    }

    public bool IsInterstitialEnable
    {
        get => _isInterstitialEnable;
        set
        {
            if (_isInterstitialEnable != value)
            {
                _isInterstitialEnable = value;
                if (_adsEnableChanger is not null)
                {
                    _adsEnableChanger.IsInterstitialEnable = value;
                }
            }
        }
    }

    public bool IsRewardedEnable
    {
        get => _isRewardedEnable;
        set
        {
            if (_isRewardedEnable != value)
            {
                _isRewardedEnable = value;
                if (_adsEnableChanger is not null)
                {
                    _adsEnableChanger.IsRewardedEnable = value;
                }
            }
        }
    }

    public bool IsCrossPromoEnable
    {
        get => _isCrossPromoEnable;
        set
        {
            if (_isCrossPromoEnable != value)
            {
                _isCrossPromoEnable = value;
                if (_adsEnableChanger is not null)
                {
                    _adsEnableChanger.IsCrossPromoEnable = value;
                }
            }
        }
    }

    /// <summary>
    /// The normalised rectangle (fractions of the screen, y from the top edge) of a UI rectangle;
    /// a left edge past the middle counts as 0 and a width under half the screen as the whole width.
    /// </summary>
    public static Rect GetNativeAdPos(RectTransform rectTransform)
    {
        var corners = new Vector3[4];
        rectTransform.GetWorldCorners(corners);
        Vector3 topLeft = corners[1];
        Vector3 bottomRight = corners[1];
        foreach (Vector3 corner in corners)
        {
            if (corner.x <= topLeft.x && corner.y >= topLeft.y)
            {
                topLeft = corner;
            }

            if (corner.x >= bottomRight.x && corner.y <= bottomRight.y)
            {
                bottomRight = corner;
            }
        }

        Canvas? canvas = rectTransform.GetInParent<Canvas>();
        if (canvas is not null && canvas.renderMode != RenderMode.ScreenSpaceOverlay && canvas.worldCamera is { } camera)
        {
            topLeft = camera.WorldToScreenPoint(topLeft);
            bottomRight = camera.WorldToScreenPoint(bottomRight);
        }

        float width = Screen.width;
        float height = Screen.height;
        float x = topLeft.x / width;
        float w = Math.Abs(bottomRight.x - topLeft.x) / width;
        return new Rect(x > 0.5f ? 0f : x, 1f - topLeft.y / height, w < 0.5f ? 1f : w, Math.Abs(bottomRight.y - topLeft.y) / height);
    }

    public void ShowBanner(TalvBannerPosition position, string placement)
    {
        if (!_isBannerEnable || _provider is null)
        {
            return;
        }

        _isBannerShown = true;
        _provider.ShowBanner(position, placement);
    }

    public void HideBanner()
    {
        if (!_isBannerShown || _provider is null)
        {
            return;
        }

        _isBannerShown = false;
        _provider.HideBanner();
    }

    public bool ShowInterstitial(string placement)
    {
        if (!_isInterstitialEnable || _provider is null || !_provider.ShowInterstitial(placement))
        {
            return false;
        }

        InterstitialStateChanged?.Invoke(AdState.showing);
        return true;
    }

    public bool IsRewardedReady(string placement) => _isRewardedEnable && _provider is not null && _provider.IsRewardedReady(placement);

    public bool ShowRewardedVideo(string placement)
    {
        if (!_isRewardedEnable || _provider is null || !_provider.ShowRewardedVideo(placement))
        {
            return false;
        }

        RewardedStateChanged?.Invoke(AdState.showing);
        return true;
    }

    public bool ShowCrossPromo() => _isCrossPromoEnable && _provider is not null && _provider.ShowCrossPromo();

    public void SetBannerNormalizedRect(Rect rect, bool force) => _provider?.SetBannerNormalizedRect(rect, force);

    public void SetLevelAttempt(int levelAttempt) => _provider?.SetLevelAttempt(levelAttempt);

    protected override void OnInitialize()
    {
        AdsProviderAndroid provider = AdsProviderFactory.CreateAndroidProvider();
        provider.InterstitialStateChanged = OnInterstitialStateChanged;
        provider.RewardedStateChanged = OnRewardedStateChanged;
        provider.CrossPromoStateChanged = OnCrossPromoStateChanged;
        provider.BannerShowHideCall = OnBannerShowHideCall;
        _provider = provider;
        _adsEnableChanger = new AdsEnableChangerProd(provider);
        provider.Initialized = OnInitialized;
        provider.Initialize(TlLog.IsLog(Tag));
        // Switches turned on before the start reach the plugin now, after its start call.
        _adsEnableChanger.IsBannerEnable = _isBannerEnable;
        _adsEnableChanger.IsInterstitialEnable = _isInterstitialEnable;
        _adsEnableChanger.IsRewardedEnable = _isRewardedEnable;
        _adsEnableChanger.IsCrossPromoEnable = _isCrossPromoEnable;
    }

    // The plugin reports its SDK ready once per run; a repeated report changes nothing.
    private void OnInitialized()
    {
        if (!IsInitialized)
        {
            SetInitialized();
        }
    }

    private void OnInterstitialStateChanged(AdState state) => InterstitialStateChanged?.Invoke(state);

    private void OnRewardedStateChanged(AdState state) => RewardedStateChanged?.Invoke(state);

    // Nothing in the game follows the cross-promotion states or the banner's show and hide.
    private void OnCrossPromoStateChanged(CrossPromoState state)
    {
    }

    private void OnBannerShowHideCall(bool isShown)
    {
    }
}
