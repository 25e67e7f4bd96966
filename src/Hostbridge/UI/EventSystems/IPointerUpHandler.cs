namespace Hostbridge.EventSystems;

/// <summary>Told when the pointer that went down here was released, wherever it is now.</summary>
public interface IPointerUpHandler : IUIEventHandler
{
    void OnPointerUp(PointerEvent eventData);
}
