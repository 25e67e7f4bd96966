namespace TodaysGoals.Model;

[Serializable]
public sealed class TodaysGoalsBalance
{
    public List<TodaysGoalsSegment>? Segments;
}
