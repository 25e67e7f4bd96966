namespace Talvonar.Tournaments.ApiMigration;

/// <summary>The won games as the previous request format stored them.</summary>
internal sealed class SavedGames
{
    public GameResult?[]? Results;
}
