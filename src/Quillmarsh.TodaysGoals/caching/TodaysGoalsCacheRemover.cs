/*
 * Clears the stored state of the package cache without needing a running module. It deletes the
 * resource manager's record in every case, and stops there if no index was stored. Otherwise it
 * loads the index through a repository of its own, deletes the current and pending files it names,
 * and saves the index back with its parts set to null.
 */
using Hostbridge;
using Talvonar.DataManagement;
using Talvonar.Json;

namespace TodaysGoals.Caching;

/// <summary>Wipes the package cache: the resource manager's record, every file the index names, and the index.</summary>
internal static class TodaysGoalsCacheRemover
{
    public static void RemoveCachedData(IDataProvider dataProvider, IJsonProvider jsonProvider)
    {
        // The key is checked before Initialize, which can itself write a record.
        bool stored = dataProvider.HasKey<string>(TodaysGoalsCacheDataRepository.DataKey);
        var repository = new TodaysGoalsCacheDataRepository(dataProvider, jsonProvider);
        dataProvider.Delete<string>(TodaysGoalsResourcesManager.DataKey);
        if (!stored)
        {
            return;
        }

        repository.Initialize();
        CacheManagerData index = repository.Data;
        Delete(repository, index.BalancePackageVersion.Key);
        Delete(repository, index.BalancePackageToUpdate?.NewPackPathWithVersion);
        // The sorted copy of the keys allows entries to be removed inside the loop.
        foreach (int sequence in index.ContentPackagesVersions!.Keys.OrderByDescending(s => s).ToArray())
        {
            Delete(repository, index.ContentPackagesVersions[sequence].Key);
            index.ContentPackagesVersions.Remove(sequence);
        }

        foreach (PackToUpdate pending in index.ContentPackagesToUpdates!.Values)
        {
            Delete(repository, pending.NewPackPathWithVersion);
        }

        // The record is blanked rather than deleted. The null version map and null pending balance
        // are what the repository's Initialize recognises, and it then rebuilds an empty index.
        index.BalancePackageVersion = default;
        index.BalancePackageToUpdate = null;
        index.ContentPackagesVersions = null;
        index.ContentPackagesToUpdates = null;
        repository.SaveData();
    }

    // Only names that stay inside the cache folder are touched; a file that will not go is left for the next wipe.
    private static void Delete(TodaysGoalsCacheDataRepository repository, string? name)
    {
        if (repository.GetFilePath(name) is not { } path || !File.Exists(path))
        {
            return;
        }

        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (TGLog.IsLog)
            {
                EngineLog.Warning(TGLog.Tag + " a cached package could not be removed: " + e.Message);
            }
        }
    }
}
