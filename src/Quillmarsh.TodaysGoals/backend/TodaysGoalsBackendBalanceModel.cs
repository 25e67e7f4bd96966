namespace TodaysGoals.Backend;

[Serializable]
public sealed class TodaysGoalsBackendBalanceModel
{
    public string? url;
    public string? updated_at;
}
