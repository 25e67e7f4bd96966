namespace Hostbridge.EventSystems;

/// <summary>Told when the pointer moved past the drag threshold after going down here.</summary>
public interface IBeginDragHandler : IUIEventHandler
{
    void OnBeginDrag(PointerEvent eventData);
}
