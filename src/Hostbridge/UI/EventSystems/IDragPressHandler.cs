namespace Hostbridge.EventSystems;

/// <summary>Told when the pointer went down on something that can be dragged.</summary>
internal interface IDragPressHandler : IUIEventHandler
{
    void OnDragPress(PointerEvent eventData);
}
