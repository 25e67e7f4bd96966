namespace Talvonar.Stats;

/// <summary>The upload payload of a tournament taken part in.</summary>
internal sealed class ServerEventTournamentParticipated
{
    public string? tournament_id;
}
