/*
 * Carries an award earned in an event; its two type fields are plain integers, so the log shows
 * them as numbers.
 */
namespace Talvonar.Stats;

internal sealed class ClientEventEventAwardEarned : ClientEventBase
{
    public string? AwardId;
    public string? EventId;
    public int EventType;
    public int AwardType;
    public bool IsStackable;

    public override string LogString() =>
        Pairs(("award_id", AwardId), ("event_id", EventId), ("event_type", EventType), ("award_type", AwardType), ("is_stackable", IsStackable));
}
