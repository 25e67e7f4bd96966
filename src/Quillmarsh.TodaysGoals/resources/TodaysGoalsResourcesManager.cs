/*
 * Runs three requests (hosts, balance, package list) and two download routines that wait on flags
 * set by the request callbacks. Initialize loads the stored record, starts the requests and then a
 * chain that loads the balance package before the level packages. Answers go into the Api fields
 * of the record; ApplyPackagesUpdates copies them to the applied fields once every listed level
 * package has loaded without an error. Failures in any step go through OnError, which schedules a
 * delayed retry of that step alone. The same record is saved after each accepted answer, so a
 * later run can start from it.
 */
using System.Collections;
using Hostbridge;
using Talvonar.Core;
using Talvonar.DataManagement;
using Talvonar.Json;
using TodaysGoals.Analytics;
using TodaysGoals.Backend;
using TodaysGoals.Caching;

namespace TodaysGoals;

/// <summary>
/// Keeps the module's content current: asks the server for hosts, balance and level packages, downloads
/// the packages into the cache, and switches to new versions only after a whole error-free pass.
/// </summary>
internal sealed class TodaysGoalsResourcesManager
{
    public const string DataKey = "TodaysGoalsResourceManager.Data";

    /// <summary>
    /// Seconds to wait before a retry, indexed by the step's failure count minus one.
    /// </summary>
    private static readonly float[] RetryDelays = [30f, 60f, 120f, 300f];

    private readonly TodaysGoalsBackendApi _backendApi;
    private readonly TodaysGoalsCacheManager _cacheManager;
    private readonly IDataProvider _dataProvider;
    private readonly IJsonProvider _jsonProvider;
    private readonly TodaysGoalsZezResourcesManager _zezResourcesManager;
    private readonly TodaysGoalsTimeController _timeController;
    /// <summary>
    /// A function rather than a number, so each request, including a delayed retry, asks for the
    /// sequence that is current at that moment.
    /// </summary>
    private readonly Func<int> _actualSequence;
    private readonly TodaysGoalsPackagesLoader _packagesLoader;
    private readonly TodaysGoalsCdnContainer _cdnContainer = new();
    /// <summary>
    /// Lives in memory only, so the counts start again with each new manager.
    /// </summary>
    private readonly Dictionary<ContentUpdateStep, int> _failures = new();
    private ResourceManagerData _data = new();
    /// <summary>
    /// The request flags (_flagCdn, _flagBalanceRequest, _flagPackagesRequest) go false when a
    /// request starts and true when its answer leaves usable data; the download routines wait on
    /// them. The two package flags say whether content is in the cache.
    /// </summary>
    private bool _flagCdn;
    private bool _flagBalanceRequest;
    private bool _flagBalancePackage;
    private bool _flagPackagesRequest;
    private bool _flagPackages;
    /// <summary>
    /// Handles of the download routines, kept so that a restart can stop the earlier one first.
    /// </summary>
    private Coroutine? _balanceRoutine;
    private Coroutine? _packagesRoutine;

    public TodaysGoalsResourcesManager(
        TodaysGoalsDataController dataController,
        TodaysGoalsBackendApi backendApi,
        TodaysGoalsCacheManager cacheManager,
        IDataProvider dataProvider,
        IJsonProvider jsonProvider,
        TodaysGoalsZezResourcesManager zezResourcesManager,
        TodaysGoalsTimeController timeController,
        Func<int> actualSequence,
        TodaysGoalsPackagesLoader packagesLoader)
    {
        _backendApi = backendApi;
        _cacheManager = cacheManager;
        _dataProvider = dataProvider;
        _jsonProvider = jsonProvider;
        _zezResourcesManager = zezResourcesManager;
        _timeController = timeController;
        _actualSequence = actualSequence;
        _packagesLoader = packagesLoader;
    }

    public event Action? BalanceLoaded;

    public event Action? PackagesLoaded;

    public event Action? ApplyUpdates;

    /// <summary>
    /// Raised when the server's list reaches a higher max_sequence than the last list received.
    /// </summary>
    public event Action<TodaysGoalsBackendContentModel>? PackagesMaxSequenceChanged;

    public bool IsBalancePackageExist => _flagBalancePackage;

    public bool IsActualLevelPackageExist => _flagPackages;

    public bool IsPackagesRequest => _flagPackagesRequest;

    public TodaysGoalsBackendContentModel? Packages => _data.Packages;

    public string PrePath => _cacheManager.PrePath;

    /// <summary>How many failures of a step were handled in this run.</summary>
    internal int FailureCount(ContentUpdateStep step) => _failures.GetValueOrDefault(step);

    /// <summary>
    /// Loads the record before anything else, because the requests send its hashes and the cache
    /// checks read its lists. Attach event handlers before calling this, since the work that raises
    /// the events starts here.
    /// </summary>
    public void Initialize()
    {
        _data = TodaysGoalsStoredRecord.Read(_dataProvider, _jsonProvider, DataKey, () => new ResourceManagerData());
        DownloadContent();
    }

    /// <summary>
    /// Reads one named resource from the applied balance package. Gives "" when no balance is
    /// known, its url is null or the cache yields no path.
    /// </summary>
    internal string GetBalancePackageFile(BalancePackageFiles file) =>
        _data.Balance?.url is { } url && _cacheManager.GetFilePath(url) is { Length: > 0 } path ? _zezResourcesManager.GetResourceString(path, file.ToString()) : "";

    internal string GetLevelPackageFile(TodaysGoalsBackendContent package, LevelPackageZezFiles file) =>
        _cacheManager.GetFilePath(package.url) is { Length: > 0 } path ? _zezResourcesManager.GetResourceString(path, file.ToString()) : "";

    /// <summary>A package's file in the cache folder, "" when its name would leave the folder.</summary>
    public string GetPackageFilePath(string? url) => _cacheManager.GetFilePath(url);

    /// <summary>
    /// Stores the result as well as returning it, so IsActualLevelPackageExist then answers for
    /// this sequence.
    /// </summary>
    public bool UpdateActualPackageExistFlag(int sequence) => _flagPackages = _cacheManager.IsPackageExist(sequence);

    public void DeleteContentPackage(int sequence) => _cacheManager.DeletePackage(sequence);

    /// <summary>
    /// Fetches the list again from the given sequence and downloads it. The request must come
    /// before the new routine: it clears _flagPackagesRequest, and otherwise the routine could pass
    /// its wait on the old answer's flag and load the old list.
    /// </summary>
    public void UpdatedPackagesContentList(int sequence)
    {
        _timeController.StopRoutine(_packagesRoutine);
        PackagesRequest(sequence);
        _packagesRoutine = _timeController.StartRoutine(DownloadPackages());
    }

    /// <summary>
    /// Forgets both the applied and the received list, so no old hash is sent and the next list
    /// can't be taken for a known one. With ApiPackages null the max_sequence branch is skipped
    /// too, so the answer leads straight to a download.
    /// </summary>
    public void DownloadAndApplyPackagesAfterSync(int sequence)
    {
        _data.Packages = null;
        _data.PackagesHash = null;
        _data.ApiPackages = null;
        _data.ApiPackagesHash = null;
        UpdatedPackagesContentList(sequence);
    }

    /// <summary>
    /// Makes the received versions the applied ones. The cache is switched first, and the fields
    /// must be copied before the clean-up, which decides what to keep from _data.Packages.
    /// Listeners are told last, when the record has been saved.
    /// </summary>
    public void ApplyPackagesUpdates()
    {
        _cacheManager.ApplyUpdates();
        _data.Balance = _data.ApiBalance;
        _data.BalanceHash = _data.ApiBalanceHash;
        _data.Packages = _data.ApiPackages;
        _data.PackagesHash = _data.ApiPackagesHash;
        DeleteContentPackagesExcludingCurrent();
        SaveData();
        ApplyUpdates?.Invoke();
    }

    /// <summary>
    /// With no applied list the cache gets an empty list of packages to keep.
    /// </summary>
    public void DeleteContentPackagesExcludingCurrent() => _cacheManager.DeletePackagesCacheExcluding(_data.Packages?.content ?? new List<TodaysGoalsBackendContent>());

    public void SaveData() => TodaysGoalsStoredRecord.Write(_dataProvider, _jsonProvider, DataKey, _data);

    private void DownloadContent()
    {
        // Content cached by an earlier run counts as present at once, before any server answer.
        if (_data.Balance is not null)
        {
            _flagBalancePackage = _cacheManager.IsBalanceExist();
        }

        if (_data.Packages?.content is { Count: > 0 } listed)
        {
            // Only the first listed package is checked, not the whole list.
            _flagPackages = _cacheManager.IsPackageExist(listed[0].sequence);
        }

        // The three requests are started without waiting for one another; the chain's routines
        // wait for the flags they need.
        CdnRequest();
        BalanceRequest();
        PackagesRequest(_actualSequence());
        _timeController.StartRoutine(DownloadChain());
    }

    /// <summary>
    /// Waits for the balance routine to end, whether it succeeded or not, then starts the level
    /// packages. A balance failure therefore delays them only until the routine gives up; its retry
    /// runs on its own later.
    /// </summary>
    private IEnumerator DownloadChain()
    {
        _balanceRoutine = _timeController.StartRoutine(DownloadBalancePackage());
        yield return _balanceRoutine;
        _packagesRoutine = _timeController.StartRoutine(DownloadPackages());
    }

    private void CdnRequest()
    {
        _flagCdn = false;
        _backendApi.RequestCdn(_data.CdnHash, _ => OnError(ContentUpdateStep.Cdn), (cdn, hash) =>
        {
            // A null host list leaves the stored one in place, and that one is used below.
            if (cdn is not null)
            {
                _data.Cdn = cdn;
                _data.CdnHash = hash;
                SaveData();
            }

            // With neither new nor stored hosts the flag stays false and both download routines go
            // on waiting.
            if (_data.Cdn is not null)
            {
                _cdnContainer.SetValues(_data.Cdn);
                _flagCdn = true;
            }
        });
    }

    private void BalanceRequest()
    {
        _flagBalanceRequest = false;
        _backendApi.RequestBalance(_data.BalanceHash, error =>
        {
            // Only server errors are reported to analytics, but each error counts towards the
            // retries.
            if (error is ServerFallbackData server)
            {
                TodaysGoalsAnalytics.SendRequestFinished("", ContentType.balance, 0, TodaysGoalsBackendApi.GetErrorString(server));
            }

            OnError(ContentUpdateStep.BalanceRequest);
        }, (model, hash) =>
        {
            // An answer is known when its hash equals the applied or the last received one. An
            // empty stored hash never matches, so a first answer always counts as new.
            bool known = (!string.IsNullOrEmpty(_data.BalanceHash) && _data.BalanceHash == hash)
                || (!string.IsNullOrEmpty(_data.ApiBalanceHash) && _data.ApiBalanceHash == hash);
            if (!known && model is not null)
            {
                // The very first balance becomes the applied one directly, so
                // GetBalancePackageFile has a url to work with. Later ones wait in the Api fields:
                // with version A applied and B received, Balance stays A until
                // ApplyPackagesUpdates.
                if (_data.Balance is null)
                {
                    _data.Balance = model;
                    _data.BalanceHash = hash;
                }

                _data.ApiBalance = model;
                _data.ApiBalanceHash = hash;
                TodaysGoalsAnalytics.SendRequestFinished("", ContentType.balance, 1, "");
                SaveData();
            }

            // Set for a known or empty answer as well, because the stored ApiBalance can still be
            // downloaded.
            _flagBalanceRequest = true;
        });
    }

    /// <summary>
    /// Asks for the list from the given sequence and sends the hash of the last received list,
    /// which may be newer than the applied one.
    /// </summary>
    private void PackagesRequest(int offset)
    {
        _flagPackagesRequest = false;
        _backendApi.RequestPackages(offset, _data.ApiPackagesHash, error =>
        {
            if (error is ServerFallbackData server)
            {
                TodaysGoalsAnalytics.SendRequestFinished(offset.ToString(System.Globalization.CultureInfo.InvariantCulture), ContentType.levels, 0, TodaysGoalsBackendApi.GetErrorString(server));
            }

            OnError(ContentUpdateStep.PackagesRequest);
        }, (list, hash) =>
        {
            bool known = (!string.IsNullOrEmpty(_data.PackagesHash) && _data.PackagesHash == hash)
                || (!string.IsNullOrEmpty(_data.ApiPackagesHash) && _data.ApiPackagesHash == hash);
            if (!known && list is not null)
            {
                if (_data.Packages is null)
                {
                    _data.Packages = list;
                    _data.PackagesHash = hash;
                }

                // If the last list had max_sequence 10 and this one has 12, the list is stored and
                // listeners are told, but the method returns with the flag still false. A waiting
                // DownloadPackages then stays idle until a further request, such as the one in
                // UpdatedPackagesContentList, sets it.
                if (_data.ApiPackages is not null && list.max_sequence > _data.ApiPackages.max_sequence)
                {
                    _data.ApiPackages = list;
                    _data.ApiPackagesHash = hash;
                    SendPackagesAccepted();
                    PackagesMaxSequenceChanged?.Invoke(list);
                    SaveData();
                    return;
                }

                _data.ApiPackages = list;
                _data.ApiPackagesHash = hash;
                SendPackagesAccepted();
                SaveData();
            }

            _flagPackagesRequest = true;
        });
    }

    private void SendPackagesAccepted()
    {
        // Reports the list as its sequences joined by commas, for example "4,5,6".
        string id = string.Join(",", (_data.ApiPackages?.content ?? new List<TodaysGoalsBackendContent>()).Select(p => p.sequence));
        TodaysGoalsAnalytics.SendRequestFinished(id, ContentType.levels, 1, "");
    }

    private IEnumerator DownloadBalancePackage()
    {
        // Both are needed: the hosts to download from and the balance answer that names the
        // package.
        yield return Wait.Until(() => _flagCdn && _flagBalanceRequest);
        bool failed = false;
        // Uses the received balance, not the applied one, so that the newest package is in the
        // cache before the switch.
        if (_data.ApiBalance is not { } balance || _data.Cdn is not { Length: > 0 })
        {
            OnError(ContentUpdateStep.BalancePackage);
            yield break;
        }

        yield return _timeController.StartRoutine(_packagesLoader.LoadBalancePackage(
            _cdnContainer,
            balance.url,
            balance.updated_at,
            error =>
            {
                if (error is PackageFallbackData { InternalFallBackData: { } server })
                {
                    TodaysGoalsAnalytics.SendDownloadPackFinished("", ContentType.balance, 0, TodaysGoalsBackendApi.GetErrorString(server));
                }

                failed = true;
                OnError(ContentUpdateStep.BalancePackage);
            },
            () => TodaysGoalsAnalytics.SendDownloadPackFinished("", ContentType.balance, 1, "")));
        // The error callback sets the local flag while this routine waits for the loader, so it is
        // read only after the load has ended.
        if (!failed)
        {
            _flagBalancePackage = true;
            BalanceLoaded?.Invoke();
        }
    }

    private IEnumerator DownloadPackages()
    {
        yield return Wait.Until(() => _flagCdn && _flagPackagesRequest);
        bool failed = false;
        if (_data.ApiPackages?.content is not { } packages || _data.Cdn is not { Length: > 0 })
        {
            OnError(ContentUpdateStep.Packages);
            yield break;
        }

        // Loops over a copy, since the list could change while the routine is suspended between
        // downloads and that would break the enumeration. Packages load one at a time, and a
        // failure doesn't stop the rest from being tried.
        foreach (TodaysGoalsBackendContent package in packages.ToArray())
        {
            string id = package.sequence.ToString(System.Globalization.CultureInfo.InvariantCulture);
            yield return _timeController.StartRoutine(_packagesLoader.LoadContentPackage(
                _cdnContainer,
                package.sequence,
                package.url,
                package.updated_at,
                error =>
                {
                    if (error is PackageFallbackData { InternalFallBackData: { } server })
                    {
                        TodaysGoalsAnalytics.SendDownloadPackFinished(id, ContentType.levels, 0, TodaysGoalsBackendApi.GetErrorString(server));
                    }

                    // One failed package blocks the switch for the whole pass, and each error
                    // callback adds one to the step's failure count.
                    failed = true;
                    OnError(ContentUpdateStep.Packages);
                },
                () => TodaysGoalsAnalytics.SendDownloadPackFinished(id, ContentType.levels, 1, "")));
        }

        // The flag is set and the updates applied before PackagesLoaded is raised, so its handlers
        // already see the new list.
        if (!failed)
        {
            _flagPackages = true;
            ApplyPackagesUpdates();
            PackagesLoaded?.Invoke();
        }
    }

    // Each step is retried at most three times a run; successes do not reset the count.
    private void OnError(ContentUpdateStep step)
    {
        // The first failure waits 30 seconds, the second 60 and the third 120; the fourth gives a
        // count of 4, equal to the array length, and schedules nothing.
        int count = _failures.GetValueOrDefault(step) + 1;
        _failures[step] = count;
        if (count >= RetryDelays.Length)
        {
            return;
        }

        _timeController.StartRoutine(RetryAfter(RetryDelays[count - 1], step));
    }

    private IEnumerator RetryAfter(float seconds, ContentUpdateStep step)
    {
        yield return Wait.RealSeconds(seconds);
        switch (step)
        {
            case ContentUpdateStep.Cdn:
                // Repeating the request is enough: a download routine still waiting on its flag
                // goes on when the answer arrives.
                CdnRequest();
                break;
            case ContentUpdateStep.BalanceRequest:
                BalanceRequest();
                break;
            case ContentUpdateStep.BalancePackage:
                // Stops the earlier routine first, so that two downloads of the same package don't
                // run side by side.
                _timeController.StopRoutine(_balanceRoutine);
                _balanceRoutine = _timeController.StartRoutine(DownloadBalancePackage());
                break;
            case ContentUpdateStep.PackagesRequest:
                // Reads the sequence again, as the player may have moved on during the delay.
                PackagesRequest(_actualSequence());
                break;
            case ContentUpdateStep.Packages:
                _timeController.StopRoutine(_packagesRoutine);
                _packagesRoutine = _timeController.StartRoutine(DownloadPackages());
                break;
        }
    }
}
