using Hostbridge;

namespace Talvonar.Ui;

/// <summary>A window's hold on the engine's multi-touch switch from its subscribe to its unsubscribe.</summary>
internal struct MultiTouchRule
{
    private bool _wasMultiTouch;

    /// <summary>Remembers the switch, then applies the rule.</summary>
    public void Take(TalvUiMultiTouch rule)
    {
        _wasMultiTouch = Input.allowMultiTouch;
        if (rule == TalvUiMultiTouch.Disabled)
        {
            Input.allowMultiTouch = false;
        }
        else if (rule == TalvUiMultiTouch.Enabled)
        {
            Input.allowMultiTouch = true;
        }
    }

    /// <summary>Puts the remembered switch back, unless the rule leaves it alone.</summary>
    public readonly void Release(TalvUiMultiTouch rule)
    {
        if (rule != TalvUiMultiTouch.Ignore)
        {
            Input.allowMultiTouch = _wasMultiTouch;
        }
    }
}
