/*
 * Keeps a window of rows, from _currentTopIndex to _currentBottomIndex, around the visible part of
 * a long list. UpdateScroll takes the provider and factory and fills the first window; from then
 * on every move passes through SetContentAnchoredPosition, which releases rows at one end and adds
 * them at the other. _topPosition and _bottomPosition carry the heights between these steps, so
 * each change to a row must change them as well. The drag area clamps against ContentHeight, so
 * revealing rows is what lets the player scroll further.
 */
using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Awards.UI;

/// <summary>
/// A virtual list on the vertical drag area: only rows within 100 units beyond the view exist. Rows come
/// from the factory's pools as they come within reach and go back as they move away; the top padder
/// stands in for the rows released above. The content grows as far down as rows have been revealed.
/// </summary>
public class TalvScrollV2 : TalvScrollRectV2
{
    public const float _AdditionalOffset = 100f;
    /// <summary>
    /// Moves shorter than this leave _oldPos alone, so slow movement adds up until it triggers a
    /// fill.
    /// </summary>
    private const float FillStep = 0.01f;

    [StoredField]
    public float _topPadderHeight;

    [StoredField]
    public float _bottomPadderHeight;

    /// <summary>
    /// One slot per entry; null means that the entry has no row at present.
    /// </summary>
    private AScrollerRowItem?[] _objects = [];
    private RectTransform? _topPadder;
    private RectTransform? _bottomPadder;
    private float _viewHeight;
    private int _totalCount;
    private float _oldPos;
    private float _pos;
    /// <summary>
    /// Summed height of the rows released above, without the top padder's own height.
    /// </summary>
    private float _topPosition;
    /// <summary>
    /// Bottom edge of the content, with the bottom padder included.
    /// </summary>
    private float _bottomPosition;
    private int _currentTopIndex;
    private int _currentBottomIndex;
    private IScrollerDataProvider? _provider;
    private IScrollerFactory? _factory;

    /// <summary>The rows that exist, by entry index.</summary>
    public IEnumerable<(int Index, AScrollerRowItem Row)> Rows =>
        _objects.Select((row, index) => (index, row)).Where(r => r.row is not null).Select(r => (r.index, r.row!));

    protected override float ContentHeight => _bottomPosition;

    internal void UpdateScroll(IScrollerDataProvider provider, IScrollerFactory factory)
    {
        _factory = factory;
        factory.SetParent(m_Content!);
        StopMovement();
        _provider = provider;
        _viewHeight = View.rect.height;
        _totalCount = provider.GetCount();
        // Must run before the array is replaced, or the old rows would never get back to their
        // pools.
        ReleaseRows();
        _objects = new AScrollerRowItem?[_totalCount];
        _topPosition = 0f;
        _currentTopIndex = 0;
        _currentBottomIndex = 0;
        EnsurePadders();
        _bottomPosition = _topPadder!.sizeDelta.y + _bottomPadder!.sizeDelta.y;
        // The scroll offset is kept, so the first fill runs from entry 0 down to just past the
        // present view.
        _oldPos = _pos = Offset;
        FirstFill();
    }

    /// <summary>
    /// Gives back the rows but keeps the provider, indices and positions; rows appear again only
    /// after UpdateScroll or ResetScrollPosition.
    /// </summary>
    public void Release()
    {
        StopMovement();
        ReleaseRows();
        _objects = new AScrollerRowItem?[_objects.Length];
    }

    public void ResetScrollPosition()
    {
        StopMovement();
        ReleaseRows();
        _objects = new AScrollerRowItem?[_totalCount];
        _topPosition = _oldPos = _pos = 0f;
        _currentTopIndex = _currentBottomIndex = 0;
        EnsurePadders();
        SetPadder(_topPadder!, _topPadderHeight);
        SetPadder(_bottomPadder!, _bottomPadderHeight);
        _bottomPosition = _topPadderHeight + _bottomPadderHeight;
        // Set directly, since the override of SetContentAnchoredPosition would start adding and
        // releasing rows before the first fill.
        m_Content!.anchoredPosition = Vector2.zero;
        FirstFill();
    }

    public float GetContentHeight() => _bottomPosition;

    protected override void SetContentAnchoredPosition(float position)
    {
        _pos = position;
        if (_provider is not null && MathF.Abs(_pos - _oldPos) >= FillStep)
        {
            bool down = _pos > _oldPos;
            if (down)
            {
                ReleaseAbove();
                AddBelow();
            }
            else
            {
                ReleaseBelow();
                AddAbove();
            }

            _oldPos = _pos;
        }

        base.SetContentAnchoredPosition(position);
    }

    private void FirstFill()
    {
        if (_totalCount == 0)
        {
            Layout();
            return;
        }

        ShowAtBottom(_currentBottomIndex);
        // With no padders, offset 0, a view of 400 and rows of 150, the limit is 500: bottoms of
        // 150, 300 and 450 lie short of it, so a fourth row is added and ends the loop at 600.
        while (_objects[_currentBottomIndex]!.Bottom < _pos + _viewHeight + _AdditionalOffset && _currentBottomIndex < _totalCount - 1)
        {
            ShowAtBottom(++_currentBottomIndex);
        }

        Layout();
    }

    private void ReleaseAbove()
    {
        // At offset 300 the limit is 200: a first row ending at 150 goes, the next one ending at
        // 300 stays. The pattern also ends the loop at an empty slot, and the index check keeps
        // the last entry.
        while (_objects[_currentTopIndex] is { } top && top.Bottom < _pos - _AdditionalOffset && _currentTopIndex < _totalCount - 1)
        {
            Hand(top, _currentTopIndex);
            // Height can still be read after the hand-back, as releasing a row only deactivates
            // it. The padder grows by the same amount.
            _topPosition += top.Height;
            SetPadder(_topPadder!, _topPadderHeight + _topPosition);
            _currentTopIndex++;
        }
    }

    private void AddBelow()
    {
        while (_objects[_currentBottomIndex] is { } bottom && bottom.Bottom < _pos + _viewHeight + _AdditionalOffset && _currentBottomIndex < _totalCount - 1)
        {
            ShowAtBottom(++_currentBottomIndex);
        }

        Layout();
    }

    private void ReleaseBelow()
    {
        while (_objects[_currentBottomIndex] is { } bottom && bottom.Position > _pos + _viewHeight + _AdditionalOffset && _currentBottomIndex > 0)
        {
            Hand(bottom, _currentBottomIndex);
            // The content gets shorter again, and with it the distance the player can scroll down,
            // until AddBelow brings the row back.
            _bottomPosition -= bottom.Height;
            _currentBottomIndex--;
        }

        Layout();
    }

    private void AddAbove()
    {
        while (_objects[_currentTopIndex] is { } top && top.Position > _pos - _AdditionalOffset && _currentTopIndex > 0)
        {
            AScrollerRowItem row = _factory!.GetItem(--_currentTopIndex);
            _objects[_currentTopIndex] = row;
            // The top padder holds sibling index 0, so 1 puts the row straight after it and before
            // the rows already there.
            row.transform.SetSiblingIndex(1);
            // The row's height is known only once the factory has filled it, and it must be
            // subtracted before Position is worked out, because Position is the row's top edge.
            _topPosition -= row.Height;
            row.Position = _topPadderHeight + _topPosition;
            SetPadder(_topPadder!, _topPadderHeight + _topPosition);
        }

        Layout();
    }

    private void ShowAtBottom(int index)
    {
        AScrollerRowItem row = _factory!.GetItem(index);
        _objects[index] = row;
        // The row starts where the bottom padder started. With padders of 10 and 20 the edge is
        // 30, so the first row sits at 10; at a height of 150 it moves the edge to 180, and the
        // next row sits at 160.
        row.Position = _bottomPosition - _bottomPadder!.sizeDelta.y;
        _bottomPosition += row.Height;
        row.transform.SetAsLastSibling();
        _bottomPadder.SetAsLastSibling();
    }

    private void Hand(AScrollerRowItem row, int index)
    {
        _factory!.ReleaseItem(row);
        _objects[index] = null;
    }

    private void ReleaseRows()
    {
        for (int i = 0; i < _objects.Length; i++)
        {
            if (_objects[i] is { } row)
            {
                _factory?.ReleaseItem(row);
                _objects[i] = null;
            }
        }
    }

    // The content is laid out top to bottom: the top padder, the rows in entry order, the bottom padder.
    private void Layout()
    {
        RectTransform content = m_Content!;
        content.sizeDelta = new Vector2(content.sizeDelta.x, _bottomPosition);
        foreach ((int _, AScrollerRowItem row) in Rows)
        {
            row.Rt.anchorMin = new Vector2(0f, 1f);
            row.Rt.anchorMax = new Vector2(1f, 1f);
            row.Rt.pivot = new Vector2(0.5f, 1f);
            row.Rt.sizeDelta = new Vector2(0f, row.Height);
            // Anchored to the top edge, where y grows upward, so a position measured downward is
            // negated.
            row.Rt.anchoredPosition = new Vector2(0f, -row.Position);
        }

        _bottomPadder!.anchoredPosition = new Vector2(0f, -(_bottomPosition - _bottomPadder.sizeDelta.y));
    }

    private void EnsurePadders()
    {
        // Padders are made once and then reused; their starting height applies only here, which is
        // why ResetScrollPosition sets it again.
        _topPadder ??= Padder("TopPadder", _topPadderHeight, first: true);
        _bottomPadder ??= Padder("BottomPadder", _bottomPadderHeight, first: false);
    }

    private RectTransform Padder(string name, float height, bool first)
    {
        var padder = (RectTransform)new SceneObject(name, typeof(RectTransform)).transform;
        padder.SetParent(m_Content, false);
        padder.anchorMin = new Vector2(0f, 1f);
        padder.anchorMax = new Vector2(1f, 1f);
        padder.pivot = new Vector2(0.5f, 1f);
        padder.sizeDelta = new Vector2(0f, height);
        if (first)
        {
            padder.SetSiblingIndex(0);
        }

        return padder;
    }

    private static void SetPadder(RectTransform padder, float height) => padder.sizeDelta = new Vector2(padder.sizeDelta.x, height);
}
