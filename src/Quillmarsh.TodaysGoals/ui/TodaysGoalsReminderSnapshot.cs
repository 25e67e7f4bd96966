namespace TodaysGoals;

/// <summary>
/// What the reminder needs, copied on the main thread, so that the background notice (which arrives on the
/// thread delivering native messages) reads no live module state.
/// </summary>
internal sealed record TodaysGoalsReminderSnapshot(
    bool IsInitialized,
    bool IsSilentMode,
    bool IsLevelCompleted,
    bool IsRewardValid,
    bool WasRewardCollectedToday,
    bool IsCompletedGoals,
    int StartTime,
    int AllottedTime,
    int MinDays,
    int MinLevels,
    int LevelsComplete,
    DateTime ModuleInstallDate,
    string GoalsTitle,
    string GoalsBody,
    string LevelTitle,
    string LevelBody)
{
    public static TodaysGoalsReminderSnapshot None { get; } = new(false, true, false, false, false, false, 0, 0, 0, 0, 0, default, "", "", "", "");
}
