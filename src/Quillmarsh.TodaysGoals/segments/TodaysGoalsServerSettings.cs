/*
 * Settings of the balance package as read-only typed values, built by the settings loader. A
 * number that was missing or unreadable is 0, and the percent list is then empty.
 */
namespace TodaysGoals.Model;

internal sealed class TodaysGoalsServerSettings
{
    public TodaysGoalsServerSettings(int minLevels, int minDays, int allottedTime, int startTime, List<float> progressBarPercents)
    {
        MinLevels = minLevels;
        MinDays = minDays;
        AllottedTime = allottedTime;
        StartTime = startTime;
        ProgressBarPercents = progressBarPercents;
    }

    public int MinLevels { get; }

    public int MinDays { get; }

    public int AllottedTime { get; }

    public int StartTime { get; }

    public List<float> ProgressBarPercents { get; }
}
