namespace Hostbridge.EventSystems;

/// <summary>Told when this node became the selected one.</summary>
internal interface ISelectHandler : IUIEventHandler
{
    void OnSelect(UIEventData eventData);
}
