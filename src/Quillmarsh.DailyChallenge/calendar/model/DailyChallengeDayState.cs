/*
 * Tells a blank grid cell from one that stands for a date.
 */
namespace DailyChallenge;

internal enum DailyChallengeDayState
{
    Empty = 0,
    Day = 1,
}
