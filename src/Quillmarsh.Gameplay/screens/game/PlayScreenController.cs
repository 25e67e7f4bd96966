using Game.EventSystem;
using Hostbridge;
using Talvonar.Ads;
using Talvonar.Localization;
using Talvonar.RateUs;
using Talvonar.Rewarded;
using Talvonar.Ui;
using Talvonar.Wrappers;

namespace Quillmarsh;

/// <summary>
/// The part the classic and the one-word game screens have in common: their services, the board and its input
/// built as the window shows, the window's lifecycle and subscriptions (buttons, back key, consent, banner), the
/// tutorial overlay, the pause popup and what the rewarded hint and the quit dialog ask of the screen. Each screen
/// keeps its own play (how words are matched, how its clock holds and runs, how a level is won or lost).
/// </summary>
public abstract class PlayScreenController<TView> : AbstractWindowController<TView>, IRewardedHintScreen, ILeaveGameScreen
    where TView : PlayScreenView
{
    public const string BannerPlacement = "GameBannerPlacement";
    public const float HintRefreshSeconds = 1.5f;

    protected readonly GameSettings _gameSettings;
    protected readonly LevelsSettings _levelsSettings;
    protected readonly GameManager _gameManager;
    protected readonly IAdsManager _adsManager;
    protected readonly RewardedManager _rewardedManager;
    private protected readonly RewardedHintFlow _rewardedHint;
    private protected readonly WinWithAds _winWithAds;
    private protected readonly LeaveGameFlow _leaveGame;
    protected readonly TmpFontsController _fontsHelper;
    protected readonly ITalvUtils _talvUtils;
    protected readonly RateUsController _rateUs;
    protected readonly ILevelWinListener _tournamentsStateSender;
    protected readonly QuillmarshEventSystem _eventSystem;
    protected readonly ITalvAppControllerImpl _appController;
    protected readonly GameDataManager _gameDataManager;
    protected GameInfo? _gameInfo;
    private protected HintManager? _hintManager;
    protected SelectedLineController? _lineController;
    protected InputController? _inputController;
    private bool _isTryLevel;

    /// <param name="hintRewardKey">The rewarded hint's key for the game mode of the current level.</param>
    protected PlayScreenController(Func<GameModeType, string> hintRewardKey)
    {
        _gameManager = ProjectServices.Require<GameManager>();
        _adsManager = ProjectServices.Require<IAdsManager>();
        _fontsHelper = ProjectServices.Require<TmpFontsController>();
        _rewardedManager = ProjectServices.Require<RewardedManager>();
        _gameSettings = ProjectServices.Require<GameSettings>();
        _levelsSettings = ProjectServices.Require<LevelsSettings>();
        _talvUtils = ProjectServices.Require<ITalvUtils>();
        _rateUs = ProjectServices.Require<RateUsController>();
        _tournamentsStateSender = ProjectServices.Require<ILevelWinListener>();
        _eventSystem = ProjectServices.Require<QuillmarshEventSystem>();
        _appController = ProjectServices.Require<ITalvAppControllerImpl>();
        // Without a current level the screen opens on an empty one, as after a level that did not load.
        _gameDataManager = ProjectServices.Require<LevelManager>().GameDataManager ?? new GameDataManager(GameModeType.Line, null);
        _rewardedHint = new RewardedHintFlow(this, _adsManager, _rewardedManager, _talvUtils, hintRewardKey(_gameDataManager.GameModeType), BannerPlacement);
        _leaveGame = new LeaveGameFlow(this, _adsManager, _rewardedHint);
        _winWithAds = new WinWithAds(_adsManager, _talvUtils, _tournamentsStateSender, () => RateLogic);
        PlayerPrefsManager.ResetAutoLock();
    }

    protected int LevelId => _gameDataManager.LevelUid;

    protected RateUsLogicController? RateLogic => _rateUs.Controller;

    /// <summary>The analytics mode every level event of this screen carries.</summary>
    protected abstract AnalyticsManager.AnalyticsGameMode Mode { get; }

    /// <summary>The game mode the game manager and the saved game are told while the level is played.</summary>
    protected abstract GameModeType ShownGameMode { get; }

    protected abstract string WinInterstitial { get; }

    public void OnBoardClick(Vector2Int cell) => _inputController?.OnBoardClick(cell);

    public void OnBoardTouchEnd()
    {
        _inputController?.OnBoardTouchEnd();
        SendTryLevel();
    }

    public void OnBackClick() => _leaveGame.AskToLeave();

    public void OnPauseClick()
    {
        HoldForPause();
        AnalyticsManager.GamePauseCLick();
        OpenOverBackdrop(() => _manager?.Open<PausePopupController, PausePopupOpenData>(new PausePopupOpenData(_leaveGame.OnGoToMain), true));
    }

    public void GoToWinScreenWthAds() => _winWithAds.Show(WinInterstitial, GoToWinScreen);

    /// <summary>The consent event may come on the plugin's thread; what it changes is done on the main thread.</summary>
    public void ConsentAccepted(bool isAccepted)
    {
        if (Engine.Current is { IsMainThread: false })
        {
            HostbridgeMainThreadDispatcher.EnqueueStatic(() => ConsentAccepted(isAccepted));
            return;
        }

        ConsentChanged(isAccepted);
        // A popup of the screen's own keeps the countdown stopped behind it, and its banner as it is.
        if (!IsSubscribed)
        {
            return;
        }

        HoldForConsent(!isAccepted);
        if (isAccepted)
        {
            _adsManager.ShowBanner(TalvBannerPosition.bottom, BannerPlacement);
        }
        else
        {
            _adsManager.HideBanner();
        }
    }

    protected override void OnShow(bool playAnimation, Action? onComplete)
    {
        GameManager.IsGameScreen = true;
        GameManager.GameModeType = ShownGameMode;
        GameManager.LevelUid = LevelId;
        base.OnShow(playAnimation, onComplete);
        AnalyticsManager.countAddTime = 0;
        var view = View!;
        var board = BoardSetUp.Measure(view, _levelsSettings, _gameDataManager);
        var gameInfo = CreatePlay(board.Board);
        _gameInfo = gameInfo;
        _hintManager = board.Hints(_gameDataManager, gameInfo);
        _lineController = board.Line(gameInfo);
        _inputController = board.Input(_lineController);
        StartLevel(view, board);
    }

    protected override void AfterShow()
    {
        base.AfterShow();
        _adsManager.ShowBanner(TalvBannerPosition.bottom, BannerPlacement);
    }

    protected override void OnHide(bool playAnimation, Action? onComplete)
    {
        GameManager.IsGameScreen = false;
        base.OnHide(playAnimation, onComplete);
    }

    protected override void OnFinalize()
    {
        base.OnFinalize();
        PlayerPrefsManager.DefaultAutoLock();
    }

    protected override void OnSubscribe()
    {
        ListenToApp(_appController, true);

        if (_manager is not null)
        {
            _manager.OnEscape = OnBackClick;
        }

        View?.Subscribe(OnBackClick, OnHintClick, OnBoardClick, OnBoardDrug, OnBoardTouchEnd, OnPauseClick);
        ResumePlay();
    }

    protected override void OnUnsubscribe()
    {
        ListenToApp(_appController, false);

        if (_manager is not null)
        {
            _manager.OnEscape = static () => { };
        }

        _adsManager.HideBanner();
        base.OnUnsubscribe();
    }

    /// <summary>The play state of the level on the measured board.</summary>
    protected abstract GameInfo CreatePlay(BoardInfo board);

    /// <summary>The rest of showing the window, once the board's play, hint, line and input objects exist.</summary>
    private protected abstract void StartLevel(TView view, BoardSetUp board);

    public abstract void OnHintClick();

    public abstract void OnBoardDrug(Vector2 position, Vector2Int cell, Vector2Int direction);

    protected abstract void GoToWinScreen();

    /// <summary>The pause button was pressed, before the pause popup opens.</summary>
    protected abstract void HoldForPause();

    /// <summary>The window is the top one again: play goes on.</summary>
    protected abstract void ResumePlay();

    protected abstract void HoldForTutorial(bool held);

    protected abstract void HoldForVideo(bool held);

    protected abstract void HoldForQuitDialog(bool held);

    /// <summary>A consent answer came while the window is the top one.</summary>
    protected virtual void HoldForConsent(bool held)
    {
    }

    /// <summary>A consent answer came, whichever window is on top.</summary>
    protected virtual void ConsentChanged(bool isAccepted)
    {
    }

    protected virtual void ListenToApp(ITalvAppControllerImpl app, bool listen)
    {
        if (listen)
        {
            app.ConsentAccepted += ConsentAccepted;
        }
        else
        {
            app.ConsentAccepted -= ConsentAccepted;
        }
    }

    protected abstract void RecordLevelLeft();

    protected abstract void StopClocks();

    protected virtual void LeavingForMenu()
    {
    }

    /// <summary>The tutorial overlay's pause: the window listens only to the tutorial's button until it closes.</summary>
    protected void TutorPause()
    {
        HoldForTutorial(true);
        Unsubscribe();
        View?.SubscribeTutorialButton(TutorEndClick);
        if (_manager is not null)
        {
            _manager.OnEscape = TutorEndClick;
        }

        TutorialShown();
    }

    protected virtual void TutorialShown()
    {
    }

    protected void SendTryLevel()
    {
        if (!_isTryLevel)
        {
            _isTryLevel = true;
            AnalyticsManager.TryLevel(LevelId, Mode);
        }
    }

    protected void OpenOverBackdrop(Action onOpen) =>
        _manager?.Open<BlurBackController, BlurBackSettings>(new BlurBackSettings { onOpen = onOpen }, true);

    protected static void PlaySound(SoundId id) => SoundEngine.PlaybackController.PlaySound(id.ToString());

    private void TutorEndClick()
    {
        View?.SetActiveTutor(false);
        View?.UnsubscribeTutorialButton();
        Subscribe();
        HoldForTutorial(false);
        AfterShow();
    }

    int IRewardedHintScreen.LevelId => LevelId;

    AnalyticsManager.AnalyticsGameMode IRewardedHintScreen.Mode => Mode;

    void IRewardedHintScreen.HoldForVideo(bool held) => HoldForVideo(held);

    void IRewardedHintScreen.AddHints(int count) => _hintManager?.ChangeHints((_gameInfo?.HintCount ?? 0) + count);

    void IRewardedHintScreen.ShowHintStock() => View?.SetHintText(true, _gameInfo?.HintCount ?? 0);

    void IRewardedHintScreen.OpenOverBackdrop(Action onOpen) => OpenOverBackdrop(onOpen);

    void IRewardedHintScreen.CloseBackdrop() => _manager?.Back();

    void IRewardedHintScreen.LeaveToMenu() => _leaveGame.GoToMenu();

    IWindowsManager? ILeaveGameScreen.Windows => _manager;

    AnalyticsManager.AnalyticsGameMode ILeaveGameScreen.Mode => Mode;

    void ILeaveGameScreen.HoldForQuitDialog(bool held) => HoldForQuitDialog(held);

    void ILeaveGameScreen.RecordLevelLeft() => RecordLevelLeft();

    void ILeaveGameScreen.StopClocks() => StopClocks();

    void ILeaveGameScreen.LeavingForMenu() => LeavingForMenu();

    void ILeaveGameScreen.OpenOverBackdrop(Action onOpen) => OpenOverBackdrop(onOpen);
}
