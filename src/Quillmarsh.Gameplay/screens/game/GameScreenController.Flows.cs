/*
 * Handles what interrupts or ends a level: hints, pauses, the second chance when time runs out,
 * the win and leaving for the menu. TimerOver pauses play and offers a rewarded video;
 * RewardedModuleCallbackTime then either adds time or restarts the level, with _isTimeApplied
 * carrying the outcome between its calls. A win goes through FinishGame, which records it once,
 * and GoToWinScreen, which plays the animation before the win screen opens. The various hold
 * requests end in SetGamePause.
 */
using System.Collections;
using Hostbridge;
using Talvonar.Core;
using Talvonar.RateUs;
using Talvonar.Rewarded;
using Talvonar.Wrappers;
using static Quillmarsh.AnalyticsManager;

namespace Quillmarsh;

// Subscription, hints, the second chance, finishing, and leaving the level.
public sealed partial class GameScreenController
{
    public override void OnHintClick()
    {
        if (_rewardedHint.IsRunning || _gameInfo is null || _hintManager is null)
        {
            return;
        }

        if (_gameInfo.HintCount <= 0)
        {
            PlaySound(SoundId.button_press);
            _rewardedHint.Start();
            return;
        }

        // Asks for a stock one lower, 3 becoming 2. If that is refused, the sound, the analytics
        // and the used-hint count are left out.
        if (!_hintManager.ChangeHints(_gameInfo.HintCount - 1))
        {
            return;
        }

        PlaySound(SoundId.hint);
        UseHint(LevelId, Mode);
        SendTryLevel();
        _gameInfo.UsedHintCount++;
        View?.HintButtonPressAnimation();
        View?.SetHintText(true, _gameInfo.HintCount);
        _eventSystem.UseHint();
    }

    protected override void HoldForPause()
    {
        // Works as a toggle. With the tutorial up, or without a view, the flag still flips but
        // SetGamePause gets false.
        _isGamePause = !_isGamePause;
        SetGamePause(_isGamePause && View is { IsTutorialStarted: false });
    }

    public void TimerOver()
    {
        _abTestAdaptiveLogicController.ApplyLogic(SaveGameData.LevelId, true, false, GameManager.TotalTimeInOneGame, _gameInfo?.TotalWordCount ?? 0);
        GameOverShow();
        OnBoardTouchEnd();
        SetGamePause(true);
        PlaySound(SoundId.lose_game);
        RateLogic?.RegisterEvent(RateEventType.Failure);
        ShowRewardedTime();
    }

    public void RewardedModuleCallbackTime(RewardedState state, int count, IFallbackData? fallbackData, object? additionalData)
    {
        switch (state)
        {
            // The count argument is not used: the chance adds SecondChanceSeconds. FinallyDone
            // looks at the flag set here, so this state has to arrive before it.
            case RewardedState.CompletedAd:
                LosePopupGetRewarded();
                _isTimeApplied = true;
                countAddTime++;
                _eventSystem.UseAddTime();
                _timerManager.AddTime(_timerKey, SecondChanceSeconds);
                break;
            case RewardedState.FinallyDone:
                GameManager.IsRewardedAd = false;
                if (_isTimeApplied)
                {
                    OnRewardedTimeSuccess();
                }
                else
                {
                    OnRewardedTimeCancel();
                }

                break;
            case RewardedState.Error:
                GameManager.IsRewardedAd = false;
                OnRewardedTimeCancel();
                break;
        }
    }

    protected override void HoldForConsent(bool held) => SetGamePause(held);

    protected override void ResumePlay()
    {
        // Clears the flag too, so the next HoldForPause toggles into a pause.
        _isGamePause = false;
        SetGamePause(false);
    }

    // The app-state event is listened to, though nothing here acts on it.
    protected override void ListenToApp(ITalvAppControllerImpl app, bool listen)
    {
        base.ListenToApp(app, listen);
        if (listen)
        {
            app.AppStateChanged += OnAppStateChanged;
        }
        else
        {
            app.AppStateChanged -= OnAppStateChanged;
        }
    }

    private static void OnAppStateChanged(TalvAppState state)
    {
    }

    /// <summary>
    /// Runs for as long as the view exists, repainting the hint button while the stock is empty.
    /// The view is tested again after the wait, because it can go away in the meantime.
    /// </summary>
    private IEnumerator HintAvailability()
    {
        View?.SetHintText(true, _gameInfo?.HintCount ?? 0);
        SecondsWait refresh = Wait.Seconds(HintRefreshSeconds);
        while (View != null)
        {
            yield return refresh;
            if (View != null && _gameInfo is { HintCount: <= 0 })
            {
                View.SetHintText(true, _gameInfo.HintCount);
            }
        }
    }

    private void ShowRewardedTime()
    {
        // Reset before the video, or an earlier second chance would make a cancelled one count as
        // a success.
        _isTimeApplied = false;
        GameManager.IsRewardedAd = true;
        _talvUtils.HideStatusBar();
        OpenOverBackdrop(() => _rewardedManager.GetReward(TimeRewardKey, RewardedModuleCallbackTime));
    }

    private void OnRewardedTimeSuccess()
    {
        _talvUtils.ShowStatusBar();
        _manager?.Back();
    }

    // The level starts again from the beginning.
    private void OnRewardedTimeCancel()
    {
        _eventSystem.LevelFailed(GameModeType.Line, LevelId, GameManager.TotalTimeInOneGame);
        GameManager.IsNeedLoadGame = false;
        _gameDataManager.ResetWordStatus();
        _talvUtils.ShowStatusBar();
        GameManager.StartGameScene = GameConsts.Screens.GameOver;
        LosePopupRestartClick();
        SceneLoadHelper.Instance.LoadScene(Scenes.Game);
    }

    // The won level is recorded as its last word is found, so closing the game during the letters' flight keeps it;
    // the win sound waits for the letters to land.
    private void FinishGame()
    {
        // The flag is set before the recording starts, so a second call does not count the win,
        // its analytics or its time twice.
        if (_isWinRecorded)
        {
            return;
        }

        _isWinRecorded = true;
        var gameInfo = _gameInfo!;
        // The third argument is true above 9: a timer value of 10 passes, 9 does not.
        _abTestAdaptiveLogicController.ApplyLogic(SaveGameData.LevelId, false, gameInfo.CurrentGameTimerTime > 9, gameInfo.TotalTimeInOneGame, gameInfo.TotalWordCount);
        LastWordChecked(LevelId, gameInfo.CurrentFindWordCount, Mode);
        AnalyticsManager.OpenWinScreen(LevelId, gameInfo.CurrentFindWordCount, gameInfo.TotalTimeInOneGame, gameInfo.UsedHintCount, Mode,
            _isNeedShowTimer ? GameType.Timer : GameType.Classic, gameInfo.CountWords, gameInfo.CountLetters);
        GameManager.IsNeedLoadGame = false;
        _gameManager.FinishLevelMatrixWithTime(SaveGameData.LevelId, _gameType, gameInfo.TotalTimeInOneGame);
        RateLogic?.RegisterEvent(RateEventType.Success);
    }

    protected override void GoToWinScreen()
    {
        PlayerPrefsManager.DefaultAutoLock();
        if (View != null)
        {
            // Handlers are removed before the animation starts, so touches do not act on a won
            // board. Without a view the win screen is not opened from here, though the timer is
            // still stopped.
            Unsubscribe();
            View.ShowOnWinAnimation(OpenWinScreen);
        }

        _talvUtils.HideStatusBar();
        _timerManager.Stop(_timerKey);
    }

    /// <summary>
    /// Runs as the callback of the win animation, so the view and manager are tested again; without
    /// a view it passes an empty widget list and no board.
    /// </summary>
    private void OpenWinScreen()
    {
        var board = View?._boardOnWin;
        _manager?.Open<WinScreen2Controller, WinScreen2Settings>(
            new WinScreen2Settings(View?.WidgetControllers ?? [], WinScreenMode.Default, board, Mode, GameModeType.Line));
    }

    protected override void HoldForVideo(bool held) => SetGamePause(held);

    protected override void HoldForQuitDialog(bool held) => SetGamePause(held);

    /// <summary>
    /// Leaving counts as a failed level, the same event that a refused second chance sends.
    /// </summary>
    protected override void RecordLevelLeft() => _eventSystem.LevelFailed(GameModeType.Line, LevelId, GameManager.TotalTimeInOneGame);

    protected override void StopClocks() => _timerManager.Stop(_timerKey);
}
