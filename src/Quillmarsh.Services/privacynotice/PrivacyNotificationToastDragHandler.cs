/*
 * Turns the event system's drag callbacks into three C# events that carry the same PointerEvent.
 * Moving the toast is left to the subscribers; with none attached, the null-conditional call
 * simply drops the drag.
 */
using Hostbridge;
using Hostbridge.EventSystems;

namespace Talvonar.PrivacyNotification;

/// <summary>Relays the toast's drags, so the toast can be swiped away.</summary>
public sealed class PrivacyNotificationToastDragHandler : SceneBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public event Action<PointerEvent>? BeginDrag;

    public event Action<PointerEvent>? Drag;

    public event Action<PointerEvent>? EndDrag;

    public void OnBeginDrag(PointerEvent eventData) => BeginDrag?.Invoke(eventData);

    public void OnDrag(PointerEvent eventData) => Drag?.Invoke(eventData);

    public void OnEndDrag(PointerEvent eventData) => EndDrag?.Invoke(eventData);
}
