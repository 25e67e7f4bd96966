namespace Hostbridge.EventSystems;

/// <summary>Told when the mouse wheel turned over this node.</summary>
public interface IScrollHandler : IUIEventHandler
{
    void OnScroll(PointerEvent eventData);
}
