/*
 * Describes the balance file; RequestBalance rejects it when updated_at is empty.
 */
namespace TodaysGoals.Backend;

[Serializable]
internal sealed class TodaysGoalsBackendBalanceModel
{
    public string? url;
    public string? updated_at;
}
