/*
 * Drives the second segmented control by passing each step to three helpers, for items, separators
 * and the highlight, which the first Init creates and later ones reuse. Init applies the colours,
 * rebuilds the parts and places them; SelectControl moves the selection in all three, and
 * OnRotate, also reached from LateUpdate, lays them out again. A click selects nothing by itself:
 * it only reaches the host's callback. Each helper tracks its own current index, so they have to
 * be driven together.
 */
using Hostbridge;
using Hostbridge.Tweens;
using Hostbridge.UI;
using Talvonar.Utils;

namespace Talvonar.Ui;

/// <summary>
/// The second segmented control: titles with text badges, theme colours, pooled items and separators, and a
/// layout that follows rotation on tablets. Hosts call <see cref="SelectControl"/> right after <see cref="Init"/>.
/// </summary>
public class SegmentedControlsV2 : SceneBehaviour
{
    private SegmentedControlsV2Items? _items;
    private SegmentedControlsV2Separators? _separators;
    private SegmentedControlsV2Selection? _selectionController;
    private SegmentedControlsSetupV2? _settings;
    /// <summary>
    /// Init does not write this: the SelectControl call that hosts make right after it records the
    /// index, while the helpers, already showing it, ignore the repeat.
    /// </summary>
    private int _selectedIndex = -1;
    private bool _isLandscape;
    /// <summary>
    /// Width of ItemParent at the last layout, which LateUpdate compares with the present one.
    /// </summary>
    private float _laidOutWidth = -1f;

    public SceneObject? Root { get; set; }

    public ViewTemplate? SeparatorTemplate { get; set; }

    public RectTransform? SeparatorParent { get; set; }

    public ViewTemplate? ItemTemplate { get; set; }

    public RectTransform? ItemParent { get; set; }

    public RectTransform? Selection { get; set; }

    public float ChangeSelectionDuration { get; set; } = 0.3f;

    public Ease SelectionEase { get; set; } = Ease.InOutQuart;

    public SegmentedControlsColorSetup ColorSetup { get; set; } = new();

    public int SelectedIndex => _selectedIndex;

    internal IReadOnlyList<SegmentedControlsV2Item> Items => _items?.Active ?? [];

    public IReadOnlyList<Image> Separators => _separators?.Active ?? [];

    public void Init(SegmentedControlsSetupV2 settings)
    {
        _settings = settings;
        var rebuild = false;
        // The helpers keep their positions while the segment count is unchanged, so a turned
        // tablet has to ask for a new layout explicitly.
        if (ScreenUtils.IsTablet && ScreenUtils.IsLandscape != _isLandscape)
        {
            _isLandscape = !_isLandscape;
            rebuild = true;
        }

        // Comes before the Build calls, which read these colours.
        ColorSetup.Apply();
        // The helpers take template, parent, duration and ease when they are created, so setting
        // those properties after the first Init does not reach them.
        _separators ??= new SegmentedControlsV2Separators(SeparatorTemplate, SeparatorParent, ChangeSelectionDuration, SelectionEase);
        _items ??= new SegmentedControlsV2Items(ItemTemplate, ItemParent, ChangeSelectionDuration, SelectionEase);
        _selectionController ??= new SegmentedControlsV2Selection(Selection, ChangeSelectionDuration, SelectionEase);
        var count = settings.Segments.Length;
        _separators.Build(count, settings.Selection, ColorSetup.SeparatorColor, rebuild);
        _items.Build(settings.Segments, settings.Selection, OnItemClick, ColorSetup, rebuild);
        // The order matters: Layout divides by the count stored by Setup, and PlaceAtCurrent
        // multiplies the width that Layout computed.
        _selectionController.Setup(settings.Selection, count);
        _selectionController.Layout();
        _selectionController.PlaceAtCurrent();
        _laidOutWidth = ItemParent?.rect.width ?? -1f;
    }

    public void Subscribe()
    {
        if (_settings is not null)
        {
            _settings.Subscribed = true;
        }
    }

    public void Unsubscribe()
    {
        if (_settings is not null)
        {
            _settings.Subscribed = false;
        }
    }

    /// <summary>Selects a segment; an index out of range or already selected changes nothing.</summary>
    public void SelectControl(int index, bool animated)
    {
        // Before Init the item list is empty, so each index is out of range and the call ends
        // here.
        if (index == _selectedIndex || index < 0 || index >= Items.Count)
        {
            return;
        }

        _separators?.Select(index, animated);
        _items?.Select(index, animated);
        _selectionController?.Select(index, animated);
        _selectedIndex = index;
    }

    public void SetPanelState(bool isOn) => Root?.SetActive(isOn);

    public void SetControlBadge(int index, string value, bool animated) => _items?.SetBadge(index, value, animated);

    /// <summary>The host calls this after an orientation change.</summary>
    public void OnRotate()
    {
        if (ScreenUtils.IsTablet)
        {
            // Recorded so that the next Init does not take the same rotation for a new one and
            // rebuild again.
            _isLandscape = ScreenUtils.IsLandscape;
        }

        if (_separators is { IsActive: true })
        {
            _separators.Layout();
        }

        _items?.Layout();
        _selectionController?.Layout();
        _selectionController?.PlaceAtCurrent();
        _laidOutWidth = ItemParent?.rect.width ?? -1f;
    }

    // The segments are placed in the control's units: when its width changes (a window resized, in whichever
    // orientation, or a layout that settles after the host's rotation call) they are placed again.
    protected override void LateUpdate()
    {
        // Differences up to half a unit are ignored. OnRotate stores the new width, so a change
        // leads to one layout and not to one in every frame.
        if (_items is not null && ItemParent is { } parent && Math.Abs(parent.rect.width - _laidOutWidth) > 0.5f)
        {
            OnRotate();
        }
    }

    protected override void OnDestroy()
    {
        // The tweens of separators and highlight are stopped here; the items stop their label
        // fades in their own OnDestroy.
        _separators?.StopAll();
        _selectionController?.Stop();
    }

    private void OnItemClick(int index)
    {
        // Checked at click time, so Subscribe and Unsubscribe take effect without rewiring the
        // buttons.
        if (_settings is { Subscribed: true })
        {
            _settings.OnClick?.Invoke(index);
        }
    }
}
