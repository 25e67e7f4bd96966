namespace Hostbridge.EventSystems;

/// <summary>Told when a drag ended over this node.</summary>
internal interface IDropHandler : IUIEventHandler
{
    void OnDrop(PointerEvent eventData);
}
