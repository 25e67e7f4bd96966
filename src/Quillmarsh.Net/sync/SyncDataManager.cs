/*
 * Runs the synchronisation of provider data with remote destinations. Providers are added first,
 * then Initialize reads the enable switch, creates the container object, subscribes to the events
 * and starts the destinations. Outgoing data goes from the local-to-remote point through
 * RequestSync and the builder to the destinations. Incoming bytes enter through UseBytes and the
 * remote data handler, whose events come back here and, after applying, start another upload.
 * DoFinalize undoes the subscriptions, either when called or when the container goes.
 */
using Hostbridge;
using Talvonar.DataManagement;
using Talvonar.Wrappers;

namespace Talvonar.Sync;

/// <summary>
/// Joins the sync providers, the destinations and the two sync points: packs the providers' state for
/// the destinations at the local-to-remote point and applies what they received at the remote-to-local one.
/// </summary>
public sealed class SyncDataManager
{
    private readonly ISyncDestinationManager[] _destinations;
    private readonly IConfigController _configController;
    private readonly IDataProvider _dataProvider;
    private readonly SyncRemoteDataHandler _remoteDataHandler;
    private readonly SyncRemoteDataBuilder _remoteDataBuilder;
    private readonly Dictionary<string, ISyncDataProvider> syncProviders = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds the same providers as the dictionary, which serves to detect duplicate keys; the two
    /// must change together.
    /// </summary>
    private readonly List<ISyncDataProvider> _order = new();
    private SyncContainerWatcher? _watcher;

    public SyncDataManager(
        ITalvAppControllerImpl appController,
        IBinarySerializer binarySerializer,
        ISyncDestinationManager[] destinations,
        IDataProvider dataProvider,
        ICompressDataProvider compressDataProvider,
        IConfigController configController,
        ISyncCustomProfileDeserializer? customDeserializer = null)
    {
        _destinations = destinations;
        _dataProvider = dataProvider;
        _configController = configController;
        _remoteDataHandler = new SyncRemoteDataHandler(this, appController, binarySerializer, compressDataProvider, dataProvider, customDeserializer);
        _remoteDataBuilder = new SyncRemoteDataBuilder(this, binarySerializer, compressDataProvider);
        // Set at construction, before Initialize, so a non-null Instance does not mean that sync
        // is running. A manager built later in the same engine run replaces it.
        Instance = this;
    }

    public static SyncDataManager? Instance
    {
        get => Run.Instance;
        private set => Run.Instance = value;
    }

    public static bool IsEnabled
    {
        get => Run.IsEnabled;
        private set => Run.IsEnabled = value;
    }

    public SceneObject? SyncContainer { get; private set; }

    public event Action? OnInitialized;

    public event Action? OnDataReceived;

    public event Action? OnDataApplied;

    /// <summary>The providers in registration order, the order of package items and of applying.</summary>
    public IReadOnlyList<ISyncDataProvider> Providers => _order;

    public LocalProfileData LocalProfileData
    {
        // An unreadable record appears as a new, empty one that is not stored; RecordFirstVersion
        // is where a replacement is saved.
        get => TryReadLocalProfileData(out LocalProfileData? local) ? local! : new LocalProfileData();
        set => _dataProvider.SetValue(SyncConstants.LocalProfileDataPrefix, value);
    }

    public string? Version
    {
        get => _dataProvider.GetValue<string?>(SyncConstants.LastVersionKey, null);
        set => _dataProvider.SetValue(SyncConstants.LastVersionKey, value);
    }

    /// <exception cref="InvalidOperationException">A provider with this key is registered already.</exception>
    public void AddSyncDataProvider(ISyncDataProvider provider)
    {
        // TryAdd comes first, so a refused duplicate leaves the ordered list untouched.
        if (!syncProviders.TryAdd(provider.DataKey, provider))
        {
            throw new InvalidOperationException($"A sync provider with the key {provider.DataKey} is registered already.");
        }

        _order.Add(provider);
    }

    public void Initialize()
    {
        // Any value other than 1 switches sync off. Initialize then returns before subscribing, no
        // destination is started and OnInitialized is not raised.
        IsEnabled = _configController.GetConfigValue(SyncConstants.EnableKey, SyncConstants.EnableDefault) == 1;
        if (!IsEnabled)
        {
            SyncLog.Log("switched off by remote configuration");
            return;
        }

        // Applies while no version is stored; a version saved by an earlier run stays as it is.
        if (Version is null)
        {
            RecordFirstVersion();
        }

        SyncContainer = new SceneObject("SyncContainer");
        // Without this a scene change would destroy the container, and the watcher would finalise
        // the module in the middle of a run.
        EngineObject.KeepAcrossScenes(SyncContainer);
        _watcher = SyncContainer.Add<SyncContainerWatcher>();
        _watcher.Destroyed += DoFinalize;

        _remoteDataHandler.Initialize();
        SyncDataPoint.OnSyncLocalToRemote += OnSyncLocalToRemote;
        // Subscribed before the destinations start, so data that one of them delivers during its
        // own Initialize is already heard.
        _remoteDataHandler.DataApplied += OnHandlerDataApplied;
        _remoteDataHandler.DataReceived += OnHandlerDataReceived;

        foreach (ISyncDestinationManager destination in _destinations)
        {
            destination.Initialize(this);
        }

        OnInitialized?.Invoke();
    }

    public void RequestSync(string source)
    {
        // One destination that allows sync is enough for the package to go to all of them. If none
        // does, each is told of the refusal and no package is built.
        if (!CanSync())
        {
            SyncLog.Log($"sync to remote declined ({source})");
            foreach (ISyncDestinationManager destination in _destinations)
            {
                destination.OnSyncToRemoteDeclined();
            }

            return;
        }

        // Built once, so the destinations share one byte array and must not modify it.
        _remoteDataBuilder.PrepareSyncData(out byte[] bytes, out string hash);
        SyncLog.Log($"sync to remote ({source}): {hash}");
        foreach (ISyncDestinationManager destination in _destinations)
        {
            destination.SyncToRemote(bytes, hash);
        }
    }

    public void RequestDataForManualSync(Action<byte[], string>? callback, string source)
    {
        // Skips the CanSync check, since the bytes go to the caller and not to the destinations.
        // The package is built even when the callback is null.
        _remoteDataBuilder.PrepareSyncData(out byte[] bytes, out string hash);
        SyncLog.Log($"manual sync ({source}): {hash}");
        callback?.Invoke(bytes, hash);
    }

    public bool CanSync() => Array.Exists(_destinations, d => d.IsSyncAllowed());

    internal void UseBytes(byte[]? bytes, string hash, SyncDataSource source) => _remoteDataHandler.UseBytes(bytes, hash, source);

    public void DoFinalize()
    {
        foreach (ISyncDestinationManager destination in _destinations)
        {
            destination.DoFinalize();
        }

        // The watcher is null when Initialize stopped at the switch. Detaching it keeps the later
        // destruction of the container from finalising a second time; the removals below do
        // nothing if the handlers were not attached.
        if (_watcher is not null)
        {
            _watcher.Destroyed -= DoFinalize;
        }

        SyncDataPoint.OnSyncLocalToRemote -= OnSyncLocalToRemote;
        _remoteDataHandler.DataApplied -= OnHandlerDataApplied;
        _remoteDataHandler.DataReceived -= OnHandlerDataReceived;
        _remoteDataHandler.DoFinalize();
    }

    // A record that cannot be read is replaced, so the first received package counts as newer.
    private void RecordFirstVersion()
    {
        if (!TryReadLocalProfileData(out _))
        {
            SyncLog.Error("the local record cannot be read; it starts empty.");
            LocalProfileData = new LocalProfileData();
        }

        // Written last, so if saving the replacement record throws, the version stays null and the
        // next Initialize tries again.
        Version = SyncConstants.Version;
    }

    private bool TryReadLocalProfileData(out LocalProfileData? local)
    {
        try
        {
            // An absent record counts as readable and gives an empty one; false is returned when
            // GetValue throws.
            local = _dataProvider.GetValue<LocalProfileData?>(SyncConstants.LocalProfileDataPrefix, null) ?? new LocalProfileData();
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            local = null;
            return false;
        }
    }

    private void OnSyncLocalToRemote() => RequestSync(nameof(SyncDataPoint.SyncLocalToRemote));

    private void OnHandlerDataApplied()
    {
        // Listeners run before the upload, so changes they make to provider state are part of the
        // package sent back.
        OnDataApplied?.Invoke();
        RequestSync("DataApplied");
    }

    private void OnHandlerDataReceived() => OnDataReceived?.Invoke();

    /// <summary>
    /// Keeps the static values per engine run, so a second engine in the process starts with no
    /// instance and with sync off.
    /// </summary>
    private static RunState Run => EngineLocal<RunState>.OfCurrent(static () => new RunState());

    private sealed class RunState
    {
        public SyncDataManager? Instance;
        public bool IsEnabled;
    }
}
