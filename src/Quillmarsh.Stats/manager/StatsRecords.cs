using Talvonar.Core;
using Talvonar.DataManagement;

namespace Talvonar.Stats;

/// <summary>
/// The statistics record and the module's cache record, where they are stored, and the lookups that answer
/// copies of the stored records. Reads, migrations and resets of the two records happen here; what they
/// mean to the rest of the module is the manager's to wire.
/// </summary>
internal sealed class StatsRecords
{
    private readonly StatsManager _owner;
    private StatsData _data = new();
    private StatsCache _cache = new();
    private StatsSerializationFileStatsDataProvider? _internalDataProvider;
    private IDataProvider? _dataProvider;

    public StatsRecords(StatsManager owner) => _owner = owner;

    /// <summary>The statistics record as it is now (not a copy); replaced as a whole on erase.</summary>
    public StatsData Data => _data;

    /// <summary>The module's state record as it is now (not a copy).</summary>
    public StatsCache Cache => _cache;

    /// <summary>The key-value store of the cache, which the win-rate trend rules share.</summary>
    public IDataProvider? DataProvider => _dataProvider;

    public StatsSerializationFileStatsDataProvider? FileStore => _internalDataProvider;

    public void Open(IDataProvider dataProvider)
    {
        _internalDataProvider = new StatsSerializationFileStatsDataProvider(_owner);
        _dataProvider = dataProvider;
    }

    // Text that is no cache record counts as no cache.
    public StatsCache? LoadCache()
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

    public void ApplyCacheDefaults(StatsCache? cache, StatsSettings settings)
    {
        bool changed = cache is null;
        _cache = cache ?? new StatsCache();
        changed |= DefaultOption(ref _cache.ModeLiveOpsState, settings.IsLiveOpsAvailable);
        changed |= DefaultOption(ref _cache.ModeTournamentsState, settings.IsTournamentsAvailable);
        if (changed)
        {
            SaveCache();
        }
    }

    public void ApplyLaunchVersion()
    {
        if (_cache.LastLaunchVersion != StatsConstants.ModuleVersion)
        {
            _cache.LastLaunchVersion = StatsConstants.ModuleVersion;
            SaveCache();
        }
    }

    /// <summary>Backs the statistics up and empties the upload queue when the marker is new; true when it was.</summary>
    public bool ApplyRemoteReset(int marker)
    {
        if (_cache.ResetMarker >= marker)
        {
            return false;
        }

        _internalDataProvider!.MoveToBackup(StatsConstants.DataKey);
        _cache.ResetMarker = marker;
        _cache.LastTrend = StatsTrend.none;
        _cache.SendingEventsQueue.Clear();
        SaveCache();
        return true;
    }

    public void LoadData(IStatsAppStateSender appStateSender)
    {
        StatsData? data = StoredDataGuard.Read("[Stats] The statistics file", () => _internalDataProvider!.GetValue(StatsConstants.DataKey, null), e =>
        {
            StatsAnalytics.FileError(StatsAnalyticsFileMode.r, (int)StatsAnalyticsFileCodesR.parse_error, e.Message);
            _internalDataProvider!.MoveToBackup(StatsConstants.DataKey);
            return null;
        });
        if (data is null)
        {
            _data = NewData();
            appStateSender.FirstMigrate();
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

    // The user's data was removed: the file is gone and the shell wipes the stored cache, so the records in
    // memory go too, or the next save would write the removed statistics (and their upload queue) back.
    public void ForgetErasedData(StatsSettings settings)
    {
        _data = NewData();
        _cache = new StatsCache { LastLaunchVersion = StatsConstants.ModuleVersion };
        DefaultOption(ref _cache.ModeLiveOpsState, settings.IsLiveOpsAvailable);
        DefaultOption(ref _cache.ModeTournamentsState, settings.IsTournamentsAvailable);
    }

    public void SaveData() => _internalDataProvider?.SetValue(StatsConstants.DataKey, _data);

    public void SaveCache() => _dataProvider?.SetValue(StatsConstants.CacheKey, _cache);

    public StatsMemoryDayItem? GetStatsDayItemByFilters(uint gameType, uint difficulty, DateTime date)
    {
        uint key = date.ToUnixTimestampDate();
        return _data.Data.Find(d => d.GameType == gameType && d.Difficulty == difficulty && d.StartSummaryDate == key)?.CreateCopy();
    }

    public StatsMemoryOverallItem? GetStatsMemoryOverallByFilters(uint gameType, uint difficulty) =>
        _data.DataOverall.Find(o => o.GameType == gameType && o.Difficulty == difficulty)?.CreateCopy();

    public StatsMemoryOverallSharedDifficultItem? GetStatsMemoryOverallSharedDifficulty(uint difficulty) =>
        _data.DataOverallSharedDifficult.Find(o => o.Difficulty == difficulty)?.CreateCopy();

    public StatsMemoryOverallSharedModeItem? GetStatsMemoryOverallSharedMode(uint mode) =>
        _data.DataOverallSharedMode.Find(o => o.GameType == mode)?.CreateCopy();

    public StatsMemoryCollapsed? GetStatsMemoryOverallCollapsed() => _data.DataCollapsed?.CreateCopy();

    public bool HasAnyFinishedLevel(int gameType) =>
        gameType == (int)StatsGameType.All
            ? _data.DataCollapsed is { GamesFinished: > 0 }
            : _data.DataOverallSharedMode.Exists(m => m.GameType == gameType && m.GamesFinished > 0);

    private static bool DefaultOption(ref StatsOptionState state, bool available)
    {
        if (state != StatsOptionState.None)
        {
            return false;
        }

        state = available ? StatsOptionState.Checked | StatsOptionState.Enabled : StatsOptionState.Checked;
        return true;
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
}
