namespace Hostbridge.EventSystems;

/// <summary>Told when this node became the selected one.</summary>
public interface ISelectHandler : IEventSystemHandler
{
    void OnSelect(BaseEventData eventData);
}
