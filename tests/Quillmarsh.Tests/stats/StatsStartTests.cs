/*
 * Runs the start of the statistics module over stored files, a stored cache and remote settings,
 * and checks what is loaded, upgraded, reset or replaced. Tests prepare the store, call Start on
 * the harness and then read the data file, the cache or the raised events. A second Start on the
 * same harness acts as the next launch over what the first one left. The harness clock begins at
 * 9:15:02 on 7 March 2024, which decides the first day and the backup name.
 * GameManager.IsNeedLoadGame is static, so tests that check it set it beforehand.
 */
using Hostbridge;
using Talvonar.Stats;
using Xunit;

namespace Quillmarsh.Tests.Stats;

public sealed class StatsStartTests : IDisposable
{
    private readonly StatsHarness _stats = new(new DateTime(2024, 3, 7, 9, 15, 2));

    public void Dispose() => _stats.Dispose();

    /// <summary>
    /// Without a data file the start writes a version 1 record at once; 229 bytes is the length of
    /// a record with empty lists. The flag is raised first, so finding it cleared shows that the
    /// start did it.
    /// </summary>
    [Fact]
    public void A_first_start_makes_and_saves_an_empty_record_from_today_and_drops_the_saved_game()
    {
        GameManager.IsNeedLoadGame = true;

        StatsManager manager = _stats.Start();

        var data = StatsHarness.ReadFile()!;
        Assert.Equal((1, 2024, 3, 7), (data.Version, data.FirstYear, data.FirstMonth, data.FirstDay));
        Assert.Equal(229, File.ReadAllBytes(StatsHarness.DataFile).Length);
        Assert.False(GameManager.IsNeedLoadGame);
        Assert.Same(manager, StatsManagerContext.Manager);
        Assert.Same(_stats.Sender, StatsManagerContext.Optional<IStatsAppStateSender>());
        Assert.True(manager.IsEnabled);
    }

    /// <summary>
    /// A setting that is off takes away only Enabled and leaves the option Checked. The last two
    /// rows differ in tournaments alone, which shows that each option follows its own setting.
    /// </summary>
    [Theory]
    [InlineData(true, true, StatsOptionState.Checked | StatsOptionState.Enabled, StatsOptionState.Checked | StatsOptionState.Enabled)]
    [InlineData(false, true, StatsOptionState.Checked, StatsOptionState.Checked | StatsOptionState.Enabled)]
    [InlineData(false, false, StatsOptionState.Checked, StatsOptionState.Checked)]
    public void A_new_cache_takes_its_mode_options_from_the_settings_and_the_module_version(bool liveOps, bool tournaments, StatsOptionState liveOpsState, StatsOptionState tournamentsState)
    {
        _stats.Settings._isLiveOpsAvailable = liveOps;
        _stats.Settings._isTournamentsAvailable = tournaments;

        _stats.Start();

        var cache = _stats.StoredCache();
        Assert.Equal((liveOpsState, tournamentsState, "1.2.5"), (cache.ModeLiveOpsState, cache.ModeTournamentsState, cache.LastLaunchVersion));
    }

    /// <summary>
    /// The first text isn't JSON, the second is valid JSON but an array. Both must lead to a new
    /// cache, seen by its launch version, and not to a failed start.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2]")]
    public void A_stored_cache_that_is_no_record_counts_as_none(string stored)
    {
        PlayerPrefs.SetString(StatsConstants.CacheKey, stored);

        _stats.Start();

        Assert.Equal("1.2.5", _stats.StoredCache().LastLaunchVersion);
    }

    [Fact]
    public void A_stored_option_is_kept_and_only_a_missing_one_is_filled()
    {
        // The stored 2 is Checked and must not gain Enabled, whereas 0 counts as missing and is
        // filled. TutorialAmount shows that filling one option keeps the other values.
        PlayerPrefs.SetString(StatsConstants.CacheKey, "{\"ModeLiveOpsState\":2,\"ModeTournamentsState\":0,\"LastLaunchVersion\":\"1.2.5\",\"TutorialAmount\":4}");

        _stats.Start();

        var cache = _stats.StoredCache();
        Assert.Equal((StatsOptionState.Checked, StatsOptionState.Checked | StatsOptionState.Enabled, 4), (cache.ModeLiveOpsState, cache.ModeTournamentsState, cache.TutorialAmount));
    }

    /// <summary>
    /// The marker kept in the cache decides: a remote 1 over marker 0 resets, while 1 again or a
    /// later 0 does not.
    /// </summary>
    [Fact]
    public void A_remote_reset_raised_from_0_to_1_backs_up_and_empties_the_statistics_once()
    {
        StatsManager first = _stats.Start();
        Play(first);
        // This game is never finished, so the old record has 2 started games and 1 win; the backup
        // is recognised by that 2.
        first.GStatsGameStart(new ClientEventGameStart { Timestamp = _stats.Now, GameType = StatsGameType.Classic });
        first.SaveCache();
        _stats.Config.Values[StatsConstants.ResetKey] = 1;
        // Moves the clock to 9:16:02, the time in the backup's name.
        _stats.Advance(TimeSpan.FromMinutes(1));

        StatsManager reset = _stats.Start();

        Assert.Null(reset.GetStatsMemoryOverallByFilters(0, 0));
        Assert.Equal(0u, reset.GetStatsMemoryOverallCollapsed()!.GamesStarted);
        string backup = Assert.Single(Directory.GetFiles(StatsSerializationFileStatsDataProvider.BackupPath));
        Assert.EndsWith("stats_data_20240307_091602", backup, StringComparison.Ordinal);
        Assert.Equal(2u, StatsSerializer.Deserialize(File.ReadAllBytes(backup), true)!.DataCollapsed!.GamesStarted);
        var cache = _stats.StoredCache();
        Assert.Equal((1, StatsTrend.none), (cache.ResetMarker, cache.LastTrend));
        // Only the reset event is left in the queue, although three game events were reported
        // before the reset.
        var queued = Assert.Single(reset.Cache.SendingEventsQueue);
        Assert.Equal(("g_reset_stats", 1), (queued.event_name, ((ServerEventResetStats)queued.event_payload!).reset_marker));
        Assert.Equal(1, (int)Assert.Single(_stats.Events("statistics_reset"))["value"]!);

        // A win after the reset makes a repeated reset visible: GamesWon must still be 1 after two
        // more starts, one with the remote number unchanged and one with it lowered.
        Play(reset);
        _stats.Start();
        _stats.Config.Values[StatsConstants.ResetKey] = 0;
        StatsManager lowered = _stats.Start();

        Assert.Single(Directory.GetFiles(StatsSerializationFileStatsDataProvider.BackupPath));
        Assert.Single(_stats.Events("statistics_reset"));
        Assert.Equal(1u, lowered.GetStatsMemoryOverallCollapsed()!.GamesWon);
    }

    /// <summary>
    /// The upgrade adds the rows to the total: started 10 + 2 + 1 = 13, finished 10 + 1 + 1 = 12,
    /// won 10 + 1 + 0 = 11. The file is then stored as version 1, and the second start must not add
    /// the rows again.
    /// </summary>
    [Fact]
    public void A_version_0_file_adds_its_shared_difficulty_counts_to_the_total()
    {
        var old = new StatsData
        {
            Version = 0,
            DataCollapsed = new StatsMemoryCollapsed { GamesStarted = 10, GamesFinished = 10, GamesWon = 10 },
            DataOverallSharedDifficult =
            [
                new StatsMemoryOverallSharedDifficultItem { Difficulty = 0, GamesStarted = 2, GamesFinished = 1, GamesWon = 1 },
                new StatsMemoryOverallSharedDifficultItem { Difficulty = 1, GamesStarted = 1, GamesFinished = 1 },
            ],
        };
        // No start has run yet, so the test makes the folder itself before writing the file.
        Directory.CreateDirectory(StatsSerializationFileStatsDataProvider.CachePath);
        File.WriteAllBytes(StatsHarness.DataFile, StatsSerializer.Serialize(old, true, 1));

        StatsManager manager = _stats.Start();

        var total = manager.GetStatsMemoryOverallCollapsed()!;
        Assert.Equal((13u, 12u, 11u), (total.GamesStarted, total.GamesFinished, total.GamesWon));
        Assert.Equal(1, StatsHarness.ReadFile()!.Version);
        _stats.Start();
        Assert.Equal(13u, StatsHarness.ReadFile()!.DataCollapsed!.GamesStarted);
    }

    [Fact]
    public void A_file_of_another_version_is_kept_unchanged()
    {
        Directory.CreateDirectory(StatsSerializationFileStatsDataProvider.CachePath);
        File.WriteAllBytes(StatsHarness.DataFile, StatsSerializer.Serialize(new StatsData { Version = 3, DataCollapsed = new() { GamesWon = 4 } }, true, 1));
        // Stays raised in this case, unlike on a first start, because no new record is made.
        GameManager.IsNeedLoadGame = true;

        _stats.Start();

        Assert.Equal((3, 4u), (StatsHarness.ReadFile()!.Version, StatsHarness.ReadFile()!.DataCollapsed!.GamesWon));
        Assert.True(GameManager.IsNeedLoadGame);
    }

    /// <summary>
    /// The rows are a month above 12, month zero, 29 February outside a leap year, day zero and a
    /// negative year. A DateTime built from any of them would throw. The start stores zeros for the
    /// date instead, counts from today and keeps the game counts.
    /// </summary>
    [Theory]
    [InlineData(2024, 13, 1)]
    [InlineData(2024, 0, 1)]
    [InlineData(2023, 2, 29)]
    [InlineData(2024, 3, 0)]
    [InlineData(-1, 3, 1)]
    public void A_first_day_that_is_no_date_counts_as_not_set_and_the_periods_start_today(int year, int month, int day)
    {
        Directory.CreateDirectory(StatsSerializationFileStatsDataProvider.CachePath);
        File.WriteAllBytes(StatsHarness.DataFile, StatsSerializer.Serialize(new StatsData { Version = 1, DataCollapsed = new() { GamesWon = 4 }, FirstYear = year, FirstMonth = month, FirstDay = day }, true, 1));

        StatsManager manager = _stats.Start();

        Assert.Equal(new DateTime(2024, 3, 7), manager.FirstDay);
        Assert.Equal((0, 0, 0, 4u), (StatsHarness.ReadFile()!.FirstYear, StatsHarness.ReadFile()!.FirstMonth, StatsHarness.ReadFile()!.FirstDay, StatsHarness.ReadFile()!.DataCollapsed!.GamesWon));
    }

    [Fact]
    public void A_file_counting_thousands_of_records_of_no_bytes_is_reported_backed_up_and_replaced()
    {
        // The day class described with no fields, and 52,685 day records after it.
        var bytes = StatsSerializer.Serialize(new StatsData { Version = 1, DataCollapsed = new() }, true, 1).ToList();
        // The day class block follows the 4-byte header and the 28 bytes of the first class. With
        // a field count of zero and its 15 field bytes removed, a day record is zero bytes long
        // and the body moves from 135 to 120.
        const int dayClassAt = 4 + 28;
        bytes[dayClassAt + 1] = 0;
        bytes.RemoveRange(dayClassAt + 2, 15);
        // Passes the body's class byte, version and timestamp to reach the day count at 133.
        int count = 135 - 15 + 1 + 4 + 8;
        bytes[count] = 0xCD;
        bytes[count + 1] = 0xCD;
        Directory.CreateDirectory(StatsSerializationFileStatsDataProvider.CachePath);
        File.WriteAllBytes(StatsHarness.DataFile, bytes.ToArray());

        _stats.Start();

        // The whole file gives one report, with the same mode and code as a cut file.
        var report = Assert.Single(_stats.Events("statistics_file_error"));
        Assert.Equal(("r", 3), ((string?)report["mode"], (int)report["error_code"]!));
        Assert.Empty(StatsHarness.ReadFile()!.Data);
        Assert.Single(Directory.GetFiles(StatsSerializationFileStatsDataProvider.BackupPath));
    }

    [Fact]
    public void A_cut_file_is_reported_backed_up_and_replaced_by_an_empty_record()
    {
        StatsManager first = _stats.Start();
        Play(first);
        byte[] whole = File.ReadAllBytes(StatsHarness.DataFile);
        // Three bytes less cuts into the list counts that close the file, so reading fails only
        // near its very end.
        File.WriteAllBytes(StatsHarness.DataFile, whole[..(whole.Length - 3)]);

        StatsManager next = _stats.Start();

        Assert.Equal(0u, next.GetStatsMemoryOverallCollapsed()!.GamesWon);
        var report = Assert.Single(_stats.Events("statistics_file_error"));
        Assert.Equal(("r", 3), ((string?)report["mode"], (int)report["error_code"]!));
        // The backup must hold the damaged bytes exactly as they were found, while the live file
        // becomes the empty record.
        Assert.Equal(whole[..(whole.Length - 3)], File.ReadAllBytes(Assert.Single(Directory.GetFiles(StatsSerializationFileStatsDataProvider.BackupPath))));
        Assert.Equal(229, File.ReadAllBytes(StatsHarness.DataFile).Length);
    }

    /// <summary>
    /// Cup and award counts in the total come from IAwardsCounts and not from finished games. They
    /// are read at the start and again when AwardsCountChanged is raised. The stored counts are
    /// unsigned, so -4 is held as 0.
    /// </summary>
    [Fact]
    public void Awards_keep_the_cup_and_award_counts_of_the_total_and_a_negative_count_is_zero()
    {
        var awards = new Awards { Counts = { [AwardBackendType.liveops] = 2, [AwardBackendType.dc] = -4 } };
        StatsManager manager = _stats.Start(awards);
        Assert.Equal((2u, 0u), (manager.GetStatsMemoryOverallCollapsed()!.EventsAwardsEarned, manager.GetStatsMemoryOverallCollapsed()!.DcCupsWon));

        awards.Counts[AwardBackendType.dc] = 3;
        awards.Changed();

        Assert.Equal(3u, manager.GetStatsMemoryOverallCollapsed()!.DcCupsWon);
        // Finishing a game saves the file, and that save must carry the updated cup count.
        Play(manager);
        Assert.Equal(3u, StatsHarness.ReadFile()!.DataCollapsed!.DcCupsWon);
    }

    [Fact]
    public void Removing_the_users_data_deletes_the_statistics_folder_with_its_backups()
    {
        StatsManager manager = _stats.Start();
        Play(manager);
        // The data file is moved to the backups and SaveData then writes a new one, so the folder
        // holds both when the wipe runs.
        new StatsSerializationFileStatsDataProvider(manager).MoveToBackup(StatsConstants.DataKey);
        manager.SaveData();

        QuillmarshContext.WipeDataInvoke();

        Assert.False(Directory.Exists(StatsSerializationFileStatsDataProvider.CachePath));
        // The manager goes on after the wipe, so its next save has to make the folder again.
        Play(manager);
        Assert.True(File.Exists(StatsHarness.DataFile));
    }

    // The shell wipes the stored cache after the modules have heard of the wipe, and the app goes on running.
    [Fact]
    public void Statistics_removed_with_the_users_data_do_not_come_back_with_the_next_game()
    {
        // Two games, a tutorial count and the cups are known to the running manager as well as to
        // the store. Deleting only the stored copies would let the next save write them back, so
        // the manager must forget them too.
        var awards = new Awards { Counts = { [AwardBackendType.dc] = 2 } };
        StatsManager manager = _stats.Start(awards);
        Play(manager);
        Play(manager);
        manager.IncreaseTutorialAmount();

        QuillmarshContext.WipeDataInvoke();
        PlayerPrefs.DeleteAll();
        Play(manager);
        awards.Counts[AwardBackendType.dc] = 5;
        awards.Changed();

        StatsMemoryCollapsed collapsed = manager.GetStatsMemoryOverallCollapsed()!;
        // Only the game played after the wipe counts. The cups follow the award source, which now
        // says 5, and so are not tied to the games.
        Assert.Equal((1u, 1u, 5u), (StatsHarness.ReadFile()!.DataCollapsed!.GamesStarted, collapsed.GamesWon, collapsed.DcCupsWon));
        Assert.Equal(1, manager.GetStatsForOverall(-1, -1, false)!.GamesStarted);
        StatsCache cache = _stats.StoredCache();
        // Two queue entries match the start and finish of that single game; those of the two
        // earlier games are gone.
        Assert.Equal((2, 0, false), (cache.SendingEventsQueue.Count, cache.TutorialAmount, cache.IsTutorialShown));
    }

    /// <summary>
    /// Adds one started and one won game per call. The clock isn't moved in between, so both events
    /// carry the same time.
    /// </summary>
    private void Play(StatsManager manager)
    {
        manager.GStatsGameStart(new ClientEventGameStart { Timestamp = _stats.Now, GameType = StatsGameType.Classic });
        manager.GStatsGameFinish(new ClientEventGameFinish { Timestamp = _stats.Now, GameType = StatsGameType.Classic, Result = ResultType.Win });
    }

    /// <summary>
    /// Award counts under the test's control. A type missing from Counts gives 0. Editing Counts
    /// notifies nobody, so a test calls Changed afterwards to make the manager read again.
    /// </summary>
    private sealed class Awards : IAwardsCounts
    {
        public event Action? AwardsCountChanged;

        public Dictionary<AwardBackendType, int> Counts { get; } = new();

        public int GetAwardsCountByType(AwardBackendType type) => Counts.GetValueOrDefault(type);

        public void Changed() => AwardsCountChanged?.Invoke();
    }
}
