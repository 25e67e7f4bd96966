namespace Talvonar.Stats;

/// <summary>The upload payload of a started game.</summary>
internal sealed class ServerEventGameStart
{
    public int game_type;
    public string? level_id;
    public int? difficulty;
    public string? event_id;
}
