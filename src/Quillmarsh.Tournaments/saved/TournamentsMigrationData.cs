namespace Talvonar.Tournaments;

/// <summary>What the game kept of its own earlier tournaments feature, handed over once for import.</summary>
internal sealed class TournamentsMigrationData
{
    public bool IsTutorialPopUpShown { get; init; }

    public List<TournamentsSavedGameResult?>? SavedGames { get; init; }

    public string? SavedUserToken { get; init; }

    public string? SavedTournament { get; init; }

    public TournamentsEventProgress? SavedTournamentProgress { get; init; }
}
