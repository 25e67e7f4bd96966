using Talvonar.Ads;
using Talvonar.RateUs;
using Talvonar.Wrappers;

namespace Quillmarsh;

/// <summary>
/// The way from a won board to the win screen, the same on every game screen: the tournaments are told,
/// then the win interstitial is shown unless the rate prompt is due, and the win screen follows once it is
/// closed (at once when none is shown).
/// </summary>
public sealed class WinWithAds
{
    private readonly IAdsManager _adsManager;
    private readonly ITalvUtils? _talvUtils;
    private readonly ILevelWinListener? _tournamentsStateSender;
    private readonly Func<RateUsLogicController?> _rateLogic;
    private Action? _goToWinScreen;

    public WinWithAds(IAdsManager adsManager, ITalvUtils? talvUtils, ILevelWinListener? tournamentsStateSender, Func<RateUsLogicController?> rateLogic)
    {
        _adsManager = adsManager;
        _talvUtils = talvUtils;
        _tournamentsStateSender = tournamentsStateSender;
        _rateLogic = rateLogic;
    }

    public void Show(string placement, Action goToWinScreen)
    {
        _tournamentsStateSender?.LevelCompleted();
        bool rateDue = _rateLogic()?.NeedShowRateUs().Result ?? false;
        if (rateDue || !_adsManager.ShowInterstitial(placement))
        {
            goToWinScreen();
            return;
        }

        _talvUtils?.HideStatusBar();
        _goToWinScreen = goToWinScreen;
        _adsManager.InterstitialStateChanged += InterClose;
    }

    private void InterClose(AdState state)
    {
        if (state != AdState.closed)
        {
            return;
        }

        _adsManager.InterstitialStateChanged -= InterClose;
        Action? next = _goToWinScreen;
        _goToWinScreen = null;
        next?.Invoke();
    }
}
