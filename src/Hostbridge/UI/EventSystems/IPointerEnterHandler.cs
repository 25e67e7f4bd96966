namespace Hostbridge.EventSystems;

/// <summary>Told when the pointer came over this node or a child.</summary>
internal interface IPointerEnterHandler : IUIEventHandler
{
    void OnPointerEnter(PointerEvent eventData);
}
