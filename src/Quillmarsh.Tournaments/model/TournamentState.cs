/*
 * Phases that TournamentEvent derives from server time or sets directly.
 */
namespace Talvonar.Tournaments;

public enum TournamentState
{
    Pending = 0,
    Active = 1,
    Finished = 2,
}
