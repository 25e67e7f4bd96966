/*
 * Plays one line level from show to win. OnShow measures the board, builds the helpers that share
 * _gameInfo, then restores the saved words or clears them, and LevelStart adds the level timer at
 * the end of that frame. Drags enter through OnBoardDrug, and both dragged and restored words go
 * through WordFindInGame, which updates input, line, play state and view together. The view calls
 * CheckFinishGame back with the word count, which starts the win animation, and FinishWinCallback
 * then leads on to the win screen. The play objects are null until OnShow, so the board and timer
 * handlers check for them first.
 */
using System.Collections;
using Game.EventSystem;
using Hostbridge;
using Talvonar.Ads;
using Talvonar.Localization;
using Talvonar.RateUs;
using Talvonar.Rewarded;
using Talvonar.Ui;
using Talvonar.Utils;
using Talvonar.Wrappers;
using static Quillmarsh.AnalyticsManager;

namespace Quillmarsh;

/// <summary>
/// The window a line level is played in, as a classic or a timed game: it builds the play objects and the
/// board of the current level, runs the level timer, turns drags into found words, spends and refills hints,
/// offers a second chance when the countdown runs out, and finishes a won level.
/// </summary>
public sealed partial class GameScreenController : AbstractWindowController<GameScreenView>, IRewardedHintScreen, ILeaveGameScreen
{
    public const string HintRewardKey = "game_hint";
    public const string TimeRewardKey = "add_time";
    public const string BannerPlacement = "GameBannerPlacement";
    public const string WinInterstitialPlacement = "win_game";
    public const int SecondChanceSeconds = 60;
    public const float LetterSizeFactor = 0.8f;
    public const float HintRefreshSeconds = 1.5f;
    private const AnalyticsGameMode Mode = AnalyticsGameMode.Standart;

    private bool _isTryLevel;
    private bool _isWinRecorded;
    private readonly string _timerKey;
    private readonly string _gameScreenId;
    private readonly GameSettings _gameSettings;
    private readonly ILocalizationController? _localizationController;
    private readonly SceneBehaviour? _routineHost;
    private readonly LevelsSettings _levelsSettings;
    private readonly GameManager? _gameManager;
    private readonly IAdsManager _adsManager;
    private readonly RewardedManager _rewardedManager;
    private readonly RewardedHintFlow _rewardedHint;
    private readonly WinWithAds _winWithAds;
    private readonly LeaveGameFlow _leaveGame;
    private readonly TmpFontsController? _fontsHelper;
    private readonly AbTestAdaptiveLogicController? _abTestAdaptiveLogicController;
    private readonly ITalvUtils? _talvUtils;
    private readonly RateUsController? _rateUs;
    private readonly ILevelWinListener? _tournamentsStateSender;
    private readonly QuillmarshEventSystem? _eventSystem;
    private readonly ITalvAppControllerImpl? _appController;
    private HintManager? _hintManager;
    private WordsSearcher? _wordsSearcher;
    private GameInfo? _gameInfo;
    private readonly GameDataManager _gameDataManager;
    private BaseGameModeSettings? _gameModeSettings;
    private SelectedLineController? _lineController;
    private InputController? _inputController;
    private readonly GameModeType _gameType;
    private readonly TimerManager? _timerManager;
    private string _gameTitle = "";
    /// <summary>
    /// True for a timed game. It decides what the title label shows, whether UpdateTimeModeGame
    /// runs, and the last argument of the level timer.
    /// </summary>
    private bool _isNeedShowTimer;
    private bool _isGamePause;
    private bool _isTimeApplied;

    public GameScreenController()
    {
        // The key is the member's own name, and the same string must be used to add, pause and
        // stop the timer, or those calls reach a different timer.
        _timerKey = nameof(GameConsts.TimerKeys.GameTimer);
        _gameScreenId = nameof(GameConsts.Screens.GameScreen);
        _gameManager = ProjectServices.Require<GameManager>();
        _timerManager = ProjectServices.Require<TimerManager>();
        _adsManager = ProjectServices.Require<IAdsManager>();
        _fontsHelper = ProjectServices.Require<TmpFontsController>();
        _abTestAdaptiveLogicController = ProjectServices.Require<AbTestAdaptiveLogicController>();
        _rewardedManager = ProjectServices.Require<RewardedManager>();
        _gameSettings = ProjectServices.Require<GameSettings>();
        _localizationController = ProjectServices.Require<ILocalizationController>();
        _routineHost = ProjectServices.Require<CoroutineHandlers>();
        _levelsSettings = ProjectServices.Require<LevelsSettings>();
        _talvUtils = ProjectServices.Require<ITalvUtils>();
        _rateUs = ProjectServices.Require<RateUsController>();
        _tournamentsStateSender = ProjectServices.Require<ILevelWinListener>();
        _eventSystem = ProjectServices.Require<QuillmarshEventSystem>();
        _appController = ProjectServices.Require<ITalvAppControllerImpl>();
        // Without a current level the screen opens on an empty one, as after a level that did not load.
        _gameDataManager = ProjectServices.Require<LevelManager>().GameDataManager ?? new GameDataManager(GameModeType.Line, null);
        _gameType = _gameDataManager.GameModeType;
        _rewardedHint = new RewardedHintFlow(this, _adsManager, _rewardedManager, _talvUtils, HintRewardKey, BannerPlacement);
        _leaveGame = new LeaveGameFlow(this, _adsManager, _rewardedHint);
        // The rate logic is handed over as a function, so it is looked up when the level is won
        // and not while the constructor runs.
        _winWithAds = new WinWithAds(_adsManager, _talvUtils, _tournamentsStateSender, () => RateLogic);
        // Changes the auto-lock setting for as long as this controller lives; OnFinalize calls
        // DefaultAutoLock as the counterpart.
        PlayerPrefsManager.ResetAutoLock();
    }

    public override string ScreenId => _gameScreenId;

    /// <summary>The play state of the level being played; none before the screen is shown.</summary>
    public GameInfo? GameInfo => _gameInfo;

    private int LevelId => _gameDataManager.LevelUid;

    private RateUsLogicController? RateLogic => _rateUs?.Controller;

    public void OnBoardClick(Vector2Int cell) => _inputController?.OnBoardClick(cell);

    /// <summary>
    /// Runs for each drag step. The input controller takes the step first, because the search reads
    /// the SelectedCells it has just updated; a selection that matches no word ends here with
    /// nothing counted.
    /// </summary>
    public void OnBoardDrug(Vector2 position, Vector2Int cell, Vector2Int direction)
    {
        if (_inputController is null || _wordsSearcher is null || _gameInfo is null)
        {
            return;
        }

        _inputController.OnBoardDrug(position, cell, direction);
        var node = _wordsSearcher.FindWord(_inputController.SelectedCells, direction);
        if (node is null)
        {
            return;
        }

        _eventSystem?.FindWord();
        _eventSystem?.FindLetters(node.Word.Length);
        // Only words dragged by the player are counted here. Restored words call WordFindInGame
        // directly, so they raise no events and leave these two counters alone.
        _gameInfo.CountWords++;
        _gameInfo.CountLetters += node.Word.Length;
        // Must come before WordChecked, which reports the found count that this call updates. For
        // the last word it also stops the timer, unsubscribes and finishes the game before the
        // haptic and sound below.
        WordFindInGame(node, true);
        _hintManager?.DeactivateHint(node);
        HapticManager.Haptic(HapticKind.Success);
        PlaySound(SoundId.success_word);
        WordChecked(LevelId, _gameInfo.CurrentFindWordCount, _gameInfo.TotalWordCount, Mode);
    }

    public void OnBoardTouchEnd()
    {
        _inputController?.OnBoardTouchEnd();
        // Every lifted finger gets here, but the flag in SendTryLevel lets only the first one
        // through to analytics.
        SendTryLevel();
    }

    /// <summary>Called when a found word's letters have landed in the word list.</summary>
    public void CheckFinishGame(int count)
    {
        if (_gameInfo is null)
        {
            return;
        }

        if (count == _gameDataManager.TotalGameWords)
        {
            // WordFindInGame has already called FinishGame when the last word was found, so this
            // is a second call for the same win and FinishGame must tolerate it.
            FinishGame();
            PlaySound(SoundId.win_game);
            View?.StartWinAnimation(_gameDataManager.AllAvailableWords, _gameDataManager.AllWords);
        }
        else if (_gameDataManager.TotalGameWords - count == 1 && _gameInfo.EnableWords.Count > 0)
        {
            // One word is left, for example 7 found of 8, so the first entry of EnableWords is
            // that word. The count check above keeps the index valid if the list is empty.
            View?.StartLastClueWordAnimation(_gameInfo.EnableWords[0]);
        }
    }

    public void UpdateGameTime(float time, int start)
    {
        if (_gameInfo is null)
        {
            return;
        }

        // The timer may call several times within a second, so the time is cut to whole seconds
        // and only a change goes on. With 60 stored, 59.7 becomes 59 and is handled; 59.2 is 59
        // again and returns.
        int second = (int)time;
        if (second == (int)_gameInfo.CurrentGameTimerTime)
        {
            return;
        }

        _gameInfo.CurrentGameTimerTime = second;
        // Goes up by one per handled change whichever way the clock runs, so a countdown also
        // yields the time played rather than the time left.
        _gameInfo.TotalTimeInOneGame++;
        GameManager.TotalTimeInOneGame = _gameInfo.TotalTimeInOneGame;
        if (_isNeedShowTimer)
        {
            UpdateTimeModeGame(second);
        }
    }

    protected override void OnShow(bool playAnimation, Action? onComplete)
    {
        GameManager.IsGameScreen = true;
        GameManager.GameModeType = GameModeType.Line;
        GameManager.LevelUid = LevelId;
        base.OnShow(playAnimation, onComplete);
        // A static counter of AnalyticsManager, reached through the static using, so it outlives
        // this screen and has to be cleared for each show.
        countAddTime = 0;
        var view = View!;
        var board = BoardSetUp.Measure(view, _levelsSettings, _gameDataManager);
        _gameModeSettings = board.Settings;
        _gameTitle = Shaped(Localize(_levelsSettings.GetTitle(_gameType)));
        _gameInfo = new GameInfo(board.Board, _gameSettings, _gameDataManager.AllAvailableWords);
        _hintManager = board.Hints(_gameDataManager, _gameInfo);
        _wordsSearcher = new WordsSearcher(_gameDataManager.AllWords, _gameDataManager.AllSymbols);
        _lineController = board.Line(_gameInfo);
        _inputController = board.Input(_lineController);
        board.Fill(_gameDataManager, _fontsHelper);
        view.StartRoutine(HintAvailability());
        // Must be worked out before Initialize, which writes this level's id and mode into
        // SaveGameData. Afterwards both comparisons would hold for any level, and words saved for
        // another one would be restored here.
        bool continues = GameManager.IsNeedLoadGame && SaveGameData.LevelId == LevelId && SaveGameData.GameModeType == GameModeType.Line;
        Initialize();
        if (continues)
        {
            RestoreFoundWords();
        }
        else
        {
            // Words saved for another level must not come back with this one.
            SaveGameData.ClearWords();
        }

        SetGamePause(false);
        view.FinishWinCallback += GoToWinScreenWthAds;
        _routineHost?.StartRoutine(LevelStart());
        view.IsStartTutor(TutorPause, _isNeedShowTimer);
    }

    /// <summary>
    /// Also called by TutorEndClick, so the banner is requested again once the tutorial closes;
    /// anything added here has to stand running twice in one show.
    /// </summary>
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

    private void Initialize()
    {
        _isWinRecorded = false;
        SaveGameData.LevelId = LevelId;
        SaveGameData.GameModeType = GameModeType.Line;
        View!.CreateClueWordData(_gameDataManager.AllAvailableWords, _gameSettings, _gameModeSettings!, _fontsHelper, _gameDataManager.Culture);
        InitView();
    }

    // The game was closed mid-level: the words found then are found again, without their flight; the last
    // word is always left to find.
    private void RestoreFoundWords()
    {
        int saved = SaveGameData.GetFindWordCount();
        // The loop stops one word short of the total. With 5 words in the level and 5 saved, it
        // ends at 4 found, so the win is still reached by a real drag.
        for (int n = 0; n < saved && _gameInfo!.CurrentFindWordCount < _gameDataManager.TotalGameWords - 1; n++)
        {
            string word = SaveGameData.GetWord(n);
            // A saved word that is no longer open, such as a duplicate, or that the searcher can't
            // place on the board is skipped without ending the loop.
            if (_gameInfo.EnableWords.Contains(word) && _wordsSearcher!.FindWord(word) is { } node)
            {
                WordFindInGame(node, false);
            }
        }
    }

    private void InitView()
    {
        // LoadGame starts the timer from this value, and UpdateGameTime compares its first ticks
        // against it.
        _gameInfo!.CurrentGameTimerTime = PlayerPrefsManager.TimerValue;
        _isNeedShowTimer = GameManager.LineGameType == GameType.Timer;
        SaveGameData.IsTimeShow = _isNeedShowTimer;
        if (_isNeedShowTimer)
        {
            View!.SetTitle((int)_gameInfo.CurrentGameTimerTime);
            View.SetLevelCaption(LevelCaption());
        }
        else
        {
            // A line game replaces the plain title set in OnShow with the title plus level number;
            // other modes keep the plain one. The empty caption below hides the caption label.
            if (_gameType == GameModeType.Line)
            {
                _gameTitle = LevelCaption();
            }

            View!.SetTimerText(_gameTitle);
            View.SetLevelCaption("");
        }

        View.SetStartData();
    }

    /// <summary>
    /// Title and number are joined before shaping, so right-to-left text is laid out as one string;
    /// level 12 gives the title, a space and "12".
    /// </summary>
    private string LevelCaption() => Shaped(Localize(_levelsSettings.GetTitle(_gameType)) + " " + PlayerPrefsManager.GetCurrentLineLevel().ToString(System.Globalization.CultureInfo.InvariantCulture));

    // The title labels are not mirrored, so right-to-left text is shaped into its drawn order.
    private string Shaped(string text) =>
        _localizationController is { IsArabic: true } localization ? ArabicFixer.Fix(text, false, localization.UseHindu) : text;

    // The game-in-progress flag first; the timer at the end of the frame, so no timer callback runs before the show has ended.
    private IEnumerator LevelStart()
    {
        GameManager.IsNeedLoadGame = true;
        yield return Wait.EndOfFrame;
        LoadGame();
    }

    private void LoadGame()
    {
        // The last argument is false for a timed game, whose clock counts down to TimerOver, and
        // true for a classic one.
        _timerManager?.AddNewTimer(new Timer(_timerKey, (int)_gameInfo!.CurrentGameTimerTime, UpdateGameTime, TimerOver, !_isNeedShowTimer));
    }

    private void TutorPause()
    {
        SetGamePause(true);
        // Comes before the tutorial button is subscribed, because the view's OnUnsubscribe clears
        // that button's handlers too. After this, the button and the back key both end the
        // tutorial.
        Unsubscribe();
        View?.SubscribeTutorialButton(TutorEndClick);
        if (_manager is not null)
        {
            _manager.OnEscape = TutorEndClick;
        }
    }

    private void TutorEndClick()
    {
        View?.SetActiveTutor(false);
        View?.UnsubscribeTutorialButton();
        Subscribe();
        SetGamePause(false);
        AfterShow();
    }

    private void UpdateTimeModeGame(int second)
    {
        var view = View;
        view?.SetTitle(second);
        // Equality is enough to play the sound once, since UpdateGameTime passes on a given second
        // only when it changes.
        if (second == GameConsts.TimerStartTime)
        {
            PlaySound(SoundId.low_time);
        }
        else if (second <= 9)
        {
            HapticManager.Haptic(HapticKind.Selection);
            // The last seconds get a second pulse 0.1 s after the first: at 7 there is one, at 3
            // there are two.
            if (second <= 4)
            {
                CoroutineManager.StartCor(HapticAfter(0.1f));
            }
        }

        // Bands by seconds left: 20 and up is Default, 19 to 11 LowTime, 10 to 1 VeryLowTie, and 0
        // Stop.
        var state = second switch
        {
            >= 20 => GameConsts.TimerState.Default,
            >= 11 => GameConsts.TimerState.LowTime,
            >= 1 => GameConsts.TimerState.VeryLowTie,
            _ => GameConsts.TimerState.Stop,
        };
        // Not forced, so the view ignores a repeated state and its pulse isn't restarted every
        // second.
        view?.TimerAnimation(state, false);
    }

    private static IEnumerator HapticAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        HapticManager.Haptic(HapticKind.Selection);
    }

    /// <summary>
    /// Shared by play and restore; isInGame is false for a restored word. The play state is updated
    /// before the view call, which passes on the new found count, and both need the helpers built
    /// in OnShow.
    /// </summary>
    private void WordFindInGame(TreeNode node, bool isInGame)
    {
        var gameInfo = _gameInfo!;
        _inputController!.WordFind(node);
        _lineController!.SaveLine(node);
        gameInfo.WordFind(node, isInGame);
        View?.FindWord(node, gameInfo.GameColor, gameInfo.CurrentFindWordCount, CheckFinishGame, isInGame, LetterSizeFactor);
        if (_gameDataManager.TotalGameWords == gameInfo.CurrentFindWordCount)
        {
            PrepareToFinishGame();
            FinishGame();
        }

        // Moves on last, so that the view call above still gets this word's own colour.
        gameInfo.SetNextColor();
    }

    // Nothing on the board, the buttons or the back key acts while the level ends.
    private void PrepareToFinishGame()
    {
        _timerManager?.Stop(_timerKey);
        // Forced, so a pulse still running is killed and the label goes back to its start colour
        // even if the state is unchanged.
        View?.TimerAnimation(GameConsts.TimerState.Default, true);
        // With the flag off, the next OnShow takes the branch that clears saved words instead of
        // restoring this won level.
        GameManager.IsNeedLoadGame = false;
        Unsubscribe();
    }

    private void SendTryLevel()
    {
        if (!_isTryLevel)
        {
            _isTryLevel = true;
            TryLevel(LevelId, Mode);
        }
    }

    private void SetGamePause(bool isPause) => _timerManager?.Pause(_timerKey, isPause);

    /// <summary>
    /// A missing or empty translation falls back to the key itself, so a label is never left blank
    /// by it.
    /// </summary>
    private string Localize(string key) => _localizationController?.GetValueByKey(key) is { Length: > 0 } text ? text : key;

    /// <summary>
    /// The sound is looked up by the name of the SoundId member, so renaming a member changes which
    /// sound is requested.
    /// </summary>
    private static void PlaySound(SoundId id) => SoundEngine.PlaybackController.PlaySound(id.ToString());
}
