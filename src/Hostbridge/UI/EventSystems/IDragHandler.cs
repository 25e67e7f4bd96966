namespace Hostbridge.EventSystems;

/// <summary>Told when the pointer moved during a drag that started here.</summary>
public interface IDragHandler : IUIEventHandler
{
    void OnDrag(PointerEvent eventData);
}
