namespace Hostbridge.EventSystems;

/// <summary>Told when a drag that started here ended.</summary>
public interface IEndDragHandler : IUIEventHandler
{
    void OnEndDrag(PointerEvent eventData);
}
