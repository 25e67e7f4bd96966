namespace Talvonar.Stats;

/// <summary>The upload payload of a finished game.</summary>
internal sealed class ServerEventGameFinish
{
    public int game_type;
    public int result;
    public string? level_id;
    public int difficulty;
    public uint? score;
    public uint? game_time_ms;

    /// <summary>00:00 of the daily level's day, as seconds since 1970 on the local clock.</summary>
    public ulong? dc_date_unix_sec;
    public string event_id = "";
    public int mistakes;
}
