/*
 * Turns rows of values into scale texts, label blocks and bars. Each BuildGraph variant works out
 * its scale and sets the texts, then ends in BaseBuild, which sets the fader, the labels and the
 * bars in that order. The flags decide whether the bars in _items are replaced or only moved. Bars
 * replaced with animation pass to _itemsRemoving to fade, and the next animated clear destroys
 * them.
 */
using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Stats;

/// <summary>
/// Draws the chart: the scale, the label blocks and one bar per column. A build without a bar rebuild moves
/// the bars it has to their new heights; with one the old bars fade out while new ones grow in.
/// </summary>
internal sealed class StatsGraphicController : SceneBehaviour
{
    public const int StandardBarsBelow = 20;
    public const float NumberMultiplier = 1.2f;

    private const int _MinTop = 10;
    private const int _TimeStep = 30;
    private const string _NumberPattern = "N0";

    public StatsRightTextsController? _rightTextsController;
    public ViewTemplate? _itemTemplate;
    public RectTransform? _graphItemsParent;
    public RectTransform? _graphItemsParentRemoving;
    public StatsVerticalBlocksController? _verticalBlocksController;
    public CanvasGroupFader? _canvasGroupFader;

    private readonly List<StatsGraphicItem> _items = new();
    private readonly List<StatsGraphicItem> _itemsRemoving = new();
    private List<Color> _colors = new();

    public IReadOnlyList<StatsGraphicItem> Items => _items;

    public IReadOnlyList<StatsGraphicItem> ItemsRemoving => _itemsRemoving;

    /// <summary>The top of a count scale: the largest column with headroom, rounded up to two significant digits, at least 10.</summary>
    public static int GetNiceTop(int max, float multiplier)
    {
        int a = (int)(max * multiplier);
        if (a < _MinTop)
        {
            return _MinTop;
        }

        int step = 10;
        // Widens the step until fewer than 100 steps fit, which keeps two leading digits. For max
        // 1234 and multiplier 1.2, a is 1480, the step grows to 100, b is 14 and the remainder of
        // 80 lifts the result to 1500.
        while (a / step >= 100)
        {
            step *= 10;
        }

        int b = a / step;
        return a % step != 0 ? step * (b + 1) : step * b;
    }

    /// <summary>The top of a time scale in seconds: the largest column with headroom, rounded up to half minutes.</summary>
    public static int GetNiceTopTime(int seconds, float multiplier)
    {
        int a = (int)(seconds * multiplier);
        // Adding 29 before the whole-number division rounds up: 95 seconds times 1.2 is 114, then
        // 143 / 30 gives 4 and the top is 120. Zero seconds give a top of 0, which the rows
        // replace with 1 before dividing.
        return (a + _TimeStep - 1) / _TimeStep * _TimeStep;
    }

    /// <summary>
    /// Colours are read only as bars are created, so this has to come before a build with
    /// RebuildGraph.
    /// </summary>
    public void SetColors(List<Color> colors) => _colors = colors;

    public void BuildGraph(List<StatsChartRowDataInt> rows, List<StatsVerticalParams>? verticals, StatsChartsBuildFlags flags, bool hasData, float multiplier)
    {
        int top = GetNiceTop(rows.GetMax(), multiplier);
        StatsManager? manager = StatsManagerContext.Manager;
        _rightTextsController?.SetTexts(Number(manager, top), Number(manager, top / 2), Number(manager, 0), flags);
        // GetNormalized divides by this top and is reached through BaseBuild, so the rows need it
        // first; otherwise the bars would not match the texts.
        rows.SetMax(top);
        BaseBuild(rows.GetAsBase(), verticals, flags, hasData);
    }

    public void BuildGraphTime(List<StatsChartRowDataInt> rows, List<StatsVerticalParams>? verticals, StatsChartsBuildFlags flags, bool hasData, float multiplier)
    {
        int top = GetNiceTopTime(rows.GetMax(), multiplier);
        (string high, string middle, string low) = StatsTimeManipulator.ToTimeStrings(top, top / 2, 0);
        _rightTextsController?.SetTexts(high, middle, low, flags);
        rows.SetMax(top);
        BaseBuild(rows.GetAsBase(), verticals, flags, hasData);
    }

    /// <summary>Inversed (less is better), the scale runs from 100% at the bottom to 0% at the top.</summary>
    public void BuildGraphPercents(List<StatsChartRowDataPercent> rows, bool withSymbol, List<StatsVerticalParams>? verticals, StatsChartsBuildFlags flags, bool hasData, bool isInverse)
    {
        StatsManager? manager = StatsManagerContext.Manager;
        // The rows get no top because they already hold fractions. isInverse turns only the texts,
        // so it has to match the rows' own inversed setting, or scale and bars would run opposite
        // ways.
        _rightTextsController?.SetTexts(Percent(manager, isInverse ? 0f : 100f, withSymbol), Percent(manager, 50f, withSymbol),
            Percent(manager, isInverse ? 100f : 0f, withSymbol), flags);
        BaseBuild(rows.GetAsBase(), verticals, flags, hasData);
    }

    public void BaseBuild(List<IStatsChartRowData> rows, List<StatsVerticalParams>? verticals, StatsChartsBuildFlags flags, bool hasData)
    {
        _canvasGroupFader?.SetValue(!hasData, flags.IsAnimated());
        if (flags.NeedRebuildVerticals() && verticals is not null)
        {
            _verticalBlocksController?.Setup(verticals, flags);
        }

        if (flags.NeedRebuildGraph())
        {
            // Has to run before CreateItems, which appends to _items and would otherwise leave old
            // and new bars side by side.
            ClearItems(flags);
        }

        CreateItems(rows, flags);
    }

    public void ClearItems(StatsChartsBuildFlags flags)
    {
        if (flags.IsAnimated())
        {
            Remove(_itemsRemoving);
            foreach (StatsGraphicItem item in _items)
            {
                item.transform.SetParent(_graphItemsParentRemoving, false);
                item.HideAnimation();
                _itemsRemoving.Add(item);
            }
        }
        else
        {
            Remove(_items);
        }

        _items.Clear();
    }

    public void CreateItems(List<IStatsChartRowData> rows, StatsChartsBuildFlags flags)
    {
        bool isStandard = rows.Count < StandardBarsBelow;
        if (!flags.NeedRebuildGraph())
        {
            for (int i = 0; i < rows.Count && i < _items.Count; i++)
            {
                _items[i].SetValues(rows[i].GetNormalized(), true, false, isStandard);
            }

            return;
        }

        foreach (IStatsChartRowData row in rows)
        {
            if (_itemTemplate is null)
            {
                return;
            }

            StatsGraphicItem item = _itemTemplate.Instantiate(_graphItemsParent).Get<StatsGraphicItem>()!;
            item.Init(_colors, isStandard);
            // Height growth and fade-in are asked for here whatever the Animated flag says; that
            // flag decides how the old bars, labels and texts change.
            item.SetValues(row.GetNormalized(), true, true, isStandard);
            _items.Add(item);
        }
    }

    /// <summary>
    /// Falls back to invariant formatting when there is no manager or it returns null. Percent has
    /// no such fallback, and its null is shown as an empty text.
    /// </summary>
    private static string? Number(StatsManager? manager, int value) =>
        manager?.GetNumberString(value, _NumberPattern) ?? value.ToString(_NumberPattern, System.Globalization.CultureInfo.InvariantCulture);

    private static string? Percent(StatsManager? manager, float value, bool withSymbol) =>
        withSymbol ? manager?.GetPercentLocalized(value) : manager?.GetPercentString(value);

    // Taken out of the layout at once; the objects themselves go at the end of the frame.
    private static void Remove(List<StatsGraphicItem> items)
    {
        foreach (StatsGraphicItem item in items)
        {
            item.sceneObject.SetActive(false);
            Destroy(item.sceneObject);
        }

        items.Clear();
    }
}
