namespace Talvonar.Tournaments;

/// <summary>A trophy of a tournament: the award goes to places 1 to <see cref="max_place"/>.</summary>
internal sealed class TournamentTrophyResponse
{
    public string? award;
    public string? type;
    public string? medal;
    public int max_place;

    public bool IsValid() =>
        max_place > 0
        && TournamentsTypeNames.LeaderboardType(type) != 0
        && TournamentsTypeNames.TrophyType(medal) != 0
        && !string.IsNullOrWhiteSpace(award);
}
