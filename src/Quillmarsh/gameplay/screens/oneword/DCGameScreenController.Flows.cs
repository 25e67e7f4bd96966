using System.Collections;
using Hostbridge;
using Talvonar.Ads;
using Talvonar.Core;
using Talvonar.RateUs;
using Talvonar.Rewarded;
using Talvonar.Ui;
using Talvonar.Wrappers;

namespace Quillmarsh;

// Hints, the second chance, pause and quit, the win, and what the flow asks of the game.
public partial class DCGameScreenController
{
    private bool _isHintInProcess;
    private bool _isHintApplied;
    private bool _isBackCalled;

    public void OnHintClick()
    {
        if (_flow is null || _gameInfo is null || _hintManager is null || _isHintInProcess)
        {
            return;
        }

        switch (_flow.Round.PressHint(_gameInfo.HintCount, _hintManager.ChangeHints))
        {
            case HintPress.NeedAd:
                PlaySoundId(SoundId.button_press);
                ShowRewardedHint();
                break;
            case HintPress.Shown:
                PlaySoundId(SoundId.hint);
                AnalyticsManager.UseHint(LevelId, Mode);
                _gameInfo.UsedHintCount++;
                View?.SetHintText(false, 0);
                break;
        }
    }

    public void OnBackClick()
    {
        GameManager.IsBackToMenuUsingBackButtonOnGameScreen = true;
        AnalyticsManager.BackOpenedInGame(Mode);
        _adsManager.HideBanner();
        _flow?.SetGamePause(true);
        OpenOverBackdrop(() =>
        {
            _manager?.Open<FewButtonAlertController, FewButtonAlertOpenData>(new FewButtonAlertOpenData(FewButtonAlertPopupType.DCQuitGame, GoBack, GoToMenu), true);
            if (_manager is not null)
            {
                _manager.OnEscape = GoBack;
            }
        });
    }

    public void OnPauseClick()
    {
        _flow?.SetGamePause(true);
        AnalyticsManager.GamePauseCLick();
        OpenOverBackdrop(() => _manager?.Open<PausePopupController, PausePopupOpenData>(new PausePopupOpenData(OnGoToMain), true));
    }

    /// <summary>The consent event may come on the plugin's thread; the flow and the banner are changed on the main thread.</summary>
    public void ConsentAccepted(bool isAccepted)
    {
        if (Engine.Current is { IsMainThread: false })
        {
            HostbridgeMainThreadDispatcher.EnqueueStatic(() => ConsentAccepted(isAccepted));
            return;
        }

        // The flow keeps the countdown held behind the screen's own popups; their banner stays as it is.
        _flow?.ConsentAccepted(isAccepted);
        if (!IsSubscribed)
        {
            return;
        }

        if (isAccepted)
        {
            _adsManager.ShowBanner(TalvBannerPosition.bottom, BannerPlacement);
        }
        else
        {
            _adsManager.HideBanner();
        }
    }

    void IOneWordGame.RaiseWordFound(string word) => _eventSystem?.FindWord();

    void IOneWordGame.RaiseLettersFound(int count) => _eventSystem?.FindLetters(count);

    void IOneWordGame.RaiseUseHint() => _eventSystem?.UseHint();

    void IOneWordGame.RaiseUseAddTime() => _eventSystem?.UseAddTime();

    void IOneWordGame.LevelStarted(GameModeType mode, int levelId) => _eventSystem?.LevelStarted(mode, levelId);

    void IOneWordGame.LevelFailed(GameModeType mode, int levelId, int seconds)
    {
        _eventSystem?.LevelFailed(mode, levelId, seconds);
        GameManager.IsNeedLoadGame = false;
    }

    // The level's completion is recorded as its last word is found, before the word has flown.
    void IOneWordGame.FinishLevel(int levelId, GameModeType mode, int seconds)
    {
        var gameInfo = _gameInfo!;
        AnalyticsManager.LastWordChecked(levelId, gameInfo.CurrentFindWordCount, Mode);
        AnalyticsManager.OpenWinScreen(levelId, gameInfo.CurrentFindWordCount, seconds, gameInfo.UsedHintCount, Mode, GameType.OneWord, gameInfo.CountWords, gameInfo.CountLetters);
        GameManager.TotalTimeInOneGame = seconds;
        _gameManager?.FinishLevelMatrixWithTime(levelId, mode, seconds);
        GameManager.IsNeedLoadGame = false;
        RateLogic?.RegisterEvent(RateEventType.Success);
        Unsubscribe();
    }

    // The daily-challenge calendar module is not part of the game yet; its level start has nobody to go to.
    void IOneWordGame.DailyChallengeLevelStarted() => EngineLog.Info("[DCGameScreen] daily-challenge level " + LevelId + " started");

    void IOneWordGame.OfferSecondChance(string rewardKey, Action<bool> granted)
    {
        bool applied = false;
        GameManager.IsRewardedAd = true;
        _talvUtils?.HideStatusBar();
        OpenOverBackdrop(() => _rewardedManager.GetReward(rewardKey, (state, count, fallback, extra) =>
        {
            switch (state)
            {
                case RewardedState.CompletedAd:
                    AnalyticsManager.LosePopupGetRewarded();
                    AnalyticsManager.countAddTime++;
                    applied = true;
                    break;
                case RewardedState.FinallyDone:
                case RewardedState.Error:
                    GameManager.IsRewardedAd = false;
                    _talvUtils?.ShowStatusBar();
                    if (applied)
                    {
                        _manager?.Back();
                    }

                    granted(applied);
                    break;
            }
        }));
    }

    void IOneWordGame.PlaySound(string soundId) => SoundEngine.PlaybackController.PlaySound(soundId);

    void IOneWordGame.Restart()
    {
        _gameDataManager.ResetWordStatus();
        _talvUtils?.ShowStatusBar();
        SceneLoadHelper.Instance.LoadScene(_scene);
    }

    public void GoToWinScreenWthAds()
    {
        _tournamentsStateSender?.LevelCompleted();
        bool rateDue = RateLogic?.NeedShowRateUs().Result ?? false;
        if (rateDue || !_adsManager.ShowInterstitial(Keys.WinInterstitial))
        {
            GoToWinScreen();
            return;
        }

        _talvUtils?.HideStatusBar();
        _adsManager.InterstitialStateChanged += InterClose;
    }

    protected override void OnSubscribe()
    {
        if (_appController is not null)
        {
            _appController.ConsentAccepted += ConsentAccepted;
        }

        if (_manager is not null)
        {
            _manager.OnEscape = OnBackClick;
        }

        View?.Subscribe(OnBackClick, OnHintClick, OnBoardClick, OnBoardDrug, OnBoardTouchEnd, OnPauseClick);
        _flow?.SetGamePause(false);
    }

    protected override void OnUnsubscribe()
    {
        if (_appController is not null)
        {
            _appController.ConsentAccepted -= ConsentAccepted;
        }

        if (_manager is not null)
        {
            _manager.OnEscape = static () => { };
        }

        _adsManager.HideBanner();
        base.OnUnsubscribe();
    }

    private void OnTimeOver()
    {
        if (!Keys.IsEventMode)
        {
            AnalyticsManager.GameOverShow();
        }

        OnBoardTouchEnd();
        RateLogic?.RegisterEvent(RateEventType.Failure);
    }

    private void InterClose(AdState state)
    {
        if (state != AdState.closed)
        {
            return;
        }

        _adsManager.InterstitialStateChanged -= InterClose;
        GoToWinScreen();
    }

    private void GoToWinScreen()
    {
        PlayerPrefsManager.DefaultAutoLock();
        if (View != null)
        {
            var settings = new WinScreen2Settings(View.WidgetControllers, _winScreenMode, null, Mode, _gameDataManager.GameModeType);
            _manager?.Open<WinScreen2Controller, WinScreen2Settings>(settings);
            GameManager.IsGameStartInMenuScreen = true;
        }
    }

    private IEnumerator HintAvailability()
    {
        while (View != null)
        {
            if (_gameInfo is { HintCount: <= 0 } && _flow is not null)
            {
                View.SetHintText(!_flow.Round.Flags.IsSet((int)DCPauseState.HintFound), _gameInfo.HintCount);
            }

            yield return Wait.Seconds(HintRefreshSeconds);
        }
    }

    private void ShowRewardedHint()
    {
        GameManager.IsRewardedAd = true;
        _isHintInProcess = true;
        _flow!.Round.IsRewardedHintRunning = true;
        bool isReady = _adsManager.IsRewardedReady(Keys.HintReward);
        _isHintApplied = false;
        _flow.Round.Flags.Set((int)DCPauseState.Video, true);
        _talvUtils?.HideStatusBar();
        _adsManager.HideBanner();
        _isBackCalled = false;
        ComeBackToMenu.OnBackRequired += OnBackRequiredHint;
        OpenOverBackdrop(() => _rewardedManager.GetReward(Keys.HintReward, RewardedModuleCallbackHint));
        AnalyticsManager.UseUnavailableHint(LevelId, isReady, Mode);
    }

    private void RewardedModuleCallbackHint(RewardedState state, int count, IFallbackData? fallbackData, object? additionalData)
    {
        switch (state)
        {
            case RewardedState.ShownAd:
                AnalyticsManager.RewardedStartWatch(LevelId, Mode);
                break;
            case RewardedState.CompletedAd:
                _isHintApplied = true;
                _hintManager?.ChangeHints((_gameInfo?.HintCount ?? 0) + count);
                break;
            case RewardedState.FinallyDone:
                GameManager.IsRewardedAd = false;
                if (_isHintApplied)
                {
                    AnalyticsManager.RewardedEndWatch(LevelId, Mode);
                }
                else
                {
                    AnalyticsManager.RewardedCanceled(LevelId, Mode);
                }

                if (_isBackCalled)
                {
                    GoToMenu();
                }
                else
                {
                    OnRewardedDone();
                }

                break;
            case RewardedState.Error:
                GameManager.IsRewardedAd = false;
                OnRewardedDone();
                break;
        }
    }

    private void OnRewardedDone()
    {
        _isHintInProcess = false;
        _flow!.Round.IsRewardedHintRunning = false;
        ComeBackToMenu.OnBackRequired -= OnBackRequiredHint;
        _talvUtils?.ShowStatusBar();
        _adsManager.ShowBanner(TalvBannerPosition.bottom, BannerPlacement);
        _manager?.Back();
        View?.SetHintText(true, _gameInfo?.HintCount ?? 0);
        _flow.Round.Flags.Set((int)DCPauseState.Video, false);
    }

    private void OnBackRequiredHint()
    {
        _isBackCalled = true;
        ComeBackToMenu.OnBackRequired -= OnBackRequiredHint;
    }

    // "Continue" returns to the running game: the game-in-progress flag and the saved words stay.
    private void GoBack()
    {
        _manager?.Back(2);
        if (_manager is not null)
        {
            _manager.OnEscape = static () => { };
        }
    }

    private void GoToMenu()
    {
        _flow?.Quit();
        GameManager.IsNeedLoadGame = false;
        _adsManager.HideBanner();
        _isHintInProcess = false;
        ComeBackToMenu.OnBackRequired -= OnBackRequiredHint;
        SceneLoadHelper.Instance.LoadScene(Scenes.Menu);
    }

    private void OnGoToMain()
    {
        _flow?.Quit();
        GameManager.IsNeedLoadGame = false;
    }

    private void OpenOverBackdrop(Action onOpen) =>
        _manager?.Open<BlurBackController, BlurBackSettings>(new BlurBackSettings(onOpen), true);
}
