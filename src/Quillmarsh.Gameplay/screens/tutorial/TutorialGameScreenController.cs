using Hostbridge;
using Talvonar.Localization;
using Talvonar.Ui;

namespace Quillmarsh;

/// <summary>
/// The window the tutorial level is played in: no timers, hints, ads or pause; the tutorial's flow guides the
/// finger and the praise, the last word leads through the board's win animation to the win screen, and skip or
/// the escape key leave for the menu.
/// </summary>
public sealed class TutorialGameScreenController : AbstractWindowController<TutorialGameScreenView>, ITutorialScreen
{
    public const float LetterSizeFactor = 0.8f;

    private readonly GameSettings _gameSettings;
    private readonly LevelsSettings _levelsSettings;
    private readonly TmpFontsController _fontsHelper;
    private readonly ILocalizationController _localizationController;
    private readonly GameDataManager _gameDataManager;
    private BaseGameInfo? _gameInfo;
    private SelectedLineController? _lineController;
    private InputController? _inputController;
    private TutorialFlow? _flow;

    public TutorialGameScreenController()
    {
        _fontsHelper = ProjectServices.Require<TmpFontsController>();
        _gameSettings = ProjectServices.Require<GameSettings>();
        _levelsSettings = ProjectServices.Require<LevelsSettings>();
        _localizationController = ProjectServices.Require<ILocalizationController>();
        // Without a current level the screen opens on an empty one, as after a level that did not load.
        _gameDataManager = ProjectServices.Require<LevelManager>().GameDataManager ?? new GameDataManager(GameModeType.Tutorial, null);
        PlayerPrefsManager.ResetAutoLock();
    }

    public override string ScreenId => nameof(GameConsts.Screens.TutorialScreen);

    /// <summary>The tutorial's course; none before the window is shown.</summary>
    internal TutorialFlow? Flow => _flow;

    public void OnTouchBegin(Vector2Int cell)
    {
        _inputController?.OnBoardClick(cell);
        _flow?.OnTouchBegin();
    }

    public void OnBoardDrug(Vector2 position, Vector2Int cell, Vector2Int direction)
    {
        if (_inputController is null || _flow is null)
        {
            return;
        }

        _inputController.OnBoardDrug(position, cell, direction);
        if (_flow.OnBoardDrag(_inputController.SelectedCells, direction))
        {
            HapticManager.Haptic(HapticKind.Success);
        }
    }

    public void OnTouchEnd()
    {
        _inputController?.OnBoardTouchEnd();
        _flow?.OnTouchEnd();
    }

    public void OnSkipClick() => _flow?.OnSkipClick();

    public void EndInput()
    {
        Unsubscribe();
        OnTouchEnd();
    }

    public void FindWord(string word, string praise, int foundCount, Action onFlown)
    {
        var gameInfo = _gameInfo!;
        var node = _gameDataManager.AllWords.GetNode(word);
        _inputController!.WordFind(node);
        _lineController!.SaveLine(node);
        gameInfo.WordFind(node, true);
        View?.SetHintText(Shaped(praise), gameInfo.GameColor);
        FixHintLines();
        View?.FindWord(node, gameInfo.GameColor, foundCount, _ => onFlown(), true, LetterSizeFactor);
        gameInfo.SetNextColor();
    }

    public void SetHintText(string text)
    {
        View?.SetHintText(Shaped(text), _gameInfo?.GameColor ?? new ByteColor(255, 255, 255, 255));
        FixHintLines();
    }

    // A wrapped right-to-left hint keeps its first words on its first line.
    private void FixHintLines() => View?.hintText?.FixArabicLines(_localizationController.IsArabic);

    public void StartHintAnimation(string word, int wordsLeft)
    {
        if (View is not { } view || _lineController is null)
        {
            return;
        }

        var node = _gameDataManager.AllWords.GetNode(word);
        view.StartRoutine(view.StartHintAnimation(node.StartPositionOnBoard, node.EndPositionOnBoard, _lineController, wordsLeft));
    }

    public void StopFingerAnimation() => View?.StopFingerAnimation(_lineController);

    public void PlaySound(string soundId) => SoundEngine.PlaybackController.PlaySound(soundId);

    public void StartWinAnimation(Action onDone)
    {
        if (View is not { } view)
        {
            return;
        }

        view.FinishWinCallback = onDone;
        view.StartWinAnimation(_gameDataManager.AllAvailableWords, _gameDataManager.AllWords);
    }

    public void ShowOnWinAnimation(Action onDone) => View?.ShowOnWinAnimation(onDone);

    public void OpenWinScreen()
    {
        PlayerPrefsManager.DefaultAutoLock();
        if (View != null)
        {
            var settings = new WinScreen2Settings(View.WidgetControllers, WinScreenMode.Default, View._boardOnWin, AnalyticsManager.AnalyticsGameMode.Standart, GameModeType.Tutorial);
            _manager?.Open<WinScreen2Controller, WinScreen2Settings>(settings);
        }
    }

    public void LoadMenu() => SceneHelper.LoadScene(Scenes.Menu);

    protected override void OnShow(bool playAnimation, Action? onComplete)
    {
        base.OnShow(playAnimation, onComplete);
        var view = View!;
        var board = BoardSetUp.Measure(view, _levelsSettings, _gameDataManager);
        var words = _gameDataManager.AllAvailableWords;
        _gameInfo = new BaseGameInfo(board.Board, _gameSettings, words);
        var matcher = words.Count > 0 ? new OneWordWordsSearcher(_gameDataManager.AllWords, _gameDataManager.AllSymbols, words[0]) : null;
        _lineController = board.Line(_gameInfo);
        _inputController = board.Input(_lineController);
        // A tutorial level that did not load leaves the screen empty; skip still leads to the menu.
        if (_gameDataManager.AllSymbols.Length > 0)
        {
            board.Fill(_gameDataManager, _fontsHelper);
            view.CreateClueWordData(words, _gameSettings, board.Settings, _fontsHelper, _gameDataManager.Culture);
        }
        view.SetStartData(Shaped(Localize(_levelsSettings.GetTitle(GameModeType.Tutorial))), _gameInfo.GameColor);
        view.SetHintText(Shaped(Localize("tutorial.hint.start")), _gameInfo.GameColor);
        FixHintLines();
        _flow = new TutorialFlow(this, view, words, Localize, matcher);

        // The window may be subscribed before it is shown; the course starts once it exists.
        if (IsSubscribed)
        {
            _flow.Subscribe();
        }
    }

    protected override void OnSubscribe()
    {
        if (_manager is not null)
        {
            _manager.OnEscape = OnSkipClick;
        }

        View?.Subscribe(OnSkipClick, OnTouchBegin, OnBoardDrug, OnTouchEnd);
        _flow?.Subscribe();
    }

    protected override void OnUnsubscribe()
    {
        if (_manager is not null)
        {
            _manager.OnEscape = static () => { };
        }

        _flow?.Unsubscribe();
        base.OnUnsubscribe();
    }

    protected override void OnFinalize()
    {
        base.OnFinalize();
        PlayerPrefsManager.DefaultAutoLock();
    }

    // The texts are flipped back inside the mirrored window, so right-to-left text is shaped into drawn order.
    private string Shaped(string text) =>
        _localizationController.IsArabic ? ArabicFixer.Fix(text, false, _localizationController.UseHindu) : text;

    private string Localize(string key) => _localizationController.GetValueByKey(key) is { Length: > 0 } text ? text : key;
}
