namespace Hostbridge.EventSystems;

/// <summary>Told when the pointer went down and up on this node without starting a drag.</summary>
internal interface IPointerClickHandler : IUIEventHandler
{
    void OnPointerClick(PointerEvent eventData);
}
