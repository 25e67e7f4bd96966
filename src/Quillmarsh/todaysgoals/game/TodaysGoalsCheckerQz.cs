namespace TodaysGoals.Game;

/// <summary>
/// The daily-levels goal is offered only while the daily challenge has at least as many playable days as
/// its target (otherwise it gives way to an alternative); every other goal always is.
/// </summary>
internal sealed class TodaysGoalsCheckerQz : ITodaysGoalsChecker
{
    private readonly Func<int> _availableDailyDays;

    public TodaysGoalsCheckerQz(Func<int> availableDailyDays) => _availableDailyDays = availableDailyDays;

    public bool IsGoalAvailable(string id, int value) => id != nameof(TodaysGoalsEvents.tg_dc_lvls) || _availableDailyDays() >= value;
}
