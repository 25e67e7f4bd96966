namespace TodaysGoals;

public enum TodaysGoalsRewardType
{
    Levels = 0,
    InGameItems = 1,
}
