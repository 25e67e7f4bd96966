namespace Talvonar.Tournaments;

/// <summary>Leaderboard and trophy type names of the replies, matched exactly; 0 for any other text.</summary>
internal static class TournamentsTypeNames
{
    public static int LeaderboardType(string? name) => name switch
    {
        "total_score" => 1,
        "max_score" => 2,
        _ => 0,
    };

    public static int TrophyType(string? name) => name switch
    {
        "gold" => 1,
        "silver" => 2,
        "bronze" => 3,
        "copper" => 4,
        _ => 0,
    };
}
