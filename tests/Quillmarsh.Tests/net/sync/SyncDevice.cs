using Hostbridge;
using Newtonsoft.Json.Linq;
using Quillmarsh.Platform;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Sync;

namespace Quillmarsh.Tests.Net.Sync;

/// <summary>
/// One device: a headless engine with the desktop plugins over a data folder that outlives it, so a test
/// can stop the device and start it again on the same folder (a restart) or on a copy (a kill).
/// </summary>
public sealed class SyncDevice : IDisposable
{
    private readonly DesktopPluginHost _host;
    private readonly List<SyncDataManager> _managers = new();

    public SyncDevice(string folder)
    {
        Folder = folder;
        Engine = new Engine(new HeadlessBackend(1080, 1920, 420f), new EngineOptions { DataDirectory = folder, LogToFile = false });
        _host = DesktopPlugins.Register(MessageDelivery.Immediate);
    }

    public string Folder { get; }

    public Engine Engine { get; }

    public IDataProvider Store { get; } = new PlayerPrefsDataProvider(new NimbicJsonProvider());

    public TestAppController App { get; } = new();

    public FakeConfig Config { get; } = new();

    public static string NewFolder() => Directory.CreateTempSubdirectory("quillmarsh-sync-").FullName;

    /// <summary>A started manager over these destinations and providers; finalised with the device.</summary>
    public SyncDataManager Manager(ISyncDestinationManager[] destinations, params ISyncDataProvider[] providers)
    {
        SyncDataManager manager = Unstarted(destinations, providers);
        manager.Initialize();
        return manager;
    }

    public SyncDataManager Unstarted(ISyncDestinationManager[] destinations, params ISyncDataProvider[] providers)
    {
        var manager = new SyncDataManager(App, new BinarySerializer(), destinations, Store, new GZipCompressDataProvider(), Config);
        foreach (ISyncDataProvider provider in providers)
        {
            manager.AddSyncDataProvider(provider);
        }

        _managers.Add(manager);
        return manager;
    }

    /// <summary>The parameters of every sent analytics event of that name, oldest first.</summary>
    public JObject[] Events(string name) =>
        _host.Calls.Where(c => c.Method == "AnalyticsSendEvent" && (string)c.Args[0]! == name)
            .Select(c => JObject.Parse((string)c.Args[1]!))
            .ToArray();

    public void Dispose()
    {
        foreach (SyncDataManager manager in _managers)
        {
            manager.DoFinalize();
        }

        PlayerPrefs.Save();
        _host.Dispose();
        Engine.Dispose();
    }
}
