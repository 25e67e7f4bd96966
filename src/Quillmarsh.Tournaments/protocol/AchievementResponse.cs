/*
 * Holds one earned trophy, which IsValid accepts when the trophy text, a positive claim time and
 * known type and medal names are present; award goes unchecked.
 */
namespace Talvonar.Tournaments;

/// <summary>A trophy the player has earned.</summary>
public sealed class AchievementResponse
{
    public string? trophy;
    public string? award;
    public string? type;
    public string? medal;
    public bool is_silent;
    public long claimed_at;

    public bool IsValid() =>
        !string.IsNullOrEmpty(trophy)
        && claimed_at > 0
        && TournamentsTypeNames.LeaderboardType(type) != 0
        && TournamentsTypeNames.TrophyType(medal) != 0;
}
