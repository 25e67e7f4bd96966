/*
 * Builds the module's services, connects them and starts them. The constructor creates each
 * service after the ones it takes as arguments and binds those the screens look up in
 * TodaysGoalsContext; nearly all start-up work waits for Initialize, which attaches handlers first
 * and then starts the services in order. Afterwards the class mainly forwards calls to the levels
 * provider, the sync logic and the package reader. The started flag and the OnInitialized
 * subscribers live in a RunState shared by all controllers of the current run, and ResetForNewRun
 * clears them.
 */
using Hostbridge;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Localization;
using TodaysGoals.Backend;
using TodaysGoals.Caching;
using TodaysGoals.Model;

namespace TodaysGoals;

/// <summary>The module's root: builds every part in a fixed order, and starts them in a fixed order once.</summary>
public sealed class TodaysGoalsController
{
    /// <summary>
    /// Kept after construction because Initialize still needs its AppStateSender.
    /// </summary>
    private readonly TodaysGoalsInitializationData _data;
    private readonly TodaysGoalsTimeController _timeController;
    private readonly TodaysGoalsCacheManager _cacheManager;
    private readonly TodaysGoalsZezResourcesManager _zezResourcesManager;
    private readonly TodaysGoalsDataController _dataController;
    private readonly TodaysGoalsWidgetDataController _widgetDataController;
    private readonly TodaysGoalsResourcesManager _resourcesManager;
    private readonly TodaysGoalsSegmentController _segmentController;
    private readonly TodaysGoalsEventHandler _eventHandler;
    private readonly TodaysGoalsLevelsProvider _levelsProvider;
    private readonly TodaysGoalsRewardsDataController _rewardsDataController;
    private readonly TodaysGoalsRewardsParser _rewardsParser;
    private readonly TodaysGoalsRewardsProvider _rewardsProvider;
    private readonly TodaysGoalsRewardsFacade _rewardsFacade;
    private readonly TodaysGoalsParametersProvider _parametersProvider;
    private readonly TodaysGoalsProgressCalculator _progressCalculator;
    private readonly TodaysGoalsUiDataProvider _uiDataProvider;
    private readonly TodaysGoalsNotificationController _notificationController;
    private readonly TodaysGoalsSyncLogic _syncLogic;
    private readonly TodaysGoalsBackendApi _backendApi;

    public TodaysGoalsController(TodaysGoalsInitializationData data)
    {
        _data = data;
        // The time controller is a component, so it needs a scene object to live on, and that
        // object must survive scene changes as long as the module does.
        var host = new SceneObject(nameof(TodaysGoalsController));
        EngineObject.KeepAcrossScenes(host);
        _timeController = host.Add<TodaysGoalsTimeController>();
        // The clock is started before anything else is built, because most of the services below
        // receive this time controller.
        _timeController.Begin(data.Clock);

        var headers = new TodaysGoalsHeadersProvider(data.AppController, data.TalvAbController, data.TodaysGoalsSettings);
        var backendApi = _backendApi = new TodaysGoalsBackendApi(_timeController, data.AppController, data.JsonProvider, data.TodaysGoalsSettings, data.TalvAbController, data.Network, headers);

        // The saver, loader, applier and cache manager must share this one repository. With
        // separate ones, a package saved by the loader would be missing from the index that the
        // manager checks.
        var repository = new TodaysGoalsCacheDataRepository(data.DataProvider, data.JsonProvider);
        var saver = new TodaysGoalsPackagesSaver(repository);
        var loader = new TodaysGoalsPackagesLoader(repository, backendApi, saver);
        var applier = new TodaysGoalsUpdatesApplier(repository);
        _cacheManager = new TodaysGoalsCacheManager(saver, repository, applier);
        _zezResourcesManager = new TodaysGoalsZezResourcesManager();

        _dataController = new TodaysGoalsDataController(data.AppStateSender, data.DataProvider, _timeController, data.JsonProvider);
        _widgetDataController = new TodaysGoalsWidgetDataController(data.DataProvider, data.JsonProvider, _timeController);
        // GetActualPackageSequence is passed as a delegate because _levelsProvider does not exist
        // yet and itself needs the resources manager. The delegate reads the field when called, so
        // calling it before the provider is assigned below would fail on null.
        _resourcesManager = new TodaysGoalsResourcesManager(_dataController, backendApi, _cacheManager, data.DataProvider, data.JsonProvider, _zezResourcesManager, _timeController, GetActualPackageSequence, loader);
        _segmentController = new TodaysGoalsSegmentController(_dataController, _timeController, data.DataProvider, data.JsonProvider, data.Checker, _resourcesManager, data.ConfigController, data.TodaysGoalsSettings);
        _eventHandler = new TodaysGoalsEventHandler(_dataController, _timeController);

        var levelsData = new TodaysGoalsLevelsDataProvider(data.DataProvider, data.JsonProvider, _timeController);
        var secretLevelAnalytics = new TodaysGoalsSecretLevelAnalytics(_segmentController, _timeController);
        var packageSelector = new TodaysGoalsLevelsPackageSelector(data.JsonProvider, _resourcesManager, levelsData);
        // From here on GetActualPackageSequence can be called.
        _levelsProvider = new TodaysGoalsLevelsProvider(_resourcesManager, data.AppStateSender, levelsData, secretLevelAnalytics, packageSelector);

        _rewardsDataController = new TodaysGoalsRewardsDataController(data.DataProvider, data.JsonProvider);
        var rewardsSelector = new TodaysGoalsRewardsSelector(_timeController, _rewardsDataController);
        _rewardsParser = new TodaysGoalsRewardsParser(_levelsProvider, data.AppStateSender, data.TodaysGoalsSettings.UiSettings.RewardPopupSettings, data.RewardsAdapter);
        _rewardsProvider = new TodaysGoalsRewardsProvider(_segmentController, _timeController, _rewardsParser, _rewardsDataController, rewardsSelector);
        _rewardsFacade = new TodaysGoalsRewardsFacade(_levelsProvider, _rewardsProvider, _rewardsParser);

        _parametersProvider = new TodaysGoalsParametersProvider(data.ConfigController, data.TodaysGoalsSettings);
        _uiDataProvider = new TodaysGoalsUiDataProvider(
            _eventHandler,
            _segmentController,
            _dataController,
            _timeController,
            data.AppStateSender,
            _levelsProvider,
            data.LocalizationController,
            _rewardsFacade,
            _parametersProvider,
            _widgetDataController,
            data.TodaysGoalsSettings.UiSettings,
            _rewardsProvider,
            data.RewardsAdapter);
        _notificationController = new TodaysGoalsNotificationController(data.NotificationAdapter, _uiDataProvider, _timeController, data.LocalizationController, _levelsProvider, _rewardsProvider, data.AppStateSender, data.Clock);
        _progressCalculator = new TodaysGoalsProgressCalculator();
        var pagesFactory = new Ui.TodaysGoalsRewardPopupPagesFactory(data.RewardsAdapter);
        _syncLogic = new TodaysGoalsSyncLogic(_dataController, _segmentController, _levelsProvider, _rewardsProvider, _rewardsDataController, _rewardsFacade, _eventHandler, new TodaysGoalsPendingSync(data.DataProvider, data.JsonProvider));

        // Each service bound here has a matching Unbind in ResetForNewRun. A new binding needs one
        // too, or it would outlive the run.
        TodaysGoalsContext.Bind(_uiDataProvider);
        TodaysGoalsContext.Bind(data.LocalizationController);
        TodaysGoalsContext.Bind(data.RewardsAdapter);
        TodaysGoalsContext.Bind(pagesFactory);
        TodaysGoalsContext.Bind(_parametersProvider);
        TodaysGoalsContext.Bind(_progressCalculator);
        TodaysGoalsContext.Bind(data.UiAdapter);
    }

    /// <summary>
    /// Subscribers are kept in the run's state and not on a controller, so they can register before
    /// one is built. The event is raised once, at the end of Initialize; a later subscriber is not
    /// called and should check IsInitialized first.
    /// </summary>
    public static event Action? OnInitialized
    {
        add => Run.OnInitialized += value;
        remove => Run.OnInitialized -= value;
    }

    /// <summary>
    /// Raised for each level package that is saved or swapped in, not just the actual one. The
    /// second argument is the actual sequence, which lets a listener tell them apart.
    /// </summary>
    internal event TodayGoalsLevelPackDownloaded? ActualPackDownloaded;

    public event Action? LevelProviderInitialized;

    public event Action? SegmentControllerInitialized;

    public event Action? RewardsProviderInitialized;

    /// <summary>
    /// The flag belongs to the run, so once one controller has started, Initialize on another
    /// returns without doing anything.
    /// </summary>
    public static bool IsInitialized
    {
        get => Run.IsInitialized;
        private set => Run.IsInitialized = value;
    }

    internal TodaysGoalsSegmentController SegmentController => _segmentController;

    internal TodaysGoalsDataController DataController => _dataController;

    internal TodaysGoalsResourcesManager ResourcesManager => _resourcesManager;

    internal TodaysGoalsEventHandler EventHandler => _eventHandler;

    public TodaysGoalsTimeController TimeController => _timeController;

    internal TodaysGoalsLevelsProvider LevelsProvider => _levelsProvider;

    internal TodaysGoalsRewardsProvider RewardsProvider => _rewardsProvider;

    internal TodaysGoalsRewardsFacade RewardsFacade => _rewardsFacade;

    internal TodaysGoalsUiDataProvider UiDataProvider => _uiDataProvider;

    internal TodaysGoalsNotificationController NotificationController => _notificationController;

    internal TodaysGoalsRewardsParser RewardsParser => _rewardsParser;

    internal TodaysGoalsBackendApi BackendApi => _backendApi;

    public bool IsLevelProviderInitialized => _levelsProvider.IsInitialized;

    public bool IsSegmentControllerInitialized => _segmentController.IsInitialized;

    public bool IsRewardsProviderInitialized => _rewardsProvider.IsInitialized;

    /// <summary>Removes the package cache's stored index and files.</summary>
    public static void ClearCacheManagerData(IDataProvider dataProvider, IJsonProvider jsonProvider) =>
        TodaysGoalsCacheRemover.RemoveCachedData(dataProvider, jsonProvider);

    public int GetActualPackageSequence() => _levelsProvider.ActualPackageSequence;

    /// <summary>
    /// True only when the levels provider is ready, has an actual package, and that package is both
    /// listed and on disk. An older version still counts while a newer one waits for its swap.
    /// </summary>
    public bool IsActualPackDownloaded() =>
        _levelsProvider.IsInitialized && _levelsProvider.GetActualPackageData() is { } package && _cacheManager.IsPackageExist(package.sequence);

    internal TodaysGoalsBackendContent? GetActualPackageContentModel()
    {
        if (!_levelsProvider.IsInitialized || _levelsProvider.GetActualPackageData() is not { } package)
        {
            return null;
        }

        // The call is made for its effect on the provider: both its result and its out value are
        // dropped, and the package is returned even if parsing fails.
        _levelsProvider.TryParseLevelPackage(package, out _);
        return package;
    }

    public string GetPackId(int sequence) => _levelsProvider.IsInitialized ? _levelsProvider.GetPackageId(sequence) : "";

    /// <summary>The record for the cloud save; before the module is ready, a waiting imported one, or none.</summary>
    public TodaysGoalsSyncData? GetTodaysGoalsData() => _syncLogic.GetTodaysGoalsData();

    /// <summary>Merges an imported record now, or keeps it until the module is ready.</summary>
    public void SyncData(TodaysGoalsSyncData? data, bool needSyncLevelProgress) => _syncLogic.SyncData(data, needSyncLevelProgress);

    /// <summary>Applies a legacy record without comparison; ignored while the module is not ready.</summary>
    public void SetTodaysGoalsDataForMigration(TodaysGoalsSyncData? data) => _syncLogic.SetTodaysGoalsDataForMigration(data);

    /// <summary>
    /// Despite its name, packId is used as the path of the package file, and fileName is hashed to
    /// find the entry inside it.
    /// </summary>
    public string GetResourceString(string packId, string fileName) => _zezResourcesManager.GetResourceString(packId, fileName);

    /// <summary>
    /// Gives null when no file exists at the path in packId or the parser cannot open it.
    /// </summary>
    public byte[]? GetResourceBytes(string packId, string assetName) => _zezResourcesManager.GetResourceBytes(packId, assetName);

    public void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }

        // Handlers are attached before any service starts, so an event raised during a service's
        // own Initialize is not missed.
        _cacheManager.LevelPackageSaved += OnLevelPackageSaved;
        _levelsProvider.OnInitialized += () =>
        {
            // Each of the three ready events checks for a waiting imported record, since this code
            // does not fix which service is ready last. The check comes before the public event,
            // so outside listeners run after it.
            _syncLogic.CheckPendingSyncData();
            LevelProviderInitialized?.Invoke();
        };
        _segmentController.OnInitialized += () =>
        {
            _syncLogic.CheckPendingSyncData();
            SegmentControllerInitialized?.Invoke();
        };
        _rewardsProvider.OnInitialized += () =>
        {
            _syncLogic.CheckPendingSyncData();
            RewardsProviderInitialized?.Invoke();
        };
        _dataController.Initialize();
        _widgetDataController.Initialize();
        // This loads the cache index and gives it to the applier. It must come before the
        // resources manager starts, which would otherwise work with the empty index the repository
        // was created with.
        _cacheManager.Initialize();
        _resourcesManager.Initialize();
        _rewardsProvider.Initialize();
        _levelsProvider.Initialize();
        _segmentController.Initialize();
        _uiDataProvider.Initialize();
        _notificationController.Initialize();
        // Attached after all the services have started, so app events reach the event handler only
        // once the data it works on is set up.
        _data.AppStateSender.EventHandled += _eventHandler.RegisterEvent;
        // Set before the event is raised, so a subscriber sees the module as started, and a nested
        // call to Initialize returns at once.
        IsInitialized = true;
        Run.OnInitialized?.Invoke();
    }

    /// <summary>
    /// Forgets the started flag, the service map and the ready event's subscribers, so a new game (in tests) can
    /// build the module again; a widget of an ended game would otherwise wake up on the new module's start.
    /// </summary>
    public static void ResetForNewRun()
    {
        // Only the shared run state and the service map are reset. Controllers already built keep
        // their own fields and handlers, so a new run needs a new controller.
        IsInitialized = false;
        Run.OnInitialized = null;
        TodaysGoalsContext.Unbind<TodaysGoalsUiDataProvider>();
        TodaysGoalsContext.Unbind<ILocalizationController>();
        TodaysGoalsContext.Unbind<ITodaysGoalsRewardsAdapter>();
        TodaysGoalsContext.Unbind<Ui.TodaysGoalsRewardPopupPagesFactory>();
        TodaysGoalsContext.Unbind<TodaysGoalsParametersProvider>();
        TodaysGoalsContext.Unbind<TodaysGoalsProgressCalculator>();
        TodaysGoalsContext.Unbind<ITodaysGoalsUiAdapter>();
    }

    /// <summary>
    /// The package is null when the package list is not loaded or does not hold this sequence, so
    /// listeners must accept null. With no listener attached, the lookup is not done at all.
    /// </summary>
    private void OnLevelPackageSaved(int sequence) =>
        ActualPackDownloaded?.Invoke(_resourcesManager.Packages?.content?.FirstOrDefault(p => p.sequence == sequence), _levelsProvider.ActualPackageSequence);

    /// <summary>
    /// Looked up on each use and not cached in a static field, so the state always matches the
    /// current run; the factory supplies a fresh one with the flag off and no subscribers.
    /// </summary>
    private static RunState Run => EngineLocal<RunState>.OfCurrent(static () => new RunState());

    private sealed class RunState
    {
        public Action? OnInitialized;
        public bool IsInitialized;
    }
}
