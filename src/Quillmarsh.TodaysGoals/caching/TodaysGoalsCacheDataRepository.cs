/*
 * Loads and saves the cache index, and turns package names into file paths under PrePath. Data is
 * one shared mutable object: the saver, the applier and the cache manager edit it directly, and
 * SaveData writes it out whole. Initialize replaces that object, so it must run before another
 * class keeps a reference to it. The existence checks ask for both an index entry and a file on
 * disk.
 */
using Hostbridge;
using Talvonar.DataManagement;
using Talvonar.Json;

namespace TodaysGoals.Caching;

/// <summary>The package folder and the stored index of which file holds which package version.</summary>
internal sealed class TodaysGoalsCacheDataRepository
{
    public const string DataKey = "TodaysGoalsCacheManager.Data";
    public const string Folder = "Talvonar/com.talvonar.todaysgoals";

    private readonly IDataProvider _dataProvider;
    private readonly IJsonProvider _jsonProvider;

    public TodaysGoalsCacheDataRepository(IDataProvider dataProvider, IJsonProvider jsonProvider)
    {
        _dataProvider = dataProvider;
        _jsonProvider = jsonProvider;
        PrePath = Path.Combine(DataPaths.Persistent, Folder);
    }

    public string PrePath { get; }

    public CacheManagerData Data { get; private set; } = new();

    public void Initialize()
    {
        Data = TodaysGoalsStoredRecord.Read(_dataProvider, _jsonProvider, DataKey, () => new CacheManagerData());
        // A null version map is the state that a wipe by TodaysGoalsCacheRemover leaves. The
        // balance version is reset only if its pending record is null too, so a balance entry
        // stored without the map is kept.
        if (Data.ContentPackagesVersions is null)
        {
            if (Data.BalancePackageToUpdate is null)
            {
                Data.BalancePackageVersion = default;
                Data.BalancePackageToUpdate = new PackToUpdate();
            }

            Data.ContentPackagesVersions = new Dictionary<int, KeyValuePair<string, string>>();
            Data.ContentPackagesToUpdates = new Dictionary<int, PackToUpdate>();
            SaveData();
        }

        // A stored record can have its version map and still lack the pending parts; filling them
        // here lets the loader and saver use them without null checks.
        Data.BalancePackageToUpdate ??= new PackToUpdate();
        Data.ContentPackagesToUpdates ??= new Dictionary<int, PackToUpdate>();
    }

    public void SaveData() => TodaysGoalsStoredRecord.Write(_dataProvider, _jsonProvider, DataKey, Data);

    /// <summary>The package's file under the folder, or none when the name would leave it.</summary>
    public string? GetFilePath(string? name) =>
        TodaysGoalsCachePath.IsSafeName(name) ? TodaysGoalsCachePath.UnderRoot(PrePath, TodaysGoalsPath.RemoveSlashOnStartOfLine(name!)) : null;

    public void CreateDirectory(string filePath)
    {
        string? folder = Path.GetDirectoryName(filePath);
        if (folder is not null && !Directory.Exists(folder))
        {
            Directory.CreateDirectory(folder);
        }
    }

    /// <summary>
    /// The file can vanish while its entry stays, so both are checked. A newer version waiting in a
    /// side file does not count here.
    /// </summary>
    public bool IsPackageExist(int sequence) =>
        Data.ContentPackagesVersions!.TryGetValue(sequence, out KeyValuePair<string, string> entry) && !string.IsNullOrEmpty(entry.Key) && IsFileExists(entry.Key);

    public bool IsFileExists(string? name) => GetFilePath(name) is { } path && File.Exists(path);

    public bool IsBalanceExist() => !string.IsNullOrEmpty(Data.BalancePackageVersion.Key) && IsFileExists(Data.BalancePackageVersion.Key);
}
