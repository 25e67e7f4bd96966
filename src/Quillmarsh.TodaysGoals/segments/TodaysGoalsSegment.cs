/*
 * One activity segment: the target of each goal id and the activity needed.
 */
namespace TodaysGoals.Model;

[Serializable]
internal sealed class TodaysGoalsSegment
{
    public Dictionary<string, int> Tasks = new();
    public bool IsDefault;
    public int MinActivity;
}
