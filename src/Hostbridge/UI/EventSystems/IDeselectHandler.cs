namespace Hostbridge.EventSystems;

/// <summary>Told when this node stopped being the selected one.</summary>
internal interface IDeselectHandler : IUIEventHandler
{
    void OnDeselect(UIEventData eventData);
}
