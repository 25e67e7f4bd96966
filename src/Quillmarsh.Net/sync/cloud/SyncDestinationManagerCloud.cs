/*
 * Decides when the cloud copy is downloaded, uploaded or deleted. Initialize sets up the
 * permission controller and CloudHandler; when the handler is ready, OnHandlerReady settles an
 * owed deletion or starts the first download. SyncFromRemote runs TryFetch under
 * RetriesController, and its answer sets IsDataFetched, without which IsSyncAllowed refuses
 * uploads. IsSyncProcess, IsFetchProcess and the retry state mark work in flight, and a data
 * removal is parked in _removalFinished until they clear.
 */
using Talvonar.DataManagement;
using Talvonar.Wrappers;

namespace Talvonar.Sync.Cloud;

/// <summary>
/// Carries the sync package to and from the Play Games saved game "CloudProfileData": downloads it at each
/// session start and granted permission (retrying on a schedule), and uploads a package whose hash
/// differs from the one last exchanged.
/// </summary>
public sealed class SyncDestinationManagerCloud : SyncDestinationBase
{
    private readonly ITalvAppInfo _appInfo;
    private readonly ITalvAppControllerImpl _appController;
    private readonly IDataProvider _dataProvider;
    private readonly IConfigController _configController;
    private readonly SyncCloudSettings _settings;
    private readonly RetriesController _retriesController = new();
    /// <summary>
    /// The answer owed to a removal request; not null means that a removal is still waiting to
    /// start.
    /// </summary>
    private Action? _removalFinished;

    public SyncDestinationManagerCloud(
        IDataProvider dataProvider, IConfigController configController, ITalvAppInfo appInfo, ITalvAppControllerImpl appController, SyncCloudSettings settings)
    {
        _dataProvider = dataProvider;
        _configController = configController;
        _appInfo = appInfo;
        _appController = appController;
        _settings = settings;
        PermissionController = settings.UseOnlySystemPermission
            ? new SyncCloudPermissionControllerSystem()
            : new SyncCloudPermissionControllerFull(dataProvider);
        // Subscribed here and not in Initialize, so a removal is answered even when remote
        // configuration switches the cloud off.
        _appController.RemoveUserData += OnRemoveUserData;
        Instance = this;
    }

    /// <summary>The cloud destination of the running game.</summary>
    public static SyncDestinationManagerCloud? Instance
    {
        get => Run.Instance;
        private set => Run.Instance = value;
    }

    // One per engine run: a second game in the process starts without the first one's.
    private static InstanceState Run => Hostbridge.EngineLocal<InstanceState>.OfCurrent(static () => new InstanceState());

    public event Action<SyncCloudAlertType>? Alert;

    /// <summary>
    /// Null until Initialize has run with the cloud switched on.
    /// </summary>
    internal CloudHandler? CloudHandler { get; private set; }

    public SyncCloudPermissionControllerBase PermissionController { get; }

    internal RetriesController Retries => _retriesController;

    /// <summary>
    /// True during an upload and also during a deletion, so the two do not overlap with a removal.
    /// </summary>
    public bool IsSyncProcess { get; private set; }

    public bool IsFetchProcess { get; private set; }

    /// <summary>
    /// Set when an operation answers DisabledByUser; cleared by a new session or a granted
    /// permission.
    /// </summary>
    public bool IsDisabledByUser { get; private set; }

    /// <summary>
    /// Hash of the package last uploaded or downloaded, kept in the data provider. OnFetched uses
    /// it to skip a package it already knows.
    /// </summary>
    public string LastSyncDataHash
    {
        get => _dataProvider.GetValue(Constants.LastSyncDataCloudHashKey, string.Empty) ?? string.Empty;
        set => _dataProvider.SetValue(Constants.LastSyncDataCloudHashKey, value);
    }

    /// <summary>Makes the record handler's wrapper; a test may give its own before the sync core starts.</summary>
    public Func<ICloudWrapper>? WrapperFactory { get; set; }

    public override void Initialize(SyncDataManager syncDataManager)
    {
        base.Initialize(syncDataManager);
        IsEnabled = _configController.GetConfigValue(Constants.EnableKey, Constants.EnableDefault) == 1;
        if (!IsEnabled)
        {
            CloudLog.Log("switched off by remote configuration");
            return;
        }

        // The handlers are attached before the controller is initialized, so an event raised
        // during its set-up is heard.
        PermissionController.PermissionRevokedInternal += OnPermissionRevoked;
        PermissionController.PermissionGrantedInternal += OnPermissionGranted;
        PermissionController.PermissionRestrictedInternal += OnPermissionRestricted;
        PermissionController.Initialize(syncDataManager);

        CloudHandler = syncDataManager.SyncContainer!.Add<CloudHandler>();
        if (WrapperFactory is not null)
        {
            CloudHandler.WrapperFactory = WrapperFactory;
        }

        CloudHandler.Init(OnHandlerReady);
        _appInfo.SessionStateChanged += OnSessionStateChanged;
    }

    /// <summary>
    /// IsDataFetched is part of the test so that local data is not sent before the cloud copy has
    /// been looked at.
    /// </summary>
    public override bool IsSyncAllowed() =>
        CloudUtils.CanUploadBase(this, out _) && IsEnabled && IsDataFetched && PermissionController.IsSyncAllowed();

    public override void OnSyncToRemoteDeclined()
    {
        // A declined upload may be due to a download that never succeeded, so this gives the
        // download another chance.
        if (!IsDataFetched)
        {
            SyncFromRemote();
        }
    }

    public override void SyncFromRemote()
    {
        if (!CloudUtils.CanFetch(this))
        {
            return;
        }

        // Ends a running delay, so the new schedule starts again at attempt 0 with the full list
        // of delays. When all attempts fail nothing more happens here: IsDataFetched stays false
        // until a later trigger calls this method again.
        _retriesController.Stop();
        _retriesController.Start(TryFetch, static () => { }, _settings.RequestDelays);
    }

    /// <summary>
    /// The hash must be of the same kind as Utils.GetHashMD5 gives, because OnFetched compares the
    /// stored value with that; another kind would make the game's own upload look new when
    /// downloaded.
    /// </summary>
    public override void SyncToRemote(byte[] bytes, string hash)
    {
        if (!CloudUtils.CanUpload(this, hash))
        {
            return;
        }

        // Raised before the call, so that an answer given at once still lowers it last.
        IsSyncProcess = true;
        CloudHandler!.UploadRecordAsync(Constants.CloudProfileDataKey, bytes, (success, error, message, code) =>
        {
            if (success)
            {
                // Stored only after success, so a failed upload does not pass for an exchanged
                // one.
                LastSyncDataHash = hash;
            }
            else
            {
                Analytics.LogCloudDataError(Analytics.LoadType.upload, code, CloudUtils.GetCloudErrorLog(error, message));
                IsDisabledByUser |= error == CloudHandlerErrors.DisabledByUser;
            }

            IsSyncProcess = false;
            // A removal asked for during the upload has been waiting for this moment.
            ContinueRemoval();
        });
    }

    public override void RemoveData() => RemoveData(null);

    private void RemoveData(Action? done)
    {
        // Returns without calling done when there is no handler or work is in flight, so a caller
        // that needs an answer checks first, as ContinueRemoval does.
        if (CloudHandler is null || IsSyncProcess || _retriesController.State == RetryState.WaitCallback)
        {
            return;
        }

        // Cancels a download that is waiting for its delay, so it does not start in the middle of
        // the deletion.
        _retriesController.Stop();
        IsSyncProcess = true;
        CloudHandler.DeleteRecord(Constants.CloudProfileDataKey, (_, error, _, _) =>
        {
            LastSyncDataHash = string.Empty;
            IsDisabledByUser |= error == CloudHandlerErrors.DisabledByUser;
            // Lowered before done runs, so a follow-up such as the download in OnHandlerReady
            // finds the deletion finished.
            IsSyncProcess = false;
            done?.Invoke();
        });
    }

    /// <summary>
    /// One attempt of the schedule. A package, a missing record or DisabledByUser ends the
    /// schedule; an unreadable record or another error asks for the next attempt.
    /// </summary>
    private void TryFetch(int tryNumber, Action<bool> onTryEnded)
    {
        IsFetchProcess = true;
        CloudHandler!.GetRecordAsync(Constants.CloudProfileDataKey, (success, data, error, message, code) =>
        {
            IsFetchProcess = false;
            string log = CloudUtils.GetCloudErrorLog(error, message);
            bool canFinish = true;
            if (success && data is { Length: > 0 })
            {
                OnFetched(data);
            }
            else if (success)
            {
                // A buffer file that could not be read: no package to judge, so try again.
                Analytics.LogCloudDataError(Analytics.LoadType.download, code, "Error message: the downloaded record could not be read");
                canFinish = false;
            }
            else if (error == CloudHandlerErrors.FileNotFound)
            {
                // No record in the cloud counts as fetched, since there is nothing to merge. The
                // local data is then requested with SyncToRemote as its receiver, which makes the
                // first upload.
                IsDataFetched = true;
                SyncDataManager!.RequestDataForManualSync(SyncToRemote, SyncDataSource.Cloud.ToString());
            }
            else
            {
                Analytics.LogCloudDataError(Analytics.LoadType.download, code, log);
                IsDisabledByUser |= error == CloudHandlerErrors.DisabledByUser;
                // Waiting does not help when the user has switched the cloud off, so only other
                // errors are tried again.
                canFinish = error == CloudHandlerErrors.DisabledByUser;
            }

            // Must come before ContinueRemoval: it takes the retry state out of WaitCallback, and
            // while that state lasts ContinueRemoval leaves the removal waiting.
            onTryEnded(canFinish);
            ContinueRemoval();
        });
    }

    private void OnFetched(byte[] bytes)
    {
        // Set before the hash check, so an unchanged cloud copy also opens the way for uploads.
        IsDataFetched = true;
        string hash = Utils.GetHashMD5(bytes);
        if (hash == LastSyncDataHash)
        {
            return;
        }

        // Stored before the bytes are applied, so a sync set off by UseBytes already compares
        // against this package.
        LastSyncDataHash = hash;
        SyncDataManager!.UseBytes(bytes, hash, SyncDataSource.Cloud);
    }

    // A removal that came before the handler was ready deletes the cloud copy first, so nothing fetched brings it back.
    private void OnHandlerReady()
    {
        if (_dataProvider.ReadOrDefault(Constants.RemovalPendingKey, 0) != 1)
        {
            SyncFromRemote();
            return;
        }

        RemoveData(() =>
        {
            // The mark is dropped only in the deletion's callback; if the game closes before that,
            // the next start still finds the deletion owed.
            _dataProvider.Delete<int>(Constants.RemovalPendingKey);
            SyncFromRemote();
        });
    }

    private void OnPermissionGranted()
    {
        // Uploads are held again until a new download has answered, as what was fetched before the
        // grant no longer counts.
        IsDataFetched = false;
        IsDisabledByUser = false;
        SyncFromRemote();
        Alert?.Invoke(SyncCloudAlertType.PermissionGranted);
    }

    private void OnPermissionRevoked()
    {
    }

    private void OnPermissionRestricted() => Alert?.Invoke(SyncCloudAlertType.IosUnauthorized);

    private void OnSessionStateChanged(TalvSessionState state)
    {
        // Only the start of a session resets the flags and downloads again; other states are
        // ignored.
        if (state == TalvSessionState.started)
        {
            IsDisabledByUser = false;
            IsDataFetched = false;
            SyncFromRemote();
        }
    }

    // Removal of the user's data takes the cloud copy with it, or the next session start would bring
    // the wiped progress back. It waits for an operation in flight, and always reports back.
    private void OnRemoveUserData(Action callback)
    {
        void Begin()
        {
            _removalFinished = callback;
            ContinueRemoval();
        }

        // The removal fields are also used by cloud callbacks on the main thread, so Begin is
        // queued there when called from another thread, or when there is no current engine.
        if (Hostbridge.Engine.Current is { IsMainThread: true })
        {
            Begin();
        }
        else
        {
            HostbridgeMainThreadDispatcher.EnqueueStatic(Begin);
        }
    }

    /// <summary>
    /// Moves a waiting removal on if it can. It runs when the removal is requested and again after
    /// an upload or download has answered, and does nothing if none is waiting.
    /// </summary>
    private void ContinueRemoval()
    {
        Action? finished = _removalFinished;
        if (finished is null)
        {
            return;
        }

        if (!IsEnabled || CloudHandler is null)
        {
            // Cleared before the callback is called, so a nested call cannot report the same
            // removal twice.
            _removalFinished = null;
            finished();
            return;
        }

        // The removal does not wait for a cloud that may not come (offline, not signed in): the deletion is
        // owed, also across a restart, and made as soon as the handler is ready.
        if (!CloudHandler.IsInitialized)
        {
            _removalFinished = null;
            _dataProvider.SetValue(Constants.RemovalPendingKey, 1);
            finished();
            return;
        }

        // The removal stays parked, and the callback of the running operation calls this method
        // again. A retry delay does not count as busy, because RemoveData cancels it.
        if (IsSyncProcess || IsFetchProcess || _retriesController.State == RetryState.WaitCallback)
        {
            return;
        }

        _removalFinished = null;
        RemoveData(finished);
    }

    private sealed class InstanceState
    {
        public SyncDestinationManagerCloud? Instance;
    }
}
