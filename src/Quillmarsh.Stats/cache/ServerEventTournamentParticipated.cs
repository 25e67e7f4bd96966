namespace Talvonar.Stats;

/// <summary>The upload payload of a tournament taken part in.</summary>
public sealed class ServerEventTournamentParticipated
{
    public string? tournament_id;
}
