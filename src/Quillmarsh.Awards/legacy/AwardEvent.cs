/*
 * Adds an event's dates, id, frame, type and state to the legacy award; AwardsMigrator uses only
 * the base fields.
 */
namespace Talvonar.Awards.DataTypes;

/// <summary>A legacy event award.</summary>
public sealed class AwardEvent : Award
{
    public bool IsPostcard;
    public long StartDateLong;
    public long EndDateLong;
    public int EventId;
    public AwardFrameType FrameType;
    public AwardEventState EventState;
    public AwardEventType EventType;
}
