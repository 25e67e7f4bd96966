namespace Hostbridge.EventSystems;

/// <summary>Told when the pointer went down on something that can be dragged.</summary>
public interface IDragPressHandler : IUIEventHandler
{
    void OnDragPress(PointerEvent eventData);
}
