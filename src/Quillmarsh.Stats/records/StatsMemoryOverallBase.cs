namespace Talvonar.Stats;

/// <summary>The all-time counts the overall and the two shared records have in common; the file orders them per record.</summary>
public abstract class StatsMemoryOverallBase
{
    /// <summary>UTC seconds since 1970 of the last change.</summary>
    public uint ActualizeDateUnixSeconds;
    public ActualizeSource ActualizeSource;
    public uint GamesStarted;
    public uint GamesFinished;
    public uint GamesWon;
    public bool HasScore;
    public uint BestScore;
    public uint AverageScore;
    public bool HasTime;
    public uint BestTimeMs;
    public uint AverageTimeMs;
    public uint GamesWonNoMistake;
    public uint BestWinStreak;
    public uint CurrentWinStreak;
    public uint BestWinStreakNoMistake;
    public uint CurrentWinStreakNoMistake;
}
