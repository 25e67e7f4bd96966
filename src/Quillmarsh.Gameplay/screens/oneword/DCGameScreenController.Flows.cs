/*
 * Connects the one-word flow to the services around it: IOneWordGame members answer what the flow
 * asks, and the overrides turn hint, pause, quit and win steps into calls on the flow and its
 * round. The video hold is set directly on the round's flags, while pause, consent and quit go
 * through the flow. A win takes two steps: FinishLevel records it as the last word is found, and
 * GoToWinScreen only opens the daily or normal win window. PlayClickSource links separate steps,
 * since one step sets it and the next daily start reports it.
 */
using System.Collections;
using DailyChallenge;
using Hostbridge;
using Talvonar.RateUs;
using Talvonar.Rewarded;

namespace Quillmarsh;

// Hints, the second chance, pause and quit, the win, and what the flow asks of the game.
public partial class DCGameScreenController
{
    public override void OnHintClick()
    {
        if (_flow is null || _gameInfo is null || _hintManager is null || _rewardedHint.IsRunning)
        {
            return;
        }

        // The round decides and spends: with a stock of 3 it calls ChangeHints(2) and returns
        // Shown only if that returns true. With a stock of 0 it returns NeedAd and spends nothing.
        // Ignored and NotShown match no case, so they make no sound and send no report.
        switch (_flow.Round.PressHint(_gameInfo.HintCount, _hintManager.ChangeHints))
        {
            case HintPress.NeedAd:
                PlaySound(SoundId.button_press);
                _rewardedHint.Start();
                break;
            case HintPress.Shown:
                PlaySound(SoundId.hint);
                AnalyticsManager.UseHint(LevelId, Mode);
                _gameInfo.UsedHintCount++;
                // PressHint has just set HintFound, so this passes the same false as
                // HintAvailability would, without waiting for its next pass, which acts only on an
                // empty stock.
                View?.SetHintText(false, 0);
                break;
        }
    }

    protected override void HoldForPause() => _flow?.SetGamePause(true);

    // The flow keeps the countdown held behind the screen's own popups.
    protected override void ConsentChanged(bool isAccepted) => _flow?.ConsentAccepted(isAccepted);

    /// <summary>
    /// The hub is told only that a word was found; the word itself is dropped here.
    /// </summary>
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
        // Needs a loaded level: the counts reported below are all read from this game info, and
        // nothing checks it for null first.
        var gameInfo = _gameInfo!;
        _dailyAnalytics?.Won(seconds, gameInfo.UsedHintCount);
        AnalyticsManager.LastWordChecked(levelId, gameInfo.CurrentFindWordCount, Mode);
        AnalyticsManager.OpenWinScreen(levelId, gameInfo.CurrentFindWordCount, seconds, gameInfo.UsedHintCount, Mode, GameType.OneWord, gameInfo.CountWords, gameInfo.CountLetters);
        GameManager.TotalTimeInOneGame = seconds;
        _gameManager?.FinishLevelMatrixWithTime(levelId, mode, seconds);
        GameManager.IsNeedLoadGame = false;
        RateLogic?.RegisterEvent(RateEventType.Success);
        Unsubscribe();
    }

    void IOneWordGame.DailyChallengeLevelStarted()
    {
        // PlayClickSource tells the module where this start came from: OnTimeOver leaves
        // lose_screen there and OpenCalendarWindow leaves calendar.
        if (_dailyChallenge is { } daily)
        {
            daily.OnLevelStarted(daily.CurrentDate, daily.CurrentProgress, GameManager.PlayClickSource);
        }
    }

    void IOneWordGame.OfferSecondChance(string rewardKey, Action<bool> granted)
    {
        // The reward arrives in one callback and the end in another, so this captured flag carries
        // the result between them. CompletedAd followed by FinallyDone answers true; Error with no
        // CompletedAd before it answers false.
        bool applied = false;
        // The ad flag and the hidden status bar are both undone in the FinallyDone and Error
        // branch, so any further end state has to restore both as well.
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
                    // Only a granted chance steps the window manager back, and it does so before
                    // the flow hears the answer; otherwise the windows stay as they are.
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
        // The words are reset before the scene loads, so the new try does not begin with the found
        // words of the last one.
        _gameDataManager.ResetWordStatus();
        _talvUtils?.ShowStatusBar();
        SceneLoadHelper.Instance.LoadScene(_scene);
    }

    protected override void ResumePlay() => _flow?.SetGamePause(false);

    private void OnTimeOver()
    {
        // For this screen's keys, event mode means a daily level, so the game-over report is sent
        // for line levels alone.
        if (!Keys.IsEventMode)
        {
            AnalyticsManager.GameOverShow();
        }

        OnBoardTouchEnd();
        // Read by the next DailyChallengeLevelStarted, which then reports a retry as coming from
        // the lose screen.
        GameManager.PlayClickSource = DailyChallengeAnalytics.PlayClickSource.lose_screen;
        RateLogic?.RegisterEvent(RateEventType.Failure);
    }

    protected override void GoToWinScreen()
    {
        // Runs even when the view is gone; in that case no window opens and the menu flag below
        // keeps its value.
        PlayerPrefsManager.DefaultAutoLock();
        if (View != null && IsDailyLevel && _dailyChallenge is not null)
        {
            var daily = _dailyChallenge;
            // The progress test passes true below full progress: 0.9 gives true, 1 gives false.
            var settings = new DailyChallengeGameResultScreenSettings(
                daily.CurrentDate, OpenCalendarWindow, 1f, View.WidgetControllers, true, daily.CurrentProgress < 1f, true, true);
            if (_manager is not null)
            {
                daily.OpenWinScreen(_manager, settings);
            }

            GameManager.IsGameStartInMenuScreen = true;
        }
        else if (View != null)
        {
            var settings = new WinScreen2Settings(WinWidgets(View), _winScreenMode, null, Mode, _gameDataManager.GameModeType);
            _manager?.Open<WinScreen2Controller, WinScreen2Settings>(settings);
            GameManager.IsGameStartInMenuScreen = true;
        }
    }

    // Statistics count no game of some modes (today's goals): the kept trend there would speak of an earlier game.
    private List<ViewTemplate> WinWidgets(DCGameScreenView view) => Keys.ReportMode.CountsInStatistics()
        ? view.WidgetControllers
        : [.. view.WidgetControllers.Where(w => w != Talvonar.Stats.StatsWinScreenWidgetTemplate.Widget)];

    // The daily win screen's collect: the calendar opens with the star flying into the played day.
    private void OpenCalendarWindow(Vector2[] starCorners)
    {
        // Set before the calendar opens, so that a level started from it is reported with this
        // source.
        GameManager.PlayClickSource = DailyChallengeAnalytics.PlayClickSource.calendar;
        _dailyChallenge?.OpenCalendar(starCorners, DailyChallengeAnalytics.ShowCalendarPlacement.win_screen);
        AnalyticsManager.WinScreenButtonClick("continue", AnalyticsManager.AnalyticsGameMode.Standart);
        GameManager.IsGameStartInMenuScreen = true;
    }

    private IEnumerator HintAvailability()
    {
        // Polls until the view is gone. With an empty stock it passes true while no hint is on the
        // board and false while HintFound is set; FlyEnded clears that flag, so the next pass
        // switches back to true. A positive stock is left alone.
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
            // Both settings are needed: this one makes PressHint ignore further presses, and the
            // Video flag holds the countdown. Clearing Video does not restart the countdown while
            // another reason is still set.
            _flow.Round.IsRewardedHintRunning = held;
            _flow.Round.Flags.Set((int)DCPauseState.Video, held);
        }
    }

    // The dialog holds the countdown and hides the banner; "continue" plays on through the screen's subscription.
    protected override void HoldForQuitDialog(bool held)
    {
        // Nothing is undone when held is false, so the release of the pause has to come from
        // elsewhere.
        if (held)
        {
            GameManager.IsBackToMenuUsingBackButtonOnGameScreen = true;
            _adsManager.HideBanner();
            _flow?.SetGamePause(true);
        }
    }

    protected override void RecordLevelLeft() => _flow?.Quit();

    /// <summary>
    /// Uses the same hold as the pause popup and not a reason of its own, so ResumePlay would lift
    /// it too.
    /// </summary>
    protected override void StopClocks() => _flow?.SetGamePause(true);

    protected override void LeavingForMenu()
    {
        if (_gameInfo is { } gameInfo && _flow is { } flow)
        {
            // Quit turns the two word counts into a percentage: 3 of 12 found is reported as 25,
            // and a total of 0 as 0.
            _dailyAnalytics?.Quit(flow.TotalSeconds, gameInfo.UsedHintCount, gameInfo.CurrentFindWordCount, gameInfo.TotalWordCount);
        }
    }
}
