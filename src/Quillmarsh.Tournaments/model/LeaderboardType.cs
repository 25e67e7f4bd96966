/*
 * Leaderboard kinds; their numeric order sorts won trophies, total before best.
 */
namespace Talvonar.Tournaments;

internal enum LeaderboardType
{
    None = 0,
    total_score = 1,
    max_score = 2,
}
