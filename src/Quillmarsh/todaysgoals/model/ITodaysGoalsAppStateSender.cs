namespace TodaysGoals;

/// <summary>The game's side of the module: its goal events and activity, and the level requests it serves.</summary>
public interface ITodaysGoalsAppStateSender
{
    event TodaysGoalsLevelProgressChanged? LevelProgressChanged;

    event TodaysGoalsLevelCompleted? LevelCompleted;

    event TodaysGoalsLevelStarted? LevelStarted;

    event TodaysGoalsEventHandled? EventHandled;

    event Action<int>? ActivityChanged;

    void RequestLevelStart(string levelId, string packId, float progress);
}
