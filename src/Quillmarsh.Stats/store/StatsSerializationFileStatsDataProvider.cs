/*
 * Loads and saves one StatsData per key, where the key is the file name and StatsSerializer
 * converts between record and bytes. When GetValue meets a damaged file, MoveToBackup clears the
 * path, so later loads find no file and return the default until SetValue writes again. The folder
 * checks share EnsureFolder, and failures become numeric codes for
 * StatsManager.AnalyticsFileError; DeleteAll alone stays silent.
 */
using System.Globalization;
using Hostbridge;
using Talvonar.Core;

namespace Talvonar.Stats;

/// <summary>
/// Keeps the statistics record in Stats/ of the persistent data folder. A file that cannot be read is
/// moved to Stats/Backups under a time-stamped name and the caller gets the default. Writes go to a
/// temporary file in the same folder that is then renamed over the old one, so a save cut short leaves
/// the previous file whole. Every failure is reported, never thrown.
/// </summary>
internal sealed class StatsSerializationFileStatsDataProvider
{
    private const string TemporarySuffix = ".tmp";

    // The manager that made this store and is its only user; reports go through its analytics.
    private readonly StatsManager _statsManager;

    public StatsSerializationFileStatsDataProvider(StatsManager statsManager)
    {
        _statsManager = statsManager;
        // The result is not needed here: a failure is already reported, and SetValue tries again
        // before each save.
        CheckDirectory();
    }

    public static string CachePath => Path.Combine(DataPaths.Persistent, "Stats");

    public static string BackupPath => Path.Combine(CachePath, "Backups");

    public static string GetPath(string key) => Path.Combine(CachePath, key);

    public static string GetBackupPath(string key)
    {
        // The clock is read once so that the parts belong together; 7:05:09 ends the name in
        // _070509. Names go down to the second, so another backup of the same key within that
        // second fails in MoveToBackup and is reported.
        DateTime now = TlTime.Now;
        return Path.Combine(BackupPath, key + string.Format(CultureInfo.InvariantCulture, "_{0:0000}{1:00}{2:00}_{3:00}{4:00}{5:00}", now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second));
    }

    public StatsData? GetValue(string key, StatsData? defaultValue)
    {
        string path = GetPath(key);
        // No file is the normal first start, so nothing is reported.
        if (!File.Exists(path))
        {
            return defaultValue;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ReadError(StatsAnalyticsFileCodesR.read_error, e.Message, 0);
            MoveToBackup(key);
            return defaultValue;
        }

        if (bytes.Length == 0)
        {
            // An empty file has no content to back up; it stays in place and the next save
            // replaces it.
            StatsManager.AnalyticsFileError(StatsAnalyticsFileMode.r, (int)StatsAnalyticsFileCodesR.file_empty, "");
            return defaultValue;
        }

        try
        {
            return StatsSerializer.Deserialize(bytes, true);
        }
        catch (StatsFileFormatException e)
        {
            ReadError(StatsAnalyticsFileCodesR.parse_error, e.Message, bytes.Length);
            MoveToBackup(key);
            return defaultValue;
        }
    }

    public void SetValue(string key, StatsData? value)
    {
        if (!CheckDirectory())
        {
            return;
        }

        byte[] bytes;
        try
        {
            // Serializing before any file is opened means a record that fails here leaves the
            // saved one as it was.
            bytes = StatsSerializer.Serialize(value, true, StatsData.DataVersion);
        }
        catch (StatsFileFormatException e)
        {
            WriteError(StatsAnalyticsFileCodesW.serialize_error, e.Message);
            return;
        }

        string path = GetPath(key);
        string temporary = path + TemporarySuffix;
        try
        {
            // Create truncates a temporary file left by a save that was cut short. The stream must
            // be closed before the move, since on Windows a handle opened with FileShare.None
            // would block the rename.
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                // The data has to be on disk before the rename, or a power loss could leave the
                // final name on an incomplete file.
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WriteError(StatsAnalyticsFileCodesW.file_error, e.Message);
        }
    }

    public void MoveToBackup(string key)
    {
        string path = GetPath(key);
        if (!File.Exists(path))
        {
            return;
        }

        string backup = GetBackupPath(key);
        // If the folder cannot be made, the damaged file stays in place, and the next successful
        // save overwrites it.
        if (!CheckBackupDirectory())
        {
            return;
        }

        try
        {
            File.Move(path, backup, overwrite: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WriteError(StatsAnalyticsFileCodesW.file_backup_error, e.Message);
        }
    }

    /// <summary>Deletes the statistics folder with the file and every backup; a failure is ignored.</summary>
    public void DeleteAll()
    {
        try
        {
            if (Directory.Exists(CachePath))
            {
                // Later saves still work, because SetValue creates the folder again.
                Directory.Delete(CachePath, recursive: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    public bool CheckDirectory() => EnsureFolder(CachePath, StatsAnalyticsFileCodesW.directory_error);

    public bool CheckBackupDirectory() => EnsureFolder(BackupPath, StatsAnalyticsFileCodesW.backup_directory_error);

    private static bool EnsureFolder(string folder, StatsAnalyticsFileCodesW failure)
    {
        if (Directory.Exists(folder))
        {
            return true;
        }

        try
        {
            // Missing parent folders are created too, so the backup check also makes Stats if
            // needed.
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WriteError(failure, e.Message);
            return false;
        }
    }

    private static void ReadError(StatsAnalyticsFileCodesR code, string message, int length) =>
        StatsManager.AnalyticsFileError(StatsAnalyticsFileMode.r, (int)code, string.Format(CultureInfo.InvariantCulture, "{0}. len: {1}", message, length));

    private static void WriteError(StatsAnalyticsFileCodesW code, string message) =>
        StatsManager.AnalyticsFileError(StatsAnalyticsFileMode.w, (int)code, message);
}
