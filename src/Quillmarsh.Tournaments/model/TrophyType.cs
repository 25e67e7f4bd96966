namespace Talvonar.Tournaments;

/// <summary>A medal a leaderboard can award.</summary>
internal enum TrophyType
{
    None = 0,
    Gold = 1,
    Silver = 2,
    Bronze = 3,
    Copper = 4,
}
