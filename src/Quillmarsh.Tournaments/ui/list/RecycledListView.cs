using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Talvonar.Tournaments.RecycledList;

/// <summary>
/// A vertical list that keeps row objects only for the places in its viewport (plus a small margin): rows
/// that scroll out go to a pool and come back for other places. It can also open a gap that travels from
/// one place to another while the rows in between make room, for a row that moves to a new place.
/// </summary>
public class RecycledListView : UIElement
{
    public const float Delta = 5f;
    public const float Offset = -8f;
    public const float OffsetMaskUp = -52f;
    public const float OffsetMaskDown = 51f;

    // Room under the last row, so its divider is not cut by the viewport's edge.
    private const float ContentPadding = 8f;

    public RectTransform? viewportTransform;
    public RectTransform? contentTransform;
    public ScrollRect? _scrollRect;

    private float _itemHeight = 1f;
    private float _1OverItemHeight = 1f;
    private float _viewportHeight;
    private readonly Dictionary<int, ListItem> _itemViews = new();
    private readonly Stack<ListItem> _pooledViews = new();
    private IListViewAdapter? _adapter;
    private int _currentTopIndex = -1;
    private int _currentBottomIndex = -1;
    private int _fromIndex = -1;
    private int _toIndex = -1;
    private float _animatedHeight;
    private bool _animatingEntryReplacement;

    /// <summary>Displayed rows by place.</summary>
    public IReadOnlyDictionary<int, ListItem> ItemViews => _itemViews;

    private int Count => _adapter?.Count ?? 0;

    protected override void Awake()
    {
        MeasureViewport();
        _scrollRect?.onValueChanged.AddListener(OnScrolled);
    }

    protected override void OnDestroy() => _scrollRect?.onValueChanged.RemoveListener(OnScrolled);

    // A viewport sized by a layout after the list woke would otherwise show nothing until told of a resize.
    protected override void OnRectTransformDimensionsChange()
    {
        if (viewportTransform == transform)
        {
            OnViewportResized();
        }
    }

    internal void SetAdapter(IListViewAdapter adapter, float itemHeight)
    {
        _adapter = adapter;
        _itemHeight = itemHeight;
        _1OverItemHeight = 1f / itemHeight;
    }

    public void OnAdapterDataUpdated()
    {
        if (contentTransform != null)
        {
            // An empty list keeps a content of 1, so the scroll view still has something to hold.
            contentTransform.sizeDelta = new Vector2(0f, Count > 0 ? _itemHeight * Count + ContentPadding : 1f);
        }

        UpdateItemsInTheList(true);
    }

    /// <summary>Runs the update without refreshing the rows that stay.</summary>
    public void TryUpdateView() => UpdateItemsInTheList(false);

    public void OnViewportResized()
    {
        MeasureViewport();
        UpdateItemsInTheList(true);
    }

    public void AddOffsetViewPort()
    {
        if (viewportTransform != null)
        {
            viewportTransform.offsetMax = new Vector2(viewportTransform.offsetMax.x, Offset);
        }

        MeasureViewport();
    }

    public void AddOffsetToMask(bool isUp)
    {
        if (viewportTransform != null)
        {
            viewportTransform.offsetMax = isUp ? new Vector2(viewportTransform.offsetMax.x, OffsetMaskUp) : viewportTransform.offsetMax;
            viewportTransform.offsetMin = isUp ? viewportTransform.offsetMin : new Vector2(viewportTransform.offsetMin.x, OffsetMaskDown);
        }

        MeasureViewport();
    }

    /// <summary>The normalised scroll position (1 is the top) that puts place index at the top of the viewport.</summary>
    public Vector2 GetNormalizedPosForIndex(int index)
    {
        float hidden = ContentHeight - _viewportHeight;
        // Content that fits the viewport cannot scroll: its only position is the top.
        return hidden <= 0f ? new Vector2(0f, 1f) : new Vector2(0f, MathUtil.Clamp01(1f - _itemHeight * index / hidden));
    }

    /// <summary>How many places lie between the viewport's top and its centre.</summary>
    public int EntriesShiftToCenter() => (int)MathF.Floor(_viewportHeight / (2f * _itemHeight));

    public float GetAnchoredOyPositionForIndex(int index) => -_itemHeight * Math.Clamp(index, 0, Math.Max(0, Count - 1));

    /// <summary>The content's position that puts place index at the viewport's top, within the scrollable range.</summary>
    public float GetParentAnchoredOyPositionForIndex(int index) =>
        -MathUtil.Clamp(_itemHeight * index, 0f, MathF.Max(0f, _itemHeight * Count - _viewportHeight));

    public void EnableEntryAtIndex(int index, bool isEnabled)
    {
        if (_itemViews.TryGetValue(index, out ListItem? item))
        {
            item.EnableItem(isEnabled);
        }
    }

    /// <summary>Opens a gap at place indexFrom that travels to indexTo in time; the row at indexFrom is the caller's to hide and move.</summary>
    public Tween? AnimateEntryReplacement(int indexFrom, int indexTo, float time)
    {
        if (indexFrom < 0 || indexFrom >= Count || indexTo < 0 || indexTo >= Count)
        {
            return null;
        }

        _animatingEntryReplacement = true;
        _fromIndex = indexFrom;
        _toIndex = indexTo;
        _animatedHeight = _itemHeight;
        // A kill without completion ends the move too, so no gap is left open.
        return Tweening.To(() => _animatedHeight, v => _animatedHeight = v, 0f, time)
            .OnComplete(EndEntryReplacement)
            .OnKill(EndEntryReplacement);
    }

    public void UpdateCurrentIndexes(int top, int bottom)
    {
        _currentTopIndex = top;
        _currentBottomIndex = bottom;
    }

    private float ContentHeight => contentTransform != null ? contentTransform.rect.height : 0f;

    private void OnScrolled(Vector2 _) => UpdateItemsInTheList(false);

    private void EndEntryReplacement() => _animatingEntryReplacement = false;

    private void MeasureViewport() => _viewportHeight = viewportTransform != null ? viewportTransform.rect.height : 0f;

    private void UpdateItemsInTheList(bool updateAllVisibleItems)
    {
        if (_viewportHeight <= 0f)
        {
            return;
        }

        int count = Count;
        if (count == 0)
        {
            if (_currentTopIndex != -1)
            {
                DestroyItemsBetweenIndices(_currentTopIndex, _currentBottomIndex);
                _currentTopIndex = -1;
            }

            return;
        }

        float p = CalculateContentPosition();
        int top = Math.Max((int)MathF.Floor((p - Delta) * _1OverItemHeight), 0);
        int bottom = Math.Min((int)MathF.Floor((MathF.Max(0f, p) + _viewportHeight + Delta) * _1OverItemHeight), count - 1);

        if (_currentTopIndex == -1)
        {
            UpdateCurrentIndexes(top, bottom);
            CreateItemsBetweenIndices(top, bottom);
            UpdateItemContentsBetweenIndices(top, bottom);
            return;
        }

        if (bottom < _currentTopIndex || top > _currentBottomIndex)
        {
            DestroyItemsBetweenIndices(_currentTopIndex, _currentBottomIndex);
            CreateItemsBetweenIndices(top, bottom);
            UpdateCurrentIndexes(top, bottom);
            UpdateItemContentsBetweenIndices(top, bottom);
            return;
        }

        DestroyItemsBetweenIndices(_currentTopIndex, top - 1);
        DestroyItemsBetweenIndices(bottom + 1, _currentBottomIndex);
        CreateItemsBetweenIndices(top, _currentTopIndex - 1);
        if (!updateAllVisibleItems)
        {
            UpdateItemContentsBetweenIndices(top, _currentTopIndex - 1);
        }

        CreateItemsBetweenIndices(_currentBottomIndex + 1, bottom);
        if (updateAllVisibleItems)
        {
            UpdateCurrentIndexes(top, bottom);
            UpdateItemContentsBetweenIndices(top, bottom);
            return;
        }

        UpdateItemContentsBetweenIndices(_currentBottomIndex + 1, bottom);
        UpdateCurrentIndexes(top, bottom);
        if (_animatingEntryReplacement)
        {
            UpdateItemContentsBetweenIndices(top, bottom);
        }
    }

    // While a row moves, the opened part of the gap counts as scrolled, so the rows chosen stay the ones in view.
    private float CalculateContentPosition()
    {
        float position = contentTransform != null ? contentTransform.anchoredPosition.y : 0f;
        if (!_animatingEntryReplacement)
        {
            return position;
        }

        float opened = _itemHeight - _animatedHeight;
        return _toIndex < _fromIndex ? position - opened : position + opened;
    }

    private void CreateItemsBetweenIndices(int from, int to)
    {
        for (int i = from; i <= to; i++)
        {
            CreateItemAtIndex(i);
        }
    }

    private void CreateItemAtIndex(int index)
    {
        if (_itemViews.ContainsKey(index) || _adapter is null)
        {
            return;
        }

        ListItem item;
        if (_pooledViews.Count > 0)
        {
            item = _pooledViews.Pop();
            item.EnableItem(true);
        }
        else
        {
            item = _adapter.CreateItem();
            item.transform.SetParent(contentTransform, false);
        }

        item.Rect.anchoredPosition = new Vector2(0f, -_itemHeight * index);
        _itemViews[index] = item;
    }

    private void DestroyItemsBetweenIndices(int from, int to)
    {
        for (int i = from; i <= to; i++)
        {
            if (_itemViews.Remove(i, out ListItem? item))
            {
                item.EnableItem(false);
                _pooledViews.Push(item);
            }
        }
    }

    private void UpdateItemContentsBetweenIndices(int from, int to)
    {
        for (int i = from; i <= to; i++)
        {
            if (_itemViews.TryGetValue(i, out ListItem? item))
            {
                item.Position = i;
                item.Rect.anchoredPosition = new Vector2(0f, CalculateShift(i) - _itemHeight * i);
                _adapter!.SetItemContent(item);
            }
        }
    }

    private float CalculateShift(int index)
    {
        if (!_animatingEntryReplacement)
        {
            return 0f;
        }

        float d = _itemHeight - _animatedHeight;
        if (_toIndex < _fromIndex && index >= _toIndex && index <= _fromIndex - 1)
        {
            return -d;
        }

        return _fromIndex < _toIndex && index >= _fromIndex + 1 && index <= _toIndex ? d : 0f;
    }
}
