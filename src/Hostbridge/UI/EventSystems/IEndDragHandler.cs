namespace Hostbridge.EventSystems;

/// <summary>Told when a drag that started here ended.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
