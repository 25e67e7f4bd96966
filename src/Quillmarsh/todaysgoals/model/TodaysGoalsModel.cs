/*
 * Serializable wrapper that keeps the caller's dictionary by reference, without copying.
 */
namespace TodaysGoals.Model;

[Serializable]
public sealed class TodaysGoalsModel
{
    public Dictionary<string, int> EventsData;

    public TodaysGoalsModel(Dictionary<string, int> eventsData) => EventsData = eventsData;
}
