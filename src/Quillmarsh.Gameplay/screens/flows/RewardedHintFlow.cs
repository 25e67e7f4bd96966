using Talvonar.Ads;
using Talvonar.Core;
using Talvonar.Rewarded;
using Talvonar.Wrappers;

namespace Quillmarsh;

/// <summary>
/// The hint a rewarded video buys when the stock is empty, as every game screen runs it: the clock held
/// and the banner and status bar hidden while the video plays, the earned hints given, and the screen
/// back as it was; a request to leave for the menu made during the video is carried out when it ends.
/// </summary>
internal sealed class RewardedHintFlow
{
    private readonly IRewardedHintScreen _screen;
    private readonly IAdsManager _adsManager;
    private readonly RewardedManager _rewardedManager;
    private readonly ITalvUtils? _talvUtils;
    private readonly string _rewardKey;
    private readonly string _bannerPlacement;
    private bool _isHintApplied;
    private bool _isBackCalled;

    public RewardedHintFlow(IRewardedHintScreen screen, IAdsManager adsManager, RewardedManager rewardedManager, ITalvUtils? talvUtils, string rewardKey, string bannerPlacement)
    {
        _screen = screen;
        _adsManager = adsManager;
        _rewardedManager = rewardedManager;
        _talvUtils = talvUtils;
        _rewardKey = rewardKey;
        _bannerPlacement = bannerPlacement;
    }

    /// <summary>A rewarded hint is running.</summary>
    public bool IsRunning { get; private set; }

    public void Start()
    {
        GameManager.IsRewardedAd = true;
        IsRunning = true;
        bool isReady = _adsManager.IsRewardedReady(_rewardKey);
        _isHintApplied = false;
        _screen.HoldForVideo(true);
        _talvUtils?.HideStatusBar();
        _adsManager.HideBanner();
        _isBackCalled = false;
        ComeBackToMenu.OnBackRequired += OnBackRequired;
        _screen.OpenOverBackdrop(() => _rewardedManager.GetReward(_rewardKey, OnResult));
        AnalyticsManager.UseUnavailableHint(_screen.LevelId, isReady, _screen.Mode);
    }

    /// <summary>The level is left: nothing of a running hint is carried out any more.</summary>
    public void Stop()
    {
        IsRunning = false;
        ComeBackToMenu.OnBackRequired -= OnBackRequired;
    }

    private void OnResult(RewardedState state, int count, IFallbackData? fallbackData, object? additionalData)
    {
        switch (state)
        {
            case RewardedState.ShownAd:
                AnalyticsManager.RewardedStartWatch(_screen.LevelId, _screen.Mode);
                break;
            case RewardedState.CompletedAd:
                _isHintApplied = true;
                _screen.AddHints(count);
                break;
            case RewardedState.FinallyDone:
                GameManager.IsRewardedAd = false;
                if (_isHintApplied)
                {
                    AnalyticsManager.RewardedEndWatch(_screen.LevelId, _screen.Mode);
                }
                else
                {
                    AnalyticsManager.RewardedCanceled(_screen.LevelId, _screen.Mode);
                }

                if (_isBackCalled)
                {
                    _screen.LeaveToMenu();
                }
                else
                {
                    OnDone();
                }

                break;
            case RewardedState.Error:
                GameManager.IsRewardedAd = false;
                OnDone();
                break;
        }
    }

    private void OnDone()
    {
        Stop();
        _talvUtils?.ShowStatusBar();
        _adsManager.ShowBanner(TalvBannerPosition.bottom, _bannerPlacement);
        _screen.CloseBackdrop();
        _screen.ShowHintStock();
        _screen.HoldForVideo(false);
    }

    private void OnBackRequired()
    {
        _isBackCalled = true;
        ComeBackToMenu.OnBackRequired -= OnBackRequired;
    }
}
