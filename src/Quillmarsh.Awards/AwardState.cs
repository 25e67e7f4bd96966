/*
 * Records an award's progress; new cups start Locked, event awards Accepted.
 */
namespace Talvonar.Awards;

public enum AwardState
{
    None = 0,
    Hidden = 1,
    Locked = 2,
    Wait = 3,
    Accepted = 4,
}
