namespace TodaysGoals.Analytics;

public enum ShowBannerReason
{
    goal = 0,
    percent = 1,
    timeout = 2,
}
