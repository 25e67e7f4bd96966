/*
 * Holds the package entries of one RequestPackages answer, plus max_sequence.
 */
namespace TodaysGoals.Backend;

[Serializable]
internal sealed class TodaysGoalsBackendContentModel
{
    public List<TodaysGoalsBackendContent>? content;
    public int max_sequence;
}
