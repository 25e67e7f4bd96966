using DailyChallenge.Data;
using Talvonar.DataManagement;

namespace DailyChallenge;

/// <summary>
/// The player's daily progress: loaded once, saved after every change, with events for a day's progress,
/// a completed month and a trophy flag. A completed day never goes back.
/// </summary>
public sealed class DailyChallengeDataController
{
    public const string DataKey = "DailyChallenge_Data";

    private readonly DailyChallengeSettings _settings;
    private readonly IDataProvider _dataProvider;
    private DateTime? _firstMonth;

    public DailyChallengeDataController(DailyChallengeSettings settings, IDataProvider dataProvider)
    {
        _settings = settings;
        _dataProvider = dataProvider;
        Data = StoredRecords.Load<DailyChallengeCommonData>(dataProvider, DataKey, null) ?? NewRecord();
        RepairDates();
        RepairMonths();
        IsInitialized = true;
    }

    public event Action<DailyChallengeMonthData, DateTime>? ProgressChanged;

    public event Action<DateTime, float>? LevelComplete;

    public event Action<DateTime>? CompletedMonth;

    public event Action<DailyChallengeMonthData, DateTime>? UpdateAwardState;

    public event Action? MigrationCompleted;

    public DailyChallengeCommonData Data { get; private set; }

    public bool IsInitialized { get; }

    public bool FirstMonthDataFixed { get; set; }

    public DateTime FirstMonthData
    {
        get
        {
            if (_firstMonth is null)
            {
                DateTimeTickForm.TryParse(Data.FirstMonthRaw, out DateTime first);
                _firstMonth = first;
            }

            return _firstMonth.Value;
        }
    }

    public bool IsTutorialShown
    {
        get => Data.IsTutorialShown;
        set
        {
            Data.IsTutorialShown = value;
            SaveData();
        }
    }

    public DailyChallengeMonthData GetProgressForMonth(DateTime month)
    {
        string key = DailyChallengeUtils.ToDateStringBackend(month);
        Data.Months ??= new Dictionary<string, DailyChallengeMonthData>();
        int dayCount = DateTime.DaysInMonth(month.Year, month.Month);
        if (!Data.Months.TryGetValue(key, out DailyChallengeMonthData? stored))
        {
            stored = Data.Months[key] = new DailyChallengeMonthData(key, dayCount);
            SaveData();
        }
        else if (stored.Count != dayCount)
        {
            // A wrong length is repaired, keeping every day both lengths have.
            stored = Data.Months[key] = stored.Resized(dayCount);
            SaveData();
        }

        return stored;
    }

    public float GetProgressForDay(DateTime day) => GetProgressForMonth(day)[day.Day];

    public void UpdateProgressForDay(DateTime date, float progress)
    {
        if (date.Date > DailyChallengeTimeManager.Today)
        {
            return;
        }

        DailyChallengeMonthData month = GetProgressForMonth(date);
        float stored = month[date.Day];
        if (Constants.IsComplete(stored))
        {
            return;
        }

        progress = Math.Clamp(progress, 0f, 1f);
        if (Math.Abs(progress - stored) <= Constants.Epsilon)
        {
            return;
        }

        month[date.Day] = progress;
        if (Constants.IsComplete(progress) && !month.IsCompletedMonth && CheckCompletedMonth(month))
        {
            month.IsCompletedMonth = true;
            OnCompletedMonth(date);
        }

        SaveData();
        OnLevelComplete(date, progress);
        OnProgressChanged(month, date);
    }

    public int GetCompletedDaysForMonth(DateTime month) =>
        Data.Months is { } months && months.TryGetValue(DailyChallengeUtils.ToDateStringBackend(month), out DailyChallengeMonthData? stored)
            ? CompletedDays(stored)
            : 0;

    public List<DateTime> GetCompletedMonthsDates() =>
        StoredMonths().Where(m => m.IsCompletedMonth).Select(m => m.GetDateFromKey()).ToList();

    public Dictionary<DateTime, int> GetAllMonthProgress() =>
        StoredMonths().ToDictionary(m => m.GetDateFromKey(), m => m.IsCompletedMonth ? m.Count : CompletedDays(m));

    public int GetAvailableDays()
    {
        DateTime today = DailyChallengeTimeManager.Today;
        int available = 0;
        foreach (DailyChallengeMonthData month in StoredMonths().Where(m => !m.IsCompletedMonth))
        {
            DateTime first = month.GetDateFromKey();
            if (first > today)
            {
                continue;
            }

            int lastDay = first.Year == today.Year && first.Month == today.Month ? Math.Min(today.Day, month.Count) : month.Count;
            for (int day = 1; day <= lastDay; day++)
            {
                available += Constants.IsComplete(month[day]) ? 0 : 1;
            }
        }

        return available;
    }

    public int GetCompletedCupsCount() => StoredMonths().Count(m => m.IsAwardReceived);

    /// <summary>Every day complete, with the same tolerance as a single day.</summary>
    public bool CheckCompletedMonth(DailyChallengeMonthData month) =>
        month.Count > 0 && Enumerable.Range(1, month.Count).All(day => Constants.IsComplete(month[day]));

    public void UpdateAwardStateForMonth(DateTime date, bool state)
    {
        DailyChallengeMonthData month = GetProgressForMonth(date);
        month.IsAwardReceived = state;
        OnUpdateAwardState(month, date);
        SaveData();
    }

    public void OnUpdateAwardState(DailyChallengeMonthData month, DateTime date) => UpdateAwardState?.Invoke(month, date);

    public void OnProgressChanged(DailyChallengeMonthData month, DateTime date) => ProgressChanged?.Invoke(month, date);

    public void OnLevelComplete(DateTime date, float progress) => LevelComplete?.Invoke(date, progress);

    public void OnCompletedMonth(DateTime date) => CompletedMonth?.Invoke(date);

    public void CompleteMigrationFor270()
    {
        Data.IsCompletedFileMigrationFor270 = true;
        SaveData();
    }

    public void CompleteMigrationFor280()
    {
        Data.IsCompletedCacheMigrationFor280 = true;
        SaveData();
    }

    public void SetCommonDailyChallengeDataAfterMigration(DailyChallengeCommonData record)
    {
        Data = record;
        MonthRecords.Repair(Data.Months);
        if (!FirstMonthDataFixed)
        {
            _firstMonth = null;
        }

        SaveData();
        MigrationCompleted?.Invoke();
    }

    public void SaveData() => _dataProvider.SetValue(DataKey, Data);

    private static int CompletedDays(DailyChallengeMonthData month) =>
        Enumerable.Range(1, Math.Max(0, month.Count)).Count(day => Constants.IsComplete(month[day]));

    // Months whose key is not a month key cannot be placed on the calendar and are left out of the queries.
    private IEnumerable<DailyChallengeMonthData> StoredMonths() =>
        (Data.Months?.Values ?? Enumerable.Empty<DailyChallengeMonthData>()).Where(m => m is not null && DailyChallengeUtils.FromDateStringBackend(m.Key, out _));

    private DailyChallengeCommonData NewRecord()
    {
        var record = new DailyChallengeCommonData();
        FillInstallDate(record);
        FillFirstMonth(record);
        return record;
    }

    private static void FillInstallDate(DailyChallengeCommonData record) => record.InstallDateRaw = DateTimeTickForm.ToText(DailyChallengeTimeManager.Now);

    private void FillFirstMonth(DailyChallengeCommonData record)
    {
        DateTime now = DailyChallengeTimeManager.Now;
        DateTime first;
        if (_settings.UseStaticData)
        {
            first = new DateTime(_settings.InstallDateYear, _settings.InstallDateMonth, 1);
            if (first > now.Date)
            {
                first = now.Date;
            }
        }
        else
        {
            first = now.AddMonths(-_settings.MonthBeforeInstallDate);
        }

        record.FirstMonthRaw = DateTimeTickForm.ToText(first);
    }

    private void RepairMonths()
    {
        if (MonthRecords.Repair(Data.Months))
        {
            StoredRecords.Report(DataKey, "months");
            SaveData();
        }
    }

    // A record whose dates do not read keeps its progress and gets fresh dates.
    private void RepairDates()
    {
        bool install = DateTimeTickForm.TryParse(Data.InstallDateRaw, out _);
        bool first = DateTimeTickForm.TryParse(Data.FirstMonthRaw, out _);
        if (install && first)
        {
            return;
        }

        StoredRecords.Report(DataKey, "dates");
        if (!install)
        {
            FillInstallDate(Data);
        }

        if (!first)
        {
            FillFirstMonth(Data);
        }

        SaveData();
    }
}
