/*
 * Builds the period control and remembers the chosen period. Setup supplies the manager, the
 * callback and the starting period, and must precede RebuildIntervalFilter, which does nothing
 * without a manager. A press comes back to OnSegmentedControlClicked, which looks the index up in
 * the cached filter list and passes a changed period to the callback.
 */
using Hostbridge;
using Talvonar.Ui;

namespace Talvonar.Stats;

/// <summary>The period strip: Last7, Last30, Last180 and all time; pressing the current period again only clicks.</summary>
public sealed class StatsSegmentedIntervalController : SceneBehaviour
{
    public SegmentedControlsV2? _segmented;

    private List<StatsTimeFilter>? _intervals;
    private StatsTimeFilter _current;
    private StatsManager? _manager;
    private Action<StatsTimeFilter>? _onNewSelected;

    internal StatsTimeFilter Current => _current;

    internal void Setup(StatsManager manager, Action<StatsTimeFilter> onNewSelected, StatsTimeFilter interval)
    {
        (_manager, _onNewSelected, _current) = (manager, onNewSelected, interval);
    }

    internal List<StatsTimeFilter> GetIntervalSegments() => _intervals ??= StatsManager.GetTimeFilters();

    public void RebuildIntervalFilter()
    {
        List<StatsTimeFilter> intervals = GetIntervalSegments();
        if (_segmented is null || _manager is null)
        {
            return;
        }

        // Titles and filters are matched by index alone, so both lists must have the same order. A
        // missing title becomes an empty one instead of being dropped, which would shift the later
        // segments.
        string[] titles = _manager.GetTimeFiltersLocalized().Select(t => t ?? "").ToArray();
        _segmented.Init(new SegmentedControlsSetupV2(titles, OnSegmentedControlClicked, intervals.IndexOf(_current), true));
        _segmented.SelectControl(intervals.IndexOf(_current), false);
    }

    public void OnRotate() => _segmented?.OnRotate();

    public void OnSegmentedControlClicked(int index)
    {
        StatsManager.RequestSound();
        List<StatsTimeFilter> intervals = GetIntervalSegments();
        if (index < 0 || index >= intervals.Count || intervals[index] == _current)
        {
            return;
        }

        // Set before the callback runs, so a listener that reads Current already sees the new
        // period.
        _current = intervals[index];
        _segmented?.SelectControl(index, true);
        _onNewSelected?.Invoke(_current);
    }
}
