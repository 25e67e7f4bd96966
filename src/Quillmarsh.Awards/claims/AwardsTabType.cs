/*
 * Tells challenge awards from event awards as tabs, with None as the unset value.
 */
namespace Talvonar.Awards;

public enum AwardsTabType
{
    None = 0,
    Challenges = 1,
    Events = 2,
}
