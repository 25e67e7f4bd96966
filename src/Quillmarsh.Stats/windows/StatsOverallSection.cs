/*
 * Fills one section of a statistics tab with metric lines. Setup stores the two periods and the
 * callbacks, then offers each metric to CreateDataItem, which asks the metric's provider for its
 * texts and takes a line only when there is something to show. Lines are kept and reused between
 * setups; those left over are hidden before the layout is rebuilt. Tablets place lines in a grid,
 * phones in a vertical list.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;
using Talvonar.Localization;
using Talvonar.Utils;

namespace Talvonar.Stats;

/// <summary>One section of a tab: its title and the lines of its metrics that have something to show, packed without gaps.</summary>
internal sealed class StatsOverallSection : SceneBehaviour
{
    public GlyphmeshText? _title;
    public ViewTemplate? _itemTemplate;
    public RectTransform? _parentForItems;
    public StatsUIConfiguratorGrid? _grid;
    public StatsUIConfiguratorVerticalLayout? _verticalLayout;

    /// <summary>
    /// Pool of lines in display order: the index is the position. It only grows, and after Setup
    /// just the first lines, up to the count shown, are active.
    /// </summary>
    private readonly List<StatsOverallItem> _items = new();
    private StatsManager? _manager;
    private ExportStatsItem? _current;
    private ExportStatsItem? _previous;
    private int _days;
    private StatsGameType _gameType;
    private StatsOverallItemClickDelegate? _onItemClick;
    private Action<int>? _ratingCallback;
    private bool _isTablet;

    public IReadOnlyList<StatsOverallItem> Items => _items;

    public void FirstConfigure(VerticalLayoutGroup layoutGroup)
    {
        var parent = (RectTransform)layoutGroup.transform;
        var rect = (RectTransform)transform;
        // Takes the width inside the padding: a parent 1000 wide with 20 on either side gives 960.
        // The height starts at zero.
        rect.sizeDelta = new Vector2(parent.rect.width - layoutGroup.padding.left - layoutGroup.padding.right, 0f);
    }

    internal void Setup(StatsSection section, List<StatsItemType> items, ExportStatsItem? current, ExportStatsItem? previous, int days, StatsGameType gameMode,
        StatsOverallItemClickDelegate onItemClick, Action<int> ratingCallback, bool isModal)
    {
        _isTablet = ScreenUtils.IsTablet;
        _manager = StatsManagerContext.Manager;
        (_onItemClick, _ratingCallback, _days, _gameType, _current, _previous) = (onItemClick, ratingCallback, days, gameMode, current, previous);
        if (_title is not null)
        {
            _title.text = _manager?.GetSectionLocalized(section) ?? "";
        }

        if (_isTablet)
        {
            // Set before the loop below, since each line is placed by this grid as it is created.
            _grid?.SetIsModal(isModal);
        }

        int count = 0;
        foreach (StatsItemType itemType in items)
        {
            // The count doubles as the next free position. If three metrics return 1, 0 and 1, the
            // third lands at position 1, the count ends at 2 and pooled lines from index 2 on are
            // hidden.
            count += CreateDataItem(itemType, count);
        }

        DisableItems(count);
        RebuildLayout(_isTablet, count);
    }

    /// <summary>1 when a line was shown at the position, 0 when the metric had nothing to show.</summary>
    public int CreateDataItem(StatsItemType itemType, int position)
    {
        if (_manager is null || _current is null)
        {
            return 0;
        }

        IStatsParameterProvider provider = _manager.GetProvider(itemType);
        string? description = provider.GetDescription(_current, _previous, _days);
        string? value;
        string? progress = null;
        bool arrow = false;
        bool isUp = false;
        int? difficulty = null;
        if (provider is StatsParameterProviderRating rating)
        {
            var specific = rating.GetSpecificProgress(_gameType, _days);
            // Reports 0 when there is no rating, so the listener does not keep the value of an
            // earlier setup.
            _ratingCallback?.Invoke(specific.HasValue ? specific.Rating : 0);
            if (!specific.HasValue)
            {
                return 0;
            }

            (difficulty, description, value) = (specific.Difficulty, specific.Description, specific.Value);
        }
        else
        {
            value = provider.GetTextValue(_current);
            StatsProgress change = provider.GetProgress(_current, _previous, true);
            progress = change.Text;
            // The rating branch leaves the progress text null and the arrow false, which makes the
            // line hide its badge.
            arrow = change.Type.IsRequiredProgressArrow(out isUp);
        }

        // Taken only after the early returns above, so a skipped metric leaves no empty active
        // line. The line is placed before its Setup, which measures the width of the description.
        StatsOverallItem line = LineAt(position);
        var rect = (RectTransform)line.transform;
        if (_isTablet)
        {
            _grid?.ConfigureItem(rect, position);
        }
        else
        {
            _verticalLayout?.InitialConfigureItem(rect);
        }

        // Copied to a local so that the click handler keeps the game type this line was set up
        // with.
        StatsGameType gameType = _gameType;
        line.Setup(provider.GetIcon(), provider.GetTitle(), description, value, progress, arrow, isUp, provider.HasDetailedScreen, difficulty,
            dif => _onItemClick?.Invoke(itemType, dif, gameType), LocalizationControllerBase.Instance?.IsArabic == true);
        return 1;
    }

    public void DisableItems(int indexFrom)
    {
        for (int i = indexFrom; i < _items.Count; i++)
        {
            _items[i].sceneObject.SetActive(false);
        }
    }

    public void RebuildLayout(bool isTablet, int count)
    {
        if (isTablet)
        {
            _grid?.Configure(count);
            return;
        }

        // Hidden lines must not add to the height. Each line's own Setup has already set its
        // preferred height, and every line needs a layout element here.
        var shown = _items.Take(count).ToList();
        _verticalLayout?.SetPreferredHeight(shown.Select(i => i.LayoutElement!).ToList(), shown.Select(i => (RectTransform)i.transform).ToList());
    }

    private StatsOverallItem LineAt(int position)
    {
        if (position < _items.Count)
        {
            _items[position].sceneObject.SetActive(true);
            return _items[position];
        }

        // Positions are filled without gaps, so a missing one equals the pool's size and the new
        // line is stored at exactly that index.
        StatsOverallItem made = _itemTemplate!.Instantiate(_parentForItems).Get<StatsOverallItem>()!;
        _items.Add(made);
        return made;
    }
}
