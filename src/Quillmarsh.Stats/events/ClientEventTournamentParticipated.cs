/*
 * Reports taking part in a tournament, known by its id alone.
 */
namespace Talvonar.Stats;

internal sealed class ClientEventTournamentParticipated : ClientEventBase
{
    public string? TournamentId;

    public override string LogString() => Pairs(("tournament_id", TournamentId));
}
