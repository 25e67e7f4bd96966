namespace TodaysGoals.Game;

/// <summary>Where the game's notification service takes the module's reminder.</summary>
public interface ITodaysGoalsReminderScheduler
{
    void Cancel(int id);

    /// <summary>Schedules one notification for the local date and time.</summary>
    void Schedule(string title, string body, DateTime time, int id);
}
