using TodaysGoals.Backend;

namespace TodaysGoals;

/// <summary>What the content server last gave (the Api fields) and what the module uses (the applied ones).</summary>
[Serializable]
internal sealed class ResourceManagerData
{
    public string? CdnHash;
    public string[]? Cdn;
    public string? BalanceHash;
    public string? PackagesHash;
    public TodaysGoalsBackendBalanceModel? Balance;
    public TodaysGoalsBackendContentModel? Packages;
    public string? ApiBalanceHash;
    public string? ApiPackagesHash;
    public TodaysGoalsBackendBalanceModel? ApiBalance;
    public TodaysGoalsBackendContentModel? ApiPackages;
}
