using Hostbridge;
using Hostbridge.Java;
using Quillmarsh.Platform;
using Quillmarsh.Sync;
using Quillmarsh.Tests.Gameplay;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Sync;
using Talvonar.Sync.Cloud;
using Talvonar.Wrappers;

namespace Quillmarsh.Tests.Net.Sync.Cloud;

/// <summary>
/// One headless game on its own data folder with the game's sync set-up over the cloud destination and
/// the desktop Play Games stand-in, whose cloud folder several devices may share.
/// </summary>
public sealed class CloudDevice : IDisposable
{
    private readonly LevelManager _levels;
    private bool _disposed;

    public CloudDevice(string folder, string cloudFolder, SyncCloudSettings? settings = null, bool reachable = true)
    {
        Device = new SyncDevice(folder);
        Client = PlayGamesFolderClient.Register(JavaRegistry.Current, cloudFolder);
        Application.ForceInternetReachability(reachable ? Reachability.ReachableViaLocalAreaNetwork : Reachability.NotReachable);
        _levels = ShippedLevels.Manager("en");
        Profile = new UserProfileManager(Device.Store, _levels);
        Profile.Initialize();
        var serializer = new BinarySerializer();
        var json = new NimbicJsonProvider();
        Cloud = new SyncDestinationManagerCloud(Device.Store, Device.Config, App, App, settings ?? new SyncCloudSettings());
        Sync = new SyncQz(
            new SyncDataProviderDefault(serializer, json, Profile),
            null,
            null,
            new SyncDataProviderMain(serializer, json),
            null,
            [Cloud],
            Device.Config,
            Device.Store,
            serializer,
            new GZipCompressDataProvider(),
            SplitTests,
            App,
            App);
    }

    public SyncDevice Device { get; }

    public PlayGamesFolderClient Client { get; }

    public TestAppController App { get; } = new();

    public FakeSplitTests SplitTests { get; } = new();

    public UserProfileManager Profile { get; }

    public SyncDestinationManagerCloud Cloud { get; }

    public SyncQz Sync { get; }

    public float Elapsed { get; private set; }

    /// <summary>Sets up sync as the game does, lets the handler sign in silently, and starts a session.</summary>
    public CloudDevice Started()
    {
        Ready();
        App.Raise(TalvSessionState.started);
        Settle();
        return this;
    }

    /// <summary>Sets up sync and lets the handler sign in silently and download once, before any session start.</summary>
    public CloudDevice Ready()
    {
        Sync.Initialize();
        SplitTests.Release();
        Settle();
        return this;
    }

    /// <summary>Lets every client answer arrive and every posted action run, without moving the clock.</summary>
    public void Settle()
    {
        for (int i = 0; i < 8; i++)
        {
            Client.WaitForResults();
            Device.Engine.Step(0f);
        }
    }

    /// <summary>Moves the clock one second at a time, settling after each.</summary>
    public void Advance(int seconds, Action<int>? afterEach = null)
    {
        for (int i = 0; i < seconds; i++)
        {
            Device.Engine.Step(1f);
            Elapsed += 1f;
            Settle();
            afterEach?.Invoke((int)Elapsed);
        }
    }

    public void SyncPoints()
    {
        SyncDataPoint.SyncRemoteToLocal();
        SyncDataPoint.SyncLocalToRemote();
        Settle();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Client.WaitForResults();
        Sync.SyncManager?.DoFinalize();
        Device.Dispose();
        _levels.Dispose();
    }
}
