namespace Hostbridge.EventSystems;

public delegate void EventFunction<in T>(T handler, BaseEventData eventData);
