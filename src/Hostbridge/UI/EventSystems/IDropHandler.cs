namespace Hostbridge.EventSystems;

/// <summary>Told when a drag ended over this node.</summary>
public interface IDropHandler : IUIEventHandler
{
    void OnDrop(PointerEvent eventData);
}
