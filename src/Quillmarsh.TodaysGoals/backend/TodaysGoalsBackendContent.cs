/*
 * Describes one level package in the list held by TodaysGoalsBackendContentModel.
 */
namespace TodaysGoals.Backend;

[Serializable]
internal sealed class TodaysGoalsBackendContent
{
    public int sequence;
    public string? url;
    public string? updated_at;
}
