namespace Hostbridge.EventSystems;

/// <summary>Told when the pointer went down and up on this node without starting a drag.</summary>
public interface IPointerClickHandler : IUIEventHandler
{
    void OnPointerClick(PointerEvent eventData);
}
