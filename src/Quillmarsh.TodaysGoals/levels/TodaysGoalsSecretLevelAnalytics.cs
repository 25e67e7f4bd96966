using TodaysGoals.Analytics;

namespace TodaysGoals;

/// <summary>The secret level's two events, with the seconds left until today's event closes.</summary>
internal sealed class TodaysGoalsSecretLevelAnalytics
{
    private const int HoursInDay = 24;

    private readonly TodaysGoalsSegmentController _segmentController;
    private readonly TodaysGoalsTimeController _timeController;

    public TodaysGoalsSecretLevelAnalytics(TodaysGoalsSegmentController segmentController, TodaysGoalsTimeController timeController)
    {
        _segmentController = segmentController;
        _timeController = timeController;
    }

    public void SendSecretLevelStart(string levelId, string difficulty) =>
        TodaysGoalsAnalytics.SendSecretLevelStart(levelId, difficulty, SecondsLeft(), _segmentController.ActualSegmentIndex);

    public void SendSecretLevelFinish(string levelId, string difficulty, int time1s) =>
        TodaysGoalsAnalytics.SendSecretLevelFinish(levelId, difficulty, SecondsLeft(), time1s, _segmentController.ActualSegmentIndex);

    /// <summary>Whole seconds from now to the end hour (start plus allotted hours, wrapping into the next day).</summary>
    public int SecondsLeft()
    {
        DateTime now = _timeController.Now;
        int hour = (_segmentController.ServerSettings?.StartTime ?? 0) + (_segmentController.ServerSettings?.AllottedTime ?? 0);
        bool nextDay = false;
        while (hour > HoursInDay - 1)
        {
            hour -= HoursInDay;
            nextDay = true;
        }

        DateTime end = now.Date.AddHours(hour).AddDays(nextDay ? 1 : 0);
        return (int)(end - now).TotalSeconds;
    }
}
