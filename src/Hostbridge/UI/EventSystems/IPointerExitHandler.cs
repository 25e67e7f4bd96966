namespace Hostbridge.EventSystems;

/// <summary>Told when the pointer left this node and its children.</summary>
internal interface IPointerExitHandler : IUIEventHandler
{
    void OnPointerExit(PointerEvent eventData);
}
