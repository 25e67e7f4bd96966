namespace Hostbridge.EventSystems;

/// <summary>Told when the pointer went down on something that can be dragged.</summary>
public interface IDragPressHandler : IEventSystemHandler
{
    void OnDragPress(PointerEventData eventData);
}
