using Quillmarsh.Sync;
using Quillmarsh.Tests.Gameplay;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Sync;

namespace Quillmarsh.Tests.Net.Sync;

/// <summary>The game's sync set-up on one device: its progress record, the two game providers and a test destination.</summary>
public sealed class GameSyncRig : IDisposable
{
    private readonly LevelManager _levels = ShippedLevels.Manager("en");

    public GameSyncRig(SyncDevice device, TestCloud cloud)
    {
        Device = device;
        Profile = new UserProfileManager(device.Store, _levels);
        Profile.Initialize();
        var serializer = new BinarySerializer();
        var json = new NimbicJsonProvider();
        Default = new SyncDataProviderDefault(serializer, json, Profile);
        Main = new SyncDataProviderMain(serializer, json);
        Destination = new TestDestination(cloud);
        Sync = new SyncQz(Default, null, null, Main, null, [Destination], device.Config, device.Store, serializer, new GZipCompressDataProvider(), SplitTests, device.App, device.App);
    }

    public SyncDevice Device { get; }

    public UserProfileManager Profile { get; }

    public SyncDataProviderDefault Default { get; }

    public SyncDataProviderMain Main { get; }

    public TestDestination Destination { get; }

    public FakeSplitTests SplitTests { get; } = new();

    public SyncQz Sync { get; }

    /// <summary>Sets up sync as the game does and lets the split tests come.</summary>
    public GameSyncRig Started()
    {
        Sync.Initialize();
        SplitTests.Release();
        return this;
    }

    public void Dispose()
    {
        Sync.SyncManager?.DoFinalize();
        _levels.Dispose();
    }
}
