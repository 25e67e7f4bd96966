/*
 * Names the click, the single sound placement the statistics define here.
 */
namespace Talvonar.Stats;

internal enum SoundPlacement
{
    stats_click = 0,
}
