/*
 * Wires the module's services together by hand and exposes the main ones to the rest of the game.
 * The constructor hands each part the ones created before it, so its statements cannot be
 * reordered freely. Initialize is a separate second phase: it starts the data, cache, resources,
 * rewards and segment parts in turn, then connects the app-state sender to the goal event handler.
 * The started flag is static, so it holds for the whole process and not for one controller.
 */
using Hostbridge;
using TodaysGoals.Backend;
using TodaysGoals.Caching;
using TodaysGoals.Model;

namespace TodaysGoals;

/// <summary>The module's root: builds every part in a fixed order, and starts them in a fixed order once.</summary>
public sealed class TodaysGoalsController
{
    /// <summary>
    /// Kept after construction because Initialize still needs its app-state sender.
    /// </summary>
    private readonly TodaysGoalsInitializationData _data;
    private readonly TodaysGoalsTimeController _timeController;
    private readonly TodaysGoalsCacheManager _cacheManager;
    private readonly TodaysGoalsZezResourcesManager _zezResourcesManager;
    private readonly TodaysGoalsDataController _dataController;
    private readonly TodaysGoalsResourcesManager _resourcesManager;
    private readonly TodaysGoalsSegmentController _segmentController;
    private readonly TodaysGoalsEventHandler _eventHandler;
    private readonly TodaysGoalsParametersProvider _parametersProvider;
    private readonly TodaysGoalsBackendApi _backendApi;
    private readonly TodaysGoalsRewardsProvider _rewardsProvider;

    public TodaysGoalsController(TodaysGoalsInitializationData data)
    {
        _data = data;
        var host = new SceneObject(nameof(TodaysGoalsController));
        // The time controller lives on this object; without the call a scene change would destroy
        // it while other parts still hold it.
        EngineObject.KeepAcrossScenes(host);
        _timeController = host.Add<TodaysGoalsTimeController>();
        // Given its clock before it is passed to the parts below, so none of their constructors
        // receives a time controller that has not begun.
        _timeController.Begin(data.Clock);

        var headers = new TodaysGoalsHeadersProvider(data.AppController, data.TalvAbController, data.TodaysGoalsSettings);
        var backendApi = _backendApi = new TodaysGoalsBackendApi(_timeController, data.AppController, data.JsonProvider, data.TodaysGoalsSettings, data.TalvAbController, data.Network, headers);

        // The saver, loader, applier and cache manager share this one repository instance.
        var repository = new TodaysGoalsCacheDataRepository(data.DataProvider, data.JsonProvider);
        var saver = new TodaysGoalsPackagesSaver(repository);
        var loader = new TodaysGoalsPackagesLoader(repository, backendApi, saver);
        var applier = new TodaysGoalsUpdatesApplier(repository);
        _cacheManager = new TodaysGoalsCacheManager(saver, repository, applier);
        _zezResourcesManager = new TodaysGoalsZezResourcesManager();

        _dataController = new TodaysGoalsDataController(data.AppStateSender, data.DataProvider, _timeController, data.JsonProvider);
        // GetActualPackageSequence is passed as a delegate, so its value is taken when the manager
        // calls it, not here.
        _resourcesManager = new TodaysGoalsResourcesManager(_dataController, backendApi, _cacheManager, data.DataProvider, data.JsonProvider, _zezResourcesManager, _timeController, GetActualPackageSequence, loader);
        _segmentController = new TodaysGoalsSegmentController(_dataController, _timeController, data.DataProvider, data.JsonProvider, data.Checker, _resourcesManager, data.ConfigController, data.TodaysGoalsSettings);
        _eventHandler = new TodaysGoalsEventHandler(_dataController, _timeController);
        var rewardsData = new TodaysGoalsRewardsDataController(data.DataProvider, data.JsonProvider);
        var rewardsSelector = new TodaysGoalsRewardsSelector(_timeController, rewardsData);
        _rewardsProvider = new TodaysGoalsRewardsProvider(_segmentController, _timeController, new TodaysGoalsRewardsParser(), rewardsData, rewardsSelector);
        _parametersProvider = new TodaysGoalsParametersProvider(data.ConfigController, data.TodaysGoalsSettings);
        // Makes the provider reachable through the service map before Initialize has run;
        // ResetForNewRun takes it out again.
        TodaysGoalsContext.Bind(_parametersProvider);
    }

    /// <summary>
    /// Raised at the end of Initialize and not replayed, so a late subscriber has to check
    /// IsInitialized itself.
    /// </summary>
    public static event Action? OnInitialized;

    public event Action? SegmentControllerInitialized;

    public static bool IsInitialized { get; private set; }

    public TodaysGoalsSegmentController SegmentController => _segmentController;

    public TodaysGoalsDataController DataController => _dataController;

    public TodaysGoalsResourcesManager ResourcesManager => _resourcesManager;

    public TodaysGoalsEventHandler EventHandler => _eventHandler;

    public TodaysGoalsTimeController TimeController => _timeController;

    internal TodaysGoalsBackendApi BackendApi => _backendApi;

    public bool IsSegmentControllerInitialized => _segmentController.IsInitialized;

    public bool IsRewardsProviderInitialized => _rewardsProvider.IsInitialized;

    public TodaysGoalsRewardsProvider RewardsProvider => _rewardsProvider;

    /// <summary>The first level package in sequence order, until the secret levels keep their own position.</summary>
    public int GetActualPackageSequence() => 1;

    public string GetResourceString(string packId, string fileName) => _zezResourcesManager.GetResourceString(packId, fileName);

    public byte[]? GetResourceBytes(string packId, string assetName) => _zezResourcesManager.GetResourceBytes(packId, assetName);

    public void Initialize()
    {
        // A repeated call does nothing, and neither does a first call on another controller while
        // the static flag is set.
        if (IsInitialized)
        {
            return;
        }

        // Subscribed before the segment controller starts, so an event raised during its own
        // Initialize is still forwarded.
        _segmentController.OnInitialized += () => SegmentControllerInitialized?.Invoke();
        _dataController.Initialize();
        _cacheManager.Initialize();
        _resourcesManager.Initialize();
        _rewardsProvider.Initialize();
        _segmentController.Initialize();
        // Connected after the parts above have started, so goal events raised before this point do
        // not reach the handler.
        _data.AppStateSender.EventHandled += _eventHandler.RegisterEvent;
        // Set before the event is raised, so a subscriber that reads the flag finds it true.
        IsInitialized = true;
        OnInitialized?.Invoke();
    }

    /// <summary>Forgets the started flag and the service map, so a new game (in tests) can build the module again.</summary>
    internal static void ResetForNewRun()
    {
        IsInitialized = false;
        TodaysGoalsContext.Unbind<TodaysGoalsParametersProvider>();
    }
}
