namespace Talvonar.Stats;

// Accepted events wait in the cache's upload queue, so they survive restarts until the server takes them.
public sealed partial class StatsManager
{
    public void SendEvent(EventName eventName, object eventPayload, DateTime eventTimestamp) =>
        _cache.SendingEventsQueue.Add(new PostEvent
        {
            event_name = eventName.ToString(),
            timestamp = eventTimestamp.ToUnixTimestamp(),
            event_payload = eventPayload,
        });
}
