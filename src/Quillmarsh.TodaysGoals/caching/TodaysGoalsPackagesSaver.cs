/*
 * Stores downloaded bytes on disk and records them in the repository's index. Both save methods
 * choose a file name, write the file and only then change and save the index, so a failed write
 * leaves the index as it was. A first copy takes the package's own name; a newer version goes to a
 * side file and is listed as pending until TodaysGoalsUpdatesApplier swaps it in.
 */
namespace TodaysGoals.Caching;

/// <summary>Writes downloaded packages: in place, or beside the one in use when it is a newer version.</summary>
internal sealed class TodaysGoalsPackagesSaver
{
    private readonly TodaysGoalsCacheDataRepository _repository;

    public TodaysGoalsPackagesSaver(TodaysGoalsCacheDataRepository repository) => _repository = repository;

    public event Action<int>? PackageSaved;

    /// <summary>
    /// A stamp may contain colons, but GetFilePath refuses them in a name, so they are replaced:
    /// "a/b.bin" with stamp "10:30" gives "a/b.bin_10_30".
    /// </summary>
    public static string SideFileName(string url, string updatedAt) => url + "_" + updatedAt.Replace(':', '_');

    public bool TrySaveContentPackage(bool toUpdate, string url, string updatedAt, byte[] bytes, int sequence)
    {
        string name = toUpdate ? SideFileName(url, updatedAt) : url;
        if (!TryWrite(name, bytes))
        {
            return false;
        }

        if (toUpdate)
        {
            // The version map keeps naming the file in use until the swap. PackageSaved is not
            // raised on this branch; the applier raises its own event once the new file is in
            // place.
            _repository.Data.ContentPackagesToUpdates![sequence] = new PackToUpdate
            {
                OldPackPath = _repository.Data.ContentPackagesVersions!.TryGetValue(sequence, out var old) ? old.Key : "",
                NewPackPath = url,
                NewPackPathWithVersion = name,
                NewPackVersion = updatedAt,
            };
            _repository.SaveData();
            return true;
        }

        _repository.Data.ContentPackagesVersions![sequence] = new KeyValuePair<string, string>(url, updatedAt);
        _repository.SaveData();
        PackageSaved?.Invoke(sequence);
        return true;
    }

    public bool TrySaveBalancePackage(bool toUpdate, string url, string updatedAt, byte[] bytes)
    {
        string name = toUpdate ? SideFileName(url, updatedAt) : url;
        if (!TryWrite(name, bytes))
        {
            return false;
        }

        if (toUpdate)
        {
            _repository.Data.BalancePackageToUpdate = new PackToUpdate
            {
                OldPackPath = _repository.Data.BalancePackageVersion.Key ?? "",
                NewPackPath = url,
                NewPackPathWithVersion = name,
                NewPackVersion = updatedAt,
            };
        }
        else
        {
            _repository.Data.BalancePackageVersion = new KeyValuePair<string?, string?>(url, updatedAt);
        }

        _repository.SaveData();
        return true;
    }

    private bool TryWrite(string name, byte[] bytes)
    {
        if (_repository.GetFilePath(name) is not { } path)
        {
            return false;
        }

        try
        {
            // WriteAllBytes does not create missing folders, and a package name may contain
            // subfolders.
            _repository.CreateDirectory(path);
            File.WriteAllBytes(path, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
