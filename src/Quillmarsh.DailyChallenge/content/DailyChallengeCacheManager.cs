/*
 * Stores month packs as files and keeps an index with each pack's path, change date and checksum.
 * A new pack goes through SaveToCache, which writes the file before its index entry. A newer
 * version of a cached pack goes through AddToUpdate under a second file name, and
 * ApplyPackagesUpdate later moves it over the old file. Both indexes and the pack files use the
 * key from CreateKeyForDate, so lookups have to go through it as well. The index lives in memory
 * and reaches the store only through SaveData. The constructor converts older folders and records
 * before the first lookup.
 */
using System.Globalization;
using Crc32;
using DailyChallenge;
using DailyChallenge.Data;
using Talvonar.DataManagement;
using Talvonar.Utils;
using ErrorCode = DailyChallenge.DailyChallengeAnalytics.ErrorCode;
using ErrorType = DailyChallenge.DailyChallengeAnalytics.ErrorType;

namespace Talvonar.ResourceManagers;

/// <summary>
/// The month packs on disk, one file per cache key in one folder, and their index in the key-value store.
/// Replacements of cached packs wait as pending updates until the next content run with network.
/// File names come only from month keys and parsed dates, and every path stays inside the folder.
/// </summary>
public sealed class DailyChallengeCacheManager
{
    public const string DataKey = "DailyChallengeCacheManager.Data";

    private readonly IDataProvider _dataProvider;
    private readonly DailyChallengeSettings _settings;
    private readonly DailyChallengeDataController _dataController;
    private readonly CacheManagerData _data;

    /// <summary>
    /// The order matters: the index is loaded and its dictionaries made non-null first, then the
    /// first migration brings the old folder into place, and the second looks for files in that
    /// folder.
    /// </summary>
    public DailyChallengeCacheManager(IDataProvider dataProvider, DailyChallengeSettings settings, DailyChallengeDataController dataController)
    {
        _dataProvider = dataProvider;
        _settings = settings;
        _dataController = dataController;
        _data = StoredRecords.Load(dataProvider, DataKey, new CacheManagerData())!;
        // A stored record can hold null here; the rest of the class relies on these two
        // dictionaries being set.
        _data.CacheManagerContents ??= new Dictionary<string, CacheManagerContent>();
        _data.CacheManagerContentsToUpdate ??= new Dictionary<string, CacheManagerContentToUpdate>();
        MigrateTo270();
        MigrateTo280();
    }

    public static string SavePath => Path.Combine(ApplicationUtils.OpsResources, Constants.PackageId);

    public static string GetPath(string fileName) => Path.Combine(SavePath, fileName);

    public string GetPackPathFromDateKey(string monthKey) => GetPath(CreateKeyForDate(monthKey));

    /// <summary>
    /// Repeatable local content is keyed by month number alone, so March of every year shares the
    /// key 3 and one file. Otherwise the month key is used as it is; a key that does not parse is
    /// also kept, and null becomes empty.
    /// </summary>
    public string CreateKeyForDate(string? monthKey)
    {
        if (_settings.LocalContentSettings is { IsRepeatable: true })
        {
            return DailyChallengeUtils.FromDateStringBackend(monthKey, out DateTime month)
                ? month.Month.ToString(CultureInfo.InvariantCulture)
                : monthKey ?? "";
        }

        return monthKey ?? "";
    }

    public bool SaveResource(byte[] bytes, DailyChallengeContent entry) => SaveToCache(entry, bytes);

    /// <summary>
    /// Returns false when the file could not be written, and then leaves the index as it was, so no
    /// entry is made for a pack that failed to save.
    /// </summary>
    public bool SaveToCache(DailyChallengeContent entry, byte[] bytes)
    {
        string key = CreateKeyForDate(entry.date);
        if (!TrySaveFile(key, bytes))
        {
            return false;
        }

        if (!_data.CacheManagerContents!.ContainsKey(key))
        {
            _data.CacheManagerContents[key] = new CacheManagerContent { DcPath = entry.dc_path, UpdatedAt = entry.updated_at, Crc = entry.crc };
        }

        SaveData();
        return true;
    }

    /// <summary>
    /// Stores a replacement beside the current pack, which stays readable under its own name until
    /// ApplyPackagesUpdate. Returns false if the change date does not parse or the file cannot be
    /// written.
    /// </summary>
    public bool AddToUpdate(byte[] bytes, DailyChallengeContent entry)
    {
        string key = CreateKeyForDate(entry.date);
        if (!ContentDates.TryParse(entry.updated_at, out DateTime updatedAt))
        {
            Error(ErrorCode.WriteToFile, "updated_at");
            return false;
        }

        // The change date makes the name differ from the current pack's, and it is rebuilt from
        // the parsed value so that no raw server text gets into a file name.
        string fileName = key + "_" + DailyChallengeUtils.ToDateTimeStringNormalized(updatedAt.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture));
        if (!TrySaveFile(fileName, bytes))
        {
            return false;
        }

        if (_data.CacheManagerContentsToUpdate!.ContainsKey(key))
        {
            return true;
        }

        _data.CacheManagerContentsToUpdate[key] = new CacheManagerContentToUpdate
        {
            Content = new CacheManagerContent { DcPath = entry.dc_path, UpdatedAt = entry.updated_at, Crc = entry.crc },
            OriginalPackPath = key,
            CurrentPackPath = fileName,
        };
        SaveData();
        return true;
    }

    /// <summary>
    /// Overwrites a file of the same name. Disk errors and refused names are reported and returned
    /// as false rather than thrown.
    /// </summary>
    public bool TrySaveFile(string fileName, byte[] bytes)
    {
        try
        {
            string path = InsideSavePath(fileName);
            // Does nothing if the folder is already there.
            Directory.CreateDirectory(SavePath);
            File.WriteAllBytes(path, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Error(ErrorCode.WriteToFile, e.GetType().FullName);
            return false;
        }
    }

    /// <summary>
    /// Moves each waiting file over the pack it replaces and copies its details into the main
    /// index. One failure is reported and does not stop the others.
    /// </summary>
    public void ApplyPackagesUpdate()
    {
        foreach ((string key, CacheManagerContentToUpdate update) in _data.CacheManagerContentsToUpdate!)
        {
            try
            {
                string target = InsideSavePath(update.OriginalPackPath ?? "");
                string source = InsideSavePath(update.CurrentPackPath ?? "");
                // With no file to move, the current pack and its index entry stay as they are.
                if (!File.Exists(source))
                {
                    continue;
                }

                // The target normally exists, so the move has to overwrite. The index is changed
                // only afterwards, so a failed move leaves the old entry describing the old file.
                File.Move(source, target, overwrite: true);
                _data.CacheManagerContents![key] = new CacheManagerContent
                {
                    DcPath = update.Content.DcPath,
                    UpdatedAt = update.Content.UpdatedAt,
                    Crc = update.Content.Crc,
                };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Error(ErrorCode.ApplyUpdates, e.GetType().FullName);
            }
        }

        // The whole waiting list is emptied, including entries whose file was missing or could not
        // be moved.
        _data.CacheManagerContentsToUpdate.Clear();
        SaveData();
    }

    /// <summary>
    /// Needs both the index entry and the file, since the file can disappear while its entry
    /// remains.
    /// </summary>
    public bool IsPackExist(string? monthKey)
    {
        string key = CreateKeyForDate(monthKey);
        return _data.CacheManagerContents!.ContainsKey(key) && IsFileExists(key);
    }

    public bool IsPackContentExist(string? monthKey) => _data.CacheManagerContents!.ContainsKey(CreateKeyForDate(monthKey));

    public bool IsPackContentToUpdateExist(string? monthKey) => _data.CacheManagerContentsToUpdate!.ContainsKey(CreateKeyForDate(monthKey));

    /// <summary>
    /// Tells whether the cached pack makes a download of this entry unnecessary. It needs the file
    /// on disk, and then either an identical date and checksum or a later cached date.
    /// </summary>
    public bool IsSameOrNewerPackAndContentExists(DailyChallengeContent entry)
    {
        if (!IsPackExist(entry.date) || !_data.CacheManagerContents!.TryGetValue(CreateKeyForDate(entry.date), out CacheManagerContent? cached))
        {
            return false;
        }

        if (cached.UpdatedAt == entry.updated_at && cached.Crc == entry.crc)
        {
            return true;
        }

        // The comparison is strict: with equal dates but different checksums the result is false,
        // so the pack counts as outdated. A date that does not parse gives false too.
        return ContentDates.TryParse(cached.UpdatedAt, out DateTime cachedDate)
            && ContentDates.TryParse(entry.updated_at, out DateTime entryDate)
            && cachedDate > entryDate;
    }

    /// <summary>
    /// A name that InsideSavePath refuses, such as an empty one, counts as not existing.
    /// </summary>
    public bool IsFileExists(string fileName)
    {
        try
        {
            return File.Exists(InsideSavePath(fileName));
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    /// <summary>
    /// Deletes the file but keeps the index entry, so IsPackExist turns false while
    /// IsPackContentExist stays true.
    /// </summary>
    public void DeleteResourceFile(string monthKey)
    {
        string key = CreateKeyForDate(monthKey);
        if (_data.CacheManagerContents!.ContainsKey(key))
        {
            TryToRemoveFile(key);
        }
    }

    /// <summary>
    /// Works from the stored index without an instance, so clearing the cache does not run the
    /// migrations.
    /// </summary>
    public static void RemoveAllCache(IDataProvider dataProvider)
    {
        CacheManagerData data = StoredRecords.Load(dataProvider, DataKey, new CacheManagerData())!;
        foreach (string key in data.CacheManagerContents?.Keys ?? Enumerable.Empty<string>())
        {
            TryToRemoveFile(key);
        }

        data.CacheManagerContents?.Clear();
        foreach (string key in data.CacheManagerContentsToUpdate?.Keys ?? Enumerable.Empty<string>())
        {
            TryToRemoveFile(key);
        }

        data.CacheManagerContentsToUpdate?.Clear();
        dataProvider.SetValue(DataKey, data);
    }

    public void SaveData() => _dataProvider.SetValue(DataKey, _data);

    /// <summary>The file's path in the save folder; a name that would reach outside it is refused.</summary>
    private static string InsideSavePath(string fileName)
    {
        // Both paths are made absolute first, so that parent steps in the name are resolved before
        // the comparison.
        string root = Path.GetFullPath(SavePath);
        string path = Path.GetFullPath(Path.Combine(root, fileName));
        // The parent must be the folder itself: ../x and sub/x both fail. A rooted name replaces
        // the root in Path.Combine and fails as well, unless it points directly into the folder.
        if (fileName.Length == 0 || Path.GetDirectoryName(path) != root)
        {
            throw new ArgumentException("Not a file name of the pack folder: " + fileName, nameof(fileName));
        }

        return path;
    }

    private static void TryToRemoveFile(string fileName)
    {
        // Set outside the try so that the error report has a path even when InsideSavePath throws.
        string path = GetPath(fileName);
        try
        {
            path = InsideSavePath(fileName);
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Error(ErrorCode.DeleteFile, path + "::" + e.GetType().FullName);
            Hostbridge.EngineLog.Error(e);
        }
    }

    private static void Error(ErrorCode code, string? context) => DailyChallengeAnalytics.DailyChallengeError(code, context, ErrorType.os);

    /// <summary>
    /// Moves the legacy data folder to the save path, once per installation as recorded in the data
    /// controller.
    /// </summary>
    private void MigrateTo270()
    {
        if (_dataController.Data.IsCompletedFileMigrationFor270)
        {
            return;
        }

        // Marked as done before the work starts, so a failure is not tried again at the next
        // start.
        _dataController.CompleteMigrationFor270();
        string legacy = Path.Combine(ApplicationUtils.PersistentDirectory, Constants.LegacyDataFolder);
        try
        {
            if (!Directory.Exists(legacy))
            {
                return;
            }

            // Directory.Move fails if the target exists, so it is removed first; a missing one
            // raises an IOException, which is ignored.
            Ignoring(() => Directory.Delete(SavePath, recursive: true));
            // The move also needs the target's parent folder to exist.
            Ignoring(() => Directory.CreateDirectory(ApplicationUtils.OpsResources));
            Directory.Move(legacy, SavePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // If the move fails, the legacy folder is deleted instead, and its packs are no longer
            // available.
            Ignoring(() => Directory.Delete(legacy, recursive: true));
        }
    }

    /// <summary>
    /// Converts the older index dictionaries into the current ones, each only if the current one is
    /// still empty, so newer entries are not overwritten.
    /// </summary>
    private void MigrateTo280()
    {
        if (_dataController.Data.IsCompletedCacheMigrationFor280)
        {
            return;
        }

        _dataController.CompleteMigrationFor280();
        try
        {
            if (_data.DailyChallengeContents is { Count: > 0 } old && _data.CacheManagerContents!.Count == 0)
            {
                foreach ((string key, DailyChallengeContent entry) in old)
                {
                    if (IsFileExists(key))
                    {
                        // The checksum is calculated from the file on disk, and entries without a
                        // file are left out.
                        _data.CacheManagerContents[key] = new CacheManagerContent { DcPath = entry.dc_path, UpdatedAt = entry.updated_at, Crc = CrcCalculator.GetCrc(InsideSavePath(key)) };
                    }
                }
            }

            if (_data.PacksToUpdates is { Count: > 0 } pending && _data.CacheManagerContentsToUpdate!.Count == 0)
            {
                foreach ((string key, PackToUpdate p) in pending)
                {
                    // A waiting update is carried over only if its own downloaded file is still
                    // there.
                    if (p.CurrentPackPath is { } current && IsFileExists(current))
                    {
                        _data.CacheManagerContentsToUpdate[key] = new CacheManagerContentToUpdate
                        {
                            Content = new CacheManagerContent { DcPath = p.DcPath, UpdatedAt = p.UpdatedAt, Crc = CrcCalculator.GetCrc(InsideSavePath(current)) },
                            CurrentPackPath = current,
                            OriginalPackPath = p.OriginalPackPath,
                        };
                    }
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A failed conversion is not tried again; what was converted stays.
        }
    }

    /// <summary>
    /// Runs a preparing or cleaning step whose disk errors must not stop the migration; other
    /// exceptions still pass through.
    /// </summary>
    private static void Ignoring(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
