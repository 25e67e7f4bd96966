/*
 * Keeps the game type, difficulties and period chosen for one metric and turns them into the
 * value, date label and bars of the detailed window. Setup has to run first, because the builders
 * need the manager and provider it stores. BuildBeforeShow then fills the filters and draws, and
 * BuildAfterShow does the work that waits for layout. Later taps arrive through the three
 * selection callbacks, which go on to BuildGraphAndTop when the choice has changed or a period was
 * clicked. That method queries the manager again and passes the columns to StatsChartAdapter.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Core;

namespace Talvonar.Stats;

/// <summary>
/// The chart block of the detailed window: the metric's value for the chosen period, the game-type, difficulty
/// and period filters, and the chart. A period change rebuilds the bars; a game type or difficulty moves them.
/// </summary>
internal sealed class StatsDetailedChartController : SceneBehaviour
{
    public GlyphmeshText? _scoreText;
    public GlyphmeshText? _additionalScoreText;
    public GlyphmeshText? _intervalText;
    public RectTransform? _layoutRoot;
    public TalvToggleGroupSimple? _gameTypeToggleGroup;
    public TalvToggleGroupExtended? _difficultyToggleGroup;
    public StatsGraphicController? _graphic;
    public SceneObject? _difficultyFilter;
    public StatsSegmentedIntervalController? _segmentedInterval;

    /// <summary>
    /// Kept as an int because the manager's queries take one; it stays -1 until Setup stores the
    /// opening game type.
    /// </summary>
    private int _currentGameType = -1;
    private List<StatsGameType> _gameTypes = new();
    /// <summary>
    /// The offered difficulties in toggle order. The toggle reports indexes into this list, and
    /// each chart column holds its items in the same order.
    /// </summary>
    private List<StatsParameterDifficultFilter> _difficulties = new();
    /// <summary>
    /// Holds difficulty keys, not toggle indexes, so a selection can be looked up again after the
    /// list is rebuilt.
    /// </summary>
    private List<int> _selectedDifficulties = new();
    private StatsManager? _manager;
    private IStatsParameterProvider? _provider;

    public StatsGameType CurrentGameType => (StatsGameType)_currentGameType;

    public IReadOnlyList<int> SelectedDifficulties => _selectedDifficulties;

    /// <summary>
    /// Read from the interval control on each call, so no second copy of the period can drift from
    /// it; without a control it is the last 7 days.
    /// </summary>
    public StatsTimeFilter CurrentPeriod => _segmentedInterval?.Current ?? StatsTimeFilter.Last7;

    /// <summary>
    /// Stores the opening state without drawing. A given difficulty wins, then the first one
    /// offered when difficulties are available, then the manager's default; if none of these exists
    /// the selection is empty. The given key is not checked here, since RebuildDifficultyFilter
    /// replaces one the metric does not offer.
    /// </summary>
    public void Setup(StatsManager manager, IStatsParameterProvider provider, StatsTimeFilter interval, StatsGameType gameType, int? dif)
    {
        (_manager, _provider) = (manager, provider);
        _segmentedInterval?.Setup(manager, OnSegmentedControlClicked, interval);
        _currentGameType = (int)gameType;
        int? key = dif;
        if (key is null && manager.IsDifficultiesAvailable && manager.GetDifficultFilters(provider.HasAllDifficulty) is { Count: > 0 } offered)
        {
            key = offered[0].Key;
        }

        key ??= manager.GetDefaultDifficulty()?.Key;
        _selectedDifficulties = key is { } k ? [k] : [];
        _difficultyFilter?.SetActive(manager.IsDifficultiesAvailable);
        _graphic?.SetColors(manager.GetDifficultFilterColors(provider.HasAllDifficulty, true));
    }

    /// <summary>
    /// The difficulty filter has to be rebuilt before drawing: it fills the list that RequestItems
    /// walks and may change the selected key.
    /// </summary>
    public void BuildBeforeShow()
    {
        RebuildGameTypeFilter();
        RebuildDifficultyFilter();
        BuildGraphAndTop(StatsChartsBuildFlagsExt.FullRebuildForceFlags);
    }

    /// <summary>
    /// The layout is forced first, so that the interval control is rebuilt after the sizes around
    /// it are settled.
    /// </summary>
    public void BuildAfterShow()
    {
        if (_layoutRoot is not null)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(_layoutRoot);
        }

        _segmentedInterval?.RebuildIntervalFilter();
    }

    public void AfterHide()
    {
        _gameTypeToggleGroup?.ResetPosition();
        _difficultyToggleGroup?.ResetPosition();
    }

    public void OnRotate() => _segmentedInterval?.OnRotate();

    /// <summary>
    /// Titles and game types are both requested with false and matched by position, because a tap
    /// returns only an index. IndexOf gives -1 when the current type is not offered.
    /// </summary>
    public void RebuildGameTypeFilter()
    {
        if (_manager is null || _gameTypeToggleGroup is null)
        {
            return;
        }

        _gameTypes = GetGameTypeFilters();
        string[] titles = _manager.GetModeFiltersLocalized(false).Select(t => t ?? "").ToArray();
        _gameTypeToggleGroup.Setup(titles, _gameTypes.IndexOf((StatsGameType)_currentGameType), OnGameTypeItemSelected,
            Theme(StatsThemeColorsKey.stats_text_inversed, StatsKitColors.TextInversed), Theme(StatsThemeColorsKey.stats_text_second, StatsKitColors.TextSecond),
            Theme(StatsThemeColorsKey.stats_main, StatsKitColors.Main), Theme(StatsThemeColorsKey.stats_toggle_bg_part, StatsKitColors.TogglePart));
    }

    public void RebuildDifficultyFilter()
    {
        if (_manager is null || _provider is null)
        {
            return;
        }

        // Without selectable difficulties the list still gets the default one, since an empty list
        // would leave each chart column without items.
        if (!_manager.IsDifficultiesAvailable)
        {
            _difficulties = _manager.GetDefaultDifficulty() is { } single ? [single] : [];
            return;
        }

        _difficulties = GetDifficultyFilters();
        // A preselected difficulty the metric does not offer gives way to the first offered one, so the chips and the chart agree.
        int selected = _selectedDifficulties.Count > 0 ? _difficulties.FindIndex(d => d.Key == _selectedDifficulties[0]) : -1;
        // With keys 3, 5 and 7 offered and 9 preselected, the search gives -1, so index 0 is
        // marked and the selection becomes key 3.
        if (selected < 0 && _difficulties.Count > 0)
        {
            selected = 0;
            _selectedDifficulties = [_difficulties[0].Key];
        }

        // The localized names are paired with the difficulties by index, so both requests must use
        // the same HasAllDifficulty value.
        var entries = _manager.GetDifficultiesLocalized(_provider.HasAllDifficulty).Select((t, i) => (_manager.GetTextFixed(t ?? ""), i == selected)).ToList();
        var scheme = new TalvToggleGroupExtendedColorScheme
        {
            ColorDisabledBackground = Theme(StatsThemeColorsKey.stats_toggle_bg_part, StatsKitColors.TogglePart),
            ColorDisabledText = Theme(StatsThemeColorsKey.stats_text_second, StatsKitColors.TextSecond),
            ColorEnabledText = Theme(StatsThemeColorsKey.stats_text_inversed, StatsKitColors.TextInversed),
            ColorEnabledBackgrounds = _manager.GetDifficultFilterColors(_provider.HasAllDifficulty, true),
        };
        _difficultyToggleGroup?.Setup(entries, true, OnDifficultyItemSelected, scheme, _provider.HasMultiSelectableGraph);
    }

    public List<StatsGameType> GetGameTypeFilters() => _manager?.GetGameTypes(false) ?? [];

    public List<StatsParameterDifficultFilter> GetDifficultyFilters() => _manager?.GetDifficultFilters(_provider?.HasAllDifficulty ?? false) ?? [];

    /// <summary>
    /// The argument is not used: the build reads CurrentPeriod, so the control has to update its
    /// current period before it calls back. The number of columns may change, hence the forced full
    /// rebuild.
    /// </summary>
    public void OnSegmentedControlClicked(StatsTimeFilter filter) =>
        BuildGraphAndTop(StatsChartsBuildFlags.Animated | StatsChartsBuildFlagsExt.FullRebuildForceFlags);

    public void OnGameTypeItemSelected(int index)
    {
        StatsManager.RequestSound();
        // A repeated tap on the current type plays the sound but does not query or animate again.
        if (index < 0 || index >= _gameTypes.Count || (int)_gameTypes[index] == _currentGameType)
        {
            return;
        }

        _currentGameType = (int)_gameTypes[index];
        BuildGraphAndTop(StatsChartsBuildFlags.Animated);
    }

    public void OnDifficultyItemSelected(List<int> indexes)
    {
        StatsManager.RequestSound();
        List<int> old = _selectedDifficulties;
        var selected = indexes.Where(i => i >= 0 && i < _difficulties.Count).Select(i => _difficulties[i].Key).ToList();
        // Both sides are sorted, so the order of taps does not matter: keys 1, 2 against 2, 1
        // count as unchanged.
        if (old.Order().SequenceEqual(selected.Order()))
        {
            return;
        }

        _selectedDifficulties = selected;
        BuildGraphAndTop(StatsChartsBuildFlags.Animated);
    }

    public void BuildGraphAndTop(StatsChartsBuildFlags flags)
    {
        if (_manager is null || _provider is null)
        {
            return;
        }

        bool isMoreThanYear = _manager.IsMoreThanTwelveMonths();
        // The day is read once and shared, so the header and the chart cannot fall on different
        // days around midnight.
        DateTime today = TlTime.Now.Date;
        List<List<ExportStatsItem?>> columns = RequestItems(isMoreThanYear, today);
        BuildTop(RequestDescriptionItem(today), isMoreThanYear);
        BuildGraph(columns, flags, isMoreThanYear, today);
    }

    /// <summary>One list per chart column, one item per offered difficulty; difficulties not selected stay empty.</summary>
    public List<List<ExportStatsItem?>> RequestItems(bool isMoreThanYear, DateTime today)
    {
        // Relies on the null check in BuildGraphAndTop, so call it only after Setup. Unselected
        // difficulties keep their place as empty items, which holds each part at the same index
        // when the selection changes.
        StatsManager manager = _manager!;
        return StatsTimeManipulator.GetDatesForGraph(CurrentPeriod, manager.FirstDay, today, isMoreThanYear)
            .Select(c => _difficulties.Select(d => _selectedDifficulties.Contains(d.Key)
                ? manager.GetStatsForPeriod(c.Start, c.End, d.Key, _currentGameType, true)
                : manager.CreateEmptyExportItemDay(c.Start, c.End, d.Key)).ToList())
            .ToList();
    }

    /// <summary>
    /// Asks for one item over the whole selection, while the chart asks per difficulty. All time
    /// has its own query because it has no start day to count back from today.
    /// </summary>
    public ExportStatsItem? RequestDescriptionItem(DateTime today) =>
        CurrentPeriod == StatsTimeFilter.AllTime
            ? _manager!.GetStatsForOverallHeader(_selectedDifficulties, _currentGameType, true)
            : _manager!.GetStatsForPeriodHeader(StatsTimeManipulator.GetTimesStart(CurrentPeriod, today), today, _selectedDifficulties, _currentGameType, true);

    public void BuildTop(ExportStatsItem? item, bool isMoreThanYear)
    {
        (string? value, string? additional) = _provider!.GetTextValueDetailed(item);
        Set(_scoreText, value);
        Set(_additionalScoreText, additional);
        // The second line is hidden when empty rather than left as a blank active object.
        _additionalScoreText?.sceneObject.SetActive(!string.IsNullOrEmpty(additional));
        Set(_intervalText, StatsTimeManipulator.GetDatePeriodStringShort(CurrentPeriod, _manager!.FirstDay, isMoreThanYear));
    }

    public void BuildGraph(List<List<ExportStatsItem?>> items, StatsChartsBuildFlags flags, bool isMoreThanYear, DateTime today)
    {
        if (_graphic is not null)
        {
            StatsChartAdapter.BuildChart(_graphic, items, _provider!, CurrentPeriod, today, flags, isMoreThanYear);
        }
    }

    private static Color Theme(StatsThemeColorsKey key, Color fallback) => StatsManager.GetThemeColor(key, fallback);

    private static void Set(GlyphmeshText? field, string? text)
    {
        if (field is not null)
        {
            field.text = text ?? "";
        }
    }
}
