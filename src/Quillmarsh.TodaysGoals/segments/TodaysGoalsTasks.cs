/*
 * The goal sequence, three consecutive entries per day of the month.
 */
namespace TodaysGoals.Model;

[Serializable]
internal sealed class TodaysGoalsTasks
{
    public List<TodaysGoalsTask>? Tasks;
}
