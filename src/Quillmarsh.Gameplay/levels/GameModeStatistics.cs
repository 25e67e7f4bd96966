namespace Quillmarsh;

/// <summary>Which modes statistics count: the main line and the daily challenge, not the tutorial's nor today's goals' levels.</summary>
public static class GameModeStatistics
{
    /// <summary>Whether games of the mode are counted.</summary>
    public static bool CountsInStatistics(this GameModeType mode) => mode is GameModeType.Line or GameModeType.DC;
}
