using System.Collections;
using DailyChallenge.Data;
using Hostbridge;
using Talvonar.Core;
using Talvonar.DataManagement;
using Talvonar.ResourceManagers;
using Talvonar.Utils;
using Talvonar.Wrappers;

namespace DailyChallenge;

/// <summary>
/// Keeps the module supplied with content: server date, host list and content list from the content
/// server, then every listed month pack in the cache; shipped packs first. A failed run is retried after
/// 30, 60, 120 and then every 300 seconds of real time.
/// </summary>
public sealed partial class DailyChallengeResourceManager
{
    private readonly float[] _attemptsDelays = [30f, 60f, 120f, 300f];
    private readonly DailyChallengeSettings _settings;
    private readonly DailyChallengeDataController _dataController;
    private readonly DailyChallengeCacheManager _cacheManager;
    private readonly IDataProvider _dataProvider;
    private readonly SceneBehaviour _routineHost;
    private readonly DailyChallengeBackendApi _backendApi;
    private readonly ITalvAppController _appController;
    private readonly DailyChallengeController _root;

    private int _attempts;
    private Coroutine? _retryRoutine;
    private Coroutine? _contentRoutine;
    private Coroutine? _serverTimeRoutine;
    private bool _downloadingContent;
    private bool _loadingContentData;
    private bool _isLocalContentLoading;
    private bool _isLocalContentLoaded;
    private ServerTime? _serverTime;

    internal DailyChallengeResourceManager(
        DailyChallengeSettings settings, DailyChallengeDataController dataController, DailyChallengeCacheManager cacheManager,
        IDataProvider dataProvider, SceneBehaviour routineHost,
        DailyChallengeBackendApi backendApi, ITalvAppController appController, DailyChallengeController root)
    {
        _settings = settings;
        _dataController = dataController;
        _cacheManager = cacheManager;
        _dataProvider = dataProvider;
        _routineHost = routineHost;
        _backendApi = backendApi;
        _appController = appController;
        _root = root;
        Data = StoredRecords.Load(dataProvider, DataKey, new ResourceManagerData())!;
        // A flag that does not read runs the migration again, which is harmless.
        if (!dataProvider.ReadOrDefault(Constants.FromZezToAssetBundlesCupsMigration, false))
        {
            dataProvider.SetValue(Constants.FromZezToAssetBundlesCupsMigration, true);
            Data.ContentHash = "";
            SaveData();
        }

        Data.Content ??= [];
    }

    public event Action? OnContentUpdated;

    public event Action? OnPacksUpdated;

    public event Action<string>? OnZezDownloaded;

    public event Action<DailyChallengeTalvPopupData, IFallbackData>? OnDownloadError;

    public ResourceManagerData Data { get; }

    public DailyChallengeTalvPopupData? LastErrorPopupData { get; private set; }

    /// <summary>True while a scheduled retry has not yet run.</summary>
    private bool IsRetryPending => _retryRoutine is not null;

    public void Initialize()
    {
        if (_appController is ITalvAppInfo info)
        {
            info.SessionStateChanged += state =>
            {
                if (state == TalvSessionState.started)
                {
                    StartInitialRoutine();
                }
            };
        }

        _root.OnDateChanged += StartInitialRoutine;
        StartInitialRoutine();
    }

    public void DownloadContent()
    {
        _dataController.FirstMonthDataFixed = true;
        if (_downloadingContent)
        {
            return;
        }

        _downloadingContent = true;
        StopRetry();

        // One server-date routine at a time: a new run starts it afresh.
        _routineHost.StopRoutine(_serverTimeRoutine);
        _serverTimeRoutine = _routineHost.StartRoutine(ServerTimeRoutine(0));
        _routineHost.StopRoutine(_contentRoutine);
        _contentRoutine = _routineHost.StartRoutine(ContentRoutine());
    }

    internal void GetServerTime(Action<ServerTime?> onComplete) => _backendApi.RequestServerTime(_settings.Url, Application.version, onComplete);

    internal IEnumerator UpdateCdn(Action<IFallbackData> onError, DailyChallengeCdnRequestResult onSuccess)
    {
        bool answered = false;
        _backendApi.RequestCdn(_settings.Url, Data.CdnHash, Application.version,
            error =>
            {
                answered = true;
                onError(error);
            },
            (urls, hash) =>
            {
                answered = true;
                onSuccess(urls, hash);
            });
        yield return Wait.Until(() => answered);
    }

    internal IEnumerator GetContent(string url, string? configHash, string fromDate, string toDate, Action<IFallbackData> onError, DailyChallengeConfigRequestResult onSuccess)
    {
        bool answered = false;
        _backendApi.RequestContent(url, configHash, Application.version, fromDate, toDate,
            error =>
            {
                answered = true;
                onError(error);
            },
            (content, hash) =>
            {
                answered = true;
                onSuccess(content, hash);
            });
        yield return Wait.Until(() => answered);
    }

    public void SortContent()
    {
        DailyChallengeContent[] content = Data.Content ?? [];
        Array.Sort(content);
        string today = DailyChallengeUtils.ToDateStringBackend(DailyChallengeTimeManager.Today);
        int index = Array.FindIndex(content, c => c.date == today);
        if (index > 0)
        {
            (content[0], content[index]) = (content[index], content[0]);
        }
    }

    public (DateTime From, DateTime To) GetDatesForContentPacks()
    {
        DateTime today = DailyChallengeTimeManager.Today;
        DateTime last = today.Day >= Constants.DateForDownloadNextMonth ? today.AddMonths(1) : today;
        return (_dataController.FirstMonthData, last);
    }

    public bool ContentExists(string monthKey) => Data.Content?.Any(c => c.date == monthKey) == true;

    public DailyChallengeContent? GetContentByDate(DateTime date) => GetContentByDate(DailyChallengeUtils.ToDateStringBackend(date));

    public DailyChallengeContent? GetContentByDate(string monthKey) => Data.Content?.FirstOrDefault(c => c.date == monthKey);

    public void OnError(IFallbackData fallback, ContentUpdateStep step)
    {
        _downloadingContent = false;
        Retry(fallback);
        OnFallback(fallback, step);
    }

    public void Retry(IFallbackData? fallback)
    {
        float wait = _attemptsDelays[Math.Min(Math.Max(_attempts, 0), 3)];
        StopRetry();
        _retryRoutine = _routineHost.StartRoutine(RetryRoutine(wait));
        _attempts++;
    }

    public void OnFallback(IFallbackData fallback, ContentUpdateStep step)
    {
        DailyChallengeTalvPopupData popup = fallback is NetworkFallbackData
            ? ApplicationUtils.IsInternetConnection ? DailyChallengeTalvPopupDataProvider.GetSmthWrongPopupData() : DailyChallengeTalvPopupDataProvider.GetNoInternetPopupData()
            : DefineErrorPopupData();
        LastErrorPopupData = popup;
        OnDownloadError?.Invoke(popup, fallback);
    }

    public DailyChallengeTalvPopupData DefineErrorPopupData() =>
        CheckForServerTimeError() ? DailyChallengeTalvPopupDataProvider.GetTimeErrorPopupData() : DailyChallengeTalvPopupDataProvider.GetSmthWrongPopupData();

    public bool CheckForServerTimeError()
    {
        DateTime today = DailyChallengeTimeManager.Today;
        return _serverTime is { } server && (server.month != today.Month || server.year != today.Year);
    }

    private void SaveData() => _dataProvider.SetValue(DataKey, Data);

    private void StartInitialRoutine() => _routineHost.StartRoutine(InitialRoutine());

    private IEnumerator InitialRoutine()
    {
        yield return null;
        yield return LoadLocalContent();
        DownloadContent();
    }

    private void StopRetry()
    {
        _routineHost.StopRoutine(_retryRoutine);
        _retryRoutine = null;
    }

    private IEnumerator RetryRoutine(float wait)
    {
        yield return Wait.RealSeconds(wait);
        _retryRoutine = null;
        DownloadContent();
    }

    private IEnumerator ServerTimeRoutine(int attempt)
    {
        for (int n = attempt; ; n++)
        {
            if (n > 0)
            {
                yield return Wait.Seconds(_attemptsDelays[Math.Min(n, 4) - 1]);
            }

            if (!ApplicationUtils.IsInternetConnection)
            {
                _serverTime = null;
                continue;
            }

            bool answered = false;
            GetServerTime(time =>
            {
                answered = true;
                _serverTime = time;
            });
            yield return Wait.Until(() => answered);
            if (_serverTime is not null)
            {
                _serverTimeRoutine = null;
                yield break;
            }
        }
    }

    private IEnumerator ContentRoutine()
    {
        (DateTime first, DateTime last) = GetDatesForContentPacks();
        string from = DailyChallengeUtils.ToDateStringBackend(first);
        string to = DailyChallengeUtils.ToDateStringBackend(last);
        if (!ApplicationUtils.IsInternetConnection)
        {
            _downloadingContent = false;
            Retry(null);
            OnFallback(new NetworkFallbackData(), ContentUpdateStep.Start);
            DailyChallengeAnalytics.DailyChallengeDownloadCatalogFinished(from, to, false, "no internet");
            yield break;
        }

        _cacheManager.ApplyPackagesUpdate();
        OnPacksUpdated?.Invoke();

        IFallbackData? failure = null;
        string[]? urls = null;
        string? cdnHash = null;
        yield return UpdateCdn(error => failure = error, (u, h) => (urls, cdnHash) = (u, h));
        if (failure is not null)
        {
            OnError(failure, ContentUpdateStep.Cdn);
            yield break;
        }

        if (urls is { Length: > 0 })
        {
            Data.Cdn = urls;
            Data.CdnHash = cdnHash;
            SaveData();
        }
        else if (!string.IsNullOrEmpty(Data.CdnHash) && Data.CdnHash != cdnHash)
        {
            OnError(new ExceptionFallbackData(), ContentUpdateStep.Cdn);
            yield break;
        }
        else if (urls is not null)
        {
            Data.Cdn = urls;
            Data.CdnHash = cdnHash;
            SaveData();
        }

        if (Data.Cdn is not { Length: > 0 })
        {
            DailyChallengeAnalytics.DailyChallengeDownloadCatalogFinished(from, to, false, "cdn list is null");
            OnError(new ExceptionFallbackData(), ContentUpdateStep.Cdn);
            yield break;
        }

        if (!_loadingContentData)
        {
            _loadingContentData = true;
            DailyChallengeContent[]? content = null;
            string? contentHash = null;
            yield return GetContent(_settings.Url, Data.ContentHash, from, to, error => failure = error, (c, h) => (content, contentHash) = (c, h));
            _loadingContentData = false;
            if (failure is not null)
            {
                OnError(failure, ContentUpdateStep.Content);
                yield break;
            }

            if (content is not null && (string.IsNullOrEmpty(Data.ContentHash) || Data.ContentHash != contentHash))
            {
                Data.Content = content;
                Data.ContentHash = contentHash;
                SaveData();
            }

            OnContentUpdated?.Invoke();
        }

        SortContent();
        yield return DownloadZezPacks(Data.Cdn, Data.Content ?? [], Retry, OnFallback);
        _downloadingContent = false;
        _contentRoutine = null;
    }
}
