/*
 * Ties the awards module together: the constructor creates the collaborators, and Init creates the
 * services they reach through this object. Init ends either with the data confirmed or with a wait
 * for the migrator's completion event; both lead to DataActualizedConfirmed, which releases
 * waiting cloud payloads and starts the profile sync or first posts migrated awards. Most other
 * members only forward to a collaborator. Construct, subscribe to the events, then call Init,
 * because some events can be raised before Init returns.
 */
using System.Collections;
using Hostbridge;
using Hostbridge.Glyphmesh;
using Talvonar.Awards.AwardsSystem;
using Talvonar.Awards.AwardsSystem.RequestsModels;
using Talvonar.Awards.DataModels;
using Talvonar.Awards.DataTypes;
using Talvonar.Awards.Migration;
using Talvonar.DataManagement;
using Talvonar.Localization;
using Talvonar.Networking;
using Talvonar.QVCS;
using Talvonar.Ui;
using Talvonar.Wrappers;

namespace Talvonar.Awards;

/// <summary>
/// The awards module's one service: builds its storage, server client, catalogue, poster and
/// migrator at start, runs the migrations, and is actualised once the stored data is up to date.
/// The work is done by the collaborators it owns and forwards to: <see cref="AwardsClaims"/> (claims and
/// cup progress), <see cref="AwardsCloudSync"/> (the awards' share of the cloud save),
/// <see cref="AwardsLegacyImport"/> (legacy event awards of older payloads), <see cref="AwardPictures"/>
/// (the picture cache), <see cref="AwardsProfileSync"/> (the profile-server sync), <see cref="AwardsTabs"/>
/// (tabs, lists, unseen counts) and <see cref="AwardsTexts"/> (the window's texts).
/// </summary>
public partial class AwardsManager : IAwardClaims, IAwardCupPictures
{
    public const string _AwardHeaderLocalizeKey = "title";

    /// <summary>
    /// Null until Init, as is _settings; the properties that need either one throw before then.
    /// </summary>
    private AwardsManagerSetup? _setup;
    private AwardsManagerSettings? _settings;
    /// <summary>
    /// Runs the profile-sync coroutine; Init puts it on an object kept across scenes, so a scene
    /// change does not end the routine.
    /// </summary>
    private AwardsRoutineHost? _routineHost;
    private readonly AwardsClaims _claims;
    private readonly AwardsCloudSync _cloudSync;
    private readonly AwardsLegacyImport _legacyImport;
    private readonly AwardPictures _pictures;
    private readonly AwardsProfileSync _profileSync;
    private readonly AwardsTabs _tabs;
    private readonly AwardsTexts _texts;

    public AwardsManager()
    {
        // Built first because the cloud and profile syncs are given this same instance and store
        // their awards through it.
        _claims = new AwardsClaims(this);
        _cloudSync = new AwardsCloudSync(this, _claims);
        _legacyImport = new AwardsLegacyImport(this);
        // The lambda looks up the event when a load fails, so handlers added after construction
        // are still reached.
        _pictures = new AwardPictures(this, (type, awardId) => AwardLoadFail?.Invoke(type, awardId));
        // The setup is passed as a function because it is still null here; a collaborator that
        // calls it after Init gets the real one. The settings below are handed over the same way.
        _profileSync = new AwardsProfileSync(this, _claims, () => _setup);
        _tabs = new AwardsTabs(this, () => _settings, OnUnwatchedCountChanged);
        _texts = new AwardsTexts(this, () => _setup);
        // Set last, so that Instance does not expose a service whose collaborators are still
        // missing; constructing another service replaces it.
        Instance = this;
    }

    /// <summary>
    /// Raised when DataActualized has just become true but before queued cloud payloads are merged,
    /// so a handler may not see their awards yet. It can fire inside Init, ahead of OnInitialized.
    /// </summary>
    public event Action? OnDataActualized;

    /// <summary>
    /// Raised as the last step of Init and not replayed, so a handler has to be added before Init
    /// is called.
    /// </summary>
    public event Action? OnInitialized;

    public event Action? OnShowChallengesAwardsRetry;

    public event Action<bool>? OnCatalogUpdated;

    public event Action? AwardsCountChanged;

    public event Action? UnwatchedCountChanged;

    /// <summary>A picture asked for through the award-record form failed to load.</summary>
    public event Action<AwardType, uint>? AwardLoadFail;

    /// <summary>The most recently constructed service.</summary>
    public static AwardsManager? Instance
    {
        get => Run.Instance;
        private set => Run.Instance = value;
    }

    /// <summary>
    /// Throws InvalidOperationException before Init, unlike the nullable service properties below,
    /// which simply give null until then.
    /// </summary>
    public AwardsManagerSettings Settings => _settings ?? throw NotStarted();

    public IAwardsAdapterSounds Sounds => (_setup ?? throw NotStarted()).AwardsAdapterSounds;

    public IAwardsAdapterChallenges AdapterChallenges => (_setup ?? throw NotStarted()).AdapterChallenges;

    public LocalizationControllerBase Localization => (_setup ?? throw NotStarted()).LocalizationController;

    public QVCSContentProvider? QvcsContentProvider { get; private set; }

    public AwardsMetaManager? AwardsMetaManager { get; private set; }

    public UserAwardsManager? UserAwardsManager { get; private set; }

    public AwardsBackendController? AwardsBackend { get; private set; }

    /// <summary>
    /// Null until Init. The collaborators test it where a call may come early and use it unchecked
    /// where finding an award has already proved that it exists.
    /// </summary>
    public AwardsDataManager? DataManager { get; private set; }

    public AwardsMigrator? Migrator { get; private set; }

    /// <summary>
    /// False while the migration is still running; during that time SetSyncData queues payloads
    /// instead of merging them.
    /// </summary>
    public bool DataActualized { get; private set; }

    /// <summary>
    /// Says only that Init has finished; the migration may still be pending, so code that needs
    /// up-to-date awards must look at DataActualized.
    /// </summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The user-profile sync routine has been started; it runs once per run at most.</summary>
    public bool IsProfileSyncStarted => _profileSync.IsStarted;

    public bool ShowProgressOnZero => Settings.ShowProgressOnZero;

    /// <summary>
    /// Builds the services in order of dependence: the data manager comes first because the
    /// backend, catalogue and migrator all receive it, and the backend precedes the three that use
    /// it. An app controller that does not implement ITalvAppInfo stops the start with an
    /// ArgumentException before any of them exists.
    /// </summary>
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
        // Subscribed before Initialize so that an update raised during that call is relayed too.
        AwardsMetaManager.OnUpdated += RelayCatalogUpdated;
        AwardsMetaManager.Initialize();
        UserAwardsManager = new UserAwardsManager(AwardsBackend);
        Migrator = new AwardsMigrator(DataManager, AwardsBackend, this, setup.JsonProvider);
        var host = new SceneObject("AwardsRoutineHost");
        EngineObject.KeepAcrossScenes(host);
        _routineHost = host.Add<AwardsRoutineHost>();
        // This older migration step runs before the migrate request below, and the legacy record
        // is written only when the step answers true.
        if (Migrator.ActualizeFor160(settings))
        {
            DataManager.SaveLegacy();
        }

        // The handler is attached before the migration starts; a completion raised earlier than
        // the subscription would be lost and the data would stay unconfirmed.
        Migrator.OnMigrationCompleted += HandleMigrationCompleted;
        Migrator.ActualizeFor200();
        // With the migration already complete there is no event to wait for, so the data is
        // confirmed at once; false says that no award was migrated, which leads straight to the
        // profile sync.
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

    /// <summary>
    /// Asks for the catalogue only while none is loaded; before Init, or once it is there, the call
    /// does nothing.
    /// </summary>
    public void UpdateAwardsCatalog()
    {
        if (AwardsMetaManager is { AwardsCatalog: null })
        {
            AwardsMetaManager.UpdateAwardsCatalog();
        }
    }

    /// <summary>
    /// Judged by the cached entries, so an empty cache counts as not downloaded, and so does a call
    /// before Init.
    /// </summary>
    public bool IsCatalogDownloaded() => AwardsMetaManager is { CachedAwards.Count: > 0 };

    public void ShowChallengesAwardsRetry() => OnShowChallengesAwardsRetry?.Invoke();

    public int GetOptions() => DataManager?.Data.OptionsField ?? 0;

    /// <summary>
    /// Saves only on a real change, so setting the same value repeatedly costs no write; before
    /// Init the value is dropped.
    /// </summary>
    public void SetOptions(int options)
    {
        if (DataManager is not null && DataManager.Data.OptionsField != options)
        {
            DataManager.Data.OptionsField = options;
            DataManager.Save();
        }
    }

    /// <summary>
    /// Hands over to the data manager without raising the count event, so a display that depends on
    /// the counts has to be refreshed by the caller.
    /// </summary>
    public void Clear() => DataManager?.Clear();

    /// <summary>
    /// Collaborators announce changes through this method rather than the event, so an override
    /// also sees the changes they make.
    /// </summary>
    public virtual void OnAwardsCountChanged() => AwardsCountChanged?.Invoke();

    /// <summary>
    /// Given to AwardsTabs in the constructor, because an event can be raised only from inside the
    /// class that declares it.
    /// </summary>
    protected void OnUnwatchedCountChanged() => UnwatchedCountChanged?.Invoke();

    private static InvalidOperationException NotStarted() => new("The awards service has not been started.");

    private void RelayCatalogUpdated(bool success) => OnCatalogUpdated?.Invoke(success);

    private void HandleMigrationCompleted(bool anyAwardMigrated) => DataActualizedConfirmed(anyAwardMigrated);

    /// <summary>
    /// Runs the steps that need up-to-date data. The argument decides how the profile sync begins:
    /// at once when nothing was migrated, otherwise only after the migrated awards have been
    /// posted.
    /// </summary>
    private void DataActualizedConfirmed(bool anyAwardMigrated)
    {
        // The legacy import can start the migration again later; without this removal, its
        // completion would repeat all the steps below.
        Migrator!.OnMigrationCompleted -= HandleMigrationCompleted;
        // Set before the event and the merge, so a payload handed in by an event handler is merged
        // directly instead of joining the queue.
        DataActualized = true;
        OnDataActualized?.Invoke();
        OnAwardsCountChanged();
        // Placed before the collection of unsynced awards below, so awards from waiting payloads
        // are included while still unconfirmed.
        _cloudSync.MergePendingSyncData();
        if (!anyAwardMigrated)
        {
            StartProfileSync();
            return;
        }

        AwardsDataModel data = DataManager!.Data;
        // Either list may be absent from the stored data and then counts as empty.
        List<AbstractAwardModel> unsynced = [.. (data.ChallengeModels ?? []).Where(a => a.IsSyncRequired), .. (data.EventModels ?? []).Where(a => a.IsSyncRequired)];
        if (unsynced.Count == 0)
        {
            return;
        }

        // The sync starts from the answer, after confirmed awards have lost their flags; started
        // alongside the post, it could send the same awards a second time.
        UserAwardsManager!.OnUserClaimedAwards(unsynced, recorded =>
        {
            OnSuccessPostUserClaimedAwards(recorded);
            StartProfileSync();
        });
    }

    /// <summary>
    /// Needs the routine host made by Init; it is reached only through DataActualizedConfirmed,
    /// which Init calls or subscribes after creating the host.
    /// </summary>
    private void StartProfileSync() => _profileSync.Start(_routineHost!);

    // Claims and cup progress (AwardsClaims).
    public void ClaimAward(ClaimAwardModel model) => _claims.ClaimAward(model);

    /// <summary>
    /// Answers whether at least one model was new. A caller passing false for saveAwardsData takes
    /// on the save and the count event itself.
    /// </summary>
    public bool ClaimAwards(IEnumerable<ClaimAwardModel> models, bool saveAwardsData) => _claims.ClaimAwards(models, saveAwardsData);

    public void SetChallengeAwardValues(ChallengeAwardValueModel model) => _claims.SetChallengeAwardValues(model);

    public void SetChallengeAwardsValues(List<ChallengeAwardValueModel> models) => _claims.SetChallengeAwardsValues(models);

    // Cloud sync (AwardsCloudSync).
    public const string UnreadableSyncData = "awards sync data unreadable";

    /// <summary>
    /// Null means that there is no data yet or that serialising failed; a player without awards
    /// still gets a payload, with empty dictionaries.
    /// </summary>
    public byte[]? GetSyncData() => _cloudSync.GetSyncData();

    /// <summary>
    /// Drops the error text, so use the overload below to tell an unreadable payload from an empty
    /// one.
    /// </summary>
    public bool SetSyncData(byte[] data) => _cloudSync.SetSyncData(data);

    /// <summary>
    /// Merges a payload, or keeps it until the data is actualised; an unreadable payload answers false
    /// with an error text. A payload with nothing new answers true.
    /// </summary>
    public bool SetSyncData(byte[] data, out string error) => _cloudSync.SetSyncData(data, out error);

    // Legacy event awards of older cloud payloads (AwardsLegacyImport); offered for hosts.
    public void MigrateSyncEventAwardsData(Dictionary<string, long>? awards) =>
        _legacyImport.ImportLegacyEventAwards(awards?.Select(a => new AwardEvent { id = a.Key, award_type = AwardType.Event, state = AwardState.Accepted, received_timestamp = a.Value }));

    /// <summary>
    /// The records passed in are changed and stored themselves, not copied: new ones are marked as
    /// seen and unmigrated and join the legacy list, so the caller should not reuse them.
    /// </summary>
    public void MigrateSyncEventAwardsData(List<AwardEvent>? awards) => _legacyImport.ImportLegacyEventAwards(awards);

    // Pictures (AwardPictures).
    public static string GetContentRelativePath(AwardsCatalogResponseAwardModel entry, string resourceType) => entry.Res + "/" + resourceType;

    public void ProvideSprite(uint awardId, AwardResourceType kind, Action<Sprite>? callback, Action? onFailed) => _pictures.ProvideSprite(awardId, kind, callback, onFailed);

    public void ProvideSprite(uint awardId, string resourceType, int crcIndex, Action<Sprite>? callback, Action? onFailed) => _pictures.ProvideSprite(awardId, resourceType, crcIndex, callback, onFailed);

    public void CacheSprite(uint awardId, AwardResourceType kind) => _pictures.CacheSprite(awardId, kind);

    public void CacheSprite(uint awardId, string resourceType, int crcIndex) => _pictures.CacheSprite(awardId, resourceType, crcIndex);

    public void ReleaseSprite(Sprite? picture) => _pictures.ReleaseSprite(picture);

    /// <summary>
    /// The callback's sprite is nullable, so a caller has to be ready for no picture; failures of
    /// this award-record form are what AwardLoadFail reports.
    /// </summary>
    public void GetAwardSpriteAsync(AbstractAwardModel award, AwardResourceType kind, Action<AbstractAwardModel, Sprite?> callback) => _pictures.GetAwardSpriteAsync(award, kind, callback);

    public void GetAwardSpriteAsync(AbstractAwardModel award, string resourceType, int crcIndex, Action<AbstractAwardModel, Sprite?> callback) =>
        _pictures.GetAwardSpriteAsync(award, resourceType, crcIndex, callback);

    // Profile-server sync (AwardsProfileSync).
    public static AwardType GetAwardType(string remoteAwardType) => remoteAwardType == nameof(AwardBackendType.dc) ? AwardType.Challenge : AwardType.Event;

    public IEnumerator SyncAwards() => _profileSync.SyncAwards();

    internal void OnUserAwardsReceived(UserAwardsResponseAwardModel[] awards) => _profileSync.OnUserAwardsReceived(awards);

    public void OnGetUserAwardsFailed(TlNetworkRequestFailedResult result) => _profileSync.OnGetUserAwardsFailed(result);

    public void OnAwardsNotModified() => _profileSync.OnAwardsNotModified();

    internal bool SyncRemoteAwardsToLocal(Dictionary<uint, UserAwardsResponseAwardModel> remote, Dictionary<uint, AbstractAwardModel> local) => _profileSync.SyncRemoteAwardsToLocal(remote, local);

    public void SyncLocalAwardsToRemote(Dictionary<uint, AbstractAwardModel> local) => _profileSync.SyncLocalAwardsToRemote(local);

    /// <summary>
    /// Serves as the answer callback for the posts made by AwardsClaims and AwardsCloudSync, which
    /// is how a confirmed award loses its sync flag.
    /// </summary>
    public void OnSuccessPostUserClaimedAwards(UserClaimedAwardModel[]? answer) => _profileSync.OnSuccessPostUserClaimedAwards(answer);

    // Tabs, lists and unseen counts (AwardsTabs).
    public void CheckUnwatched(bool disableNotify) => _tabs.CheckUnwatched(disableNotify);

    public int GetTotalUnwatched() => _tabs.GetTotalUnwatched();

    public int GetUnwatchedCountByTab(AwardsTabType tab) => _tabs.GetUnwatchedCountByTab(tab);

    public void SetTabWatched(AwardsTabType tab) => _tabs.SetTabWatched(tab);

    public List<AwardsTabType> GetAllTabs() => _tabs.GetAllTabs();

    public Dictionary<AwardsTabType, int> GetAllTabsWithCount() => _tabs.GetAllTabsWithCount();

    public Dictionary<AwardsTabType, int> GetAllTabsWithCount(out List<AwardsTabType> tabs) => _tabs.GetAllTabsWithCount(out tabs);

    /// <summary>
    /// Can give null, unlike the array-returning methods below, so check the result before
    /// enumerating it.
    /// </summary>
    public IEnumerable<AbstractAwardModel>? GetAwards(AwardsTabType tab) => _tabs.GetAwards(tab);

    public AwardChallengeModel[] GetChallengesAwards() => _tabs.GetChallengesAwards();

    public AwardEventModel[] GetEventsAwards() => _tabs.GetEventsAwards();

    /// <summary>Accepted event awards by year of receipt, newest year first, each year newest first.</summary>
    public Dictionary<int, List<AwardEventModel>> GetCollectedEventAwardsByYears() => _tabs.GetCollectedEventAwardsByYears();

    public bool HasCollectedDailyChallengesAwards() => _tabs.HasCollectedDailyChallengesAwards();

    public bool HasCollectedEventAwards() => _tabs.HasCollectedEventAwards();

    public int GetAwardsCountByType(AwardBackendType type) => _tabs.GetAwardsCountByType(type);

    public int GetAwardsCountByType(string type) => _tabs.GetAwardsCountByType(type);

    public int GetMonthParam(uint awardId) => _tabs.GetMonthParam(awardId);

    public int GetYearParam(uint awardId) => _tabs.GetYearParam(awardId);

    // Window texts (AwardsTexts).
    public bool IsArabic => _texts.IsArabic;

    public string ArabicFix(string text) => _texts.ArabicFix(text);

    public string GetLocalization(AmLocalizationKeys key) => _texts.GetLocalization(key);

    public string GetLocalizedRetryTitle(bool isOffline) => _texts.GetLocalizedRetryTitle(isOffline);

    public string GetLocalizedRetryDescription(bool isOffline) => _texts.GetLocalizedRetryDescription(isOffline);

    public string GetDcCompleted() => _texts.GetDcCompleted();

    public string GetProgressTextLocalized(AwardChallengeModel award) => _texts.GetProgressTextLocalized(award);

    public string GetProgressTextLocalized(int current, int required) => _texts.GetProgressTextLocalized(current, required);

    public string GetMonthLocalized(int month, bool fullname, bool withFix) => _texts.GetMonthLocalized(month, fullname, withFix);

    public string GetNewDateLocalized(int day, int month, int year) => _texts.GetNewDateLocalized(day, month, year);

    public string GetCollectedDateTextLocalized(ulong endDateLong) => _texts.GetCollectedDateTextLocalized(endDateLong);

    public string GetYearLocalized(string year) => _texts.GetYearLocalized(year);

    public string GetAwardLocalized(AbstractAwardModel award) => _texts.GetAwardLocalized(award);

    public string GetLocalizedTab(AwardsTabType tab) => _texts.GetLocalizedTab(tab);

    public string LocalizeSectionHeader(string key) => _texts.LocalizeSectionHeader(key);

    public void ConfigureToastTexts(ToastControllerSettings toastSettings, out int toastType) => _texts.ConfigureToastTexts(toastSettings, out toastType);

    public float FixMultilineTextExtended(GlyphmeshText text, float width) => _texts.FixMultilineTextExtended(text, width);

    /// <summary>
    /// Both accessors of Instance go through this holder; the factory lambda is static, so it
    /// captures no service.
    /// </summary>
    private static RunState Run => EngineLocal<RunState>.OfCurrent(static () => new RunState());

    /// <summary>
    /// Wraps the reference so that EngineLocal has an object to hold even before a service exists;
    /// Instance stays null until a constructor fills it.
    /// </summary>
    private sealed class RunState
    {
        public AwardsManager? Instance;
    }
}
