namespace TodaysGoals.Caching;

[Serializable]
public sealed class CacheManagerData
{
    public KeyValuePair<string?, string?> BalancePackageVersion;
    public PackToUpdate? BalancePackageToUpdate = new();
    public Dictionary<int, KeyValuePair<string, string>>? ContentPackagesVersions = new();
    public Dictionary<int, PackToUpdate>? ContentPackagesToUpdates = new();
}
