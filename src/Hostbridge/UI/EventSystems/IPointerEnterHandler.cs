namespace Hostbridge.EventSystems;

/// <summary>Told when the pointer came over this node or a child.</summary>
public interface IPointerEnterHandler : IUIEventHandler
{
    void OnPointerEnter(PointerEvent eventData);
}
