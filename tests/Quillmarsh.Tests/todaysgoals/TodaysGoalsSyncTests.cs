/*
 * Exercises how progress in today's goals travels between devices. Most tests start a module on a
 * rig, hand it a remote record through the sync provider or straight through SyncData, then
 * compare the module's state, the stored values and the events with what the merge rules allow.
 * The rig is the shared state: it holds the stored data, the event list and the sender, and
 * NewDevice replaces it so that nothing but the exported bytes or record crosses over. Content has
 * to be written before the module starts, and the module has to be pumped until ready before a
 * merge is applied at once. The level rules are also checked directly on TodaysGoalsSyncLogic,
 * without a module.
 */
using Newtonsoft.Json.Linq;
using Quillmarsh.AuthSync;
using Quillmarsh.Sync;
using Talvonar.DataManagement;
using Talvonar.Sync;
using TodaysGoals;
using TodaysGoals.Model;
using Xunit;

namespace Quillmarsh.Tests.TodaysGoalsModule;

/// <summary>The cloud-sync record of today's goals: payload, merge rules and the record that waits for the module.</summary>
public sealed class TodaysGoalsSyncTests : IDisposable
{
    private const string Version = "2026-12-01T00:00:00Z";

    /// <summary>
    /// Not readonly, because NewDevice swaps it in the middle of a test. xUnit builds a new
    /// instance of the class for each case, so no case sees another's rig.
    /// </summary>
    private TodaysGoalsRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_record_exported_on_one_device_is_merged_on_another_through_the_strict_reader()
    {
        TodaysGoalsController first = Load();
        _rig.Sender.Goal("g81", 7);
        first.LevelsProvider.GetActualLevel();
        // The export comes after the goal event, so the bytes already carry the count of 7.
        byte[] payload = Provider(first).GetData();

        // From here only the payload array links the two devices; the first module belongs to a
        // disposed rig and must not be used again.
        NewDevice();
        TodaysGoalsController second = Load();
        Provider(second).SetData(payload, true, 0, out string? message);

        Assert.Equal("", message);
        Assert.Equal(7, second.UiDataProvider.Data.Goals[0].Value);
        Assert.Equal(0, second.LevelsProvider.Data.ActualLevelIndex);
        Assert.Contains(_rig.Events(), e => e.Name == "tdg_sync");
        SyncDataModelTodaysGoals model = SyncPackageCodec.ReadItem<SyncDataModelTodaysGoals>(payload)!;
        // The exported fraction is the count over the goal's target, here 7 / 20 = 0.35. The merge
        // compares this fraction, not the count.
        Assert.Equal(7f / 20f, model.Data!.ActualFirstGoalProgress);
        JObject json = JObject.Parse(Provider(second).ToJson(payload));
        // Parsing and reprinting the JSON changes its layout, yet the bytes must come back
        // identical, so the JSON form loses nothing of the record.
        Assert.Equal(payload, Provider(second).FromJson(json.ToString()));
    }

    /// <summary>
    /// One case is bytes that form no record, the other an empty array; both must end in the same
    /// message. The missing tdg_sync event shows that no merge was announced.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[0])]
    public void Bytes_that_do_not_read_are_reported_as_not_merged(byte[] bytes)
    {
        TodaysGoalsController module = Load();

        Provider(module).SetData(bytes, true, 0, out string? message);

        Assert.Equal(SyncDataProviderTodaysGoals.NotReadMessage, message);
        Assert.DoesNotContain(_rig.Events(), e => e.Name == "tdg_sync");
    }

    [Fact]
    public void An_import_before_the_module_is_ready_waits_and_is_merged_once_it_is()
    {
        var remote = new TodaysGoalsSyncData { RewardsProviderData = new TodaysGoalsRewardsProviderData { ActualRewardIndex = 4 } };
        _rig.WriteContent(Version, settings: Settings());
        // Build only creates the module; it stays unready until Initialize is called below, which
        // opens the gap this test needs.
        TodaysGoalsController module = _rig.Build();

        module.SyncData(remote, false);
        Assert.True(_rig.Data.HasKey<string>(TodaysGoalsPendingSync.DataKey));
        // While the module is unready, its own read answers from the waiting record, so an export
        // made now would not lose the import.
        Assert.Equal(4, module.GetTodaysGoalsData()!.RewardsProviderData!.ActualRewardIndex);
        module.Initialize();
        _rig.Pump(() => module.IsRewardsProviderInitialized && module.IsLevelProviderInitialized);

        // The waiting record must be gone after the merge, or the next start would merge it again.
        // The reward index is then read from the store, which shows it was saved and not just held
        // in memory.
        Assert.False(_rig.Data.HasKey<string>(TodaysGoalsPendingSync.DataKey));
        Assert.Equal(4, ReadRewards().ActualRewardIndex);
    }

    [Fact]
    public void An_import_before_the_module_exists_waits_as_its_pending_record()
    {
        // The getter returns null, so the provider has no module to pass the record to and must
        // park it in the data store by itself.
        var provider = new SyncDataProviderTodaysGoals(new BinarySerializer(), _rig.Json, _rig.Data, () => null);
        byte[] payload = new BinarySerializer().Serialize(new SyncDataModelTodaysGoals { Data = new TodaysGoalsSyncData { ActualFirstGoalProgress = 0.5f } })!;

        provider.SetData(payload, true, 0, out string? message);

        Assert.Equal("", message);
        // GetData has no module to ask either, so the 0.5 can only come from the record that
        // SetData left waiting.
        Assert.Equal(0.5f, SyncPackageCodec.ReadItem<SyncDataModelTodaysGoals>(provider.GetData())!.Data!.ActualFirstGoalProgress);
    }

    [Fact]
    public void A_damaged_pending_record_is_reported_and_dropped()
    {
        // Written before Load, because the waiting record is read while the module starts.
        _rig.Data.SetValue(TodaysGoalsPendingSync.DataKey, "{broken");
        TodaysGoalsController module = Load();

        Assert.False(_rig.Data.HasKey<string>(TodaysGoalsPendingSync.DataKey));
        // Assert.Single also fails on a second report, so the damaged record must be reported once
        // and not on each later read.
        JObject report = JObject.Parse(Assert.Single(_rig.Events(), e => e.Name == "game_handled_exception").Json);
        Assert.Equal(("TodaysGoalsController", "read_exception"), ((string)report["source"]!, (string)report["reason"]!));
        Assert.StartsWith("GetCachedSyncData - Error parsing cached sync data from data provider - ", (string)report["message"]!, StringComparison.Ordinal);
        Assert.NotNull(module.GetTodaysGoalsData());
    }

    [Fact]
    public void An_export_before_the_module_is_ready_carries_no_data_and_changes_nothing_elsewhere()
    {
        TodaysGoalsController idle = _rig.Build();
        byte[] payload = Provider(idle).GetData();
        // An unready module exports a readable record whose Data is null, not empty bytes, which
        // the receiver would report as unreadable.
        Assert.Null(SyncPackageCodec.ReadItem<SyncDataModelTodaysGoals>(payload)!.Data);

        NewDevice();
        TodaysGoalsController module = Load();
        // The whole stored text is kept for comparison, so a change to any field of the record
        // would show.
        string before = _rig.Data.GetValue(TodaysGoalsDataController.DataKey, "");
        Provider(module).SetData(payload, true, 0, out string? message);

        Assert.Equal("", message);
        Assert.Equal(before, _rig.Data.GetValue(TodaysGoalsDataController.DataKey, ""));
        Assert.DoesNotContain(_rig.Events(), e => e.Name == "tdg_sync");
    }

    /// <summary>
    /// The local segment after Load is 1. Remote 2 is higher, so its segment, install date and
    /// activity come over together; remote 0 is lower, so local 1 stays and none of the three is
    /// taken.
    /// </summary>
    [Theory]
    [InlineData(2, true, 2)]
    [InlineData(0, false, 1)]
    public void A_higher_remote_segment_brings_its_install_day_segment_day_and_activity(int remoteSegment, bool taken, int segment)
    {
        TodaysGoalsController module = Load();
        // Reckoned today on the other device, so the choice that re-runs here keeps it.
        uint today = module.TimeController.TodayBinary;
        var remote = new TodaysGoalsSyncData
        {
            Data = new TodaysGoalsData { ActualSegmentIndex = remoteSegment, ModuleInstallDate = 86400, CalculateSegmentDate = today, ActivityDictionary = new() { [86400] = 9 } },
        };

        module.SyncData(remote, false);

        TodaysGoalsData local = module.DataController.Data;
        Assert.Equal(segment, local.ActualSegmentIndex);
        Assert.Equal(taken, local.ModuleInstallDate == 86400);
        Assert.Equal(taken, local.ActivityDictionary!.ContainsKey(86400));
        // The running controller must agree with the stored record, otherwise the goals on show
        // would belong to another segment than the saved one.
        Assert.Equal(segment, module.SegmentController.ActualSegmentIndex);
    }

    /// <summary>
    /// The local first goal stands at 7 / 20 = 0.35. Remote 0.5 on the same day is further and
    /// wins, 0.35 is a tie and loses, and 0.9 from the day before loses however far it got.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f, true)]
    [InlineData(0, 0.35f, false)]
    [InlineData(-1, 0.9f, false)]
    public void Remote_goals_are_taken_only_for_the_same_day_or_later_and_a_strictly_further_first_goal(int dayOffset, float remoteProgress, bool taken)
    {
        TodaysGoalsController module = Load();
        _rig.Sender.Goal("g81", 7);
        // Today's own task list is reused for the remote record, so the two sides differ only in
        // day and progress. The offset is in seconds, 86400 to a day.
        TodaysGoalsActualTasks today = module.SegmentController.ActualGoals!;
        var remote = new TodaysGoalsSyncData
        {
            Data = new TodaysGoalsData { ActualSegmentIndex = 0, ActualDate = module.TimeController.TodayBinary, ActualModel = new TodaysGoalsModel(new() { ["g81"] = 10, ["g82"] = 4 }) },
            ActualSegmentControllerTasks = new TodaysGoalsActualTasks(today.Date + (dayOffset * 86400L), today.Tasks),
            ActualFirstGoalProgress = remoteProgress,
        };

        module.SyncData(remote, false);

        // The goals are taken as a set: when the first goal is further, the second comes along
        // (4), and otherwise both keep their local counts (7 and 0).
        Assert.Equal(taken ? 10 : 7, module.UiDataProvider.Data.Goals[0].Value);
        Assert.Equal(taken ? 4 : 0, module.UiDataProvider.Data.Goals[1].Value);
    }

    /// <summary>
    /// Each text is sequence, level, done, started, looped. The rows pin which rule outranks which:
    /// a local loop beats remote sequence 3, a completed local level beats a remote loop on that
    /// same level, and a remote loop beats a higher local level. After that the sequence decides,
    /// then the level, then done, then started; full equality keeps the local side. So 1,3 is not
    /// replaced by a completed 1,2.
    /// </summary>
    [Theory]
    [InlineData("1,0,-,-,looped", "3,0,-,-,-", false)]
    [InlineData("1,2,done,-,-", "1,2,-,-,looped", false)]
    [InlineData("1,2,-,-,-", "1,0,-,-,looped", true)]
    [InlineData("1,2,-,-,-", "2,0,-,-,-", true)]
    [InlineData("2,0,-,-,-", "1,4,-,-,-", false)]
    [InlineData("1,2,-,-,-", "1,3,-,-,-", true)]
    [InlineData("1,3,-,-,-", "1,2,done,-,-", false)]
    [InlineData("1,2,-,started,-", "1,2,done,started,-", true)]
    [InlineData("1,2,-,-,-", "1,2,-,started,-", true)]
    [InlineData("1,2,-,started,-", "1,2,-,started,-", false)]
    public void The_secret_level_position_follows_the_merge_rules_in_order(string local, string remote, bool taken) =>
        Assert.Equal(taken, TodaysGoalsSyncLogic.TakeRemoteLevels(Position(local), Position(remote), false));

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Further_progress_on_the_same_level_is_taken_only_when_asked_for(bool needSyncLevelProgress, bool taken)
    {
        TodaysGoalsLevelsProviderData local = Position("1,2,-,started,-");
        TodaysGoalsLevelsProviderData remote = Position("1,2,-,started,-");
        // The positions are otherwise equal, so progress within the level is the one thing left to
        // decide on, and it counts only when the flag is set.
        remote.ActualProgress = 0.8f;

        Assert.Equal(taken, TodaysGoalsSyncLogic.TakeRemoteLevels(local, remote, needSyncLevelProgress));
    }

    [Theory]
    [InlineData(3, 3, 3, 500)]
    [InlineData(3, 2, 3, 500)]
    [InlineData(3, 4, 4, 900)]
    public void The_reward_position_is_taken_only_when_the_remote_one_is_further(int local, int remote, int index, long date)
    {
        TodaysGoalsController module = Load();
        // The first import puts the local side at index 3 with date 500; the second is the one
        // under test. A tie or a lower index must leave 500 in place, while index 4 brings its own
        // date, 900.
        module.SyncData(new TodaysGoalsSyncData { RewardsProviderData = new TodaysGoalsRewardsProviderData { ActualRewardIndex = local, RewardReceivingDate = 500 } }, false);
        module.SyncData(new TodaysGoalsSyncData { RewardsProviderData = new TodaysGoalsRewardsProviderData { ActualRewardIndex = remote, RewardReceivingDate = 900 } }, false);

        TodaysGoalsRewardsProviderData stored = ReadRewards();
        Assert.Equal((index, date), (stored.ActualRewardIndex, stored.RewardReceivingDate));
    }

    [Fact]
    public void A_migration_applies_without_comparison_and_is_ignored_until_the_module_is_ready()
    {
        var legacy = new TodaysGoalsSyncData
        {
            Data = new TodaysGoalsData { ActualSegmentIndex = 0, ModuleInstallDate = 86400 },
            LevelsProviderData = new TodaysGoalsLevelsProviderData { ActualSequence = 2, ActualLevelIndex = 0 },
        };
        TodaysGoalsController idle = _rig.Build();
        idle.SetTodaysGoalsDataForMigration(legacy);
        // Unlike SyncData, a migration that comes too early leaves no waiting record, so the
        // caller has to repeat it once the module is ready.
        Assert.False(_rig.Data.HasKey<string>(TodaysGoalsPendingSync.DataKey));

        NewDevice();
        TodaysGoalsController module = Load();
        int rebuilt = 0;
        // Subscribed after Load, so rebuilds made during the start are not counted.
        module.UiDataProvider.DataChanged += () => rebuilt++;
        module.SetTodaysGoalsDataForMigration(legacy);

        // Segment 0 is lower than the local 1 and a merge would refuse it; here it is written all
        // the same, which shows that nothing is compared.
        Assert.Equal((0u + 86400, 0), (module.DataController.Data.ModuleInstallDate, module.DataController.Data.ActualSegmentIndex));
        Assert.Equal(2, module.LevelsProvider.Data.ActualSequence);
        Assert.True(rebuilt > 0);
        Assert.DoesNotContain(_rig.Events(), e => e.Name == "tdg_sync");
    }

    /// <summary>
    /// Turns the short text of the level cases into a record. All five fields are needed in this
    /// order; in the last three anything but the exact word, such as a dash, reads as false.
    /// </summary>
    private static TodaysGoalsLevelsProviderData Position(string text)
    {
        string[] p = text.Split(',');
        return new TodaysGoalsLevelsProviderData
        {
            ActualSequence = int.Parse(p[0]),
            ActualLevelIndex = int.Parse(p[1]),
            IsLevelCompleted = p[2] == "done",
            IsLevelStarted = p[3] == "started",
            WasLooped = p[4] == "looped",
        };
    }

    /// <summary>
    /// Opens the event from hour 0 for 24 hours with no level minimum, so these tests do not depend
    /// on the rig's time of day.
    /// </summary>
    private static JObject Settings() => JObject.Parse("{\"Content\":{\"tdg_min_levels\":\"0\",\"tdg_start_time\":\"0\",\"tdg_allotted_time\":\"24\"}}");

    /// <summary>
    /// Builds a new provider on each call, so whatever passes between two calls has to go through
    /// the module or the data store.
    /// </summary>
    private SyncDataProviderTodaysGoals Provider(TodaysGoalsController module) =>
        new(new BinarySerializer(), _rig.Json, _rig.Data, () => module);

    /// <summary>
    /// Reads the saved record and not the module's memory. A missing record reads as an empty
    /// object.
    /// </summary>
    private TodaysGoalsRewardsProviderData ReadRewards() =>
        _rig.Json.FromJson<TodaysGoalsRewardsProviderData>(_rig.Data.GetValue(TodaysGoalsRewardsDataController.DataKey, "{}"));

    private TodaysGoalsController Load()
    {
        _rig.WriteContent(Version, settings: Settings());
        TodaysGoalsController module = _rig.Start();
        // The tests touch goals, levels and rewards, and each becomes ready on its own, so all
        // three are awaited.
        _rig.Pump(() => module.UiDataProvider.IsInitialized && module.IsLevelProviderInitialized && module.IsRewardsProviderInitialized);
        return module;
    }

    /// <summary>
    /// Disposes the old rig before building the next, so two are never alive together. Modules
    /// loaded earlier are dead after this call.
    /// </summary>
    private void NewDevice()
    {
        _rig.Dispose();
        _rig = new TodaysGoalsRig();
    }
}
