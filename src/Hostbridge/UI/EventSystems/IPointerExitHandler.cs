namespace Hostbridge.EventSystems;

/// <summary>Told when the pointer left this node and its children.</summary>
public interface IPointerExitHandler : IUIEventHandler
{
    void OnPointerExit(PointerEvent eventData);
}
