namespace Talvonar.Tournaments;

/// <summary>One won level kept until a request that carried it succeeds; keyed by the device's UTC ticks of the win.</summary>
internal sealed class TournamentsSavedGameResult
{
    public long ResultId;
    public string? Token;
    public SavedGameInfo? Result;

    public bool IsValid => !string.IsNullOrEmpty(Token) && ResultId > 0 && Result?.GameInfo is { IsValid: true };
}
