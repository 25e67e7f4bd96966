using Talvonar.Ads;
using Talvonar.Ui;
using Talvonar.Wrappers;

namespace Quillmarsh;

/// <summary>Opens a game scene's first window, after the start interstitial of the scene's placement when one shows.</summary>
public sealed class GameStartHelper<T>
    where T : class, IWindowController
{
    private readonly IAdsManager _adsManager;
    private readonly ITalvUtils _utils;
    private readonly IWindowsManager _windowsManager;
    private readonly string _placement;
    private bool _opened;

    public GameStartHelper(IAdsManager adsManager, ITalvUtils utils, IWindowsManager windowsManager, string placement)
    {
        _adsManager = adsManager;
        _utils = utils;
        _windowsManager = windowsManager;
        _placement = placement;
    }

    public void Initialize()
    {
        int starts = ++PlayerPrefsManager.NewGameStart;
        if (ProjectServices.Require<UserProfileManager>().IsHasData())
        {
            _adsManager.SetLevelAttempt(starts);
        }

        if (!_adsManager.ShowInterstitial(_placement))
        {
            Open();
            return;
        }

        _utils.HideStatusBar();
        _adsManager.HideBanner();
        _adsManager.InterstitialStateChanged += OnInterstitialStateChanged;
    }

    // "noads" after a show was accepted means none will come: waiting for "closed" would leave the scene empty.
    private void OnInterstitialStateChanged(AdState state)
    {
        if (state is AdState.closed or AdState.noads)
        {
            Open();
        }
    }

    private void Open()
    {
        _adsManager.InterstitialStateChanged -= OnInterstitialStateChanged;
        if (_opened)
        {
            return;
        }

        _opened = true;
        _utils.ShowStatusBar();
        _windowsManager.Open<T>(false);
    }
}
