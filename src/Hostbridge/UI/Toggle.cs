using Hostbridge.EventSystems;

namespace Hostbridge.UI;

/// <summary>An on/off control; in a group, turning one on turns the others off.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    public enum ToggleTransition
    {
        None = 0,
        Fade = 1,
    }

    public sealed class ToggleEvent : UIEvent<bool>
    {
    }

    public ToggleEvent onValueChanged { get; set; } = new();

    /// <summary>The graphic shown while on (a check mark).</summary>
    public Graphic? graphic { get; set; }

    public ToggleTransition toggleTransition { get; set; } = ToggleTransition.Fade;

    public ToggleGroup? group
    {
        get => _group;
        set
        {
            _group?.UnregisterToggle(this);
            _group = value;
            if (value is not null && isActiveAndEnabled)
            {
                value.RegisterToggle(this);
                if (_isOn)
                {
                    value.NotifyToggleOn(this);
                }
            }
        }
    }

    public bool isOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }

        // A group that allows no switch-off keeps its last toggle on.
        if (!value && _group is { allowSwitchOff: false } g && g.IsActive && g.OnlyOn(this))
        {
            return;
        }

        _isOn = value;
        if (value && _group is { } active && active.IsActive)
        {
            active.NotifyToggleOn(this, notify);
        }

        ShowGraphic(toggleTransition == ToggleTransition.None);
        if (notify)
        {
            onValueChanged.Invoke(value);
        }
    }

    private void ShowGraphic(bool instant) => graphic?.CrossFadeAlpha(_isOn ? 1f : 0f, instant ? 0f : 0.1f, true);

    public virtual void OnPointerClick(PointerEvent eventData)
    {
        if (eventData.button == PointerEvent.InputButton.Left && isActiveAndEnabled && IsInteractable())
        {
            isOn = !isOn;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_group is { } g)
        {
            g.RegisterToggle(this);
            if (_isOn)
            {
                g.NotifyToggleOn(this, false);
            }
        }

        ShowGraphic(true);
    }

    protected override void OnDisable()
    {
        _group?.UnregisterToggle(this);
        base.OnDisable();
    }
}
