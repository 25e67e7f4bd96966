using DailyChallenge;

namespace Talvonar.PackagesInstallers;

/// <summary>The game's road from the awards window to the daily-challenge calendar.</summary>
internal sealed class QzAwardsAdapterChallenges : Talvonar.Awards.IAwardsAdapterChallenges
{
    public event Action<DailyChallengeAnalytics.ShowCalendarPlacement, int, int>? CalendarShowRequest;

    /// <summary>Asks for the calendar on the month; answers true whether or not anyone listens.</summary>
    public bool OpenCalendar(int year, int month)
    {
        CalendarShowRequest?.Invoke(DailyChallengeAnalytics.ShowCalendarPlacement.awards, year, month);
        return true;
    }
}
