/*
 * Joins the repository, saver and applier behind one object for existence checks, swaps and
 * clean-up. Initialize loads the index first, hands that same object to the applier, and then
 * routes two sources into LevelPackageSaved: the saver for a package written in place, and the
 * applier for one swapped in later. Deletion works on the repository's index and the files it
 * names.
 */
using TodaysGoals.Backend;

namespace TodaysGoals.Caching;

/// <summary>The face of the package cache that the resource manager drives.</summary>
internal sealed class TodaysGoalsCacheManager
{
    private readonly TodaysGoalsPackagesSaver _saver;
    private readonly TodaysGoalsCacheDataRepository _repository;
    private readonly TodaysGoalsUpdatesApplier _applier;

    public TodaysGoalsCacheManager(TodaysGoalsPackagesSaver saver, TodaysGoalsCacheDataRepository repository, TodaysGoalsUpdatesApplier applier)
    {
        _saver = saver;
        _repository = repository;
        _applier = applier;
    }

    public event Action<int>? LevelPackageSaved;

    public string PrePath => _repository.PrePath;

    public void Initialize()
    {
        // The order matters: the repository puts a new object in Data here, and an applier given
        // the earlier one would change an index that SaveData does not write.
        _repository.Initialize();
        _applier.Initialize(_repository.Data);
        // Each call adds these handlers again, so a second Initialize would raise
        // LevelPackageSaved twice per package.
        _applier.PackagesSaved += sequence => LevelPackageSaved?.Invoke(sequence);
        _saver.PackageSaved += sequence => LevelPackageSaved?.Invoke(sequence);
    }

    public bool IsPackageExist(int sequence) => _repository.IsPackageExist(sequence);

    public bool IsBalanceExist() => _repository.IsBalanceExist();

    public void ApplyUpdates() => _applier.ApplyUpdates();

    public void DeletePackage(int sequence)
    {
        if (!_repository.Data.ContentPackagesVersions!.TryGetValue(sequence, out KeyValuePair<string, string> entry))
        {
            return;
        }

        try
        {
            if (_repository.GetFilePath(entry.Key) is { } path && File.Exists(path))
            {
                File.Delete(path);
            }

            // The entry goes only after the file is deleted or found absent. The change is in
            // memory and reaches storage with the next SaveData.
            _repository.Data.ContentPackagesVersions.Remove(sequence);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The entry stays, so the file is tried again at the next clean-up.
        }
    }

    public void DeletePackagesCacheExcluding(List<TodaysGoalsBackendContent> packages)
    {
        var kept = packages.Select(p => p.sequence).ToHashSet();
        // The keys are copied first because DeletePackage removes entries from the same map. With
        // 1, 2 and 3 listed and 2 and 3 in packages, only 1 is deleted.
        foreach (int sequence in _repository.Data.ContentPackagesVersions!.Keys.Where(s => !kept.Contains(s)).ToArray())
        {
            DeletePackage(sequence);
        }
    }

    public string GetFilePath(string? name) => _repository.GetFilePath(name) ?? "";
}
