/*
 * Tells level rewards from item rewards, one value per class.
 */
namespace TodaysGoals;

internal enum TodaysGoalsRewardType
{
    Levels = 0,
    InGameItems = 1,
}
