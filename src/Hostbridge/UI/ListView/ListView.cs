using Hostbridge.EventSystems;
using Hostbridge.Tweens;

namespace Hostbridge.UI;

/// <summary>
/// A list of any length on a scroll view that keeps only the cells in sight (and a margin) alive: cells
/// that scroll out are handed back, deactivated, and reused for the data coming in, per template. The list
/// places its cells itself along one axis, with padding and spacing, and sizes the scroll view's content
/// to hold them all. Positions are canvas units from the start of the content (the left of a horizontal
/// list, the top of a vertical one). With snapping on, the list settles on a cell when a glide slows down.
/// The list does not wrap around, so a jump has one way to go.
/// </summary>
public class ListView : UIElement, IBeginDragHandler
{
    private readonly CellOffsets _offsets = new();
    private readonly List<ListViewCell> _active = new();
    private readonly Dictionary<ViewTemplate, Stack<ListViewCell>> _recycled = new();
    private ScrollRect? _scrollRect;
    private Action<Vector2>? _onScroll;
    private Tween? _jump;
    private bool _snapped;
    private bool _jumpIsSnap;
    private bool _positioning;
    private bool _loaded;
    private PointerEvent? _drag;

    public enum ScrollDirection
    {
        Vertical,
        Horizontal,
    }

    public ScrollDirection scrollDirection { get; set; } = ScrollDirection.Vertical;

    public IListViewDataSource? dataSource { get; set; }

    public float spacing { get; set; }

    public RectOffset padding { get; set; } = new();

    /// <summary>Canvas units beyond each end of the viewport in which cells are kept alive too.</summary>
    public float lookAheadBefore { get; set; }

    public float lookAheadAfter { get; set; }

    /// <summary>Called with a cell just before it goes back to be reused.</summary>
    public Action<ListViewCell>? cellViewWillRecycle { get; set; }

    public bool snapping { get; set; }

    /// <summary>The speed, in canvas units a second, below which a glide snaps.</summary>
    public float snapVelocityThreshold { get; set; } = 100f;

    /// <summary>The place in the viewport (0 its start, 1 its end) whose cell is snapped to.</summary>
    public float snapWatchOffset { get; set; }

    /// <summary>Where in the viewport the snapped cell lands, and which place of the cell lands there.</summary>
    public float snapJumpToOffset { get; set; }

    public float snapCellCenterOffset { get; set; }

    public bool snapUseCellSpacing { get; set; }

    public float snapTweenTime { get; set; } = 0.2f;

    public Ease snapTweenType { get; set; } = Ease.Linear;

    /// <summary>Called with the data index snapped to.</summary>
    public Action<ListView, int>? scrollerSnapped { get; set; }

    public ScrollRect scrollRect
    {
        get => _scrollRect ??= Get<ScrollRect>()
            ?? throw new InvalidOperationException($"List view '{name}' needs a scroll view on its object.");
        set => _scrollRect = value;
    }

    public int NumberOfCells => _offsets.Count;

    /// <summary>The content's length less the viewport's: how far the list can scroll.</summary>
    public float ScrollSize => MathF.Max(0f, _offsets.Total - ViewportSize);

    public float ViewportSize
    {
        get
        {
            RectTransform view = scrollRect.viewport ?? (RectTransform)scrollRect.transform;
            Rect r = view.rect;
            return Horizontal ? r.width : r.height;
        }
    }

    /// <summary>How far the content has scrolled from its start; setting it stops any glide and clamps to the scroll size.</summary>
    public float ScrollPosition
    {
        get
        {
            RectTransform? content = scrollRect.content;
            if (content is null)
            {
                return 0f;
            }

            return Horizontal ? -content.anchoredPosition.x : content.anchoredPosition.y;
        }
        set
        {
            RectTransform? content = scrollRect.content;
            if (content is null || !float.IsFinite(value))
            {
                return;
            }

            float p = Math.Clamp(value, 0f, ScrollSize);
            content.anchoredPosition = Horizontal ? new Vector2(-p, content.anchoredPosition.y) : new Vector2(content.anchoredPosition.x, p);
            scrollRect.StopMovement();
            ShowVisible();
        }
    }

    /// <summary>The scroll position as a share of the scroll size.</summary>
    public float NormalizedScrollPosition => ScrollSize > 0f ? ScrollPosition / ScrollSize : 0f;

    public bool IsJumping => _jump is not null && _jump.IsActive();

    private bool Horizontal => scrollDirection == ScrollDirection.Horizontal;

    /// <summary>A drag of this list is under way (not one handed to a view around it).</summary>
    private bool Dragged => _drag is { dragging: true } d && d.pointerDrag == sceneObject;

    /// <summary>A cell made from the template: one handed back earlier when there is one, else a new copy in the content.</summary>
    public ListViewCell GetCellView(ViewTemplate template)
    {
        ArgumentNullException.ThrowIfNull(template);
        ListViewCell? cell = null;
        if (_recycled.TryGetValue(template, out Stack<ListViewCell>? stack))
        {
            while (stack.Count > 0 && cell == null)
            {
                cell = stack.Pop();
            }
        }

        if (cell == null)
        {
            SceneObject made = template.Instantiate(scrollRect.content);
            cell = made.Get<ListViewCell>()
                ?? throw new InvalidOperationException($"Template '{template.Name}' makes no list view cell.");
            cell.Template = template;
            made.transform.localPosition = Vector3.zero;
            made.transform.localEulerAngles = Vector3.zero;
        }

        cell.sceneObject.SetActive(true);
        return cell;
    }

    /// <summary>
    /// Hands back every cell, measures every cell again, moves to <paramref name="scrollPositionFactor"/>
    /// of the scroll size and shows the cells in sight.
    /// </summary>
    public void ReloadData(float scrollPositionFactor = 0f)
    {
        Listen(isActiveAndEnabled);
        RecycleAll();
        Measure();
        _loaded = true;

        // Snapping settles moves; a reload is not one, so it stays where it is put.
        _snapped = true;
        float factor = float.IsFinite(scrollPositionFactor) ? Math.Clamp(scrollPositionFactor, 0f, 1f) : 0f;
        ScrollPosition = factor * ScrollSize;
        ShowVisible();
    }

    /// <summary>Destroys the cells on show; the list shows nothing more until it is reloaded.</summary>
    public void ClearActive()
    {
        _loaded = false;
        foreach (ListViewCell cell in _active)
        {
            if (cell != null)
            {
                Destroy(cell.sceneObject);
            }
        }

        _active.Clear();
    }

    /// <summary>Destroys the cells waiting to be reused.</summary>
    public void ClearRecycled()
    {
        foreach (Stack<ListViewCell> stack in _recycled.Values)
        {
            foreach (ListViewCell cell in stack)
            {
                if (cell != null)
                {
                    Destroy(cell.sceneObject);
                }
            }

            stack.Clear();
        }
    }

    public void ClearAll()
    {
        ClearActive();
        ClearRecycled();
    }

    /// <summary>The cell on show for a data index, or none.</summary>
    public ListViewCell? GetCellViewAtDataIndex(int dataIndex)
    {
        foreach (ListViewCell cell in _active)
        {
            if (cell.dataIndex == dataIndex && cell != null)
            {
                return cell;
            }
        }

        return null;
    }

    public void RefreshActiveCellViews()
    {
        foreach (ListViewCell cell in _active)
        {
            cell.RefreshCellView();
        }
    }

    /// <summary>
    /// The scroll position that puts a place of a cell at a place of the viewport: <paramref name="cellOffset"/>
    /// of the cell's length (the spacing after it included when <paramref name="useSpacing"/>) at
    /// <paramref name="scrollerOffset"/> of the viewport's length, clamped to the scroll size.
    /// </summary>
    public float GetScrollPositionForDataIndex(int dataIndex, float scrollerOffset = 0f, float cellOffset = 0f, bool useSpacing = true)
    {
        if (_offsets.Count == 0)
        {
            return 0f;
        }

        int i = Math.Clamp(dataIndex, 0, _offsets.Count - 1);
        float length = _offsets.Size(i) + (useSpacing ? _offsets.Spacing : 0f);
        float p = _offsets.Start(i) + cellOffset * length - scrollerOffset * ViewportSize;
        return float.IsFinite(p) ? Math.Clamp(p, 0f, ScrollSize) : 0f;
    }

    /// <summary>
    /// Scrolls to a data index (see <see cref="GetScrollPositionForDataIndex"/>), at once or over
    /// <paramref name="tweenTime"/> seconds of real time, then calls <paramref name="jumpComplete"/>. A new
    /// jump replaces a running one, whose completion then never runs.
    /// </summary>
    public void JumpToDataIndex(int dataIndex, float scrollerOffset = 0f, float cellOffset = 0f, bool useSpacing = true,
        float tweenTime = 0f, Ease tweenType = Ease.Linear, Action? jumpComplete = null)
    {
        float target = GetScrollPositionForDataIndex(dataIndex, scrollerOffset, cellOffset, useSpacing);
        _jump?.Kill();
        _jump = null;
        _jumpIsSnap = false;
        scrollRect.StopMovement();
        if (!(tweenTime > 0f))
        {
            ScrollPosition = target;
            jumpComplete?.Invoke();
            return;
        }

        _jump = Tweening.To(() => ScrollPosition, v => ScrollPosition = v, target, tweenTime)
            .WithEase(tweenType)
            .WithUnscaledTime(true)
            .LinkTo(sceneObject)
            .OnComplete(() =>
            {
                _jump = null;
                jumpComplete?.Invoke();
            });
    }

    /// <summary>
    /// Told by the pointer input, with the scroll view on the same node, that a drag began: a drag never
    /// snaps, and it ends a snap on its way (a jump asked for by code plays on).
    /// </summary>
    public void OnBeginDrag(PointerEvent eventData)
    {
        _drag = eventData;
        if (_jumpIsSnap && IsJumping)
        {
            _jump!.Kill();
            _jump = null;
        }
    }

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    protected override void OnDestroy()
    {
        _jump?.Kill();
    }

    protected override void LateUpdate()
    {
        if (!snapping || !_loaded || _offsets.Count == 0 || IsJumping)
        {
            return;
        }

        Vector2 v = scrollRect.velocity;
        float speed = MathF.Abs(Horizontal ? v.x : v.y);
        if (Dragged || speed > snapVelocityThreshold)
        {
            _snapped = false;
            return;
        }

        if (!_snapped)
        {
            Snap();
        }
    }

    /// <summary>Follows the scroll view's moves while enabled; the view may be added after the list, so it is looked up late.</summary>
    private void Listen(bool on)
    {
        _scrollRect ??= Get<ScrollRect>();
        if (_scrollRect is null)
        {
            return;
        }

        _onScroll ??= _ => ShowVisible();
        _scrollRect.onValueChanged.RemoveListener(_onScroll);
        if (on)
        {
            _scrollRect.onValueChanged.AddListener(_onScroll);
        }
    }

    /// <summary>Jumps to the cell whose snapping place is nearest the watched place of the viewport.</summary>
    private void Snap()
    {
        _snapped = true;
        float watch = ScrollPosition + snapWatchOffset * ViewportSize;
        int found = _offsets.IndexAt(watch);
        int index = found;
        for (int i = Math.Max(0, found - 1); i <= Math.Min(_offsets.Count - 1, found + 1); i++)
        {
            if (MathF.Abs(SnapPoint(i) - watch) < MathF.Abs(SnapPoint(index) - watch))
            {
                index = i;
            }
        }

        JumpToDataIndex(index, snapJumpToOffset, snapCellCenterOffset, snapUseCellSpacing, snapTweenTime, snapTweenType,
            () => scrollerSnapped?.Invoke(this, index));
        _jumpIsSnap = true;
    }

    private float SnapPoint(int index) =>
        _offsets.Start(index) + snapCellCenterOffset * (_offsets.Size(index) + (snapUseCellSpacing ? _offsets.Spacing : 0f));

    private void Measure()
    {
        IListViewDataSource? source = dataSource;
        int count = source is null ? 0 : Math.Max(0, source.GetNumberOfCells(this));
        float start = Horizontal ? padding.left : padding.top;
        float end = Horizontal ? padding.right : padding.bottom;
        _offsets.Measure(this, source!, count, start, end, spacing);
        RectTransform? content = scrollRect.content;
        if (content is null)
        {
            return;
        }

        if (Horizontal)
        {
            content.anchorMin = new Vector2(0f, 0f);
            content.anchorMax = new Vector2(0f, 1f);
            content.pivot = new Vector2(0f, 0.5f);
            content.sizeDelta = new Vector2(_offsets.Total, 0f);
        }
        else
        {
            content.anchorMin = new Vector2(0f, 1f);
            content.anchorMax = new Vector2(1f, 1f);
            content.pivot = new Vector2(0.5f, 1f);
            content.sizeDelta = new Vector2(0f, _offsets.Total);
        }
    }

    /// <summary>Hands back the cells that left the range in sight and brings in the ones that entered it, in data order.</summary>
    private void ShowVisible()
    {
        if (_positioning || !_loaded || dataSource is null || _offsets.Count == 0)
        {
            return;
        }

        _positioning = true;
        try
        {
            float from = ScrollPosition - lookAheadBefore;
            float to = ScrollPosition + ViewportSize + lookAheadAfter;
            int first = _offsets.IndexAt(from);
            int last = _offsets.IndexAt(to);
            if (last > first && _offsets.Start(last) >= to)
            {
                last--;
            }

            for (int i = _active.Count - 1; i >= 0; i--)
            {
                ListViewCell cell = _active[i];
                if (cell == null || cell.dataIndex < first || cell.dataIndex > last)
                {
                    _active.RemoveAt(i);
                    Recycle(cell);
                }
            }

            int low = _active.Count > 0 ? _active[0].dataIndex : last + 1;
            int high = _active.Count > 0 ? _active[^1].dataIndex : last;
            for (int i = low - 1; i >= first; i--)
            {
                _active.Insert(0, Bring(i));
            }

            for (int i = high + 1; i <= last; i++)
            {
                _active.Add(Bring(i));
            }
        }
        finally
        {
            _positioning = false;
        }
    }

    private ListViewCell Bring(int dataIndex)
    {
        ListViewCell cell = dataSource!.GetCellView(this, dataIndex);
        cell.dataIndex = dataIndex;
        cell.active = true;
        Place(cell, dataIndex);
        return cell;
    }

    private void Place(ListViewCell cell, int dataIndex)
    {
        if (cell.transform is not RectTransform rt)
        {
            return;
        }

        float start = _offsets.Start(dataIndex);
        float size = _offsets.Size(dataIndex);
        if (Horizontal)
        {
            rt.anchorMin = new Vector2(0f, 0f);
            rt.anchorMax = new Vector2(0f, 1f);
            rt.pivot = new Vector2(0f, 0.5f);
            rt.sizeDelta = new Vector2(size, -padding.vertical);
            rt.anchoredPosition = new Vector2(start, (padding.bottom - padding.top) * 0.5f);
        }
        else
        {
            rt.anchorMin = new Vector2(0f, 1f);
            rt.anchorMax = new Vector2(1f, 1f);
            rt.pivot = new Vector2(0.5f, 1f);
            rt.sizeDelta = new Vector2(-padding.horizontal, size);
            rt.anchoredPosition = new Vector2((padding.left - padding.right) * 0.5f, -start);
        }
    }

    private void RecycleAll()
    {
        _jump?.Kill();
        _jump = null;
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            Recycle(_active[i]);
        }

        _active.Clear();
    }

    private void Recycle(ListViewCell? cell)
    {
        if (cell == null)
        {
            return;
        }

        try
        {
            cellViewWillRecycle?.Invoke(cell);
        }
        catch (Exception e)
        {
            EngineLog.Exception(e);
        }

        cell.dataIndex = -1;
        cell.active = false;
        cell.sceneObject.SetActive(false);
        if (cell.Template is null)
        {
            return;
        }

        if (!_recycled.TryGetValue(cell.Template, out Stack<ListViewCell>? stack))
        {
            stack = new Stack<ListViewCell>();
            _recycled[cell.Template] = stack;
        }

        stack.Push(cell);
    }
}
