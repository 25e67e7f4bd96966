namespace TodaysGoals.Model;

[Serializable]
public sealed class TodaysGoalsSegment
{
    public Dictionary<string, int> Tasks = new();
    public bool IsDefault;
    public int MinActivity;
}
