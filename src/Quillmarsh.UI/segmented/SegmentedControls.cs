/*
 * Builds a row of segments with separators between them and a marker that slides to the selected
 * one. Init must come first: it replaces the old copies, clears the selection and sizes the
 * marker. A click only calls the host's callback; SelectControl then changes the two segments
 * involved, the separators and the marker together. The selected index, the item list and the
 * separator list are shared by these methods and have to stay in step, which is why Init resets
 * all three.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;

namespace Talvonar.Ui;

/// <summary>
/// The first segmented control: segments with counters built afresh on every <see cref="Init"/>. A click only
/// reports its index; the host decides and calls <see cref="SelectControl"/>.
/// </summary>
public class SegmentedControls : SceneBehaviour
{
    private readonly List<SegmentedControlsItem> _controls = [];
    private readonly List<Image> _separators = [];
    private SegmentedControlsSetup? _settings;
    /// <summary>
    /// Minus one means nothing is selected, as after each Init.
    /// </summary>
    private int _selectedIndex = -1;
    private Color _separatorOriginalColor;
    private Tween? _selectionTween;

    public SceneObject? Root { get; set; }

    public ViewTemplate? ItemTemplate { get; set; }

    public ViewTemplate? SeparatorTemplate { get; set; }

    public RectTransform? ParentItems { get; set; }

    public RectTransform? ParentSeparators { get; set; }

    public RectTransform? SelectionRT { get; set; }

    public HorizontalLayoutGroup? LayoutGroup { get; set; }

    public float ChangeSelectionDuration { get; set; } = 0.3f;

    public Ease SelectionEase { get; set; } = Ease.InOutQuart;

    public int SelectedIndex => _selectedIndex;

    internal IReadOnlyList<SegmentedControlsItem> Controls => _controls;

    public IReadOnlyList<Image> Separators => _separators;

    public void Init(SegmentedControlsSetup settings)
    {
        _settings = settings;
        foreach (var control in _controls)
        {
            // The old items are removed at once, so that they take no room when the layout is
            // rebuilt below.
            DestroyImmediate(control.sceneObject);
        }

        foreach (var separator in _separators)
        {
            DestroyImmediate(separator.sceneObject);
        }

        _controls.Clear();
        _separators.Clear();
        // Without this reset, SelectControl would treat the old index as still selected and ignore
        // a request for it, or look it up in a shorter list.
        _selectedIndex = -1;

        var index = 0;
        foreach (var (title, counter) in settings.Segments)
        {
            // Each callback needs its own copy; capturing the running index would make every click
            // report the final count.
            var i = index++;
            if (ItemTemplate is null || Instantiate<SegmentedControlsItem>(ItemTemplate, ParentItems) is not { } item)
            {
                continue;
            }

            item.Setup(new SegmentedControlsItemSetup
            {
                OnClick = () => settings.OnClick?.Invoke(i),
                Text = title,
                CounterValue = counter,
                SelectionDuration = ChangeSelectionDuration,
                SelectionEase = SelectionEase,
            });
            _controls.Add(item);
        }

        // Separators stand between items, so three items get two, and one or none gets none.
        for (var j = 0; j < _controls.Count - 1 && SeparatorTemplate is not null; j++)
        {
            if (Instantiate<Image>(SeparatorTemplate, ParentSeparators) is { } separator)
            {
                _separators.Add(separator);
            }
        }

        // Every copy starts in the template's colour; hidden ones keep it at opacity 0.
        _separatorOriginalColor = _separators.Count > 0 ? _separators[0].color : Color.white;

        if (ParentItems is not null)
        {
            // The width read below, and the item positions SelectControl reads later, are only
            // current once the layout has run.
            LayoutRebuilder.ForceRebuildLayoutImmediate(ParentItems);
            if (SelectionRT is not null && _controls.Count > 0)
            {
                var padding = LayoutGroup?.padding;
                // A parent 320 wide with padding of 10 on each side and three items gives a marker
                // 100 wide; a missing layout group counts as no padding.
                var width = (ParentItems.rect.width - (padding?.left ?? 0) - (padding?.right ?? 0)) / _controls.Count;
                SelectionRT.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, width);
            }
        }
    }

    /// <summary>Selects a segment; an index out of range or already selected changes nothing.</summary>
    public void SelectControl(int index, bool animated)
    {
        if (index == _selectedIndex || index < 0 || index >= _controls.Count)
        {
            return;
        }

        // On the first selection after Init there is no earlier segment to switch off.
        if (_selectedIndex >= 0)
        {
            _controls[_selectedIndex].SetSelection(false, animated);
        }

        // The rules receive the old index, which is -1 at first, so this has to run before
        // _selectedIndex is overwritten.
        foreach (var (j, visible) in SegmentedSeparatorRules.Changes(_selectedIndex, index, _separators.Count))
        {
            // A separator switched off by SetControlsItemState is passed over and keeps the
            // opacity it had.
            if (_separators[j].sceneObject.activeFlag)
            {
                FadeSeparator(_separators[j], visible ? _separatorOriginalColor.a : 0f, animated);
            }
        }

        _selectedIndex = index;
        _controls[index].SetSelection(true, animated);
        // The marker takes its target from the item's laid-out position, so a layout change after
        // this call does not move it along.
        MoveSelection(_controls[index].transform.localPosition.x, animated);
    }

    public void SetControlsPanelState(bool isOn) => Root?.SetActive(isOn);

    /// <summary>Shows or hides a segment together with the separator on its left (separator 0 for segment 0).</summary>
    public void SetControlsItemState(int index, bool isOn)
    {
        if (index < 0 || index >= _controls.Count)
        {
            return;
        }

        _controls[index].sceneObject.SetActive(isOn);
        // Segments 0 and 1 both map to separator 0, and segment 2 to separator 1; a lone segment
        // has no separator, which the check below covers.
        var separator = index == 0 ? 0 : index - 1;
        if (separator < _separators.Count)
        {
            _separators[separator].sceneObject.SetActive(isOn);
        }
    }

    public void SetControlsItemCount(int index, int count, bool animated)
    {
        // An index out of range is ignored, as in the other methods that take one.
        if (index >= 0 && index < _controls.Count)
        {
            _controls[index].SetCounter(count, animated);
        }
    }

    protected override void OnDestroy()
    {
        // Tweens still running would otherwise go on changing the marker and the separators after
        // this control is gone.
        _selectionTween?.Kill();
        foreach (var separator in _separators)
        {
            separator.KillTweens();
        }
    }

    private void FadeSeparator(Image separator, float alpha, bool animated)
    {
        // A fade still running would compete with the new one, or overwrite a colour set at once.
        separator.KillTweens();
        if (animated)
        {
            separator.FadeTo(alpha, ChangeSelectionDuration).WithEase(SelectionEase);
        }
        else
        {
            // The instant path takes red, green and blue from the template's colour and only the
            // opacity from the caller.
            var c = _separatorOriginalColor;
            separator.color = new Color(c.r, c.g, c.b, alpha);
        }
    }

    private void MoveSelection(float x, bool animated)
    {
        if (SelectionRT is null)
        {
            return;
        }

        // The earlier slide is dropped where it stands, so a quick second selection starts from
        // the marker's current position.
        _selectionTween?.Kill();
        _selectionTween = null;
        if (animated)
        {
            _selectionTween = SelectionRT.MoveLocalXTo(x, ChangeSelectionDuration).WithEase(SelectionEase);
        }
        else
        {
            // Only x changes; the marker keeps its height and depth.
            var p = SelectionRT.localPosition;
            SelectionRT.localPosition = new Vector3(x, p.y, p.z);
        }
    }
}
