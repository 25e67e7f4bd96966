using Talvonar.Core;
using Talvonar.DataManagement;
using Talvonar.Wrappers;

namespace Talvonar.Stats;

/// <summary>
/// The statistics module's root: keeps the statistics record and the module's cache, takes the game's
/// events, and writes the statistics file after every change. One per run, started by <see cref="Init"/>.
/// </summary>
public sealed partial class StatsManager
{
    private StatsInitializationData? _initializationData;
    private StatsData _data = new();
    private StatsCache _cache = new();
    private StatsSerializationFileStatsDataProvider? _internalDataProvider;
    private IDataProvider? _dataProvider;
    private StatsManagerAwardsCountResolver? _awardsCountResolver;
    private bool _isEnabled;

    public bool IsEnabled => _isEnabled;

    public IStatsAppStateSender? AppStateSender => _initializationData?.AppStateSender;

    private StatsSettings Settings => _initializationData?.Settings ?? new StatsSettings();

    public void Init(StatsInitializationData initializationData)
    {
        if (_initializationData is not null)
        {
            throw new InvalidOperationException("The statistics manager is started once.");
        }

        _initializationData = initializationData;
        _isEnabled = true;
        _retryDelays = GetDelaysStatic() ?? new List<int>();
        _internalDataProvider = new StatsSerializationFileStatsDataProvider(this);
        _dataProvider = initializationData.DataProvider;
        StatsCache? cache = LoadCache();
        _awardsCountResolver = new StatsManagerAwardsCountResolver(initializationData.AwardsManager);
        ApplyCacheDefaults(cache);
        if (_cache.LastLaunchVersion != StatsConstants.ModuleVersion)
        {
            _cache.LastLaunchVersion = StatsConstants.ModuleVersion;
            SaveCache();
        }

        ApplyRemoteReset(initializationData.ConfigController.GetConfigValue(StatsConstants.ResetKey, 0));
        LoadData();
        _awardsCountResolver.Initialize(_data);
        StatsManagerContext.Bind<StatsManager>(this);
        StatsManagerContext.Bind<IStatsAppStateSender>(initializationData.AppStateSender);
        initializationData.AppStateSender.EraseData += _internalDataProvider.DeleteAll;
        initializationData.AppStateSender.EraseData += ForgetErasedData;
        if (initializationData.AppController is ITalvAppInfo appInfo)
        {
            appInfo.SessionStateChanged += OnSessionStateChanged;
        }

        // The queue left from the last run.
        SendEvents();
        InitializeTrendsPart();
    }

    // Text that is no cache record counts as no cache.
    private StatsCache? LoadCache()
    {
        try
        {
            return _dataProvider!.GetValue<StatsCache?>(StatsConstants.CacheKey, null);
        }
        catch (Exception e) when (e is FormatException or Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    private void ApplyCacheDefaults(StatsCache? cache)
    {
        bool changed = cache is null;
        _cache = cache ?? new StatsCache();
        changed |= DefaultOption(ref _cache.ModeLiveOpsState, Settings.IsLiveOpsAvailable);
        changed |= DefaultOption(ref _cache.ModeTournamentsState, Settings.IsTournamentsAvailable);
        if (changed)
        {
            SaveCache();
        }
    }

    private static bool DefaultOption(ref StatsOptionState state, bool available)
    {
        if (state != StatsOptionState.None)
        {
            return false;
        }

        state = available ? StatsOptionState.Checked | StatsOptionState.Enabled : StatsOptionState.Checked;
        return true;
    }

    private void ApplyRemoteReset(int marker)
    {
        if (_cache.ResetMarker >= marker)
        {
            return;
        }

        _internalDataProvider!.MoveToBackup(StatsConstants.DataKey);
        _cache.ResetMarker = marker;
        _cache.LastTrend = StatsTrend.none;
        _cache.SendingEventsQueue.Clear();
        SaveCache();
        AnalyticsReset(marker);
        SendEvent(EventName.g_reset_stats, new ServerEventResetStats { reset_marker = marker }, TlTime.Now);
    }

    private void LoadData()
    {
        StatsData? data = StoredDataGuard.Read("[Stats] The statistics file", () => _internalDataProvider!.GetValue(StatsConstants.DataKey, null), e =>
        {
            AnalyticsFileError(StatsAnalyticsFileMode.r, (int)StatsAnalyticsFileCodesR.parse_error, e.Message);
            _internalDataProvider!.MoveToBackup(StatsConstants.DataKey);
            return null;
        });
        if (data is null)
        {
            _data = NewData();
            _initializationData!.AppStateSender.FirstMigrate();
            SaveData();
            return;
        }

        _data = data;
        if (ForgetFirstDayThatIsNoDate(data))
        {
            SaveData();
        }

        if (data.Version == 0)
        {
            Migrate0To1(data);
            data.Version = StatsData.DataVersion;
            SaveData();
        }
        else if (data.Version != StatsData.DataVersion)
        {
            SaveData();
        }
    }

    private static StatsData NewData()
    {
        DateTime today = TlTime.Now.Date;
        return new StatsData
        {
            Version = StatsData.DataVersion,
            DataCollapsed = new StatsMemoryCollapsed(),
            FirstYear = today.Year,
            FirstMonth = today.Month,
            FirstDay = today.Day,
        };
    }

    // The user's data was removed: the file is gone and the shell wipes the stored cache, so the records in
    // memory go too, or the next save would write the removed statistics (and their upload queue) back.
    private void ForgetErasedData()
    {
        _data = NewData();
        _cache = new StatsCache { LastLaunchVersion = StatsConstants.ModuleVersion };
        DefaultOption(ref _cache.ModeLiveOpsState, Settings.IsLiveOpsAvailable);
        DefaultOption(ref _cache.ModeTournamentsState, Settings.IsTournamentsAvailable);
        _awardsCountResolver?.Initialize(_data);
    }

    // The periods and charts are laid out from the first day; one that is no date (a month of 13) counts as
    // not set, and the next game sets it again.
    private static bool ForgetFirstDayThatIsNoDate(StatsData data)
    {
        bool isDate = data.FirstYear is >= 1 and <= 9999 && data.FirstMonth is >= 1 and <= 12
            && data.FirstDay >= 1 && data.FirstDay <= DateTime.DaysInMonth(data.FirstYear, data.FirstMonth);
        if (isDate || data.FirstYear == 0)
        {
            return false;
        }

        data.FirstYear = data.FirstMonth = data.FirstDay = 0;
        return true;
    }

    // Version 0 kept the game counts of the total only in the shared-difficulty records.
    private static void Migrate0To1(StatsData data)
    {
        StatsMemoryCollapsed collapsed = data.DataCollapsed ??= new StatsMemoryCollapsed();
        foreach (StatsMemoryOverallSharedDifficultItem item in data.DataOverallSharedDifficult)
        {
            collapsed.GamesStarted += item.GamesStarted;
            collapsed.GamesFinished += item.GamesFinished;
            collapsed.GamesWon += item.GamesWon;
        }
    }

    public void SaveData() => _internalDataProvider?.SetValue(StatsConstants.DataKey, _data);

    public void SaveCache() => _dataProvider?.SetValue(StatsConstants.CacheKey, _cache);

    /// <summary>The module's state record as it is now (not a copy).</summary>
    internal StatsCache Cache => _cache;
}
