/*
 * Makes a toggle into a chip whose text and background follow its state. Setup stores the colours
 * and the callback and attaches one listener; after that, a change of the toggle recolours the
 * chip first and then calls the callback. SetOn is the silent way to change the state from code,
 * and the strips use it to correct chips without causing another click.
 */
using Hostbridge;
using Hostbridge.Glyphmesh;
using Hostbridge.UI;

namespace Talvonar.Stats;

/// <summary>A text chip that is on or off, coloured by its state.</summary>
internal sealed class TalvToggleColor : SceneBehaviour
{
    public Toggle? _toggle;
    public Graphic? _background;
    public GlyphmeshText? _text;
    public Color _colorTextSelect;
    public Color _colorTextDeselect;
    public Color _colorBackgroundSelect;
    public Color _colorBackgroundDeselect;

    private Action<bool>? _callback;
    private bool _isSubscribed;

    public bool IsOn => _toggle?.isOn ?? false;

    /// <param name="colors">Text on, text off, background on, background off.</param>
    public void Setup(bool isOn, string text, ToggleGroup? group, Action<bool>? onValueChanged, Color textOn, Color textOff, Color backgroundOn, Color backgroundOff)
    {
        if (_toggle is not null)
        {
            _toggle.group = group;
        }

        UpdateText(text);
        (_colorTextSelect, _colorTextDeselect, _colorBackgroundSelect, _colorBackgroundDeselect) = (textOn, textOff, backgroundOn, backgroundOff);
        // Needs the colours stored above, because it paints the chip with them.
        SetOn(isOn);
        _callback = onValueChanged;
        // The listener reads _callback when it runs, so a repeated Setup swaps the callback
        // without adding a second listener.
        if (!_isSubscribed && _toggle is not null)
        {
            _toggle.onValueChanged.AddListener(OnValueChanged);
            _isSubscribed = true;
        }
    }

    public void SetOn(bool isOn)
    {
        _toggle?.SetIsOnWithoutNotify(isOn);
        // The silent change does not reach OnValueChanged, so the colours have to be applied here.
        ApplyColors();
    }

    public void UpdateText(string text)
    {
        if (_text is not null)
        {
            _text.text = text;
        }
    }

    public void UpdateDeselectColor(Color color)
    {
        _colorBackgroundDeselect = color;
        // A chip that is on keeps its background for now and takes the stored colour when it is
        // next turned off.
        if (!IsOn && _background is not null)
        {
            _background.color = color;
        }
    }

    public void SubscribeOnValueChanged(Action<bool> callback) => _callback = callback;

    /// <summary>
    /// Only the callback goes; the listener stays, so the chip still recolours itself.
    /// </summary>
    public void UnsubscribeOnValueChanged() => _callback = null;

    private void OnValueChanged(bool isOn)
    {
        ApplyColors();
        _callback?.Invoke(isOn);
    }

    private void ApplyColors()
    {
        bool on = IsOn;
        if (_text is not null)
        {
            _text.color = on ? _colorTextSelect : _colorTextDeselect;
        }

        if (_background is not null)
        {
            _background.color = on ? _colorBackgroundSelect : _colorBackgroundDeselect;
        }
    }
}
