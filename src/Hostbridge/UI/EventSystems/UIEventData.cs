/*
 * Holds a used flag that Reset clears so one instance can be sent again, and reads the selection
 * live.
 */
namespace Hostbridge.EventSystems;

/// <summary>What every event carries.</summary>
public class UIEventData
{
    public bool used { get; private set; }

    public void Use() => used = true;

    public void Reset() => used = false;

    public SceneObject? selectedObject => EventSystem.current?.currentSelectedGameObject;
}
