using TodaysGoals.Model;

namespace TodaysGoals;

/// <summary>The game's side of the module: its goal events and activity, and the level and popup requests it serves.</summary>
public interface ITodaysGoalsAppStateSender
{
    event TodaysGoalsLevelProgressChanged? LevelProgressChanged;

    event TodaysGoalsLevelCompleted? LevelCompleted;

    event TodaysGoalsLevelStarted? LevelStarted;

    event TodaysGoalsEventHandled? EventHandled;

    event Action<int>? ActivityChanged;

    event Action? SecretLevelTicketsCountChanged;

    int LevelsComplete { get; }

    void RequestLevelStart(string levelId, string packId, float progress);

    void RequestErrorPopup(TodaysGoalsPopupData popupData);

    void RequestWhatsNewPopup();

    List<string> GetClientGoalsForDebugMenu();

    void OnEventHandled(string id, int value);

    int SecretLevelsPerDayCount();

    int GetSecretLevelTicketsCount();

    int CompletedSecretLevelsCountForToday(float currentProgress);
}
