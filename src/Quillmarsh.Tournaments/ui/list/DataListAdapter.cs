/*
 * Feeds a RecycledListView with a record count and copies of a template row, while subclasses draw
 * each row in SetItemContent. Awake registers the adapter, SetData swaps the records and refreshes
 * the list, and the scroll methods turn a place into a normalized position for the ScrollRect.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Tournaments.RecycledList;

namespace Talvonar.Tournaments.Scroll;

/// <summary>Binds a read-only list of records to the rows of a recycled list, and scrolls the list to places.</summary>
public abstract class DataListAdapter<T, TP> : UIElement, IListViewAdapter
    where TP : ListItem
{
    /// <summary>An inactive row laid out as every row should be; rows are copies of it.</summary>
    public TP? itemTemplate;
    public RectTransform? itemsContainer;
    public RecycledListView? listView;
    public ScrollRect? listScrollRect;

    protected IReadOnlyList<T> _data = [];

    public IReadOnlyDictionary<int, ListItem> ItemViews => listView!.ItemViews;

    public int Count => _data.Count;

    protected IReadOnlyList<T> Data => _data;

    protected override void Awake()
    {
        if (listView != null && itemTemplate != null)
        {
            // The list places rows at multiples of this one height, so rows of differing heights
            // would overlap or leave gaps.
            listView.SetAdapter(this, itemTemplate.Rect.rect.height);
        }
    }

    public void OnOrientationChanged() => listView?.OnViewportResized();

    public void SetData(IReadOnlyList<T>? content, bool resetScroll)
    {
        // The list is kept by reference, and null becomes empty; after changing it in place, call
        // OnDataUpdated.
        _data = content ?? [];
        OnDataUpdated();
        if (resetScroll && listScrollRect != null)
        {
            // A vertical position of 1 is the top. It is set after the refresh, which resizes the
            // content that the position is relative to.
            listScrollRect.normalizedPosition = new Vector2(1f, 1f);
        }
    }

    public void OnDataUpdated() => listView?.OnAdapterDataUpdated();

    public void StopScroll() => listScrollRect?.StopMovement();

    /// <summary>
    /// Aims above the place by the rows that fit in half a viewport: at height 500 with rows of 100
    /// the shift is 2, so place 7 puts place 5 at the top.
    /// </summary>
    public void ForceScrollToIndexCentered(int index) => ForceScrollToIndex(index - listView!.EntriesShiftToCenter());

    public Tween AnimateScrollToIndexCentered(int index, float time) => AnimateScrollToIndex(index - listView!.EntriesShiftToCenter(), time);

    /// <summary>
    /// The target is clamped to the scrollable range, so this is false near either end once the
    /// list already rests there.
    /// </summary>
    public bool CanAnimateScrollToIndexCentered(int index) =>
        MathF.Abs(listView!.GetNormalizedPosForIndex(index - listView.EntriesShiftToCenter()).y - listScrollRect!.verticalNormalizedPosition) > 0.001f;

    public void ForceScrollToIndex(int index)
    {
        listScrollRect!.normalizedPosition = listView!.GetNormalizedPosForIndex(index);
        // Creates the rows for the new position at once, so ItemViews matches it on return.
        listView.TryUpdateView();
    }

    public Tween AnimateScrollToIndex(int index, float time) =>
        listScrollRect!.NormalizedPositionTo(listView!.GetNormalizedPosForIndex(index), time).OnUpdate(listView.TryUpdateView);

    public void AddOffsetViewPort() => listView?.AddOffsetViewPort();

    public void AddOffsetToMask(bool isUp) => listView?.AddOffsetToMask(isUp);

    public ListItem CreateItem()
    {
        SceneObject row = EngineObject.Copy(itemTemplate!.sceneObject, itemsContainer);
        // The copy inherits the template's inactive state.
        row.SetActive(true);
        return row.Get<TP>()!;
    }

    public abstract void SetItemContent(ListItem item);
}
