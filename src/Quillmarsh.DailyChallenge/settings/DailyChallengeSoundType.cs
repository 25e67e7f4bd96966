/*
 * Tells which sound an AudioData entry's clip is for.
 */
namespace DailyChallenge;

public enum DailyChallengeSoundType
{
    Click = 0,
    StarFlyAnimation = 1,
    CalendarMonthAnimation = 2,
    CupScreenAnimation = 3,
}
