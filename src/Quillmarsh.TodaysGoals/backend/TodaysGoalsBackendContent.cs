namespace TodaysGoals.Backend;

[Serializable]
public sealed class TodaysGoalsBackendContent
{
    public int sequence;
    public string? url;
    public string? updated_at;
}
