using Talvonar.Core;
using Talvonar.DataManagement;
using Talvonar.Sync;
using Talvonar.Wrappers;

namespace Quillmarsh.Sync;

/// <summary>
/// The game's owner of synchronisation: once the split tests (and the remote configuration it reads the
/// module switch from) are ready, builds the sync core over the destinations, registers the providers
/// and runs both sync points at every session start.
/// </summary>
public sealed class SyncQz
{
    private readonly ISyncDataProvider?[] _providers;
    private readonly ISyncDestinationManager[] _destinations;
    private readonly IConfigController _configController;
    private readonly IDataProvider _dataProvider;
    private readonly IBinarySerializer _binarySerializer;
    private readonly ICompressDataProvider _compressDataProvider;
    private readonly ITalvAbController _abController;
    private readonly ITalvAppControllerImpl _appController;
    private readonly ITalvAppInfo _appInfo;
    private SyncDataManager? _syncManager;

    /// <param name="syncDataProviderDc">None until the daily challenge brings its provider; so for today's goals and awards.</param>
    public SyncQz(
        SyncDataProviderDefault syncDataProviderDefault,
        ISyncDataProvider? syncDataProviderDc,
        ISyncDataProvider? syncDataProviderTodaysGoals,
        SyncDataProviderMain syncDataProviderMain,
        ISyncDataProvider? syncDataProviderAwards,
        ISyncDestinationManager[] destinations,
        IConfigController configController,
        IDataProvider dataProvider,
        IBinarySerializer binarySerializer,
        ICompressDataProvider compressDataProvider,
        ITalvAbController abController,
        ITalvAppControllerImpl appController,
        ITalvAppInfo appInfo)
    {
        _providers = [syncDataProviderDefault, syncDataProviderDc, syncDataProviderTodaysGoals, syncDataProviderMain, syncDataProviderAwards];
        _destinations = destinations;
        _configController = configController;
        _dataProvider = dataProvider;
        _binarySerializer = binarySerializer;
        _compressDataProvider = compressDataProvider;
        _abController = abController;
        _appController = appController;
        _appInfo = appInfo;
    }

    /// <summary>Raised whenever the sync core has received and kept a package.</summary>
    public event Action? OnDataReceived;

    public SyncDataManager? SyncManager => _syncManager;

    public void Initialize() => WhenReady(_abController, () => WhenReady(_configController, SetUp));

    // Both report ready on the plugin's thread; the set-up makes scene objects, so it runs on the main thread.
    // The handler goes on before the check, so a readiness that lands in between is not missed.
    private static void WhenReady(object service, Action next)
    {
        if (service is not ITlInitialize waiting)
        {
            next();
            return;
        }

        int started = 0;
        void Go()
        {
            if (Interlocked.Exchange(ref started, 1) == 0)
            {
                waiting.Initialized -= OnReady;
                QuillmarshContext.OnMainThread(next);
            }
        }

        void OnReady(ITlInitialize _) => Go();
        waiting.Initialized += OnReady;
        if (waiting.IsInitialized)
        {
            Go();
        }
    }

    private void SetUp()
    {
        _syncManager = new SyncDataManager(_appController, _binarySerializer, _destinations, _dataProvider, _compressDataProvider, _configController);
        foreach (ISyncDataProvider? provider in _providers)
        {
            if (provider is not null)
            {
                _syncManager.AddSyncDataProvider(provider);
            }
        }

        _syncManager.OnDataReceived += () => OnDataReceived?.Invoke();
        _syncManager.Initialize();
        _appInfo.SessionStateChanged += OnSessionStateChanged;
    }

    private static void OnSessionStateChanged(TalvSessionState state)
    {
        if (state == TalvSessionState.started)
        {
            SyncDataPoint.SyncRemoteToLocal();
            SyncDataPoint.SyncLocalToRemote();
        }
    }
}
