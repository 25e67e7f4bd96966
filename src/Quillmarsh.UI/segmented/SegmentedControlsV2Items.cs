/*
 * Keeps the row of segment items in step with the data given to Build and places them by hand in
 * equal widths. Build resizes the pool, lays the items out if the count changed or a rebuild is
 * asked for, and then configures each active item, so titles, badges and colours are refreshed
 * even when nothing moves. Select and SetBadge afterwards reach single items by index. Select
 * relies on _current to know which item to turn off.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>The segments of a second-version control, reused from a cache when the count changes.</summary>
internal sealed class SegmentedControlsV2Items
{
    private readonly RectTransform? _parent;
    private readonly float _animationDuration;
    private readonly Ease _animationEase;
    private readonly SegmentedPool<SegmentedControlsV2Item> _items;
    private int _current;
    private Action<int>? _onClickCallback;
    private SegmentedControlsColorSetup _colors = new();

    public SegmentedControlsV2Items(ViewTemplate? template, RectTransform? parent, float animationDuration, Ease animationEase)
    {
        _parent = parent;
        // The pool gets two functions: one makes an item, or gives null without a template, and
        // the other clears an item that goes out of use.
        _items = new SegmentedPool<SegmentedControlsV2Item>(
            () => template is null ? null : EngineObject.Instantiate<SegmentedControlsV2Item>(template, parent),
            item => item.HideLabels());
        _animationDuration = animationDuration;
        _animationEase = animationEase;
    }

    public IReadOnlyList<SegmentedControlsV2Item> Active => _items.Active;

    public void Build(SegmentedControlsSetupItemV2[] segments, int current, Action<int> onClick, SegmentedControlsColorSetup colors, bool rebuild)
    {
        _current = current;
        _onClickCallback = onClick;
        _colors = colors;
        if (_items.Active.Count != segments.Length)
        {
            _items.Resize(segments.Length);
            Layout();
        }
        else if (rebuild)
        {
            Layout();
        }

        for (var i = 0; i < _items.Active.Count; i++)
        {
            // A copy for each turn: the lambda would otherwise share the loop variable, and each
            // click would report its final value.
            var index = i;
            _items.Active[i].Configure(new SegmentedControlsV2ItemSetup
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
        if (_parent is null || _items.Active.Count == 0)
        {
            return;
        }

        // Four items in a width of 960 are 240 wide and start at 0, 240, 480 and 720.
        var width = _parent.rect.width / _items.Active.Count;
        for (var i = 0; i < _items.Active.Count; i++)
        {
            var rect = (RectTransform)_items.Active[i].transform;
            // The offset counts from the item's anchor, so the shares fill the parent exactly only
            // if the template is anchored and pivoted at the left edge.
            rect.anchoredPosition = new Vector2(width * i, 0f);
            rect.sizeDelta = new Vector2(width, 0f);
        }
    }

    public void Select(int index, bool animated)
    {
        if (index == _current)
        {
            return;
        }

        // A starting selection outside the range, such as -1, has no item to turn off.
        if (_current >= 0 && _current < _items.Active.Count)
        {
            _items.Active[_current].SetSelection(false, animated);
        }

        if (index >= 0 && index < _items.Active.Count)
        {
            _items.Active[index].SetSelection(true, animated);
        }

        _current = index;
    }

    public void SetBadge(int index, string value, bool animated)
    {
        if (index >= 0 && index < _items.Active.Count)
        {
            _items.Active[index].SetBadge(value, animated);
        }
    }
}
