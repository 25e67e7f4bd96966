/*
 * Serializable pairing of a date number with its tasks; the array is kept by reference.
 */
namespace TodaysGoals.Model;

[Serializable]
public sealed class TodaysGoalsActualTasks
{
    public long Date;
    public TodaysGoalsTask[] Tasks;

    public TodaysGoalsActualTasks(long date, TodaysGoalsTask[] tasks)
    {
        Date = date;
        Tasks = tasks;
    }
}
