/*
 * Holds the pack index under one stored key: the first two dictionaries are an older layout that
 * the cache manager converts into the last two.
 */
using DailyChallenge;

namespace Talvonar.ResourceManagers;

/// <summary>The stored index of the pack cache.</summary>
internal sealed class CacheManagerData
{
    public Dictionary<string, DailyChallengeContent>? DailyChallengeContents = new();
    public Dictionary<string, PackToUpdate>? PacksToUpdates = new();
    public Dictionary<string, CacheManagerContent>? CacheManagerContents = new();
    public Dictionary<string, CacheManagerContentToUpdate>? CacheManagerContentsToUpdate = new();
}
