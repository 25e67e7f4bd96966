/*
 * Identifies a metric wherever icons and window sections refer to one; the order shown comes from
 * each section's list, not from these numbers.
 */
namespace Talvonar.Stats;

/// <summary>The metrics the statistics windows show.</summary>
public enum StatsItemType
{
    GamesStarted = 0,
    GamesWon = 1,
    WinRate = 2,
    BestTime = 3,
    AverageTime = 4,
    BestScore = 5,
    AverageScore = 6,
    CurrentWinStreak = 7,
    BestWinStreak = 8,
    DcCupsEarned = 9,
    EventsAwardsEarned = 10,
    ParticipatedEvents = 11,
    Rating = 12,
    GamesWonNoMistake = 13,
    BestWinStreakNoMistake = 14,
    ParticipatedTournaments = 15,
    TournamentsTop5 = 16,
}
