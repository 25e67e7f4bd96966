using Hostbridge;
using Talvonar.Awards.AwardsSystem;
using Talvonar.Awards.DataModels;
using Talvonar.Awards.Migration;
using Talvonar.DataManagement;
using Talvonar.Localization;
using Talvonar.QVCS;
using Talvonar.Wrappers;

namespace Talvonar.Awards;

/// <summary>
/// The awards module's one service: builds its storage, server client, catalogue, poster and
/// migrator at start, runs the migrations, and is actualised once the stored data is up to date.
/// </summary>
public partial class AwardsManager : IAwardClaims, IAwardCupPictures
{
    public const string _AwardHeaderLocalizeKey = "title";

    private AwardsManagerSetup? _setup;
    private AwardsManagerSettings? _settings;
    private AwardsRoutineHost? _routineHost;

    public AwardsManager() => Instance = this;

    public event Action? OnDataActualized;

    public event Action? OnInitialized;

    public event Action? OnShowChallengesAwardsRetry;

    public event Action<bool>? OnCatalogUpdated;

    public event Action? AwardsCountChanged;

    public event Action? UnwatchedCountChanged;

    /// <summary>The most recently constructed service.</summary>
    public static AwardsManager? Instance
    {
        get => Run.Instance;
        private set => Run.Instance = value;
    }

    public AwardsManagerSettings Settings => _settings ?? throw NotStarted();

    public IAwardsAdapterSounds Sounds => (_setup ?? throw NotStarted()).AwardsAdapterSounds;

    public IAwardsAdapterChallenges AdapterChallenges => (_setup ?? throw NotStarted()).AdapterChallenges;

    public LocalizationControllerBase Localization => (_setup ?? throw NotStarted()).LocalizationController;

    public QVCSContentProvider? QvcsContentProvider { get; private set; }

    internal AwardsMetaManager? AwardsMetaManager { get; private set; }

    internal UserAwardsManager? UserAwardsManager { get; private set; }

    internal AwardsBackendController? AwardsBackend { get; private set; }

    internal AwardsDataManager? DataManager { get; private set; }

    internal AwardsMigrator? Migrator { get; private set; }

    public bool DataActualized { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>The user-profile sync routine has been started; it runs once per run at most.</summary>
    public bool IsProfileSyncStarted { get; private set; }

    public bool ShowProgressOnZero => Settings.ShowProgressOnZero;

    public void Init(AwardsManagerSetup setup, AwardsManagerSettings settings)
    {
        _setup = setup;
        _settings = settings;
        QvcsContentProvider = new QVCSContentProvider(setup.TalvAppController as ITalvAppInfo ?? throw new ArgumentException("The app controller gives no app info.", nameof(setup)),
            setup.Network, FileDataType.OpsContent, Constants.PackageShortName);
        DataManager = new AwardsDataManager(setup.DataProvider, setup.JsonProvider);
        DataManager.Initialize();
        AwardsBackend = new AwardsBackendController(setup.Network, setup.LocalizationController, DataManager, setup.TalvAppController, setup.AbController, setup.JsonProvider);
        AwardsMetaManager = new AwardsMetaManager(AwardsBackend, DataManager, setup.DataProvider, setup.JsonProvider);
        AwardsMetaManager.OnUpdated += RelayCatalogUpdated;
        AwardsMetaManager.Initialize();
        UserAwardsManager = new UserAwardsManager(AwardsBackend);
        Migrator = new AwardsMigrator(DataManager, AwardsBackend, this, setup.JsonProvider);
        var host = new SceneObject("AwardsRoutineHost");
        EngineObject.KeepAcrossScenes(host);
        _routineHost = host.Add<AwardsRoutineHost>();
        if (Migrator.ActualizeFor160(settings))
        {
            DataManager.SaveLegacy();
        }

        Migrator.OnMigrationCompleted += HandleMigrationCompleted;
        Migrator.ActualizeFor200();
        if (Migrator.MigrationCompleted)
        {
            DataActualizedConfirmed(false);
        }
        else
        {
            DataActualized = false;
        }

        IsInitialized = true;
        OnInitialized?.Invoke();
    }

    public void UpdateAwardsCatalog()
    {
        if (AwardsMetaManager is { AwardsCatalog: null })
        {
            AwardsMetaManager.UpdateAwardsCatalog();
        }
    }

    public bool IsCatalogDownloaded() => AwardsMetaManager is { CachedAwards.Count: > 0 };

    public void ShowChallengesAwardsRetry() => OnShowChallengesAwardsRetry?.Invoke();

    public int GetOptions() => DataManager?.Data.OptionsField ?? 0;

    public void SetOptions(int options)
    {
        if (DataManager is not null && DataManager.Data.OptionsField != options)
        {
            DataManager.Data.OptionsField = options;
            DataManager.Save();
        }
    }

    public void Clear() => DataManager?.Clear();

    public virtual void OnAwardsCountChanged() => AwardsCountChanged?.Invoke();

    protected void OnUnwatchedCountChanged() => UnwatchedCountChanged?.Invoke();

    private static InvalidOperationException NotStarted() => new("The awards service has not been started.");

    private void RelayCatalogUpdated(bool success) => OnCatalogUpdated?.Invoke(success);

    private void HandleMigrationCompleted(bool anyAwardMigrated) => DataActualizedConfirmed(anyAwardMigrated);

    private void DataActualizedConfirmed(bool anyAwardMigrated)
    {
        Migrator!.OnMigrationCompleted -= HandleMigrationCompleted;
        DataActualized = true;
        OnDataActualized?.Invoke();
        OnAwardsCountChanged();
        MergePendingSyncData();
        if (!anyAwardMigrated)
        {
            StartProfileSync();
            return;
        }

        AwardsDataModel data = DataManager!.Data;
        List<AbstractAwardModel> unsynced = [.. (data.ChallengeModels ?? []).Where(a => a.IsSyncRequired), .. (data.EventModels ?? []).Where(a => a.IsSyncRequired)];
        if (unsynced.Count == 0)
        {
            return;
        }

        UserAwardsManager!.OnUserClaimedAwards(unsynced, recorded =>
        {
            OnSuccessPostUserClaimedAwards(recorded);
            StartProfileSync();
        });
    }

    private void StartProfileSync()
    {
        IsProfileSyncStarted = true;
        _routineHost!.StartRoutine(SyncAwards());
    }

    private static RunState Run => EngineLocal<RunState>.OfCurrent(static () => new RunState());

    private sealed class RunState
    {
        public AwardsManager? Instance;
    }
}
