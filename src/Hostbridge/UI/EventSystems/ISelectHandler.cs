namespace Hostbridge.EventSystems;

/// <summary>Told when this node became the selected one.</summary>
public interface ISelectHandler : IUIEventHandler
{
    void OnSelect(UIEventData eventData);
}
