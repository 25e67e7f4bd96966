/*
 * Names three placements at which the statistics tutorial can appear.
 */
namespace Talvonar.Stats;

internal enum StatsTutorialPlacement
{
    first_show = 0,
    statistics_main = 1,
    statistics_slave = 2,
}
