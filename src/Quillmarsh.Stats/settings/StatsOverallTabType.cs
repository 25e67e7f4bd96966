/*
 * Numbers the overall window's tabs; all but Tournaments match StatsGameType values.
 */
namespace Talvonar.Stats;

public enum StatsOverallTabType
{
    All = -1,
    Classic = 0,
    Dc = 1,
    Events = 2,
    Tournaments = 3,
}
