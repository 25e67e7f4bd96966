namespace Talvonar.Tournaments.ApiMigration;

/// <summary>One won game of the previous format.</summary>
internal sealed class GameResult
{
    public long ResultId;
    public string? Token;
    public GameInfo? Result;

    public bool IsValid() => ResultId > 0 && !string.IsNullOrEmpty(Token) && Result is not null && Result.IsValid();
}
