/*
 * The activity segments of the balance package; a segment's position is its index.
 */
namespace TodaysGoals.Model;

[Serializable]
internal sealed class TodaysGoalsBalance
{
    public List<TodaysGoalsSegment>? Segments;
}
