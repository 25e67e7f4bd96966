/*
 * Connects the one-word game's flow object to windows, ads, analytics and saved state. The
 * player's buttons enter through the public click handlers, while _flow, the rewarded hint and the
 * leave dialog call back through the explicit interface members. OnSubscribe and OnUnsubscribe
 * switch input on and off, and subscribing also lets the countdown run again. A won level is
 * recorded in FinishLevel, which unsubscribes; GoToWinScreenWthAds later passes through the
 * interstitial step to GoToWinScreen.
 */
using System.Collections;
using DailyChallenge;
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
    public void OnHintClick()
    {
        // A press is ignored until the game is built, and also while a rewarded hint is running,
        // so a second tap can't start another video.
        if (_flow is null || _gameInfo is null || _hintManager is null || _rewardedHint.IsRunning)
        {
            return;
        }

        // The round decides from the current stock what the press means and is handed ChangeHints
        // to alter that stock. Any result other than the two below does nothing here.
        switch (_flow.Round.PressHint(_gameInfo.HintCount, _hintManager.ChangeHints))
        {
            case HintPress.NeedAd:
                PlaySoundId(SoundId.button_press);
                _rewardedHint.Start();
                break;
            case HintPress.Shown:
                PlaySoundId(SoundId.hint);
                AnalyticsManager.UseHint(LevelId, Mode);
                _gameInfo.UsedHintCount++;
                // Disables the button while the hint is on the board; a count of 0 makes the view
                // write "Ad". HintAvailability refreshes it later if the stock is empty.
                View?.SetHintText(false, 0);
                break;
        }
    }

    public void OnBackClick() => _leaveGame.AskToLeave();

    public void OnPauseClick()
    {
        _flow?.SetGamePause(true);
        AnalyticsManager.GamePauseCLick();
        // The pause popup is opened from the backdrop's onOpen callback, so it comes up on top of
        // the backdrop and not under it.
        OpenOverBackdrop(() => _manager?.Open<PausePopupController, PausePopupOpenData>(new PausePopupOpenData(_leaveGame.OnGoToMain), true));
    }

    /// <summary>The consent event may come on the plugin's thread; the flow and the banner are changed on the main thread.</summary>
    public void ConsentAccepted(bool isAccepted)
    {
        // Off the main thread the call queues itself and returns, then passes this check when it
        // runs again. With no current engine it carries on directly.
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
        // A failed level must not be picked up as a game in progress.
        GameManager.IsNeedLoadGame = false;
    }

    // The level's completion is recorded as its last word is found, before the word has flown.
    void IOneWordGame.FinishLevel(int levelId, GameModeType mode, int seconds)
    {
        // Needs the game to be built: _gameInfo is taken as not null, unlike in the handlers that
        // check it.
        var gameInfo = _gameInfo!;
        _dailyAnalytics?.Won(seconds, gameInfo.UsedHintCount);
        AnalyticsManager.LastWordChecked(levelId, gameInfo.CurrentFindWordCount, Mode);
        AnalyticsManager.OpenWinScreen(levelId, gameInfo.CurrentFindWordCount, seconds, gameInfo.UsedHintCount, Mode, GameType.OneWord, gameInfo.CountWords, gameInfo.CountLetters);
        GameManager.TotalTimeInOneGame = seconds;
        _gameManager?.FinishLevelMatrixWithTime(levelId, mode, seconds);
        GameManager.IsNeedLoadGame = false;
        RateLogic?.RegisterEvent(RateEventType.Success);
        // Input ends as soon as the win is recorded, so nothing can be pressed while the last word
        // is still flying. This also hides the banner through OnUnsubscribe.
        Unsubscribe();
    }

    void IOneWordGame.DailyChallengeLevelStarted()
    {
        if (_dailyChallenge is { } daily)
        {
            daily.OnLevelStarted(daily.CurrentDate, daily.CurrentProgress, GameManager.PlayClickSource);
        }
    }

    void IOneWordGame.OfferSecondChance(string rewardKey, Action<bool> granted)
    {
        // The reward callback can come more than once: CompletedAd only notes the reward, and
        // FinallyDone or Error settles it. CompletedAd then FinallyDone gives granted(true); Error
        // alone gives granted(false).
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
                        // Only an earned reward steps back a window here; without one the open
                        // windows are left as they are and the caller just gets false.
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
        // The found marks live in the level data, not in the scene, so they are reset before the
        // scene loads again.
        _gameDataManager.ResetWordStatus();
        _talvUtils?.ShowStatusBar();
        SceneLoadHelper.Instance.LoadScene(_scene);
    }

    public void GoToWinScreenWthAds() => _winWithAds.Show(Keys.WinInterstitial, GoToWinScreen);

    protected override void OnSubscribe()
    {
        if (_appController is not null)
        {
            _appController.ConsentAccepted += ConsentAccepted;
        }

        if (_manager is not null)
        {
            // The device's back key does the same as the back button while the screen is
            // subscribed.
            _manager.OnEscape = OnBackClick;
        }

        View?.Subscribe(OnBackClick, OnHintClick, OnBoardClick, OnBoardDrug, OnBoardTouchEnd, OnPauseClick);
        // Subscribing resumes the countdown, so closing a dialog needs no resume call of its own
        // as long as it subscribes the screen again.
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
            // An empty action takes the place of the handler, so the back key does nothing until
            // something sets it again.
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

        // Ends a drag that is still under way when the time runs out, as if the finger had been
        // lifted.
        OnBoardTouchEnd();
        GameManager.PlayClickSource = DailyChallengeAnalytics.PlayClickSource.lose_screen;
        RateLogic?.RegisterEvent(RateEventType.Failure);
    }

    private void GoToWinScreen()
    {
        PlayerPrefsManager.DefaultAutoLock();
        // A daily level with its challenge present gets the challenge's own win screen; any other
        // level gets WinScreen2. With no view left, neither opens and the menu flag stays as it
        // was.
        if (View != null && IsDailyLevel && _dailyChallenge is not null)
        {
            var daily = _dailyChallenge;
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
        GameManager.PlayClickSource = DailyChallengeAnalytics.PlayClickSource.calendar;
        _dailyChallenge?.OpenCalendar(starCorners, DailyChallengeAnalytics.ShowCalendarPlacement.win_screen);
        AnalyticsManager.WinScreenButtonClick("continue", AnalyticsManager.AnalyticsGameMode.Standart);
        GameManager.IsGameStartInMenuScreen = true;
    }

    /// <summary>
    /// Polls for as long as the view exists. Only an empty stock is refreshed, and the button is
    /// enabled unless the HintFound flag is set, so a hint still on the board keeps it disabled.
    /// </summary>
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

    private void OpenOverBackdrop(Action onOpen) =>
        _manager?.Open<BlurBackController, BlurBackSettings>(new BlurBackSettings { onOpen = onOpen }, true);

    int IRewardedHintScreen.LevelId => LevelId;

    AnalyticsManager.AnalyticsGameMode IRewardedHintScreen.Mode => Mode;

    // The countdown holds under the video reason while a rewarded hint runs.
    void IRewardedHintScreen.HoldForVideo(bool held)
    {
        if (_flow is not null)
        {
            // The first line marks the hint run for the round and the second sets the Video pause
            // flag; both must be released together, or one would outlast the video.
            _flow.Round.IsRewardedHintRunning = held;
            _flow.Round.Flags.Set((int)DCPauseState.Video, held);
        }
    }

    /// <summary>
    /// ChangeHints takes the new total and not the difference: a stock of 2 with 1 added passes 3.
    /// A missing game counts as a stock of 0.
    /// </summary>
    void IRewardedHintScreen.AddHints(int count) => _hintManager?.ChangeHints((_gameInfo?.HintCount ?? 0) + count);

    void IRewardedHintScreen.ShowHintStock() => View?.SetHintText(true, _gameInfo?.HintCount ?? 0);

    void IRewardedHintScreen.OpenOverBackdrop(Action onOpen) => OpenOverBackdrop(onOpen);

    void IRewardedHintScreen.CloseBackdrop() => _manager?.Back();

    void IRewardedHintScreen.LeaveToMenu() => _leaveGame.GoToMenu();

    IWindowsManager? ILeaveGameScreen.Windows => _manager;

    AnalyticsManager.AnalyticsGameMode ILeaveGameScreen.Mode => Mode;

    // The dialog holds the countdown and hides the banner; "continue" plays on through the screen's subscription.
    void ILeaveGameScreen.HoldForQuitDialog(bool held)
    {
        // Only taking hold acts. Nothing is undone on release, because OnSubscribe clears the
        // pause when play goes on.
        if (held)
        {
            GameManager.IsBackToMenuUsingBackButtonOnGameScreen = true;
            _adsManager.HideBanner();
            _flow?.SetGamePause(true);
        }
    }

    void ILeaveGameScreen.RecordLevelLeft() => _flow?.Quit();

    void ILeaveGameScreen.StopClocks() => _flow?.SetGamePause(true);

    void ILeaveGameScreen.LeavingForMenu()
    {
        // The quit is reported only if a game was built, since its figures come from both the play
        // state and the flow.
        if (_gameInfo is { } gameInfo && _flow is { } flow)
        {
            _dailyAnalytics?.Quit(flow.TotalSeconds, gameInfo.UsedHintCount, gameInfo.CurrentFindWordCount, gameInfo.TotalWordCount);
        }
    }

    void ILeaveGameScreen.OpenOverBackdrop(Action onOpen) => OpenOverBackdrop(onOpen);
}
