namespace Talvonar.Stats;

/// <summary>The upload payload of a tournament's final place.</summary>
internal sealed class ServerEventTournamentPositionEarned
{
    public string? tournament_id;
    public int position;
}
