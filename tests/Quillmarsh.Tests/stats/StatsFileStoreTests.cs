/*
 * Checks how the statistics file store reads, saves, backs up and deletes its file, and what it
 * reports when a step fails. The tests prepare files on disk, call the store, then inspect the
 * files left behind and the statistics_file_error events in the analytics sink. In these cases a
 * failure reaches the caller as a default value or a save without effect, not as an exception.
 * Backup names take their time from the harness's fake clock, which stands still until a test
 * advances it.
 */
using Talvonar.Stats;
using Xunit;

namespace Quillmarsh.Tests.Stats;

public sealed class StatsFileStoreTests : IDisposable
{
    private readonly StatsHarness _stats = new(new DateTime(2024, 3, 7, 9, 15, 2));
    /// <summary>
    /// Built after the harness, because initialisers run in textual order and the store can already
    /// report an error while it is being constructed.
    /// </summary>
    private readonly StatsSerializationFileStatsDataProvider _store = new(new StatsManager());

    public void Dispose() => _stats.Dispose();

    private static string Backups => StatsSerializationFileStatsDataProvider.BackupPath;

    [Fact]
    public void No_file_gives_the_default_without_a_report_and_a_save_makes_the_folder_again()
    {
        var fallback = new StatsData();
        // Delete without the recursive flag accepts only an empty folder, so this line also
        // requires that construction made the folder and put nothing in it.
        Directory.Delete(StatsSerializationFileStatsDataProvider.CachePath);

        Assert.Same(fallback, _store.GetValue(StatsConstants.DataKey, fallback));
        _store.SetValue(StatsConstants.DataKey, new StatsData { FirstYear = 2020, DataCollapsed = new() });

        Assert.Equal(2020, StatsHarness.ReadFile()!.FirstYear);
        Assert.Empty(_stats.Events("statistics_file_error"));
    }

    [Fact]
    public void An_empty_file_is_reported_and_left_where_it_is()
    {
        File.WriteAllBytes(StatsHarness.DataFile, []);

        Assert.Null(_store.GetValue(StatsConstants.DataKey, null));

        // The whole event is compared as text, so an added, missing or reordered parameter fails
        // the test as well.
        Assert.Equal("{\"mode\":\"r\",\"error_code\":2,\"message\":\"\",\"module_ver\":\"1.2.5\"}", Assert.Single(_stats.Events("statistics_file_error")).ToString(Newtonsoft.Json.Formatting.None));
        Assert.True(File.Exists(StatsHarness.DataFile));
    }

    [Fact]
    public void A_cut_file_is_reported_with_its_length_and_moved_to_a_backup_named_by_the_local_time()
    {
        byte[] bytes = StatsSerializer.Serialize(new StatsData { DataCollapsed = new() }, true, 1);
        // The slice needs a record longer than 180 bytes: a shorter one would make the range
        // throw, and one of exactly 180 would not be cut.
        File.WriteAllBytes(StatsHarness.DataFile, bytes[..180]);

        Assert.Null(_store.GetValue(StatsConstants.DataKey, null));

        var report = Assert.Single(_stats.Events("statistics_file_error"));
        Assert.Equal(("r", 3), ((string?)report["mode"], (int)report["error_code"]!));
        Assert.EndsWith(". len: 180", (string?)report["message"], StringComparison.Ordinal);
        Assert.False(File.Exists(StatsHarness.DataFile));
        // The clock reads 09:15:02 local and 06:15:02 UTC, so a name built from UTC would not
        // match.
        Assert.Equal(bytes[..180], File.ReadAllBytes(Path.Combine(Backups, "stats_data_20240307_091502")));
    }

    [Fact]
    public void A_second_move_within_the_same_second_fails_and_leaves_the_file()
    {
        File.WriteAllBytes(StatsHarness.DataFile, [1]);
        _store.MoveToBackup(StatsConstants.DataKey);
        File.WriteAllBytes(StatsHarness.DataFile, [2]);

        // The fake clock has not moved, so this backup would get the first one's name. The move
        // must fail instead of overwriting it.
        _store.MoveToBackup(StatsConstants.DataKey);

        Assert.Equal((int)StatsAnalyticsFileCodesW.file_backup_error, (int)Assert.Single(_stats.Events("statistics_file_error"))["error_code"]!);
        Assert.Equal([2], File.ReadAllBytes(StatsHarness.DataFile));
        // One second later the name is free, and the file that stayed behind becomes the second
        // backup.
        _stats.Advance(TimeSpan.FromSeconds(1));
        _store.MoveToBackup(StatsConstants.DataKey);
        Assert.Equal(2, Directory.GetFiles(Backups).Length);
    }

    [Fact]
    public void Deleting_everything_removes_the_file_and_every_backup_without_a_report()
    {
        _store.SetValue(StatsConstants.DataKey, new StatsData { DataCollapsed = new() });
        _store.MoveToBackup(StatsConstants.DataKey);
        // Puts a live file beside the backup, so that the deletion has both to remove.
        _store.SetValue(StatsConstants.DataKey, new StatsData { DataCollapsed = new() });

        _store.DeleteAll();
        // Runs with the folder already gone, which must not be reported either.
        _store.DeleteAll();

        Assert.False(Directory.Exists(StatsSerializationFileStatsDataProvider.CachePath));
        Assert.Empty(_stats.Events("statistics_file_error"));
    }

    [Fact]
    public void A_save_killed_before_its_rename_loses_nothing_and_a_failed_save_keeps_the_old_file()
    {
        _store.SetValue(StatsConstants.DataKey, new StatsData { FirstYear = 2021, DataCollapsed = new() });
        // What a kill part-way through the next save leaves behind: a cut temporary file beside the whole one.
        byte[] next = StatsSerializer.Serialize(new StatsData { FirstYear = 2022, DataCollapsed = new() }, true, 1);
        File.WriteAllBytes(StatsHarness.DataFile + ".tmp", next[..100]);

        Assert.Equal(2021, _store.GetValue(StatsConstants.DataKey, null)!.FirstYear);

        File.Delete(StatsHarness.DataFile + ".tmp");
        // A folder with the temporary file's name makes writing that file fail. The cut file has
        // to be deleted first, since a folder cannot be created over a file.
        Directory.CreateDirectory(StatsHarness.DataFile + ".tmp");
        _store.SetValue(StatsConstants.DataKey, new StatsData { FirstYear = 2023, DataCollapsed = new() });

        Assert.Equal((int)StatsAnalyticsFileCodesW.file_error, (int)Assert.Single(_stats.Events("statistics_file_error"))["error_code"]!);
        // The failure comes before the rename, so the 2021 record is still whole.
        Assert.Equal(2021, _store.GetValue(StatsConstants.DataKey, null)!.FirstYear);
        Directory.Delete(StatsHarness.DataFile + ".tmp");
        // The same store saves again once the obstacle is gone, so a failed save leaves no lasting
        // error state.
        _store.SetValue(StatsConstants.DataKey, new StatsData { FirstYear = 2023, DataCollapsed = new() });
        Assert.Equal(2023, _store.GetValue(StatsConstants.DataKey, null)!.FirstYear);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_reported_at_construction_and_at_every_save()
    {
        Directory.Delete(StatsSerializationFileStatsDataProvider.CachePath);
        // A file standing where the folder belongs keeps the folder from being created.
        File.WriteAllBytes(StatsSerializationFileStatsDataProvider.CachePath, []);

        // A new store is needed because the field's store was built while the folder could still
        // be made.
        var store = new StatsSerializationFileStatsDataProvider(new StatsManager());
        store.SetValue(StatsConstants.DataKey, new StatsData());

        Assert.Equal(
            [(int)StatsAnalyticsFileCodesW.directory_error, (int)StatsAnalyticsFileCodesW.directory_error],
            _stats.Events("statistics_file_error").Select(e => (int)e["error_code"]!));
    }

    [Fact]
    public void A_record_the_file_cannot_hold_is_reported_and_the_old_file_stays()
    {
        _store.SetValue(StatsConstants.DataKey, new StatsData { FirstYear = 2021, DataCollapsed = new() });

        // Two kinds of excess are tried, one string of 40000 characters and one list of 70000
        // short strings, and each save adds its own serialize_error.
        _store.SetValue(StatsConstants.DataKey, new StatsData { DataCollapsed = new(), ParticipatedEvents = [new string('e', 40000)] });
        _store.SetValue(StatsConstants.DataKey, new StatsData { DataCollapsed = new(), ParticipatedTournaments = Enumerable.Repeat<string?>("t", 70000).ToList() });

        Assert.Equal(
            [(int)StatsAnalyticsFileCodesW.serialize_error, (int)StatsAnalyticsFileCodesW.serialize_error],
            _stats.Events("statistics_file_error").Select(e => (int)e["error_code"]!));
        Assert.Equal(2021, _store.GetValue(StatsConstants.DataKey, null)!.FirstYear);
    }
}
