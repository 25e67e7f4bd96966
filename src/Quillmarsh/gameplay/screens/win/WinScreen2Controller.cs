/*
 * Builds the win screen from the settings given to Open, then reuses it on later shows. Open must
 * come before the first OnShow; it destroys the copies made for earlier settings. The first OnShow
 * copies the widgets in hidden, sets the title, moves the finished board in and starts the
 * entrance, whose callback reveals the widgets through ShowWidget. Later shows switch the kept
 * widgets back on. The buttons are bound from OnSubscribe to OnUnsubscribe, and both ways out end
 * in a scene load by the host.
 */
using Hostbridge;
using Talvonar.Utils;
using Talvonar.Wrappers;

namespace Quillmarsh;

/// <summary>
/// The win screen "win_screen": takes the finished board as the level preview, plays the entrance, shows the
/// title and the widgets the game screen handed over, may show the rate prompt, and leads on to the next level
/// or the menu. The back key does nothing here; leaving is always a scene load.
/// </summary>
public sealed class WinScreen2Controller
{
    public const string ScreenId = "win_screen";

    private const int ShowWinScreenSound = 8;
    private const int GameScene = 3;
    private const int MenuScene = 2;

    private readonly WinScreen2View _view;
    private readonly IWinScreenHost _host;
    private readonly ITalvUtils _talvUtils;
    private readonly LevelsSettings _levelsSettings;
    private readonly Random _random;
    private readonly List<GameObject> _widgetsList = [];
    private readonly List<GameObject> _emptySpaces = [];

    private WinScreen2Settings? _settings;
    private GameModeType _gameModeType;
    private bool _isTutorial;
    private bool _wasShownOnce;

    public WinScreen2Controller(WinScreen2View view, IWinScreenHost host, ITalvUtils talvUtils, LevelsSettings levelsSettings, Random? random = null)
    {
        _view = view;
        _host = host;
        _talvUtils = talvUtils;
        _levelsSettings = levelsSettings;
        _random = random ?? new Random();
        _view.Init();
    }

    public IReadOnlyList<GameObject> Widgets => _widgetsList;

    public IReadOnlyList<GameObject> Spacers => _emptySpaces;

    public void Open(WinScreen2Settings settings)
    {
        _settings = settings;
        // Concat reads both lists while the loop runs, so they are cleared only after it; clearing
        // first would leave the old objects undestroyed.
        foreach (GameObject made in _widgetsList.Concat(_emptySpaces))
        {
            EngineObject.Destroy(made);
        }

        _widgetsList.Clear();
        _emptySpaces.Clear();
        _gameModeType = settings.GameModeType;
        _isTutorial = _gameModeType == GameModeType.Tutorial;
    }

    public void OnShow(Action? onComplete)
    {
        _view.PlayShow(onComplete);
        _talvUtils.StatusBar = StatusBarStyle.Light;
        // On a repeat show the widgets already exist and OnHide has only deactivated them, so they
        // are switched on again without a rebuild, sound or rate prompt.
        if (_wasShownOnce)
        {
            _view.StopParticles();
            foreach (GameObject widget in _widgetsList)
            {
                ShowWidget(widget);
            }

            _view.PlayShow(null);
            onComplete?.Invoke();
            return;
        }

        _wasShownOnce = true;
        _host.PlaySound(ShowWinScreenSound);
        WinScreen2Settings settings = _settings ?? throw new InvalidOperationException("The win screen is shown before it is opened.");
        _view.SetupBackground(settings.WinScreenMode);
        UpdateWidgets(settings);
        UpdateTitle(settings.WinScreenMode);
        // Runs after UpdateWidgets, because the entrance's callback shows the widgets collected
        // there. The board may be null; the entrance is still started.
        PrepareWinScreen(settings.Board);
        if (_host.NeedShowRateUs())
        {
            _host.ShowRateDialog(RatePlacement(settings.GameMode));
        }
    }

    public void OnSubscribe()
    {
        _host.SetEscape(null);
        _view._nextButton?.onClick.AddListener(NextLevel);
        _view._mainButton?.onClick.AddListener(Main);
    }

    public void OnUnsubscribe()
    {
        _host.SetEscape(null);
        _view.StopParticles();
        _view._nextButton?.onClick.RemoveListener(NextLevel);
        _view._mainButton?.onClick.RemoveListener(Main);
    }

    public void OnHide()
    {
        foreach (GameObject widget in _widgetsList)
        {
            widget.SetActive(false);
        }

        _view.StopWidgets();
        _talvUtils.StatusBar = StatusBarStyle.Dark;
    }

    /// <summary>
    /// In the tutorial this button leads to the menu and sends no click event, since Main skips it
    /// too. Otherwise the host is asked for the next level of the same mode before the game scene
    /// is loaded.
    /// </summary>
    public void NextLevel()
    {
        if (_isTutorial)
        {
            Main();
            return;
        }

        AnalyticsManager.WinScreenButtonClick("continue", Mode);
        _talvUtils.ShowStatusBar();
        _host.StartNextLevel(_gameModeType);
        _host.LoadScene(GameScene);
    }

    public void Main()
    {
        _talvUtils.ShowStatusBar();
        if (!_isTutorial)
        {
            AnalyticsManager.WinScreenButtonClick("mainMenu", Mode);
        }

        _host.LoadScene(MenuScene);
    }

    public static int RatePlacement(AnalyticsManager.AnalyticsGameMode mode) => mode switch
    {
        AnalyticsManager.AnalyticsGameMode.Dc => 1,
        AnalyticsManager.AnalyticsGameMode.Tdg => 3,
        _ => 0,
    };

    private AnalyticsManager.AnalyticsGameMode Mode => _settings?.GameMode ?? AnalyticsManager.AnalyticsGameMode.Standart;

    /// <summary>
    /// Copies each widget template and, if there is a spacer template, adds a spacer after every
    /// widget but the last: three widgets get two spacers. The next Open destroys these copies.
    /// </summary>
    private void UpdateWidgets(WinScreen2Settings settings)
    {
        Transform? content = _view.ScrollContent;
        for (int i = 0; i < settings.Widgets.Count; i++)
        {
            GameObject widget = settings.Widgets[i].Instantiate(content);
            // Inactive and at alpha 0, so nothing flashes up before the entrance. ShowWidget only
            // activates the widget; it does not raise the alpha.
            widget.SetActive(false);
            var group = widget.GetComponent<Hostbridge.UI.CanvasGroup>() ?? widget.AddComponent<Hostbridge.UI.CanvasGroup>();
            group.alpha = 0f;
            if (ScreenUtils.IsTablet && widget.GetComponent<Hostbridge.UI.LayoutElement>() is { } element)
            {
                var padding = _view._scrollLayoutGroup?.padding;
                // The preferred width is 375 less the side padding: with 16 on each side it is
                // 343. Without a layout group the padding counts as 0.
                element.preferredWidth = 375f - (padding?.left ?? 0) - (padding?.right ?? 0);
                element.flexibleWidth = -1f;
            }

            if (i < settings.Widgets.Count - 1 && _view._spacerTemplate != null)
            {
                GameObject spacer = _view._spacerTemplate.Instantiate(content);
                var space = spacer.GetComponent<Hostbridge.UI.LayoutElement>() ?? spacer.AddComponent<Hostbridge.UI.LayoutElement>();
                space.preferredHeight = WinScreen2View.SpaceBetweenWidgets;
                _emptySpaces.Add(spacer);
            }

            _widgetsList.Add(widget);
        }

        // The space that keeps the buttons low, and the buttons, stay below the widgets.
        _view._dynamicEmptySpace?.transform.SetAsLastSibling();
        // Moved after the empty space, so the buttons' parent ends up last; swapping these two
        // lines would put the space under the buttons.
        _view._mainButtonRect?.parent?.SetAsLastSibling();
        WinScreenScroll.SyncSpacers(_emptySpaces, _widgetsList);
    }

    private void UpdateTitle(WinScreenMode mode)
    {
        string key = WinScreenTitles.TitleKey(_isTutorial, mode, _random);
        _view._title?.SetText(_host.Localize(key));
        _view._buttonNextText?.SetText(WinScreenTitles.NextButtonText(_isTutorial, _host.Localize, _levelsSettings, PlayerPrefsManager.GetCurrentLineLevel()));
        // Hidden in the tutorial, where the next button already leads to the menu.
        _view._mainButton?.gameObject.SetActive(!_isTutorial);
    }

    private void PrepareWinScreen(BoardOnWinController? board)
    {
        // The board's root is moved here, not copied, and its raycaster is switched off so the
        // finished board takes no more touches.
        if (board?.BoardRoot is { } root && _view._boardPreviewParent != null)
        {
            root.SetParent(_view._boardPreviewParent, false);
            board.SetBoardContentSortOrdering(6);
            board.SetActiveRaycaster(false);
            board.MoveCanvasToAll();
        }

        _view.RunWinScreenAnimation(board, () => _view.ShowWidgets(_widgetsList, ShowWidget), _isTutorial);
    }

    private void ShowWidget(GameObject widget)
    {
        widget.SetActive(true);
        // The set of active widgets has just changed, so the spacers are matched to it again.
        WinScreenScroll.SyncSpacers(_emptySpaces, _widgetsList);
    }
}
