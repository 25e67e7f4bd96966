namespace Hostbridge.UI;

/// <summary>Keeps at most one of its toggles on (and, unless switch-off is allowed, exactly one once any is on).</summary>
public class ToggleGroup : UIElement
{
    private readonly List<Toggle> _toggles = new();

    public bool allowSwitchOff { get; set; }

    internal bool IsActive => isActiveAndEnabled;

    public void RegisterToggle(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
    }

    public void UnregisterToggle(Toggle toggle) => _toggles.Remove(toggle);

    /// <summary>Turns every other toggle of the group off.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        foreach (Toggle other in _toggles.ToArray())
        {
            if (other != toggle && other.isOn)
            {
                ForceOff(other, sendCallback);
            }
        }
    }

    public bool AnyTogglesOn() => _toggles.Exists(t => t.isOn);

    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(t => t.isOn).ToArray();

    public Toggle? GetFirstActiveToggle() => _toggles.Find(t => t.isOn);

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool allow = allowSwitchOff;
        allowSwitchOff = true;
        foreach (Toggle t in _toggles.ToArray())
        {
            ForceOff(t, sendCallback);
        }

        allowSwitchOff = allow;
    }

    /// <summary>With switch-off not allowed and nothing on, turns the first toggle on.</summary>
    public void EnsureValidState()
    {
        if (!allowSwitchOff && !AnyTogglesOn() && _toggles.Count > 0)
        {
            _toggles[0].isOn = true;
        }
    }

    internal bool OnlyOn(Toggle toggle) => toggle.isOn && _toggles.All(t => t == toggle || !t.isOn);

    private void ForceOff(Toggle toggle, bool sendCallback)
    {
        bool allow = allowSwitchOff;
        allowSwitchOff = true;
        if (sendCallback)
        {
            toggle.isOn = false;
        }
        else
        {
            toggle.SetIsOnWithoutNotify(false);
        }

        allowSwitchOff = allow;
    }
}
