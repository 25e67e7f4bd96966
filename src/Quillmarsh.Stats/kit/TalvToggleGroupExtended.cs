/*
 * Builds chips from a list of texts and turns a player's click into the list of selected indices.
 * The Setup overloads that take colours store them and pass on to the last one, which replaces the
 * chips and ties each to OnClick. OnClick applies the rule of the current mode, correcting chips
 * through the silent SetOn, and Report then tells the Setup callback and the event's subscribers.
 * The chips' own states are the selection; no second copy is kept.
 */
using Hostbridge;
using Hostbridge.UI;

namespace Talvonar.Stats;

/// <summary>
/// A chip strip of single or multiple choice; with multiple choice chip 0 may be "all", which excludes the
/// others and comes back when the last other chip is turned off.
/// </summary>
internal sealed class TalvToggleGroupExtended : SceneBehaviour
{
    public ViewTemplate? _template;
    public RectTransform? _toggleParent;
    public TalvToggleGroupExtendedColorScheme _colorScheme = new();
    public ToggleGroup? _toggleGroup;
    public ScrollRect? _scroll;

    private readonly List<TalvToggleColor> _toggles = new();
    private TalvToggleGroupExtendedDelegate? _callback;
    private bool _withAll;
    private bool _withMultiselect;

    public event TalvToggleGroupExtendedDelegate? OnValueChanged;

    public IReadOnlyList<TalvToggleColor> Toggles => _toggles;

    public void Setup(List<(string Text, bool IsOn)> items, bool withAll, TalvToggleGroupExtendedDelegate callback, TalvToggleGroupExtendedColorScheme colorScheme, bool withMultiselect)
    {
        _colorScheme = colorScheme;
        Setup(items, withAll, callback, withMultiselect);
    }

    public void Setup(List<(string Text, bool IsOn)> items, bool withAll, TalvToggleGroupExtendedDelegate callback, List<Color> backgrounds, bool withMultiselect)
    {
        // Written into the scheme object held now, so a scheme that a caller passed in earlier
        // changes too.
        _colorScheme.ColorEnabledBackgrounds = backgrounds;
        Setup(items, withAll, callback, withMultiselect);
    }

    public void Setup(List<(string Text, bool IsOn)> items, bool withAll, TalvToggleGroupExtendedDelegate callback, bool withMultiselect)
    {
        (_callback, _withAll, _withMultiselect) = (callback, withAll, withMultiselect);
        // Destroyed only at the frame's end: hidden now, the old chips are no longer laid out before the new ones.
        foreach (TalvToggleColor old in _toggles)
        {
            old.sceneObject.SetActive(false);
            Destroy(old.sceneObject);
        }

        _toggles.Clear();
        for (int i = 0; i < items.Count; i++)
        {
            // The lambda needs its own copy; capturing i would give each chip the final value,
            // items.Count.
            int index = i;
            TalvToggleColor chip = _template!.Instantiate(_toggleParent).Get<TalvToggleColor>()!;
            // Chips past the end of the background list take the main colour.
            Color background = i < _colorScheme.ColorEnabledBackgrounds.Count ? _colorScheme.ColorEnabledBackgrounds[i] : StatsKitColors.Main;
            // Multiple choice passes no group, since a toggle group would allow only one chip on.
            chip.Setup(items[i].IsOn, items[i].Text, withMultiselect ? null : _toggleGroup, isOn => OnClick(index, isOn),
                _colorScheme.ColorEnabledText, _colorScheme.ColorDisabledText, background, _colorScheme.ColorDisabledBackground);
            _toggles.Add(chip);
        }
    }

    public void ResetPosition()
    {
        if (_scroll?.content is { } content)
        {
            content.anchoredPosition = Vector2.zero;
        }
    }

    /// <summary>A chip was turned on or off by the player.</summary>
    public void OnClick(int index, bool isOn)
    {
        if (!_withMultiselect)
        {
            // A chip going off is ignored, so a change of choice is reported once, by the chip
            // that came on.
            if (isOn)
            {
                Center(index);
                Report([index]);
            }

            return;
        }

        if (_withAll)
        {
            AllRule(index, isOn);
        }
        else if (isOn)
        {
            Center(index);
        }
        else if (!_toggles.Exists(t => t.IsOn))
        {
            // The last chip that is on cannot be turned off: it comes back silently, and the
            // unchanged selection is still reported.
            _toggles[index].SetOn(true);
        }

        // Read after the rules have corrected the chips, so the list shows the final states, in
        // ascending order.
        Report([.. Enumerable.Range(0, _toggles.Count).Where(i => _toggles[i].IsOn)]);
    }

    /// <summary>
    /// With chip 0 on, a click on chip 2 turns 0 off and leaves [2]; a second click on chip 2
    /// leaves nothing on, so chip 0 returns and [0] is reported.
    /// </summary>
    private void AllRule(int index, bool isOn)
    {
        if (index == 0)
        {
            if (isOn)
            {
                Center(0);
                for (int i = 1; i < _toggles.Count; i++)
                {
                    _toggles[i].SetOn(false);
                }
            }
            else
            {
                // Chip 0 cannot be turned off by its own click, only by choosing another chip.
                _toggles[0].SetOn(true);
            }

            return;
        }

        if (isOn)
        {
            Center(index);
            if (_toggles[0].IsOn)
            {
                _toggles[0].SetOn(false);
            }
        }
        else if (!_toggles.Exists(t => t.IsOn))
        {
            Center(0);
            _toggles[0].SetOn(true);
        }
    }

    private void Center(int index) => StatsChipCentring.TryToCenter(_scroll, (RectTransform)_toggles[index].transform, true);

    private void Report(List<int> selected)
    {
        // Both receivers get the same list object, the callback first, so a change made there is
        // seen by the subscribers.
        _callback?.Invoke(selected);
        OnValueChanged?.Invoke(selected);
    }
}
