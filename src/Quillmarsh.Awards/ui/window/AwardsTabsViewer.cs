/*
 * Connects the tabs to a pager and keeps the current index in step with it. ShowLogic decides
 * whether swipes are on, and Subscribe and Unsubscribe act on that decision, so it has to run
 * before them. A swipe reports back through OnDragStarted, which prepares the neighbouring tabs,
 * and OnPageChanged, which settles on the new one.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Ui.Utils;
using Talvonar.Utils;

namespace Talvonar.Awards.UI;

/// <summary>The tabs side by side on the pager; a sideways swipe turns them when swipes are on.</summary>
internal sealed class AwardsTabsViewer : AwardsTabsViewerBase
{
    [StoredField]
    public PagesViewer? _pagesViewer;

    [StoredField]
    public bool _isSwipesEnabled = true;

    [StoredField]
    public ScrollRect? _scrollRect;

    [StoredField]
    public AwardsDragListener? _dragListener;

    [StoredField]
    public SafeAreaContent? _safeArea;

    /// <summary>
    /// Must keep its value between Subscribe and the matching Unsubscribe, or the handlers would
    /// not be removed.
    /// </summary>
    private bool _useSwipes;

    public PagesViewer? Pager => _pagesViewer;

    public override void ShowLogic(List<AwardsTabType> tabs, int tabIndex, bool withSegmented)
    {
        // Needs both the manager's setting and this view's own flag; without a manager, swipes are
        // off.
        _useSwipes = (Manager?.Settings.EnabledSwipes ?? false) && _isSwipesEnabled;
        if (_scrollRect is not null)
        {
            _scrollRect.enabled = _useSwipes;
        }

        base.ShowLogic(tabs, tabIndex, withSegmented);
    }

    public override void ShowTabsRects(RectTransform[] rects) => _pagesViewer!.Show(rects, _rootRt!.rect.width, CurrentIndex);

    internal override void ConfigureTabCreated(AwardsTabAbstract tab)
    {
        if (_scrollRect is not null && _dragListener is not null)
        {
            // Gives the tab's vertical list the pager's scroll and drag listener as its parents,
            // since the list lies on top of the pager.
            tab.Scroller?.SetParentCompoments(_scrollRect, _dragListener);
        }

        ConfigureTab(tab);
    }

    internal override void ConfigureTab(AwardsTabAbstract tab)
    {
        tab.SetSafeAreaData(!ScreenUtils.IsTablet, _safeArea);
        tab.SetInnerMode(false);
    }

    public override void Subscribe()
    {
        if (_useSwipes)
        {
            _pagesViewer!.Subscribe();
            _pagesViewer.PageChanged += OnPageChanged;
            _dragListener!.DragStarted += OnDragStarted;
        }
    }

    public override void Unsubscribe()
    {
        if (_useSwipes)
        {
            _pagesViewer!.Unsubscribe();
            _pagesViewer.PageChanged -= OnPageChanged;
            _dragListener!.DragStarted -= OnDragStarted;
        }
    }

    public override void OnOrientationChanged()
    {
        // Page positions depend on the width, so the pages are laid out again with the new one,
        // staying on the current tab.
        _pagesViewer!.Show([.. Tabs.Select(t => (RectTransform)t.transform)], _rootRt!.rect.width, CurrentIndex);
        base.OnOrientationChanged();
    }

    public override void Select(int index)
    {
        if (index > CurrentIndex)
        {
            _pagesViewer!.MoveToNextPage(true);
        }
        else
        {
            _pagesViewer!.MoveToPreviousPage(true);
        }

        base.Select(index);
    }

    private void OnPageChanged(int index)
    {
        // Set before the event is raised, so listeners that read the index see the new page.
        CurrentIndex = index;
        Tabs[index].OnShow();
        RaiseTabChanged(index);
    }

    private void OnDragStarted(Vector2 delta)
    {
        // The drag's direction is not consulted, so both sides are prepared. On the first of two
        // tabs the candidates are 1 and -1, and only 1 passes the range check.
        foreach (int neighbour in new[] { CurrentIndex + 1, CurrentIndex - 1 })
        {
            if (neighbour >= 0 && neighbour < Tabs.Count)
            {
                Tabs[neighbour].OnShow();
                RaiseTabActivated(neighbour);
            }
        }
    }
}
