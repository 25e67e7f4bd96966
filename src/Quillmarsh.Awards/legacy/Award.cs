namespace Talvonar.Awards.DataTypes;

/// <summary>A legacy award record of module versions before 2.0, kept as JSON.</summary>
public class Award
{
    public string? id;
    public AwardType award_type;
    public AwardState state;

    /// <summary>The time as the number yyyyMMddHHmmss.</summary>
    public long received_timestamp;
    public bool is_watched;

    /// <summary>The numeric id learnt from the migrate answer; 0 before.</summary>
    public uint award_id;
    public bool is_migrated;
}
