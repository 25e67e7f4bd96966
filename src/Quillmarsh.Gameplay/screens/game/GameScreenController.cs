/*
 * Runs one line level from its start to its last found word. StartLevel builds the word search,
 * decides whether a saved game continues, fills the view and, at the end of the frame, starts the
 * timer. Drags then arrive through OnBoardDrug, and a match goes to WordFindInGame, which restored
 * words pass through as well. Timer ticks arrive through UpdateGameTime, which keeps the time in
 * the shared GameInfo and drives the countdown display of a timed game. When the last word is
 * recorded, the timer stops and input is unsubscribed; the win animation waits until the view
 * reports through CheckFinishGame that the letters have landed.
 */
using System.Collections;
using Hostbridge;
using Talvonar.Localization;
using Talvonar.Utils;
using static Quillmarsh.AnalyticsManager;

namespace Quillmarsh;

/// <summary>
/// The window a line level is played in, as a classic or a timed game: it builds the play objects and the
/// board of the current level, runs the level timer, turns drags into found words, spends and refills hints,
/// offers a second chance when the countdown runs out, and finishes a won level.
/// </summary>
public sealed partial class GameScreenController : PlayScreenController<GameScreenView>
{
    public const string HintRewardKey = "game_hint";
    public const string TimeRewardKey = "add_time";
    public const string WinInterstitialPlacement = "win_game";
    public const int SecondChanceSeconds = 60;
    public const float LetterSizeFactor = 0.8f;

    private bool _isWinRecorded;
    /// <summary>
    /// Names the level's timer in TimerManager; starting, pausing and stopping must use the same
    /// key to reach the same timer.
    /// </summary>
    private readonly string _timerKey;
    private readonly string _gameScreenId;
    private readonly ILocalizationController _localizationController;
    private readonly SceneBehaviour _routineHost;
    private readonly AbTestAdaptiveLogicController _abTestAdaptiveLogicController;
    /// <summary>
    /// Null until StartLevel builds it from the current board, and until then drags are ignored.
    /// </summary>
    private WordsSearcher? _wordsSearcher;
    private BaseGameModeSettings? _gameModeSettings;
    private readonly GameModeType _gameType;
    private readonly TimerManager _timerManager;
    private string _gameTitle = "";
    private bool _isNeedShowTimer;
    private bool _isGamePause;
    private bool _isTimeApplied;

    public GameScreenController()
        : base(_ => HintRewardKey)
    {
        _timerKey = nameof(GameConsts.TimerKeys.GameTimer);
        _gameScreenId = nameof(GameConsts.Screens.GameScreen);
        _timerManager = ProjectServices.Require<TimerManager>();
        _abTestAdaptiveLogicController = ProjectServices.Require<AbTestAdaptiveLogicController>();
        _localizationController = ProjectServices.Require<ILocalizationController>();
        _routineHost = ProjectServices.Require<CoroutineHandlers>();
        _gameType = _gameDataManager.GameModeType;
    }

    public override string ScreenId => _gameScreenId;

    /// <summary>The play state of the level being played; none before the screen is shown.</summary>
    internal GameInfo? GameInfo => _gameInfo;

    protected override AnalyticsGameMode Mode => AnalyticsGameMode.Standart;

    protected override GameModeType ShownGameMode => GameModeType.Line;

    protected override string WinInterstitial => WinInterstitialPlacement;

    public override void OnBoardDrug(Vector2 position, Vector2Int cell, Vector2Int direction)
    {
        if (_inputController is null || _wordsSearcher is null || _gameInfo is null)
        {
            return;
        }

        // The input controller must take the drag first, because the search below reads the
        // SelectedCells it has just updated.
        _inputController.OnBoardDrug(position, cell, direction);
        var node = _wordsSearcher.FindWord(_inputController.SelectedCells, direction);
        if (node is null)
        {
            return;
        }

        // These events and counters cover words found by dragging. Restored words go straight to
        // WordFindInGame, so resuming a level does not count them again.
        _eventSystem.FindWord();
        _eventSystem.FindLetters(node.Word.Length);
        _gameInfo.CountWords++;
        _gameInfo.CountLetters += node.Word.Length;
        WordFindInGame(node, true);
        _hintManager?.DeactivateHint(node);
        HapticManager.Haptic(HapticKind.Success);
        PlaySound(SoundId.success_word);
        // Sent after WordFindInGame has recorded the word, so the reported count includes it.
        WordChecked(LevelId, _gameInfo.CurrentFindWordCount, _gameInfo.TotalWordCount, Mode);
    }

    /// <summary>Called when a found word's letters have landed in the word list.</summary>
    public void CheckFinishGame(int count)
    {
        if (_gameInfo is null)
        {
            return;
        }

        // WordFindInGame has already called FinishGame when it recorded the last word. This branch
        // runs when the view calls back with the full count, so the win sound and animation follow
        // the flight of the letters.
        if (count == _gameDataManager.TotalGameWords)
        {
            FinishGame();
            PlaySound(SoundId.win_game);
            View?.StartWinAnimation(_gameDataManager.AllAvailableWords, _gameDataManager.AllWords);
        }
        else if (_gameDataManager.TotalGameWords - count == 1 && _gameInfo.EnableWords.Count > 0)
        {
            // One word is left, for example 7 landed out of 8, so the first remaining word is the
            // one to point out. The check on Count keeps the index valid.
            View?.StartLastClueWordAnimation(_gameInfo.EnableWords[0]);
        }
    }

    public void UpdateGameTime(float time, int start)
    {
        if (_gameInfo is null)
        {
            return;
        }

        int second = (int)time;
        // Ticks within the same whole second are dropped: 12.9 and 12.1 both cut to 12, so the
        // second of them changes nothing.
        if (second == (int)_gameInfo.CurrentGameTimerTime)
        {
            return;
        }

        _gameInfo.CurrentGameTimerTime = second;
        // Adds one per change of the shown second, not the time elapsed: a jump from 12 to 9 adds
        // 1. It counts up even while the timer runs down.
        _gameInfo.TotalTimeInOneGame++;
        GameManager.TotalTimeInOneGame = _gameInfo.TotalTimeInOneGame;
        if (_isNeedShowTimer)
        {
            UpdateTimeModeGame(second);
        }
    }

    protected override GameInfo CreatePlay(BoardInfo board) => new(board, _gameSettings, _gameDataManager.AllAvailableWords);

    private protected override void StartLevel(GameScreenView view, BoardSetUp board)
    {
        _gameModeSettings = board.Settings;
        _gameTitle = Shaped(Localize(_levelsSettings.GetTitle(_gameType)));
        _wordsSearcher = new WordsSearcher(_gameDataManager.AllWords, _gameDataManager.AllSymbols);
        board.Fill(_gameDataManager, _fontsHelper);
        view.StartRoutine(HintAvailability());
        // Must be read before Initialize, which writes this level's id and mode into SaveGameData;
        // afterwards both comparisons would match for whatever level was saved.
        bool continues = GameManager.IsNeedLoadGame && SaveGameData.LevelId == LevelId && SaveGameData.GameModeType == GameModeType.Line;
        Initialize();
        if (continues)
        {
            // Needs the word list that Initialize has just created in the view, since restored
            // words are marked there.
            RestoreFoundWords();
        }
        else
        {
            // Words saved for another level must not come back with this one.
            SaveGameData.ClearWords();
        }

        SetGamePause(false);
        view.FinishWinCallback += GoToWinScreenWthAds;
        _routineHost.StartRoutine(LevelStart());
        // Comes after Initialize, because InitView sets _isNeedShowTimer.
        view.IsStartTutor(TutorPause, _isNeedShowTimer);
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
        // The count rises inside WordFindInGame, so the limit is checked afresh on each pass: with
        // 5 words in the level, restoring stops at 4 and the finishing branch is not reached.
        for (int n = 0; n < saved && _gameInfo!.CurrentFindWordCount < _gameDataManager.TotalGameWords - 1; n++)
        {
            string word = SaveGameData.GetWord(n);
            // A saved word that is no longer open or cannot be found on the board is skipped
            // without using up the limit.
            if (_gameInfo.EnableWords.Contains(word) && _wordsSearcher!.FindWord(word) is { } node)
            {
                WordFindInGame(node, false);
            }
        }
    }

    private void InitView()
    {
        // LoadGame later starts the timer from this value, so it has to be set before LevelStart
        // gets that far.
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
    /// The number is joined on before shaping, so title and number go through the Arabic fixer as
    /// one line.
    /// </summary>
    private string LevelCaption() => Shaped(Localize(_levelsSettings.GetTitle(_gameType)) + " " + PlayerPrefsManager.GetCurrentLineLevel().ToString(System.Globalization.CultureInfo.InvariantCulture));

    // The title labels are not mirrored, so right-to-left text is shaped into its drawn order.
    private string Shaped(string text) =>
        _localizationController.IsArabic ? ArabicFixer.Fix(text, false, _localizationController.UseHindu) : text;

    // The game-in-progress flag first; the timer at the end of the frame, so no timer callback runs before the show has ended.
    private IEnumerator LevelStart()
    {
        // StartLevel has already read this flag for its own decision. From here a restart may
        // resume the level, until PrepareToFinishGame clears it.
        GameManager.IsNeedLoadGame = true;
        yield return Wait.EndOfFrame;
        LoadGame();
    }

    private void LoadGame()
    {
        _timerManager.AddNewTimer(new Timer(_timerKey, (int)_gameInfo!.CurrentGameTimerTime, UpdateGameTime, TimerOver, !_isNeedShowTimer));
    }

    protected override void HoldForTutorial(bool held) => SetGamePause(held);

    private void UpdateTimeModeGame(int second)
    {
        var view = View;
        view?.SetTitle(second);
        if (second == GameConsts.TimerStartTime)
        {
            PlaySound(SoundId.low_time);
        }
        else if (second <= 9)
        {
            // Pulses begin at 9, one second after the very low state sets in at 10. From 4 down, a
            // second pulse follows 0.1 seconds later.
            HapticManager.Haptic(HapticKind.Selection);
            if (second <= 4)
            {
                CoroutineManager.StartCor(HapticAfter(0.1f));
            }
        }

        // The arms are tried from the top: 20 and more is Default, 19 to 11 LowTime, 10 to 1
        // VeryLowTie, and 0 or less Stop.
        var state = second switch
        {
            >= 20 => GameConsts.TimerState.Default,
            >= 11 => GameConsts.TimerState.LowTime,
            >= 1 => GameConsts.TimerState.VeryLowTie,
            _ => GameConsts.TimerState.Stop,
        };
        view?.TimerAnimation(state, false);
    }

    private static IEnumerator HapticAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        HapticManager.Haptic(HapticKind.Selection);
    }

    /// <summary>
    /// Records a word for both a drag and a restore; isInGame is false for a restore. It needs the
    /// play objects and GameInfo to exist.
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

        // Stays last, so the view has received the current colour before it moves on for the next
        // word.
        gameInfo.SetNextColor();
    }

    // Nothing on the board, the buttons or the back key acts while the level ends.
    private void PrepareToFinishGame()
    {
        // Stopped before FinishGame runs, so the countdown cannot run out on a level already won.
        _timerManager.Stop(_timerKey);
        View?.TimerAnimation(GameConsts.TimerState.Default, true);
        GameManager.IsNeedLoadGame = false;
        Unsubscribe();
    }

    private void SetGamePause(bool isPause) => _timerManager.Pause(_timerKey, isPause);

    /// <summary>
    /// A missing or empty translation falls back to the key itself, so a label is not left blank.
    /// </summary>
    private string Localize(string key) => _localizationController.GetValueByKey(key) is { Length: > 0 } text ? text : key;
}
