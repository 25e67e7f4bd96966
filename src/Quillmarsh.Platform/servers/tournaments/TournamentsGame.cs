namespace Quillmarsh.Platform;

/// <summary>A won game the stand-in tournaments service counted.</summary>
internal sealed record TournamentsGame(string Token, long Time, int Score);
