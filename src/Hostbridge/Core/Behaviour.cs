/*
 * Holds a component's on/off switch: a real change of enabled first notes a layout change, then
 * calls OnEnabledChanged, while setting the same value again does nothing.
 */
namespace Hostbridge;

/// <summary>A component that can be switched on and off.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            _enabled = value;
            NoteLayoutChange();
            OnEnabledChanged();
        }
    }

    public bool isActiveAndEnabled => _enabled && !IsDestroyed && sceneObject.activeInTree;

    private protected virtual void OnEnabledChanged()
    {
    }
}
