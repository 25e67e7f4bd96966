/*
 * The goals chosen for one day, saved with its day stamp so that the segment controller can reuse
 * them while the date still matches.
 */
using Talvonar.DataManagement;
using Talvonar.Sync;

namespace TodaysGoals.Model;

[Serializable]
[ObjectGraphName(SyncLibrary.Game)]
public sealed class TodaysGoalsActualTasks
{
    public long Date;
    public TodaysGoalsTask[] Tasks;

    /// <summary>
    /// Starts with an empty array, so Tasks is not null by default.
    /// </summary>
    public TodaysGoalsActualTasks()
    {
        Tasks = [];
    }

    internal TodaysGoalsActualTasks(long date, TodaysGoalsTask[] tasks)
    {
        Date = date;
        Tasks = tasks;
    }
}
