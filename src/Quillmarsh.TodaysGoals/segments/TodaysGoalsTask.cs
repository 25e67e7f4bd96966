/*
 * One goal with the ids that may replace it.
 */
using Talvonar.DataManagement;
using Talvonar.Sync;

namespace TodaysGoals.Model;

[Serializable]
[ObjectGraphName(SyncLibrary.Game)]
public sealed class TodaysGoalsTask
{
    public string Id = "";
    /// <summary>
    /// Alt is used only when this is set.
    /// </summary>
    public bool HasAlt;
    public List<string> Alt = new();
    public bool IsAlt;
}
