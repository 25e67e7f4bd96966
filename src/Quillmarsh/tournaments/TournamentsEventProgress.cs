namespace Talvonar.Tournaments;

/// <summary>The player's stored progress in one tournament; the tournament model keeps its flags here.</summary>
public sealed class TournamentsEventProgress
{
    public Dictionary<string, bool> Flags = new();
}
