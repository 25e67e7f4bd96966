namespace TodaysGoals.Game;

/// <summary>
/// Every goal can be offered except the daily-levels goal while the game has no daily challenge with
/// playable days: that goal then gives way to one of its alternatives.
/// </summary>
public sealed class TodaysGoalsCheckerQz : ITodaysGoalsChecker
{
    private readonly Func<int> _availableDailyDays;

    public TodaysGoalsCheckerQz(Func<int> availableDailyDays) => _availableDailyDays = availableDailyDays;

    public bool IsGoalAvailable(string id, int value) => id != nameof(TodaysGoalsEvents.tg_dc_lvls) || _availableDailyDays() >= value;
}
