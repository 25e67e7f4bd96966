namespace Hostbridge.EventSystems;

/// <summary>Calls one pointer or selection handler with its event data.</summary>
public delegate void EventFunction<in T>(T handler, UIEventData eventData);
