/*
 * Carries a one-word level from the building of its window to its win animation. The constructor
 * resolves the services and picks the key set for the current level; OnShow then builds the
 * board's helpers, the flow and its timers, each from the ones before it. A drag passes through
 * the input controller to the flow, and an accepted word is booked in the level info before the
 * view flies it to the banner. When the flight ends, CheckFinishGame asks the flow whether to
 * start the win animation or show the next clue.
 */
using Game.EventSystem;
using Hostbridge;
using Project;
using Talvonar.Ads;
using Talvonar.Localization;
using Talvonar.RateUs;
using Talvonar.Rewarded;
using Talvonar.Ui;
using Talvonar.Utils;
using Talvonar.Wrappers;

namespace Quillmarsh;

/// <summary>
/// The window a one-word level is played in, daily-challenge or main-line: one clue word at a time, each against
/// its own countdown shown by the ring; a found word flies into the banner and the next word starts from a full
/// countdown; the last word wins the level and opens the win screen.
/// </summary>
public partial class DCGameScreenController : AbstractWindowController<DCGameScreenView>, IOneWordGame, IRewardedHintScreen, ILeaveGameScreen
{
    public const string BannerPlacement = "GameBannerPlacement";
    public const float LetterSizeFactor = 1f;
    public const float HintRefreshSeconds = 1.5f;

    private readonly GameSettings _gameSettings;
    private readonly LevelsSettings _levelsSettings;
    private readonly GameManager? _gameManager;
    private readonly IAdsManager _adsManager;
    private readonly RewardedManager _rewardedManager;
    private readonly RewardedHintFlow _rewardedHint;
    private readonly WinWithAds _winWithAds;
    private readonly LeaveGameFlow _leaveGame;
    private readonly TmpFontsController? _fontsHelper;
    private readonly ITalvUtils? _talvUtils;
    private readonly RateUsController? _rateUs;
    private readonly ILevelWinListener? _tournamentsStateSender;
    private readonly QuillmarshEventSystem? _eventSystem;
    private readonly ITalvAppControllerImpl? _appController;
    private readonly GameDataManager _gameDataManager;
    private readonly Scenes _scene;
    private readonly WinScreenMode _winScreenMode;
    private readonly bool _countsWords;
    /// <summary>
    /// The mode written to GameManager and SaveGameData on show. It comes from the constructor and
    /// can differ from the loaded level's own mode, which decides Keys and IsDailyLevel.
    /// </summary>
    private readonly GameModeType _screenMode;
    private readonly IDailyLevelSession? _dailyChallenge;
    private readonly DailyGameAnalytics? _dailyAnalytics;
    /// <summary>
    /// This and the four fields below stay null until OnShow fills them, which is why the board
    /// handlers check before they act.
    /// </summary>
    private DCGameInfo? _gameInfo;
    private HintManager? _hintManager;
    private SelectedLineController? _lineController;
    private InputController? _inputController;
    private OneWordScreenFlow? _flow;
    private bool _isTryLevel;

    public DCGameScreenController()
        : this(OneWordModeKeys.ForDailyChallengeScreen, GameModeType.DC, Scenes.DCGame, WinScreenMode.Default, true)
    {
    }

    /// <summary>A one-word screen of its own keys, saved game mode, scene, win look and event-hub counting.</summary>
    protected DCGameScreenController(Func<GameModeType, OneWordModeKeys> keys, GameModeType screenMode, Scenes scene, WinScreenMode winScreenMode, bool countsWords)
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
        // The key set follows the loaded level's mode, not screenMode. It must be set before the
        // hint flow on the next line, which takes Keys.HintReward.
        Keys = keys(_gameDataManager.GameModeType);
        _rewardedHint = new RewardedHintFlow(this, _adsManager, _rewardedManager, _talvUtils, Keys.HintReward, BannerPlacement);
        _leaveGame = new LeaveGameFlow(this, _adsManager, _rewardedHint);
        _winWithAds = new WinWithAds(_adsManager, _talvUtils, _tournamentsStateSender, () => RateLogic);
        _scene = scene;
        _winScreenMode = winScreenMode;
        _countsWords = countsWords;
        _screenMode = screenMode;
        _dailyChallenge = ProjectServices.Require<IDailyLevelSession>();
        // The level decides here, not the screen: a daily screen opened on the empty fallback
        // level, whose mode is Line, sends no daily start event.
        if (IsDailyLevel && _dailyChallenge is not null)
        {
            _dailyAnalytics = new DailyGameAnalytics(_dailyChallenge);
            _dailyAnalytics.Started(LevelId, GameManager.StartGameScene);
        }

        PlayerPrefsManager.ResetAutoLock();
    }

    public OneWordModeKeys Keys { get; }

    public override string ScreenId => Keys.ScreenId;

    /// <summary>The level's play; none before the window is shown.</summary>
    public OneWordScreenFlow? Flow => _flow;

    private int LevelId => _gameDataManager.LevelUid;

    private bool IsDailyLevel => _gameDataManager.GameModeType == GameModeType.DC;

    private AnalyticsManager.AnalyticsGameMode Mode => Keys.AnalyticsMode;

    private RateUsLogicController? RateLogic => _rateUs?.Controller;

    public void OnBoardClick(Vector2Int cell) => _inputController?.OnBoardClick(cell);

    /// <summary>
    /// Passes one drag step to the selection and, when the flow accepts the selected cells, books
    /// the found word. A drag before OnShow is ignored; with no target word the selection still
    /// follows the finger, but nothing is checked.
    /// </summary>
    public void OnBoardDrug(Vector2 position, Vector2Int cell, Vector2Int direction)
    {
        if (_inputController is null || _flow is null || _gameInfo is null)
        {
            return;
        }

        // The input controller goes first, because the flow is handed SelectedCells as they stand
        // after this drag.
        _inputController.OnBoardDrug(position, cell, direction);
        string? target = _flow.Round.Target;
        if (target is null || !_flow.OnBoardDrag(_inputController.SelectedCells, direction))
        {
            return;
        }

        var node = _gameDataManager.AllWords.GetNode(target);
        _gameInfo.CountWords++;
        _gameInfo.CountLetters += node.Word.Length;
        WordFindInGame(node);
        HapticManager.Haptic(HapticKind.Success);
        View?.SetHintText(true, _gameInfo.HintCount);
        AnalyticsManager.WordChecked(LevelId, _gameInfo.CurrentFindWordCount, _gameInfo.TotalWordCount, Mode);
    }

    public void OnBoardTouchEnd()
    {
        _inputController?.OnBoardTouchEnd();
        if (!_isTryLevel)
        {
            _isTryLevel = true;
            AnalyticsManager.TryLevel(LevelId, Mode);
        }
    }

    /// <summary>The found word's letters have landed in the banner.</summary>
    public void CheckFinishGame(int count)
    {
        if (_flow is null)
        {
            return;
        }

        // The flow must hear of the landing first, since IsWon and Round.Target are read from it
        // right after. If it is not won and has no target, the banner is left alone.
        _flow.FlyEnded();
        if (_flow.IsWon)
        {
            View?.StartWinAnimation(_gameDataManager.AllAvailableWords, _gameDataManager.AllWords);
        }
        else if (_flow.Round.Target is { } next)
        {
            View?.UpdateClueBaner(next);
        }
    }

    protected override void OnShow(bool playAnimation, Action? onComplete)
    {
        // The static game state is set before base.OnShow, so code run by the base show already
        // sees this screen's mode and level.
        GameManager.IsGameScreen = true;
        GameManager.GameModeType = _screenMode;
        GameManager.LevelUid = LevelId;
        base.OnShow(playAnimation, onComplete);
        AnalyticsManager.countAddTime = 0;
        var view = View!;
        var board = BoardSetUp.Measure(view, _levelsSettings, _gameDataManager);
        var words = _gameDataManager.AllAvailableWords;
        _gameInfo = new DCGameInfo(board.Board, _gameSettings, words);
        _hintManager = board.Hints(_gameDataManager, _gameInfo);
        _lineController = board.Line(_gameInfo);
        _inputController = board.Input(_lineController);
        // A level that did not load leaves the screen empty rather than failing.
        if (_gameDataManager.AllSymbols.Length > 0)
        {
            view.CreateClueWordData(words, _gameSettings, board.Settings, _fontsHelper, _gameDataManager.Culture);
            board.Fill(_gameDataManager, _fontsHelper);
        }
        else
        {
            EngineLog.Warning("[DCGameScreen] No level is current; the screen stays empty");
        }

        // The searcher starts on the first word, so a level without words gets null here instead
        // of an index error.
        var matcher = words.Count > 0 ? new OneWordWordsSearcher(_gameDataManager.AllWords, _gameDataManager.AllSymbols, words[0]) : null;
        _flow = new OneWordScreenFlow(this, Keys, LevelId, words, PlayerPrefsManagerDC.TimePerWordHard, new ClueTimerRing(view.clueTimer), _countsWords, matcher);
        _flow.Round.TimeOver += OnTimeOver;
        view.SetStartData(_gameInfo.HintCount, words.Count);
        new OneWordTimers(ProjectServices.Require<TimerManager>(), _flow).Start(PlayerPrefsManagerDC.TimePerWordHard);

        view.StartRoutine(HintAvailability());
        SaveGameData.LevelId = LevelId;
        SaveGameData.GameModeType = _screenMode;
        view.FinishWinCallback += GoToWinScreenWthAds;
        // Comes after the flow is built, because TutorPause sets a pause flag on it and would skip
        // that flag while _flow is null.
        view.IsStartTutor(TutorPause);
        GameManager.IsNeedLoadGame = true;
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
        // Counterpart of the constructor's ResetAutoLock call. It waits for the window to be
        // finalized, so OnHide does not trigger it.
        PlayerPrefsManager.DefaultAutoLock();
    }

    /// <summary>
    /// Books a found word in the helpers, then starts its flight with CheckFinishGame as the
    /// landing callback. OnShow must have run: the level info, input and line controllers are used
    /// without a check.
    /// </summary>
    private void WordFindInGame(TreeNode node)
    {
        var gameInfo = _gameInfo!;
        _inputController!.WordFind(node);
        _lineController!.SaveLine(node);
        _hintManager?.DeactivateHint(node);
        gameInfo.WordFind(node, true);
        View?.FindWord(node, gameInfo.GameColor, gameInfo.CurrentFindWordCount, CheckFinishGame, true, LetterSizeFactor);
        View?.SetTitle(gameInfo.CurrentFindWordCount);
        // The colour moves on last, so FindWord above is given this word's colour; moved earlier,
        // the letters would fly in the next one's.
        gameInfo.SetNextColor();
    }

    /// <summary>
    /// Sets the Tutor pause flag on the round and replaces the normal handlers with TutorEndClick,
    /// bound to both the tutorial button and the back key.
    /// </summary>
    private void TutorPause()
    {
        _flow?.Round.Flags.Set((int)DCPauseState.Tutor, true);
        Unsubscribe();
        View?.SubscribeTutorialButton(TutorEndClick);
        if (_manager is not null)
        {
            _manager.OnEscape = TutorEndClick;
        }

        // Ends any touch under way. Through the same call, a pause that comes before the first
        // touch end also reports TryLevel.
        OnBoardTouchEnd();
    }

    /// <summary>
    /// Undoes TutorPause: the normal handlers return first, then the pause flag is cleared.
    /// AfterShow runs again, so the banner is requested once more.
    /// </summary>
    private void TutorEndClick()
    {
        View?.SetActiveTutor(false);
        View?.UnsubscribeTutorialButton();
        Subscribe();
        _flow?.Round.Flags.Set((int)DCPauseState.Tutor, false);
        AfterShow();
    }

    private static void PlaySoundId(SoundId id) => SoundEngine.PlaybackController.PlaySound(id.ToString());
}
