/*
 * Holds the stored cache index: each pair is a package path and its version stamp, and content
 * packages are keyed by sequence.
 */
namespace TodaysGoals.Caching;

[Serializable]
internal sealed class CacheManagerData
{
    public KeyValuePair<string?, string?> BalancePackageVersion;
    public PackToUpdate? BalancePackageToUpdate = new();
    public Dictionary<int, KeyValuePair<string, string>>? ContentPackagesVersions = new();
    public Dictionary<int, PackToUpdate>? ContentPackagesToUpdates = new();
}
