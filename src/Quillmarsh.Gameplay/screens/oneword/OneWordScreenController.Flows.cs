using System.Collections;
using Hostbridge;
using Talvonar.Core;
using Talvonar.RateUs;
using Talvonar.Rewarded;

namespace Quillmarsh;

// Hints, the second chance, pause and quit, the win, and what the flow asks of the game.
public abstract partial class OneWordScreenController<TView>
{
    public override void OnHintClick()
    {
        if (_flow is null || _gameInfo is null || _hintManager is null || _rewardedHint.IsRunning)
        {
            return;
        }

        switch (_flow.Round.PressHint(_gameInfo.HintCount, _hintManager.ChangeHints))
        {
            case HintPress.NeedAd:
                PlaySound(SoundId.button_press);
                _rewardedHint.Start();
                break;
            case HintPress.Shown:
                PlaySound(SoundId.hint);
                AnalyticsManager.UseHint(LevelId, Mode);
                SendTryLevel();
                _gameInfo.UsedHintCount++;
                View?.SetHintText(false, 0);
                break;
        }
    }

    protected override void HoldForPause() => _flow?.SetGamePause(true);

    // The flow keeps the countdown held behind the screen's own popups.
    protected override void ConsentChanged(bool isAccepted) => _flow?.ConsentAccepted(isAccepted);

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
        _timers?.Stop();
        LevelWon(seconds, gameInfo.UsedHintCount);
        AnalyticsManager.LastWordChecked(levelId, gameInfo.CurrentFindWordCount, Mode);
        AnalyticsManager.OpenWinScreen(levelId, gameInfo.CurrentFindWordCount, seconds, gameInfo.UsedHintCount, Mode, GameType.OneWord, gameInfo.CountWords, gameInfo.CountLetters);
        _gameManager?.FinishLevelMatrixWithTime(levelId, mode, seconds);
        GameManager.IsNeedLoadGame = false;
        RateLogic?.RegisterEvent(RateEventType.Success);
        Unsubscribe();
    }

    /// <summary>The level was won, before it is recorded: the screen's own end-of-game report.</summary>
    protected virtual void LevelWon(int seconds, int usedHints)
    {
    }

    void IOneWordGame.DailyChallengeLevelStarted() => DailyChallengeLevelStarted();

    /// <summary>The daily-challenge sender's level start; only the daily-challenge screen has one.</summary>
    protected virtual void DailyChallengeLevelStarted()
    {
    }

    void IOneWordGame.OfferSecondChance(string rewardKey, Action<bool> granted)
    {
        bool applied = false;
        GameManager.IsRewardedAd = true;
        _talvUtils?.HideStatusBar();
        OpenOverBackdrop(() =>
        {
            _countPopupShow++;
            _rewardedManager.GetReward(rewardKey, (state, count, fallback, extra) =>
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
            });
        });
    }

    void IOneWordGame.PlaySound(string soundId) => SoundEngine.PlaybackController.PlaySound(soundId);

    void IOneWordGame.PrepareRestart()
    {
        _gameDataManager.ResetWordStatus();
        _talvUtils?.ShowStatusBar();
        // The time is the seconds part of the time since the window opened.
        int seconds = (TlTime.Provider.GetUtcNow() - _openTime).Seconds;
        AnalyticsManager.DCGameOverPopupShowACtions(LevelId, "restart", LoseOfferDifficulty, seconds, _adsManager.IsRewardedReady(Keys.AddTimeReward), _countPopupShow);
    }

    void IOneWordGame.Restart() => SceneLoadHelper.Instance.LoadScene(_scene);

    protected override void ResumePlay() => _flow?.SetGamePause(false);

    private void OnTimeOver()
    {
        if (!Keys.IsEventMode)
        {
            AnalyticsManager.GameOverShow();
        }

        OnBoardTouchEnd();
        ProjectServices.Require<IDailyLevelSession>().MarkStartFromLoseScreen();
        RateLogic?.RegisterEvent(RateEventType.Failure);
    }

    /// <summary>The board moves onto the win backdrop and the normal win screen takes it as its preview.</summary>
    protected override void GoToWinScreen()
    {
        PlayerPrefsManager.DefaultAutoLock();
        if (View is { } view)
        {
            Unsubscribe();
            view.ShowOnWinAnimation(OpenWinScreen);
        }

        _talvUtils?.HideStatusBar();
        _timers?.Stop();
    }

    /// <summary>Stops the countdown, and the counter where there is one.</summary>
    protected void StopTimers() => _timers?.Stop();

    // Every one-word level leads on to the main line: the win screen's next button names and starts its next level.
    protected virtual void OpenWinScreen()
    {
        if (View is { } view)
        {
            var settings = new WinScreen2Settings(WinWidgets(view), WinScreenMode, view.BoardOnWinController, Mode, GameModeType.Line);
            _manager?.Open<WinScreen2Controller, WinScreen2Settings>(settings);
        }
    }

    // Statistics count no game of some modes (today's goals): the kept trend there would speak of an earlier game.
    private List<ViewTemplate> WinWidgets(TView view)
    {
        if (Keys.ReportMode.CountsInStatistics())
        {
            return view.WidgetControllers;
        }

        ViewTemplate statistics = ProjectServices.Require<GameScreenSlots>().StatisticsWidget;
        return [.. view.WidgetControllers.Where(w => w != statistics)];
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

    // The countdown holds under the video reason while a rewarded hint runs.
    protected override void HoldForVideo(bool held)
    {
        if (_flow is not null)
        {
            _flow.Round.IsRewardedHintRunning = held;
            _flow.Round.Flags.Set((int)DCPauseState.Video, held);
        }
    }

    // The dialog holds the countdown and hides the banner; "continue" plays on through the screen's subscription.
    protected override void HoldForQuitDialog(bool held)
    {
        if (held)
        {
            GameManager.IsBackToMenuUsingBackButtonOnGameScreen = true;
            _adsManager.HideBanner();
            _flow?.SetGamePause(true);
        }
    }

    protected override void RecordLevelLeft() => _flow?.Quit();

    protected override void StopClocks() => _flow?.SetGamePause(true);
}
