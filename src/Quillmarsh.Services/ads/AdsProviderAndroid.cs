using Hostbridge;
using Talvonar.Utils;
using Talvonar.Wrappers;

namespace Talvonar.Ads;

/// <summary>
/// The ads over the Ads and CrossPromo plugins. Switch changes reach the plugin only when they change
/// the value last sent. Plugin messages are only parsed on the delivering thread; the SDK-ready and
/// state handlers always run on the main thread, at the next frame, in arrival order.
/// </summary>
internal sealed class AdsProviderAndroid : IAdsProvider, IAdsImplementation
{
    private const string Tag = "[ads]";

    private bool _isCrossPromoInitialized;
    private bool _isBannerEnable;
    private bool _isInterstitialEnable;
    private bool _isRewardedEnable;
    private bool _isCrossPromoEnable;
    // The plugin's last answer about the banner height; nothing in the game reads it.
    private int _maxBannerHeight = -1;
    private AdStateEventHandler? _interstitialStateChanged;
    private AdStateEventHandler? _rewardedStateChanged;
    private CrossPromoEventHandler? _crossPromoStateChanged;
    private AdBannerEventHandler? _bannerShowHideCall;
    private Action? _initialized;

    public enum Methods
    {
        AdsInit,
        EnableBanner,
        DisableBanner,
        EnableInterstitial,
        DisableInterstitial,
        EnableRewarded,
        DisableRewarded,
        ShowBanner,
        HideBanner,
        GetBannerHeight,
        ShowInterstitial,
        IsRewardedCached,
        ShowRewarded,
        SetLevelAttempt,
    }

    public enum CrossPromoMethods
    {
        CrossPromoInit = 0,
        CrossPromoShow = 1,
    }

    public enum Callbacks
    {
        TlASdkInitialized = 0,
        TlAInterstitialStateChanged = 1,
        TlARewardedStateChanged = 2,
        TlCrossPromoCallbackChanged = 3,
    }

    public AdStateEventHandler? InterstitialStateChanged
    {
        set => _interstitialStateChanged = value;
    }

    public AdStateEventHandler? RewardedStateChanged
    {
        set => _rewardedStateChanged = value;
    }

    public CrossPromoEventHandler? CrossPromoStateChanged
    {
        set => _crossPromoStateChanged = value;
    }

    public AdBannerEventHandler? BannerShowHideCall
    {
        set => _bannerShowHideCall = value;
    }

    public Action? Initialized
    {
        set => _initialized = value;
    }

    public bool IsBannerEnable
    {
        get => _isBannerEnable;
        set => Switch(ref _isBannerEnable, value, Methods.EnableBanner, Methods.DisableBanner);
    }

    public bool IsInterstitialEnable
    {
        get => _isInterstitialEnable;
        set => Switch(ref _isInterstitialEnable, value, Methods.EnableInterstitial, Methods.DisableInterstitial);
    }

    public bool IsRewardedEnable
    {
        get => _isRewardedEnable;
        set => Switch(ref _isRewardedEnable, value, Methods.EnableRewarded, Methods.DisableRewarded);
    }

    /// <summary>The cross-promotion module is started the first time the switch turns on, and never again in the run.</summary>
    public bool IsCrossPromoEnable
    {
        get => _isCrossPromoEnable;
        set
        {
            if (_isCrossPromoEnable == value)
            {
                return;
            }

            _isCrossPromoEnable = value;
            if (value && !_isCrossPromoInitialized)
            {
                _isCrossPromoInitialized = true;
                AndroidInvoker.CallStatic(AndroidModule.CrossPromo, CrossPromoMethods.CrossPromoInit, Tag);
            }
        }
    }

    public void Initialize(bool isLog)
    {
        // The main-thread queue is made here, on the main thread, before a message can need it.
        HostbridgeMainThreadDispatcher.Initialize();
        TalvDispatcher.RegisterListener(OnMessage);
        AndroidInvoker.CallStatic(AndroidModule.Ads, Methods.AdsInit, Tag, PluginData.OptionsJson(isLog));
    }

    /// <summary>Sends the banner area's height in pixels, rounded half to even.</summary>
    public void SetBannerNormalizedRect(Rect rect, bool force)
    {
        int height = (int)Math.Round((double)rect.height * Screen.height, MidpointRounding.ToEven);
        _maxBannerHeight = AndroidInvoker.CallStatic<int>(AndroidModule.Ads, Methods.GetBannerHeight, Tag, height);
    }

    /// <summary>A bottom banner stands above the safe area's lower edge, rounded up to whole pixels.</summary>
    public void ShowBanner(TalvBannerPosition position, string placement)
    {
        int offset = position == TalvBannerPosition.bottom ? (int)Math.Ceiling(ScreenUtils.SafeArea.y) : 0;
        AndroidInvoker.CallStatic(AndroidModule.Ads, Methods.ShowBanner, Tag, placement, position.ToString().ToUpperInvariant(), offset);
        _bannerShowHideCall?.Invoke(true);
    }

    public void HideBanner()
    {
        AndroidInvoker.CallStatic(AndroidModule.Ads, Methods.HideBanner, Tag);
        _bannerShowHideCall?.Invoke(false);
    }

    public bool ShowInterstitial(string placement) => AndroidInvoker.CallStatic<bool>(AndroidModule.Ads, Methods.ShowInterstitial, Tag, placement);

    public bool IsRewardedReady(string placement) => AndroidInvoker.CallStatic<bool>(AndroidModule.Ads, Methods.IsRewardedCached, Tag, placement);

    public bool ShowRewardedVideo(string placement) => AndroidInvoker.CallStatic<bool>(AndroidModule.Ads, Methods.ShowRewarded, Tag, placement);

    public bool ShowCrossPromo() => AndroidInvoker.CallStatic<bool>(AndroidModule.CrossPromo, CrossPromoMethods.CrossPromoShow, Tag);

    public void SetLevelAttempt(int levelAttempt) => AndroidInvoker.CallStatic(AndroidModule.Ads, Methods.SetLevelAttempt, Tag, levelAttempt);

    private static void Switch(ref bool current, bool value, Methods enable, Methods disable)
    {
        if (current == value)
        {
            return;
        }

        current = value;
        AndroidInvoker.CallStatic(AndroidModule.Ads, value ? enable : disable, Tag);
    }

    // Inside the dispatcher's lock: parse only, and hand every effect to the main thread.
    private void OnMessage(string message, string data)
    {
        if (!PluginData.TryParseName(message, out Callbacks callback))
        {
            return;
        }

        switch (callback)
        {
            case Callbacks.TlASdkInitialized:
                HostbridgeMainThreadDispatcher.EnqueueStatic(() => _initialized?.Invoke());
                break;
            case Callbacks.TlAInterstitialStateChanged when _interstitialStateChanged is not null && TryReadState(data, out AdState state):
                HostbridgeMainThreadDispatcher.EnqueueStatic(() => _interstitialStateChanged?.Invoke(state));
                break;
            case Callbacks.TlARewardedStateChanged when _rewardedStateChanged is not null && TryReadState(data, out AdState state):
                HostbridgeMainThreadDispatcher.EnqueueStatic(() => _rewardedStateChanged?.Invoke(state));
                break;
            case Callbacks.TlCrossPromoCallbackChanged when _crossPromoStateChanged is not null && TryReadState(data, out CrossPromoState state):
                HostbridgeMainThreadDispatcher.EnqueueStatic(() => _crossPromoStateChanged?.Invoke(state));
                break;
        }
    }

    private static bool TryReadState<T>(string data, out T state)
        where T : struct, Enum
    {
        state = default;
        return PluginData.TryRead(data, out SimpleStateMessage message) && PluginData.TryParseName(message.state, out state);
    }

    /// <summary>The record of a state message.</summary>
    [Serializable]
    public sealed class SimpleStateMessage
    {
        public string? state;
    }
}
