namespace Talvonar.Tournaments.ApiMigration;

/// <summary>The tournament the player was in under the previous format.</summary>
internal sealed class TournamentInfo
{
    public string? id;
}
