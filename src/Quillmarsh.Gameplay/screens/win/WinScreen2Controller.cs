/*
 * Turns a finished level into a result screen and routes the player onward. Open stores the
 * settings and clears the widgets of an earlier opening; the first OnShow then builds the
 * background, widgets, title and board preview and starts the entrance animation, whose callback
 * reveals the widgets. A later OnShow only restores the finished state. OnSubscribe and
 * OnUnsubscribe run around it, wiring the buttons and raising or lowering the board in drawing
 * order. Both exits end in a scene load through the host, and the widget list and its spacers are
 * kept in step by OnWidgetStateChanged.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Ui;
using Talvonar.Utils;
using Talvonar.Wrappers;

namespace Quillmarsh;

/// <summary>
/// The win screen "win_screen": takes the finished board as the level preview, plays the entrance, shows the
/// title and the widgets the game screen handed over, may show the rate prompt, and leads on to the next level
/// or the menu. The back key does nothing here; leaving is always a scene load.
/// </summary>
public sealed class WinScreen2Controller : AbstractWindowController<WinScreen2View>, IOpen<WinScreen2Settings>
{
    public const string Id = "win_screen";
    public const int CountTitles = 10;
    public const string PrefixTitle = "win.title.";
    public const string TutorialTextKey = "win.title.tutorial";
    public const string TutorialButtonTextKey = "win.tutorial.button.continue";
    public const string TodaysGoalsTitleKey = "tdg_win_screen_title_secret_completed";

    private const string ShowWinScreenSound = "show_win_screen";
    private const int GameScene = 3;
    private const int MenuScene = 2;

    private readonly List<SceneObject> _widgetsList = [];
    /// <summary>
    /// Entry i lies between widgets i and i + 1; the list stays empty when the view has no spacer
    /// template.
    /// </summary>
    private readonly List<SceneObject> _emptySpaces = [];
    private readonly Random _random = new();

    private IWinScreenHost _host = null!;
    private ITalvUtils _talvUtils = null!;
    private LevelsSettings _levelsSettings = null!;
    private WinScreen2Settings? _settings;
    private GameModeType _gameModeType;
    private bool _isTutorial;
    /// <summary>
    /// Separates the first show, which builds and animates, from a return to the screen, which must
    /// not instantiate the widgets or move the board again.
    /// </summary>
    private bool _wasShownOnce;

    public override string ScreenId => Id;

    public IReadOnlyList<SceneObject> Widgets => _widgetsList;

    public IReadOnlyList<SceneObject> Spacers => _emptySpaces;

    public WinScreen2View? CurrentView => View;

    public void Open(WinScreen2Settings settings)
    {
        _settings = settings;
        // Handlers come off before the objects are destroyed, so a widget on its way out cannot
        // call back into lists that are being emptied.
        foreach (SceneObject made in _widgetsList)
        {
            if (made.Get<AbstractWidgetController>() is { } widget)
            {
                widget.OnShow -= OnWidgetStateChanged;
                widget.OnHide -= OnWidgetStateChanged;
            }
        }

        // Concat reads both lists lazily, so they may be cleared only after this loop; cleared
        // earlier, nothing would be destroyed.
        foreach (SceneObject made in _widgetsList.Concat(_emptySpaces))
        {
            EngineObject.Destroy(made);
        }

        _widgetsList.Clear();
        _emptySpaces.Clear();
        _gameModeType = settings.GameModeType;
        _isTutorial = _gameModeType == GameModeType.Tutorial;
    }

    /// <summary>
    /// In the tutorial this button also leads to the menu, and neither method then reports a click.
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
        // The next level has to be current before the game scene loads, so this call precedes
        // LoadScene.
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

    /// <summary>
    /// Gives the placement numbers that IWinScreenHost.ShowRateDialog expects. Modes without a case
    /// of their own count as core, 0, and the liveops number 2 is not produced here.
    /// </summary>
    public static int RatePlacement(AnalyticsManager.AnalyticsGameMode mode) => mode switch
    {
        AnalyticsManager.AnalyticsGameMode.Dc => 1,
        AnalyticsManager.AnalyticsGameMode.Tdg => 3,
        _ => 0,
    };

    /// <summary>
    /// Fills the service fields that are declared with null!, so it must run before the first show
    /// or button press.
    /// </summary>
    protected override void OnInit()
    {
        _host = ProjectServices.Require<IWinScreenHost>();
        _talvUtils = ProjectServices.Require<ITalvUtils>();
        _levelsSettings = ProjectServices.Require<LevelsSettings>();
    }

    // The screen is symmetric and carries the board preview, which keeps its letters' order in every language,
    // so it is not mirrored for right-to-left languages; its texts are shaped instead.
    protected override void ApplyLocalization(string? languageCode) => OnLanguageChanged(languageCode);

    protected override void OnShow(bool playAnimation, Action? onComplete)
    {
        // The entrance is requested whatever playAnimation says, while OnHide passes the caller's
        // value on.
        base.OnShow(true, onComplete);
        _talvUtils.StatusBar = StatusBarStyle.Light;

        if (View is not { } view)
        {
            return;
        }

        // OnHide has hidden the widgets, so a return shows them again at once and moves the view
        // straight to its final state.
        if (_wasShownOnce)
        {
            view.StopParticles();
            foreach (SceneObject widget in _widgetsList)
            {
                ShowWidget(widget);
            }

            view.CompleteShow();
            return;
        }

        _wasShownOnce = true;
        _host.PlaySound(ShowWinScreenSound);
        WinScreen2Settings settings = _settings ?? throw new InvalidOperationException("The win screen is shown before it is opened.");
        view.SetupBackground(settings.WinScreenMode);
        // Widgets are built before PrepareWinScreen, because the animation started there ends up
        // showing the contents of _widgetsList.
        UpdateWidgets(view, settings);
        UpdateTitle(view, settings.WinScreenMode);
        PrepareWinScreen(view, settings.Board);
        if (_host.NeedShowRateUs())
        {
            _host.ShowRateDialog(RatePlacement(settings.GameMode));
        }
    }

    protected override void OnSubscribe()
    {
        foreach (SceneObject widget in _widgetsList)
        {
            widget.Get<AbstractWidgetController>()?.Subscribe();
        }

        SetEmptyEscape();
        if (View is { } view)
        {
            // The played board draws above the screen's backdrop; a window or popup over the screen unsubscribes it and covers the board.
            _settings?.Board?.DrawAboveScreen(true);
            view.NextAction = NextLevel;
            view.MainAction = Main;
            view._nextButton?.onClick.AddListener(NextLevel);
            view._mainButton?.onClick.AddListener(Main);
        }
    }

    protected override void OnUnsubscribe()
    {
        base.OnUnsubscribe();
        // Set again after the base call, so that the empty handler is the one left in place.
        SetEmptyEscape();
        _settings?.Board?.DrawAboveScreen(false);

        foreach (SceneObject widget in _widgetsList)
        {
            widget.Get<AbstractWidgetController>()?.Unsubscribe();
        }

        View?.StopParticles();
    }

    protected override void OnHide(bool playAnimation, Action? onComplete)
    {
        foreach (SceneObject widget in _widgetsList)
        {
            HideWidget(widget);
        }

        View?.StopWidgets();
        _talvUtils.StatusBar = StatusBarStyle.Dark;

        base.OnHide(playAnimation, onComplete);
    }

    /// <summary>
    /// Falls back to Standart while no settings have been given, so the click events can still name
    /// a mode.
    /// </summary>
    private AnalyticsManager.AnalyticsGameMode Mode => _settings?.GameMode ?? AnalyticsManager.AnalyticsGameMode.Standart;

    // The back key does nothing on the win screen.
    private void SetEmptyEscape()
    {
        if (_manager != null)
        {
            _manager.OnEscape = static () => { };
        }
    }

    /// <summary>
    /// Creates each widget hidden and at zero alpha, ready for the entrance to reveal it.
    /// </summary>
    private void UpdateWidgets(WinScreen2View view, WinScreen2Settings settings)
    {
        Transform? content = view.ScrollContent;
        for (int i = 0; i < settings.Widgets.Count; i++)
        {
            SceneObject made = settings.Widgets[i].Instantiate(content);
            AbstractWidgetController? widget = made.Get<AbstractWidgetController>();
            widget?.Init();
            HideWidget(made);
            // A widget without a controller, or whose controller has no group, uses the object's
            // own CanvasGroup, added if missing.
            CanvasGroup group = widget?.Group ?? made.Get<CanvasGroup>() ?? made.Add<CanvasGroup>();
            group.alpha = 0f;
            // Subscribed only after HideWidget above, so the initial hiding does not trigger a
            // spacer update per widget; one call at the end covers them all.
            if (widget != null)
            {
                widget.OnShow += OnWidgetStateChanged;
                widget.OnHide += OnWidgetStateChanged;
            }

            if (ScreenUtils.IsTablet && made.Get<LayoutElement>() is { } element)
            {
                // The card width is the tablet width less the list's side padding: 600 with 20 on
                // each side would give 560. A missing layout group counts as no padding.
                RectOffset? padding = view._scrollLayoutGroup?.padding;
                element.preferredWidth = view._tabletWidgetWidth - (padding?.left ?? 0) - (padding?.right ?? 0);
                element.flexibleWidth = -1f;
            }

            // The last widget gets no spacer, so three widgets make two.
            if (i < settings.Widgets.Count - 1 && view._spacerTemplate != null)
            {
                SceneObject spacer = view._spacerTemplate.Instantiate(content);
                LayoutElement space = spacer.Get<LayoutElement>() ?? spacer.Add<LayoutElement>();
                space.preferredHeight = WinScreen2View.SpaceBetweenWidgets;
                _emptySpaces.Add(spacer);
            }

            _widgetsList.Add(made);
        }

        // The empty space stays below the widgets, so the last one scrolls clear of the bottom gradient.
        view._dynamicEmptySpace?.transform.SetAsLastSibling();
        view.Cards = _widgetsList;
        OnWidgetStateChanged();
    }

    private void UpdateTitle(WinScreen2View view, WinScreenMode mode)
    {
        bool arabic = _localization?.IsArabic() == true;
        Func<string, string> localize = key => _host.Localize(key);
        string title = localize(WinScreenTitles.TitleKey(_isTutorial, mode, _random));
        // The button text is composed in full first and only then shaped for Arabic, as the title
        // is.
        string next = WinScreenTitles.NextButtonText(_isTutorial, localize, _levelsSettings, PlayerPrefsManager.GetCurrentLineLevel());
        view._title?.SetText(arabic ? ArabicFixer.Fix(title) : title);
        view._buttonNextText?.SetText(arabic ? ArabicFixer.Fix(next) : next);
        // Hidden in the tutorial, where the next button already goes to the menu.
        view._mainButton?.sceneObject.SetActive(!_isTutorial);
    }

    private void PrepareWinScreen(WinScreen2View view, BoardOnWinController? board)
    {
        if (board?.BoardRoot is { } root && view._boardPreviewParent != null)
        {
            // A board played in a mirrored window keeps that look in the unmirrored preview: its columns in
            // the played order and its letters, flipped back inside it, readable.
            bool mirrored = root.lossyScale.x < 0f;
            // The mirroring is read before this call, since lossyScale depends on the parents; the
            // local scale is then overwritten with plus or minus 1.
            root.SetParent(view._boardPreviewParent, false);
            root.localScale = new Vector3(mirrored ? -1f : 1f, 1f, 1f);
            // MoveCanvasToAll carries this order over to a canvas on the board root and removes
            // the content's own canvas and raycaster. If the board has no content it returns
            // early, and a raycaster stays merely disabled.
            board.SetBoardContentSortOrdering(6);
            board.SetActiveRaycaster(false);
            board.MoveCanvasToAll();
        }

        // Runs without a board too, so the widgets still get their callback passed to the view.
        view.RunWinScreenAnimation(board, () => view.ShowWidgets(_widgetsList, ShowWidget), _isTutorial);
    }

    private void ShowWidget(SceneObject made)
    {
        if (made.Get<AbstractWidgetController>() is { } widget)
        {
            widget.Show();
        }
        else
        {
            made.SetActive(true);
        }

        // Plain objects raise no OnShow event, so the spacers are synchronised here explicitly.
        OnWidgetStateChanged();
    }

    private static void HideWidget(SceneObject made)
    {
        if (made.Get<AbstractWidgetController>() is { } widget)
        {
            widget.Hide();
        }
        else
        {
            made.SetActive(false);
        }
    }

    private void OnWidgetStateChanged() => WinScreenScroll.SyncSpacers(_emptySpaces, _widgetsList);
}
