/*
 * Carries the outcome of a finished game, along with the fields its start event uses to identify
 * the level. A score, time, day or id left null is logged with an empty value.
 */
namespace Talvonar.Stats;

public sealed class ClientEventGameFinish : ClientEventBase
{
    public StatsGameType GameType;
    public ResultType Result;
    public string? LevelID;
    public byte Difficulty;
    public uint? Score;
    public uint? GameTimeMs;

    /// <summary>The daily level's day.</summary>
    public DateTime? DcDate;
    public string? EventId;
    public int Mistakes;

    public override string LogString() =>
        Pairs(("game_type", GameType), ("result", Result), ("level_id", LevelID), ("difficulty", Difficulty), ("score", Score),
            ("game_time_ms", GameTimeMs), ("dc_date", DcDate), ("event_id", EventId), ("mistakes", Mistakes));
}
