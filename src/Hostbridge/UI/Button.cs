using Hostbridge.EventSystems;

namespace Hostbridge.UI;

/// <summary>A control that runs its click listeners when clicked while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public sealed class ButtonClickedEvent : UIEvent
    {
    }

    public ButtonClickedEvent onClick { get; set; } = new();

    public virtual void OnPointerClick(PointerEvent eventData)
    {
        if (eventData.button == PointerEvent.InputButton.Left && isActiveAndEnabled && IsInteractable())
        {
            onClick.Invoke();
        }
    }
}
