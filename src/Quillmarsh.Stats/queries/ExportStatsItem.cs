namespace Talvonar.Stats;

/// <summary>The summary of one period, game type and difficulty, as the windows and metric providers read it.</summary>
internal sealed class ExportStatsItem
{
    public bool IsAllTime;
    public DateTime FirstDay;
    public DateTime LastDay;
    public int Difficulty;
    public int GamesStarted;
    public int GamesFinished;
    public int? GamesWon;
    public int GamesWonNoMistake;

    /// <summary>Won over finished, 0 to 1.</summary>
    public float? WinRate;
    public int? BestScore;
    public int? AverageScore;
    public int? BestTimeMs;
    public int? AverageTimeMs;
    public int? BestWinStreak;
    public int? BestWinStreakNoMistake;
    public int? WinStreak;
    public int? DcCupsEarned;
    public int? EventAwardsEarned;
    public int? ParticipatedEvents;
    public int[]? TournamentsPositions;
    public int? ParticipatedTournaments;

    public bool HasFinishedGames => GamesFinished != 0;

    public bool HasStartedGames => GamesStarted != 0;

    public bool HasWonGames => GamesWon is { } won && won != 0;
}
