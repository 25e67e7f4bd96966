namespace Hostbridge.EventSystems;

/// <summary>Told when the pointer came over this node or a child.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
