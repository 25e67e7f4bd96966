/*
 * Joins the tab strip with the page of the chosen tab. Open runs first: the selector clamps the
 * index, and the tab it then reports is opened in the viewer. ShowLogic wires tab presses to a
 * rebuild of the viewer and triggers the first build. In the other direction, the viewer reports
 * whether its page scrolls and the strip's animator follows.
 */
using Hostbridge;

namespace Talvonar.Stats;

/// <summary>The tab strip and the content of the chosen tab.</summary>
public sealed class StatsOverallTabsController : SceneBehaviour
{
    public StatsOverallTabSelector? _tabSelector;
    public StatsOverallTabViewer? _tabViewer;

    private bool _isModal;

    internal StatsOverallTabSelector? Selector => _tabSelector;

    internal StatsOverallTabViewer? Viewer => _tabViewer;

    internal ExportStatsItem? CurrentStatsItem => _tabViewer?.CurrentStatsItem;

    public StatsGameType CurrentGameType => _tabViewer?.CurrentGameType ?? StatsGameType.All;

    internal void Open(int tabIndex, StatsTimeFilter timeFilter, Vector2 scrollPosition, StatsOverallItemClickDelegate onItemClick, Action<int> onRatingCalculated, bool isModal)
    {
        _isModal = isModal;
        _tabSelector?.Open(tabIndex);
        // With no configurations there is no current tab, so the viewer is not opened and keeps
        // the configuration it had.
        if (_tabSelector?.GetCurrentTab() is { } tab)
        {
            _tabViewer?.Open(tab, timeFilter, scrollPosition, OnScrollActiveChanged, onItemClick, onRatingCalculated, isModal);
        }
    }

    public void ShowLogic()
    {
        _tabSelector?.Setup(tab => _tabViewer?.RebuildContent(tab), _isModal);
        _tabViewer?.ShowLogic();
    }

    public void Subscribe() => _tabSelector?.Subscribe();

    public void Unsubscribe() => _tabSelector?.Unsubscribe();

    public void HideLogic() => _tabViewer?.HideLogic();

    public void AfterHide() => _tabSelector?.ResetPosition();

    public void OnOrientationChanged() => _tabViewer?.OnOrientationChanged();

    internal void TimeFilterChanged(StatsTimeFilter filter) => _tabViewer?.RebuildContent(filter);

    /// <summary>
    /// The viewer calls this during each build that reaches sections or stub: true for sections,
    /// false for the stub.
    /// </summary>
    public void OnScrollActiveChanged(bool isActive)
    {
        if (isActive)
        {
            _tabSelector?.UpdateScroll();
        }
        else
        {
            _tabSelector?.SetAsScrollZero();
        }
    }
}
