namespace Hostbridge.EventSystems;

/// <summary>Calls one pointer or selection handler with its event data.</summary>
internal delegate void EventFunction<in T>(T handler, UIEventData eventData);
