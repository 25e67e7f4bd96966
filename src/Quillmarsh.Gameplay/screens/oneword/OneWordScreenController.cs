using Hostbridge;
using Talvonar.Ads;
using Talvonar.Core;
using Talvonar.Utils;

namespace Quillmarsh;

/// <summary>
/// The window a one-word level is played in: one clue word at a time, each against its own countdown shown by the
/// ring; a found word flies into the banner and the next word starts from a full countdown; the last word wins
/// the level and opens the win screen. The daily-challenge and the today's-goals screens are this window with
/// their own keys, scene, win screen and what they report.
/// </summary>
public abstract partial class OneWordScreenController<TView> : PlayScreenController<TView>, IOneWordGame
    where TView : OneWordScreenView
{
    public const float LetterSizeFactor = 1f;
    public const string LoseOfferDifficulty = "Hard";
    public const string OneWordBannerPlacement = "DcBannerPlacement";

    private readonly Scenes _scene;
    private readonly bool _countsWords;
    private readonly GameModeType _screenMode;
    private readonly DateTimeOffset _openTime = TlTime.Provider.GetUtcNow();
    private OneWordScreenFlow? _flow;
    private OneWordTimers? _timers;
    private int _countPopupShow;

    /// <summary>A one-word screen of its own keys, saved game mode, scene and event-hub counting.</summary>
    protected OneWordScreenController(Func<GameModeType, OneWordModeKeys> keys, GameModeType screenMode, Scenes scene, bool countsWords)
        : base(mode => keys(mode).HintReward)
    {
        Keys = keys(_gameDataManager.GameModeType);
        _scene = scene;
        _countsWords = countsWords;
        _screenMode = screenMode;
    }

    internal OneWordModeKeys Keys { get; }

    public override string ScreenId => Keys.ScreenId;

    /// <summary>The level's play; none before the window is shown.</summary>
    internal OneWordScreenFlow? Flow => _flow;

    protected override AnalyticsManager.AnalyticsGameMode Mode => Keys.AnalyticsMode;

    protected override GameModeType ShownGameMode => _screenMode;

    protected override string WinInterstitial => Keys.WinInterstitial;

    /// <summary>The look of the normal win screen this window opens.</summary>
    protected abstract WinScreenMode WinScreenMode { get; }

    /// <summary>
    /// Whether a play-time counter runs beside the countdown and keeps the game manager's time of the game;
    /// without one, play time is counted from the countdown itself.
    /// </summary>
    protected abstract bool HasPlayTimeCounter { get; }

    public override void OnBoardDrug(Vector2 position, Vector2Int cell, Vector2Int direction)
    {
        if (_inputController is null || _flow is null || _gameInfo is null)
        {
            return;
        }

        _inputController.OnBoardDrug(position, cell, direction);
        if (_flow.Match(_inputController.SelectedCells, direction) is not { } word)
        {
            return;
        }

        // The play state counts the word before the round takes it, so a won level reports every word.
        var node = _gameDataManager.AllWords.GetNode(word);
        var gameInfo = _gameInfo;
        gameInfo.CountWords++;
        gameInfo.CountLetters += node.Word.Length;
        _inputController.WordFind(node);
        _lineController!.SaveLine(node);
        _hintManager?.DeactivateHint(node);
        gameInfo.WordFind(node, true);
        _flow.Find(word);
        // The flight may end at once (a word without a banner entry), so it starts once the round has the word.
        View?.FindWord(node, gameInfo.GameColor, gameInfo.CurrentFindWordCount, CheckFinishGame, true, LetterSizeFactor);
        View?.SetTitle(gameInfo.CurrentFindWordCount);
        gameInfo.SetNextColor();
        HapticManager.Haptic(HapticKind.Success);
        View?.SetHintText(true, gameInfo.HintCount);
        AnalyticsManager.WordChecked(LevelId, gameInfo.CurrentFindWordCount, gameInfo.TotalWordCount, Mode);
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

    private protected override void StartLevel(TView view, BoardSetUp board)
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
        if (HasPlayTimeCounter)
        {
            _flow.PlaySecondCounted += static total => GameManager.TotalTimeInOneGame = total;
        }

        view.SetStartData(gameInfo.HintCount, words.Count);
        _timers = new OneWordTimers(ProjectServices.Require<TimerManager>(), _flow, HasPlayTimeCounter);
        _timers.Start(PlayerPrefsManagerDC.TimePerWordHard);

        view.StartRoutine(HintAvailability());
        SaveGameData.LevelId = LevelId;
        SaveGameData.GameModeType = _screenMode;
        view.FinishWinCallback += GoToWinScreenWthAds;
        view.IsStartTutor(TutorPause);
        GameManager.IsNeedLoadGame = true;
    }

    protected override void OnSubscribe()
    {
        base.OnSubscribe();
        _adsManager.ShowBanner(TalvBannerPosition.bottom, OneWordBannerPlacement);
    }

    protected override void HoldForTutorial(bool held) => _flow?.Round.Flags.Set((int)DCPauseState.Tutor, held);

    // A finger on the board as the tutorial shows lets go of it; that is no attempt at the level yet.
    protected override void TutorialShown() => _inputController?.OnBoardTouchEnd();
}
