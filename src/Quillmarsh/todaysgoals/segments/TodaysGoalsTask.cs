/*
 * Serializable task record; its id and list start empty, not null.
 */
namespace TodaysGoals.Model;

[Serializable]
public sealed class TodaysGoalsTask
{
    public string Id = "";
    public bool HasAlt;
    public List<string> Alt = new();
    public bool IsAlt;
}
