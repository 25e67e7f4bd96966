/*
 * Builds chips that share one toggle group and reports the index of the one the player turns on.
 * Setup replaces the chips, paints them with the stored colours and centres the current one a
 * frame later. A click passes through OnToggle, which centres the chip before calling the
 * callback. SetupColors affects only chips built afterwards, while SetDeselectBackColor repaints
 * those already there.
 */
using Hostbridge;
using Hostbridge.UI;
using Talvonar.Extensions;
using Talvonar.Utils;

namespace Talvonar.Stats;

/// <summary>A single-choice strip of text chips that centres the chosen one.</summary>
public sealed class TalvToggleGroupSimple : SceneBehaviour
{
    public ToggleGroup? _toggleGroup;
    public ViewTemplate? _template;
    public RectTransform? _toggleParent;
    public Color _colorTextSelect;
    public Color _colorTextDeselect;
    public Color _colorBackgroundSelect;
    public Color _colorBackgroundDeselect;
    public ScrollRect? _scroll;
    public LayoutUpdater? _layoutUpdater;

    private TalvToggleColor[] _toggles = [];
    private Action<int>? _onToggleSelected;

    internal IReadOnlyList<TalvToggleColor> Toggles => _toggles;

    public void Setup(string[] items, int current, Action<int> onClick, bool isModal)
    {
        // No callback is held while the chips are replaced, so a toggle event raised meanwhile
        // reports nothing.
        _onToggleSelected = null;
        if (_scroll is not null)
        {
            // Sideways scrolling is off only on a tablet outside the modal form.
            _scroll.horizontal = isModal || !ScreenUtils.IsTablet;
        }

        // Destroyed only at the frame's end: hidden now, the old chips are no longer laid out before the new ones.
        foreach (TalvToggleColor old in _toggles)
        {
            old.sceneObject.SetActive(false);
            Destroy(old.sceneObject);
        }

        _toggles = new TalvToggleColor[items.Length];
        for (int i = 0; i < items.Length; i++)
        {
            int index = i;
            TalvToggleColor chip = _template!.Instantiate(_toggleParent).Get<TalvToggleColor>()!;
            // A current index outside the items, such as -1, starts with no chip on, and the
            // centring below ignores it.
            chip.Setup(i == current, items[i], _toggleGroup, isOn => OnToggle(index, isOn),
                _colorTextSelect, _colorTextDeselect, _colorBackgroundSelect, _colorBackgroundDeselect);
            _toggles[i] = chip;
        }

        _onToggleSelected = onClick;
        _layoutUpdater?.RebuildManual();
        // New chips have no final positions until a layout pass has run, so centring waits a
        // frame. Without a CoroutineManager instance it is skipped.
        CoroutineManager.Instance?.DelayFrames(() => TryToCenter(current), 1);
    }

    public void Setup(string[] items, int current, Action<int> onClick, Color textOn, Color textOff, Color backgroundOn, Color backgroundOff)
    {
        SetupColors(textOn, textOff, backgroundOn, backgroundOff);
        // This overload always uses the non-modal form, so on a tablet the strip does not scroll.
        Setup(items, current, onClick, false);
    }

    public void SetupColors(Color textOn, Color textOff, Color backgroundOn, Color backgroundOff) =>
        (_colorTextSelect, _colorTextDeselect, _colorBackgroundSelect, _colorBackgroundDeselect) = (textOn, textOff, backgroundOn, backgroundOff);

    /// <summary>
    /// The colour goes to the chips but not to _colorBackgroundDeselect, so the next Setup starts
    /// again from the stored one.
    /// </summary>
    public void SetDeselectBackColor(Color color)
    {
        foreach (TalvToggleColor chip in _toggles)
        {
            chip.UpdateDeselectColor(color);
        }
    }

    public void ResetPosition()
    {
        if (_scroll?.content is { } content)
        {
            content.anchoredPosition = Vector2.zero;
        }
    }

    public void TryToCenter(int index) => Center(index, true);

    public void TryToCenterForce(int index) => Center(index, false);

    private void Center(int index, bool animated)
    {
        // The delayed call may arrive after this strip or the chip was destroyed, or after a
        // rebuild with fewer chips, hence the checks on both objects and the range.
        if (this && index >= 0 && index < _toggles.Length && _toggles[index])
        {
            StatsChipCentring.TryToCenter(_scroll, (RectTransform)_toggles[index].transform, animated);
        }
    }

    private void OnToggle(int index, bool isOn)
    {
        // Choosing a chip also turns the previous one off; only the chip coming on is reported.
        if (!isOn)
        {
            return;
        }

        TryToCenter(index);
        _onToggleSelected?.Invoke(index);
    }
}
