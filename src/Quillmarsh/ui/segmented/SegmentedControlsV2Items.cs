/*
 * Keeps one item per segment, where the position in _active is the segment's index. Build matches
 * the number of items to the segments, places them and configures each one; Select and SetBadge
 * then change single items without a rebuild. Items no longer needed are deactivated and kept in
 * _cached, and Resize takes them from there before it instantiates new ones.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>The segments of a second-version control, reused from a cache when the count changes.</summary>
public sealed class SegmentedControlsV2Items
{
    private readonly ViewTemplate? _template;
    private readonly RectTransform? _parent;
    private readonly float _animationDuration;
    private readonly Ease _animationEase;
    private readonly List<SegmentedControlsV2Item> _active = [];
    private readonly List<SegmentedControlsV2Item> _cached = [];
    /// <summary>
    /// May lie outside the list, which means that no item is selected; Select checks the range
    /// before using it.
    /// </summary>
    private int _current;
    private Action<int>? _onClickCallback;
    private SegmentedControlsColorSetup _colors = new();

    public SegmentedControlsV2Items(ViewTemplate? template, RectTransform? parent, float animationDuration, Ease animationEase)
    {
        _template = template;
        _parent = parent;
        _animationDuration = animationDuration;
        _animationEase = animationEase;
    }

    public IReadOnlyList<SegmentedControlsV2Item> Active => _active;

    /// <summary>
    /// Items are placed again when their count changes; pass rebuild when only the parent's width
    /// has changed. Every call configures all active items afresh, so texts, badges and colours
    /// follow the segments given.
    /// </summary>
    public void Build(SegmentedControlsSetupItemV2[] segments, int current, Action<int> onClick, SegmentedControlsColorSetup colors, bool rebuild)
    {
        _current = current;
        _onClickCallback = onClick;
        _colors = colors;
        if (_active.Count != segments.Length)
        {
            Resize(segments.Length);
            Layout();
        }
        else if (rebuild)
        {
            Layout();
        }

        // Bounded by the items, not the segments, because Resize can stop short when there is no
        // template.
        for (var i = 0; i < _active.Count; i++)
        {
            // Each click handler needs its own copy: captured directly, i would be shared, and
            // every segment would report the value it had after the loop.
            var index = i;
            _active[i].Configure(new SegmentedControlsV2ItemSetup
            {
                IsOn = i == current,
                OnClick = () => _onClickCallback?.Invoke(index),
                Text = segments[i].Title,
                BadgeValue = segments[i].Badge,
                SelectionDuration = _animationDuration,
                SelectionEase = _animationEase,
                Colors = _colors,
            });
        }
    }

    /// <summary>Item i takes the i-th equal share of the parent's width.</summary>
    public void Layout()
    {
        if (_parent is null || _active.Count == 0)
        {
            return;
        }

        // With a parent 900 wide and three items, each is 300 wide, at x = 0, 300 and 600. The
        // zero height in sizeDelta leaves the height to the item's anchors.
        var width = _parent.rect.width / _active.Count;
        for (var i = 0; i < _active.Count; i++)
        {
            var rect = (RectTransform)_active[i].transform;
            rect.anchoredPosition = new Vector2(width * i, 0f);
            rect.sizeDelta = new Vector2(width, 0f);
        }
    }

    /// <summary>
    /// Changes the look only and does not call the click callback. An index out of range clears the
    /// selection and is still remembered, so the next valid index only switches one item on.
    /// </summary>
    public void Select(int index, bool animated)
    {
        if (index == _current)
        {
            return;
        }

        if (_current >= 0 && _current < _active.Count)
        {
            _active[_current].SetSelection(false, animated);
        }

        if (index >= 0 && index < _active.Count)
        {
            _active[index].SetSelection(true, animated);
        }

        _current = index;
    }

    /// <summary>
    /// An index out of range is ignored. The value is not stored here, so the next Build replaces
    /// it with the segment's own badge.
    /// </summary>
    public void SetBadge(int index, string value, bool animated)
    {
        if (index >= 0 && index < _active.Count)
        {
            _active[index].SetBadge(value, animated);
        }
    }

    /// <summary>
    /// Shrinking takes items from the end and growing takes back the last one cached, so items
    /// return to their old places: from 5 to 3, items 4 and 3 are cached, and growing again
    /// restores 3, then 4.
    /// </summary>
    private void Resize(int count)
    {
        while (_active.Count > count)
        {
            var item = _active[^1];
            _active.RemoveAt(_active.Count - 1);
            item.HideLabels();
            item.gameObject.SetActive(false);
            _cached.Add(item);
        }

        while (_active.Count < count)
        {
            if (_cached.Count > 0)
            {
                var item = _cached[^1];
                _cached.RemoveAt(_cached.Count - 1);
                // A reused item still has its old setup; Build configures it right after resizing.
                item.gameObject.SetActive(true);
                _active.Add(item);
            }
            else if (_template is not null)
            {
                _active.Add(EngineObject.Instantiate<SegmentedControlsV2Item>(_template, _parent));
            }
            else
            {
                // Without a template the count cannot be reached, and staying in the loop would
                // never end.
                return;
            }
        }
    }
}
