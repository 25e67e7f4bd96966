using Talvonar.Stats;

namespace Quillmarsh;

/// <summary>Which game type statistics keep a game of each mode under.</summary>
public static class GameModeStatistics
{
    /// <summary>The statistics game type of the mode; none for the tutorial and today's-goals levels, which are not counted.</summary>
    public static StatsGameType? ToStatsGameType(this GameModeType mode) => mode switch
    {
        GameModeType.Line => StatsGameType.Classic,
        GameModeType.DC => StatsGameType.DC,
        _ => null,
    };

    /// <summary>Whether games of the mode are counted.</summary>
    public static bool CountsInStatistics(this GameModeType mode) => mode.ToStatsGameType() is not null;
}
