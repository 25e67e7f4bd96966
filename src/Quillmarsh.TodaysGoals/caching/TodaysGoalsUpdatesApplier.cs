/*
 * Moves downloaded side files over the packages in use and brings the index up to date.
 * ApplyUpdates handles the balance package, then each pending content package, and saves once at
 * the end. Initialize must first supply the repository's own Data object, because the changes are
 * made to _index while SaveData writes Data.
 */
namespace TodaysGoals.Caching;

/// <summary>Swaps the pending newer package versions in, when the resource manager has a clean pass.</summary>
internal sealed class TodaysGoalsUpdatesApplier
{
    private readonly TodaysGoalsCacheDataRepository _repository;
    private CacheManagerData _index = new();

    public TodaysGoalsUpdatesApplier(TodaysGoalsCacheDataRepository repository) => _repository = repository;

    public event Action<int>? PackagesSaved;

    public void Initialize(CacheManagerData index) => _index = index;

    public void ApplyUpdates()
    {
        PackToUpdate balance = _index.BalancePackageToUpdate ?? new PackToUpdate();
        if (TrySwap(balance))
        {
            _index.BalancePackageVersion = new KeyValuePair<string?, string?>(balance.NewPackPath, balance.NewPackVersion);
        }

        // Pending records are cleared whatever TrySwap returned. After a failed swap the version
        // entry keeps its old stamp, so the loader can see the difference and download again.
        _index.BalancePackageToUpdate = new PackToUpdate();
        foreach ((int sequence, PackToUpdate pending) in _index.ContentPackagesToUpdates!)
        {
            if (TrySwap(pending))
            {
                _index.ContentPackagesVersions![sequence] = new KeyValuePair<string, string>(pending.NewPackPath, pending.NewPackVersion);
                PackagesSaved?.Invoke(sequence);
            }
        }

        _index.ContentPackagesToUpdates!.Clear();
        _repository.SaveData();
    }

    private bool TrySwap(PackToUpdate pending)
    {
        if (_repository.GetFilePath(pending.NewPackPathWithVersion) is not { } side || !File.Exists(side) || _repository.GetFilePath(pending.NewPackPath) is not { } target)
        {
            return false;
        }

        try
        {
            // The old file may have a different name from the new one, in which case the
            // overwriting move alone would leave it behind.
            if (_repository.GetFilePath(pending.OldPackPath) is { } old && File.Exists(old))
            {
                File.Delete(old);
            }

            File.Move(side, target, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
