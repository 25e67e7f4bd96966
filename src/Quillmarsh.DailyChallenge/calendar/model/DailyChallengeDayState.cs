namespace DailyChallenge;

public enum DailyChallengeDayState
{
    Empty = 0,
    Day = 1,
}
