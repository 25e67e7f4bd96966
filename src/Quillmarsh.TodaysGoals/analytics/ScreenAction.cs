/*
 * Names the claim actions of a screen for analytics.
 */
namespace TodaysGoals.Analytics;

internal enum ScreenAction
{
    claim = 0,
    claim_x = 1,
    claim_x_all = 2,
}
