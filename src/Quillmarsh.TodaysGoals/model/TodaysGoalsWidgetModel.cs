namespace TodaysGoals.Model;

/// <summary>What the screens show of today: the goals, the developer goal list and the UI settings.</summary>
internal sealed class TodaysGoalsWidgetModel
{
    public List<TodaysGoalsUiGoalModel> Goals = new();
    public List<string> DebugGoals = new();
    public TodaysGoalsUiSettingsModel UiSettings;
    public bool IsCompletedGoals;
    public bool IsNeedAnimation;

    public TodaysGoalsWidgetModel(List<string> debugGoals, TodaysGoalsUiSettingsModel uiSettings)
    {
        DebugGoals = debugGoals;
        UiSettings = uiSettings;
    }
}
