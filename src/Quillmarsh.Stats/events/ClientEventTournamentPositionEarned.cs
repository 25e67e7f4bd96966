/*
 * Reports the position earned in a tournament, paired with the tournament's id.
 */
namespace Talvonar.Stats;

internal sealed class ClientEventTournamentPositionEarned : ClientEventBase
{
    public string? TournamentId;
    public int Position;

    public override string LogString() => Pairs(("tournament_id", TournamentId), ("position", Position));
}
