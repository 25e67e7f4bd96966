/*
 * Carries what identifies a game at its start; an id left null is logged with an empty value.
 */
namespace Talvonar.Stats;

public sealed class ClientEventGameStart : ClientEventBase
{
    public StatsGameType GameType;
    public string? LevelID;
    public byte Difficulty;
    public string? EventId;

    public override string LogString() =>
        Pairs(("game_type", GameType), ("level_id", LevelID), ("difficulty", Difficulty), ("event_id", EventId));
}
