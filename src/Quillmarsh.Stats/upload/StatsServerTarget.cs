/*
 * Tells the develop server from the release one; StatsServerLink starts at Develop.
 */
namespace Talvonar.Stats;

internal enum StatsServerTarget
{
    Develop = 0,
    Release = 1,
}
