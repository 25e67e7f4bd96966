namespace TodaysGoals.Backend;

[Serializable]
public sealed class TodaysGoalsBackendContentModel
{
    public List<TodaysGoalsBackendContent>? content;
    public int max_sequence;
}
