namespace TodaysGoals.Model;

[Serializable]
public sealed class TodaysGoalsSettingsModel
{
    public Dictionary<string, string>? Content;
}
