/*
 * Opens the window for one metric and keeps its chart and highlight cards in step with the
 * settings it was given. Open stores the settings, picks the provider and sets up the chart, so it
 * has to come before the show and subscribe steps. ShowLogic fills the title and chart, and
 * OnSubscribe builds the cards when _needRebuild is set. HideLogic resets the scroll position and
 * filters, hides the cards and sets that flag again. Cards are pooled in _items and reused by
 * position, so hiding one does not destroy it.
 */
using System.Diagnostics;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Core;
using Talvonar.Localization;
using Talvonar.Log;
using Talvonar.Ui;
using Talvonar.Utils;

namespace Talvonar.Stats;

/// <summary>
/// The detailed statistics window: one metric for a period with its chart and filters, and below it the
/// highlight cards that set the last 7, 30 and 180 days against the days before. Opened from a metric line
/// of the overall window with that window's period, game type and the line's difficulty.
/// </summary>
internal sealed class StatsDetailedScreenVc : AbstractWindowViewController, IOpen<StatsDetailedScreenSettings>
{
    public const string Id = "stats_detailed";

    /// <summary>
    /// The order here is the order of the cards from first to last.
    /// </summary>
    private static readonly StatsTimeFilter[] _HighlightFilters = [StatsTimeFilter.Last7, StatsTimeFilter.Last30, StatsTimeFilter.Last180];

    public Canvas? _windowCanvas;
    public GlyphmeshText? _title;
    public Button? _backButton;
    public Button? _tutorialButton;
    public StatsDetailedChartController? _chartController;
    public RectTransform? _parentForCards;
    public ViewTemplate? _cardTemplate;
    public ScrollRect? _scroll;
    public StatsUIConfiguratorScreens? _configuratorScreens;
    public StatsUIConfiguratorGrid? _configuratorGrid;
    public StatsUIConfiguratorModal? _configuratorModal;
    public VerticalLayoutGroup? _cardsLayoutGroup;
    public RectTransform? _windowContent;
    public StatsDeviceSpecificLayoutGroupComponent? _deviceSpecificLayoutGroup;

    /// <summary>
    /// The pool of cards made so far. It only grows; cards past the current count are switched off.
    /// </summary>
    private readonly List<StatsHighlightItem> _items = new();
    private StatsDetailedScreenSettings _settings = new();
    private StatsManager? _statsManager;
    private StatsItemType _currentStatsType;
    private IStatsParameterProvider? _provider;
    /// <summary>
    /// Set by Open and HideLogic and cleared by OnSubscribe, so subscribing again without either of
    /// them keeps the cards as they are.
    /// </summary>
    private bool _needRebuild = true;
    /// <summary>
    /// Asks for cards to be sized or placed as well as filled. It is set at first and when the
    /// modal state changes, and cleared after a pass over the highlight periods.
    /// </summary>
    private bool _needRebuildItems = true;
    private bool _isTablet;
    private bool _isModal;

    public override string ScreenId => Id;

    public StatsItemType CurrentStatsType => _currentStatsType;

    public IStatsParameterProvider? Provider => _provider;

    /// <summary>The cards shown now, in order.</summary>
    public IEnumerable<StatsHighlightItem> ShownItems => _items.Where(i => i.sceneObject.activeFlag);

    /// <summary>
    /// Prepares the state but does not draw the chart or cards. The tablet check is stored first,
    /// because the layout choices below and the later card building read it.
    /// </summary>
    public void Open(StatsDetailedScreenSettings value)
    {
        _isTablet = ScreenUtils.IsTablet;
        _statsManager = StatsManagerContext.Manager;
        _needRebuild = true;
        _settings = value;
        var watch = Stopwatch.StartNew();
        if (_windowCanvas is not null)
        {
            _windowCanvas.sortingOrder = value.StatsUiSettings.DetailedSortingOrder;
        }

        if (_windowContent is not null)
        {
            _configuratorModal?.Configure(_windowContent, value.IsModal);
            if (_isTablet)
            {
                _deviceSpecificLayoutGroup?.Apply(value.IsModal);
            }

            _configuratorScreens?.Configure(_windowContent, false);
        }

        _currentStatsType = value.ItemType;
        StatsManager.AnalyticsDetailedScreen(value.Period, value.ItemType, value.GameType, value.IsModal);
        if (_statsManager is not null)
        {
            // The provider comes before the chart setup, which needs it to choose the offered
            // difficulties and their colors.
            _provider = _statsManager.GetProvider(value.ItemType);
            _chartController?.Setup(_statsManager, _provider, value.Period, value.GameType, value.Dif);
        }

        TlDebug.LogD(StatsConstants.LogTag, string.Format(System.Globalization.CultureInfo.InvariantCulture, "Detailed.Open: sw: {0}", watch.Elapsed.TotalSeconds));
        // The modal and full-screen forms have different layouts, so a switch between them makes
        // the next card pass configure the cards again.
        if (value.IsModal != _isModal)
        {
            _needRebuildItems = true;
            _isModal = value.IsModal;
        }

        // On tablets the grid places the cards, so the column layout stays out of it.
        if (_cardsLayoutGroup is not null)
        {
            _cardsLayoutGroup.enabled = !_isTablet;
        }

        if (_isTablet)
        {
            _configuratorGrid?.SetIsModal(value.IsModal);
        }
    }

    /// <summary>
    /// Only a modal window on a tablet goes back with the modal transition; any other case fades
    /// from left to right. The inherited _manager handles windows, while _statsManager holds the
    /// statistics.
    /// </summary>
    public void OnBack()
    {
        StatsManager.RequestSound();
        IWindowTransition transition = _isModal && ScreenUtils.IsTablet
            ? new ModalWindowTransition(TalvTransitionType.Back, ModalOpenType.Change)
            : new StatsTransitionWithFading(TalvTransitionType.Back, TalvTransitionDirection.FromLeftToRight);
        _manager?.Back(transition);
    }

    public void OnTutorial()
    {
        StatsManager.RequestSound();
        _manager?.Open<StatsTutorialPopupVc, StatsTutorialPopupSettings>(new StatsTutorialPopupSettings(StatsTutorialPlacement.statistics_slave, _settings.StatsUiSettings), true);
    }

    public void RebuildContent() => CreateHighlightsItems();

    public void SetupTitle() => SetText(_title, _provider?.GetTitle());

    public void ApplyLayoutGroupParameters()
    {
        if (_isTablet)
        {
            _deviceSpecificLayoutGroup?.Apply(_isModal);
        }
    }

    /// <summary>
    /// Fills cards from position 0 and hides the rest of the pool. If the 7-day pair lacks games,
    /// the 30-day card takes position 0 and the 180-day card position 1; count is then 2, and a
    /// third card from an earlier opening is switched off.
    /// </summary>
    public void CreateHighlightsItems()
    {
        int count = 0;
        // A metric with an absolute value gets no cards, so any left from another metric are
        // hidden here.
        if (_provider is null || _provider.IsAbsoluteValue)
        {
            ClearItems();
            return;
        }

        foreach (StatsTimeFilter filter in _HighlightFilters)
        {
            CreateHighlightItem(filter, ref count);
        }

        ClearItems(count);
        if (_isTablet)
        {
            // The grid is configured after the loop because only then is the number of filled
            // cards known.
            _configuratorGrid?.Configure(count);
        }

        _needRebuildItems = false;
    }

    /// <summary>
    /// Adds at most one card and advances position only when it does, so skipped periods leave no
    /// gaps.
    /// </summary>
    public void CreateHighlightItem(StatsTimeFilter filter, ref int position)
    {
        if (_statsManager is null || _provider is null)
        {
            return;
        }

        (ExportStatsItem current, ExportStatsItem previous) = RequestStatsPairs(filter);
        // Both periods need finished games and the provider must accept the pair; otherwise there
        // is nothing to compare and the card is left out.
        if (!current.HasFinishedGames || !previous.HasFinishedGames || !_provider.HasPairData(current, previous))
        {
            return;
        }

        StatsHighlightItem card = ItemAt(position);
        // Has to come before SetData, which on phones measures the texts against the card's width.
        if (_needRebuildItems)
        {
            if (_isTablet)
            {
                _configuratorGrid?.ConfigureItem((RectTransform)card.transform, position);
            }
            else if (_cardsLayoutGroup is not null)
            {
                card.FirstConfigure(_cardsLayoutGroup);
            }
        }

        position++;
        int days = StatsTimeManipulator.GetDaysToManipulate(filter);
        (string? currentInterval, string? previousInterval) = StatsTimeManipulator.GetDatePeriodStrings(filter);
        // Arabic text needs its line order corrected after wrapping, so the card is told about the
        // language here.
        bool isArabic = LocalizationControllerBase.Instance?.IsArabic == true;
        string header = _statsManager.GetTextFixed(_statsManager.GetHighlightHeaderLocalized(filter) ?? "");
        card.SetData(header, current, previous, _provider, days, currentInterval, previousInterval, isArabic);
    }

    /// <summary>The period ending today and the one before it, over every game type and difficulty.</summary>
    public (ExportStatsItem Current, ExportStatsItem Previous) RequestStatsPairs(StatsTimeFilter filter)
    {
        DateTime today = TlTime.Now.Date;
        (DateTime first, DateTime previousFirst, DateTime previousLast) = StatsTimeManipulator.GetTimesWithPrevious(filter, today);
        // Passed as both difficulty and game type, so the chart's filters do not affect the cards.
        const int all = -1;
        return (_statsManager!.GetStatsForPeriod(first, today, all, all, true)!, _statsManager.GetStatsForPeriod(previousFirst, previousLast, all, all, true)!);
    }

    public void ClearItems() => ClearItems(0);

    /// <summary>
    /// Hides the cards from this index on; an index at or past the end of the pool does nothing.
    /// </summary>
    public void ClearItems(int indexFrom)
    {
        for (int i = indexFrom; i < _items.Count; i++)
        {
            _items[i].sceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// The title and chart are filled before the base call shows the window, and the layout work
    /// follows it. The base gets null instead of the callback, so that onComplete runs once and
    /// only after BuildAfterShow.
    /// </summary>
    protected override void ShowLogic(Action? onComplete)
    {
        var watch = Stopwatch.StartNew();
        SetupTitle();
        _chartController?.BuildBeforeShow();
        base.ShowLogic(null);
        _chartController?.BuildAfterShow();
        TlDebug.LogD(StatsConstants.LogTag, string.Format(System.Globalization.CultureInfo.InvariantCulture, "Detailed.ShowLogic: sw: {0}", watch.Elapsed.TotalSeconds));
        onComplete?.Invoke();
    }

    protected override void OnSubscribe()
    {
        TlDebug.LogD(StatsConstants.LogTag, "Detailed.Subscribe. now");
        if (_needRebuild)
        {
            _needRebuild = false;
            RebuildContent();
        }

        _backButton?.onClick.AddListener(OnBack);
        _tutorialButton?.onClick.AddListener(OnTutorial);
        if (_manager is not null)
        {
            // This assignment replaces whatever handler was there, so the escape key acts on the
            // window that subscribed last.
            _manager.OnEscape = OnBack;
        }
    }

    protected override void OnUnsubscribe()
    {
        _backButton?.onClick.RemoveListener(OnBack);
        _tutorialButton?.onClick.RemoveListener(OnTutorial);
        // Clears the handler only while it is still this window's own. If another window has
        // already taken it, that window keeps its escape key.
        if (_manager is not null && _manager.OnEscape == OnBack)
        {
            _manager.OnEscape = null;
        }
    }

    protected override void HideLogic(Action? onComplete)
    {
        base.HideLogic(null);
        if (_scroll is not null)
        {
            // A vertical position of 1 is the top of the scroll area, so the next opening starts
            // there.
            _scroll.normalizedPosition = new Vector2(0f, 1f);
        }

        _chartController?.AfterHide();
        _needRebuild = true;
        ClearItems();
        onComplete?.Invoke();
    }

    protected override void OnOrientationChanged(TalvScreenOrientation obj)
    {
        base.OnOrientationChanged(obj);
        ApplyLayoutGroupParameters();
        _chartController?.OnRotate();
    }

    /// <summary>
    /// Gives the card for a position, which may be at most the pool's size because a new card is
    /// appended. A reused card may have been hidden by ClearItems, so it is switched on again.
    /// Making one needs a template that carries a StatsHighlightItem.
    /// </summary>
    private StatsHighlightItem ItemAt(int position)
    {
        if (position < _items.Count)
        {
            _items[position].sceneObject.SetActive(true);
            return _items[position];
        }

        StatsHighlightItem made = _cardTemplate!.Instantiate(_parentForCards).Get<StatsHighlightItem>()!;
        _items.Add(made);
        return made;
    }

    private static void SetText(GlyphmeshText? field, string? text)
    {
        if (field is not null)
        {
            field.text = text ?? "";
        }
    }
}
