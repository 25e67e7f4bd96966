using Hostbridge;
using Talvonar.Ads;
using Talvonar.Wrappers;

namespace Quillmarsh;

/// <summary>
/// Ties the ads manager to the game: all four ad types on, the cross-promotion offer at the first
/// menu of the run and whenever consent is given in the menu, and the status bar hidden while a
/// full-screen ad shows.
/// </summary>
internal sealed class AdsManagerQz
{
    private readonly TalvonarUtils _utils;
    private readonly IAdsManager _adsManager;
    private bool _isMenuScene;
    private bool _isAppStart;

    public AdsManagerQz(TalvonarUtils utils, ITalvAppControllerImpl appController, IAdsManager adsManager)
    {
        _utils = utils;
        _adsManager = adsManager;
        SceneLoader.sceneLoaded += OnSceneLoaded;
        adsManager.InterstitialStateChanged += OnFullScreenAdStateChanged;
        adsManager.RewardedStateChanged += OnFullScreenAdStateChanged;
        appController.ConsentAccepted += OnConsentAccepted;
        adsManager.IsBannerEnable = true;
        adsManager.IsInterstitialEnable = true;
        adsManager.IsRewardedEnable = true;
        adsManager.IsCrossPromoEnable = true;
    }

    private void OnSceneLoaded(Scene scene, SceneLoadMode mode)
    {
        _isMenuScene = scene.buildIndex == (int)Scenes.Menu;
        if (_isMenuScene && !_isAppStart)
        {
            _isAppStart = true;
            _adsManager.ShowCrossPromo();
        }
    }

    // Consent arrives on the plugin's thread; the offer is made on the main thread.
    private void OnConsentAccepted(bool accepted)
    {
        if (accepted)
        {
            QuillmarshContext.OnMainThread(() =>
            {
                if (_isMenuScene)
                {
                    _adsManager.ShowCrossPromo();
                }
            });
        }
    }

    private void OnFullScreenAdStateChanged(AdState state)
    {
        switch (state)
        {
            case AdState.showing:
                _utils.Utils.HideStatusBar();
                break;
            case AdState.closed:
                // The ad was the active screen while it showed; the game's screen is the active one again.
                _utils.Utils.ShowStatusBar();
                _utils.SetPreviousScreen();
                break;
        }
    }
}
