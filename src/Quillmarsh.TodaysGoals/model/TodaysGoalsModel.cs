/*
 * Serialisable map from string keys to integer values, empty when built without arguments.
 */
using Talvonar.DataManagement;
using Talvonar.Sync;

namespace TodaysGoals.Model;

[Serializable]
[ObjectGraphName(SyncLibrary.Game)]
public sealed class TodaysGoalsModel
{
    public Dictionary<string, int> EventsData;

    public TodaysGoalsModel()
    {
        EventsData = new Dictionary<string, int>();
    }

    /// <summary>
    /// Keeps the given dictionary itself, not a copy.
    /// </summary>
    public TodaysGoalsModel(Dictionary<string, int> eventsData) => EventsData = eventsData;
}
