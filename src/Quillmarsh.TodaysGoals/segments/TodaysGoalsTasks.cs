namespace TodaysGoals.Model;

[Serializable]
public sealed class TodaysGoalsTasks
{
    public List<TodaysGoalsTask>? Tasks;
}
