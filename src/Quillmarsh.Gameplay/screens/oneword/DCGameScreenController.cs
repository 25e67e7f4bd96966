using Hostbridge;

namespace Quillmarsh;

/// <summary>
/// The window a one-word level is played in, daily-challenge or main-line: one clue word at a time, each against
/// its own countdown shown by the ring; a found word flies into the banner and the next word starts from a full
/// countdown; the last word wins the level and opens the win screen.
/// </summary>
public partial class DCGameScreenController : PlayScreenController<DCGameScreenView>, IOneWordGame
{
    public const float LetterSizeFactor = 1f;

    private readonly Scenes _scene;
    private readonly WinScreenMode _winScreenMode;
    private readonly bool _countsWords;
    private readonly GameModeType _screenMode;
    private readonly IDailyLevelSession? _dailyChallenge;
    private readonly DailyGameAnalytics? _dailyAnalytics;
    private OneWordScreenFlow? _flow;

    public DCGameScreenController()
        : this(OneWordModeKeys.ForDailyChallengeScreen, GameModeType.DC, Scenes.DCGame, WinScreenMode.Default, true)
    {
    }

    /// <summary>A one-word screen of its own keys, saved game mode, scene, win look and event-hub counting.</summary>
    protected DCGameScreenController(Func<GameModeType, OneWordModeKeys> keys, GameModeType screenMode, Scenes scene, WinScreenMode winScreenMode, bool countsWords)
        : base(mode => keys(mode).HintReward)
    {
        Keys = keys(_gameDataManager.GameModeType);
        _scene = scene;
        _winScreenMode = winScreenMode;
        _countsWords = countsWords;
        _screenMode = screenMode;
        _dailyChallenge = ProjectServices.Require<IDailyLevelSession>();
        if (IsDailyLevel && _dailyChallenge is not null)
        {
            _dailyAnalytics = new DailyGameAnalytics(_dailyChallenge);
            _dailyAnalytics.Started(LevelId, GameManager.StartGameScene);
        }
    }

    public OneWordModeKeys Keys { get; }

    public override string ScreenId => Keys.ScreenId;

    /// <summary>The level's play; none before the window is shown.</summary>
    public OneWordScreenFlow? Flow => _flow;

    private bool IsDailyLevel => _gameDataManager.GameModeType == GameModeType.DC;

    protected override AnalyticsManager.AnalyticsGameMode Mode => Keys.AnalyticsMode;

    protected override GameModeType ShownGameMode => _screenMode;

    protected override string WinInterstitial => Keys.WinInterstitial;

    public override void OnBoardDrug(Vector2 position, Vector2Int cell, Vector2Int direction)
    {
        if (_inputController is null || _flow is null || _gameInfo is null)
        {
            return;
        }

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

    /// <summary>The found word's letters have landed in the banner.</summary>
    public void CheckFinishGame(int count)
    {
        if (_flow is null)
        {
            return;
        }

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

    protected override GameInfo CreatePlay(BoardInfo board) => new DCGameInfo(board, _gameSettings, _gameDataManager.AllAvailableWords);

    private protected override void StartLevel(DCGameScreenView view, BoardSetUp board)
    {
        var gameInfo = _gameInfo!;
        var words = _gameDataManager.AllAvailableWords;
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

        var matcher = words.Count > 0 ? new OneWordWordsSearcher(_gameDataManager.AllWords, _gameDataManager.AllSymbols, words[0]) : null;
        _flow = new OneWordScreenFlow(this, Keys, LevelId, words, PlayerPrefsManagerDC.TimePerWordHard, new ClueTimerRing(view.clueTimer), _countsWords, matcher);
        _flow.Round.TimeOver += OnTimeOver;
        view.SetStartData(gameInfo.HintCount, words.Count);
        new OneWordTimers(ProjectServices.Require<TimerManager>(), _flow).Start(PlayerPrefsManagerDC.TimePerWordHard);

        view.StartRoutine(HintAvailability());
        SaveGameData.LevelId = LevelId;
        SaveGameData.GameModeType = _screenMode;
        view.FinishWinCallback += GoToWinScreenWthAds;
        view.IsStartTutor(TutorPause);
        GameManager.IsNeedLoadGame = true;
    }

    private void WordFindInGame(TreeNode node)
    {
        var gameInfo = _gameInfo!;
        _inputController!.WordFind(node);
        _lineController!.SaveLine(node);
        _hintManager?.DeactivateHint(node);
        gameInfo.WordFind(node, true);
        View?.FindWord(node, gameInfo.GameColor, gameInfo.CurrentFindWordCount, CheckFinishGame, true, LetterSizeFactor);
        View?.SetTitle(gameInfo.CurrentFindWordCount);
        gameInfo.SetNextColor();
    }

    protected override void HoldForTutorial(bool held) => _flow?.Round.Flags.Set((int)DCPauseState.Tutor, held);

    // A finger on the board as the tutorial shows lets go of it.
    protected override void TutorialShown() => OnBoardTouchEnd();
}
