/*
 * Checks when SyncQz creates its SyncDataManager and what sets off a sync. Creation waits until
 * both the split tests and the remote configuration are ready; after that, a started session runs
 * the sync points. Tests control the timing by releasing the fakes and raising session states on
 * the device's app controller, and read the outcome from the destination, the cloud and the
 * manager's providers.
 */
using Quillmarsh.Sync;
using Talvonar.DataManagement;
using Talvonar.Sync;
using Talvonar.Wrappers;
using Xunit;

namespace Quillmarsh.Tests.Net.Sync;

public sealed class SyncQzTests : IDisposable
{
    private readonly SyncDevice _device = new(SyncDevice.NewFolder());
    private readonly TestCloud _cloud = new();
    private readonly GameSyncRig _rig;

    public SyncQzTests() => _rig = new GameSyncRig(_device, _cloud);

    public void Dispose()
    {
        _rig.Dispose();
        _device.Dispose();
        Directory.Delete(_device.Folder, recursive: true);
    }

    [Fact]
    public void A_session_start_before_the_split_tests_are_ready_syncs_nothing_and_one_after_runs_both_points()
    {
        _rig.Sync.Initialize();
        // This start comes too early and is dropped, not replayed on release: the single upload at
        // the end belongs to the second start.
        _device.App.Raise(TalvSessionState.started);
        Assert.Null(_rig.Sync.SyncManager);
        Assert.Empty(_rig.Destination.Uploaded);

        _rig.SplitTests.Release();
        _device.App.Raise(TalvSessionState.started);

        Assert.Single(_rig.Destination.Uploaded);
        Assert.NotNull(_cloud.Bytes);
    }

    [Fact]
    public void Split_tests_ready_before_the_start_set_up_sync_at_once_and_only_once()
    {
        // Released before Initialize, so the manager must exist as soon as Initialize returns.
        _rig.SplitTests.Release();

        _rig.Sync.Initialize();
        SyncDataManager first = _rig.Sync.SyncManager!;
        _device.App.Raise(TalvSessionState.started);

        Assert.NotNull(first);
        Assert.Single(_rig.Destination.Uploaded);
    }

    [Theory]
    [InlineData(TalvSessionState.merged)]
    [InlineData(TalvSessionState.may_stop)]
    [InlineData(TalvSessionState.stopped)]
    public void Other_session_states_do_not_sync(TalvSessionState state)
    {
        _rig.Started();

        _device.App.Raise(state);

        // Also shows that starting the rig uploads nothing by itself.
        Assert.Empty(_rig.Destination.Uploaded);
    }

    [Fact]
    public void The_set_up_waits_for_the_remote_configuration_it_reads_the_switch_from()
    {
        var config = new FakeConfig(ready: false);
        var splitTests = new FakeSplitTests();
        var sync = new SyncQz(_rig.Default, null, null, _rig.Main, null, [], config, _device.Store, new BinarySerializer(), new GZipCompressDataProvider(), splitTests, _device.App, _device.App);
        sync.Initialize();
        splitTests.Release();
        // The split tests are ready here but the configuration is not, so nothing may be created
        // yet.
        Assert.Null(sync.SyncManager);

        // The switch is set only now; IsEnabled being true below proves that it is read after the
        // configuration is released.
        config.Values[SyncConstants.EnableKey] = 1;
        config.Release();

        Assert.NotNull(sync.SyncManager);
        Assert.True(SyncDataManager.IsEnabled);
        // The device did not create this manager and will not finalise it, so the test does.
        sync.SyncManager!.DoFinalize();
    }

    [Fact]
    public void Providers_are_registered_in_their_fixed_order_and_absent_ones_are_left_out()
    {
        _rig.Started();
        Assert.Equal(["DefaultGameModeSyncData", "MainSyncData"], _rig.Sync.SyncManager!.Providers.Select(p => p.DataKey));
        // The rig's manager is finalised before a second SyncQz sets up its own.
        _rig.Sync.SyncManager.DoFinalize();

        var sync = new SyncQz(
            _rig.Default, new RecordingProvider("DCGameModeSyncData"), new RecordingProvider("TodaysGoalsGameModeSyncData"), _rig.Main,
            new RecordingProvider("AwardsSyncData"), [], _device.Config, _device.Store, new BinarySerializer(), new GZipCompressDataProvider(),
            _rig.SplitTests, _device.App, _device.App);
        sync.Initialize();

        Assert.Equal(
            ["DefaultGameModeSyncData", "DCGameModeSyncData", "TodaysGoalsGameModeSyncData", "MainSyncData", "AwardsSyncData"],
            sync.SyncManager!.Providers.Select(p => p.DataKey));
        sync.SyncManager.DoFinalize();
    }

    [Fact]
    public void Data_received_by_the_core_is_announced()
    {
        _rig.Started();
        int received = 0;
        _rig.Sync.OnDataReceived += () => received++;
        byte[] bytes = [];
        string hash = "";
        _rig.Sync.SyncManager!.RequestDataForManualSync((b, h) => (bytes, hash) = (b, h), "test");

        // The device's own package is fed back as if read from a file. The event comes once for
        // the package, although two providers have data in it.
        _rig.Sync.SyncManager.UseBytes(bytes, hash, SyncDataSource.LocalFile);

        Assert.Equal(1, received);
    }

    [Fact]
    public void With_the_switch_off_session_starts_build_no_package()
    {
        // Must be set before the rig starts, since the switch is read during set-up.
        _device.Config.Values[SyncConstants.EnableKey] = 0;
        _rig.Started();

        _device.App.Raise(TalvSessionState.started);

        Assert.Empty(_rig.Destination.Uploaded);
        // A manager that is switched off does not record its version either.
        Assert.False(_device.Store.HasKey<string>(SyncConstants.LastVersionKey));
    }
}
