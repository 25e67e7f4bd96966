namespace Hostbridge.EventSystems;

/// <summary>Told when the pointer went down on this node or a child.</summary>
public interface IPointerDownHandler : IUIEventHandler
{
    void OnPointerDown(PointerEvent eventData);
}
