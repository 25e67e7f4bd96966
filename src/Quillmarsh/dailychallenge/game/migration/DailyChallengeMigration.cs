using DailyChallenge;
using DailyChallenge.Data;
using Hostbridge;
using Newtonsoft.Json;
using Talvonar.DailyChallenge;
using Talvonar.DailyChallenge.Restore;
using Talvonar.DataManagement;

namespace DailyChallengeMigration;

/// <summary>
/// Carries the progress of earlier versions over once, right after the module starts: the oldest stored form
/// ("DAILY_PROGRESS") through the previous version's store ("dc_progress") into the module's record. An opened
/// level stored as a JSON null counted as completed in the oldest form; unreadable old texts leave everything as it was.
/// </summary>
internal sealed class DailyChallengeMigration
{
    public const string MigrationStateKey = "DailyChallenge_MigrationState";
    public const string OldProgressKey = "DAILY_PROGRESS";
    public const string RestoredKey = "DcOldUserRestoreProgressKey";
    public const string PreviousProgressKey = "dc_progress";

    private readonly DailyChallengeController _controller;
    private readonly DailyChallengeSettings _settings;
    private readonly IDataProvider _dataProvider;
    private StoreDataJson<DCLevel>? _dailyProgress;

    public DailyChallengeMigration(DailyChallengeController controller, DailyChallengeSettings settings, IDataProvider dataProvider)
    {
        _controller = controller;
        _settings = settings;
        _dataProvider = dataProvider;
    }

    /// <summary>The previous version's store, made for today and saved when there is none (or it cannot be read).</summary>
    public StoreDataJson<DCLevel> DailyProgress => _dailyProgress ??= LoadDailyProgress();

    public static DateTime latestMonthDate => GetFirstDayOfMonth(DailyChallengeTimeManager.Now);

    public static DateTime GetFirstDayOfMonth(DateTime date) => new(date.Year, date.Month, 1);

    public static string GetMonthKey(DateTime date) => DailyChallengeUtils.ToDateStringBackend(date);

    public void MigrateOldDailyData() => Migrate();

    public void Migrate()
    {
        if (_dataProvider.HasKey<int>(MigrationStateKey) || !RestoreProgress())
        {
            return;
        }

        StoreDataJson<DCLevel> store = DailyProgress;
        var months = new Dictionary<string, DailyChallengeMonthData>();
        foreach ((DateTime date, DCLevel? level) in store.AssignedLevels)
        {
            string key = GetMonthKey(date);
            if (!months.TryGetValue(key, out DailyChallengeMonthData? month))
            {
                month = new DailyChallengeMonthData(key, DateTime.DaysInMonth(date.Year, date.Month));
                months[key] = month;
            }

            if (level is not null)
            {
                month[date.Day] = level.GetProgress();
            }
        }

        foreach (DailyChallengeMonthData month in months.Values)
        {
            bool completed = Enumerable.Range(1, month.Count).All(day => month[day] >= 1f);
            month.IsCompletedMonth = completed;
            month.IsAwardReceived = completed;
        }

        _controller.SetCommonDailyChallengeDataAfterMigration(new DailyChallengeCommonData
        {
            IsTutorialShown = store.isTutorialShown,
            InstallDateRaw = DateTimeTickForm.ToText(store.installDate),
            FirstMonthRaw = DateTimeTickForm.ToText(GetEarliestMonthDate(false, DailyChallengeTimeManager.Now, _settings.MonthBeforeInstallDate - 1)),
            Months = months,
        });
        _dataProvider.SetValue(MigrationStateKey, 1);
    }

    /// <summary>Converts the oldest form into the previous version's store; false when there is none, it was done, or it cannot be read.</summary>
    public bool RestoreProgress()
    {
        if (PlayerPrefs.HasKey(RestoredKey) || !PlayerPrefs.HasKey(OldProgressKey))
        {
            return false;
        }

        if (!RestorePreviousVersionProgress<BrakenfoldLevelInfoRestore, BrakenfoldLevelProgressRestore>(PlayerPrefs.GetString(OldProgressKey, ""), out _, out _))
        {
            EngineLog.Warning("[dailychallenge] The stored progress of an earlier version could not be read; it is left as it was.");
            return false;
        }

        PlayerPrefs.SetInt(RestoredKey, 1);
        return true;
    }

    /// <summary>The first month the calendar offers: the install month moved back by the given months, or this month when that is earlier.</summary>
    public DateTime GetEarliestMonthDate(bool useStaticEarliestDate, DateTime staticEarliestDate, int monthBeforeInstallDate)
    {
        DateTime install = useStaticEarliestDate ? staticEarliestDate : DailyProgress.installDate;
        DateTime earliest = GetFirstDayOfMonth(install).AddMonths(-monthBeforeInstallDate);
        return latestMonthDate < earliest ? latestMonthDate : earliest;
    }

    public static void Save(StoreDataJson<DCLevel> store) => PlayerPrefs.SetString(PreviousProgressKey, store.Write());

    private static DCLevel NewLevel(bool complete, bool started)
    {
        var level = new DCLevel();
        level.SetProgress(complete ? 1f : 0f);
        if (started)
        {
            level.StartLevel();
        }

        return level;
    }

    /// <summary>
    /// Reads the oldest progress and restores it into the previous version's store; false, with nothing changed, when
    /// the text does not read. Only a JSON null among the opened levels is a completed level; the text is never rewritten.
    /// </summary>
    public bool RestorePreviousVersionProgress<TInfo, TProgress>(string text, out Dictionary<DateTime, TInfo?> levelInfos, out Dictionary<DateTime, TProgress?> levelProgress)
        where TInfo : class
        where TProgress : BrakenfoldLevelProgressRestore
    {
        (levelInfos, levelProgress) = ([], []);
        if (ReadRestoredProgress<TInfo, TProgress>(text) is not { } old)
        {
            return false;
        }

        (levelInfos, levelProgress) = (old.AssignedLevels ?? [], old.OpenedLevels ?? []);
        RestoreDailyProgress(old);
        return true;
    }

    public void RestoreDailyProgress<TInfo, TProgress>(RestoredProgress<TInfo, TProgress> old)
        where TInfo : class
        where TProgress : BrakenfoldLevelProgressRestore
    {
        DailyProgress.Restore(old, NewLevel);
        Save(DailyProgress);
    }

    private static RestoredProgress<TInfo, TProgress>? ReadRestoredProgress<TInfo, TProgress>(string text)
        where TInfo : class
        where TProgress : class
    {
        var settings = new JsonSerializerSettings { DateParseHandling = DateParseHandling.DateTime };

        // The level descriptions are read but never carried over, so one that does not read loses nothing.
        settings.Error += (_, e) => e.ErrorContext.Handled = e.ErrorContext.Path?.StartsWith("_assignedLevels", StringComparison.Ordinal) == true;
        try
        {
            return JsonConvert.DeserializeObject<RestoredProgress<TInfo, TProgress>?>(text, settings);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidCastException)
        {
            return null;
        }
    }

    private static StoreDataJson<DCLevel> LoadDailyProgress()
    {
        if (PlayerPrefs.GetString(PreviousProgressKey, "") is { Length: > 0 } text && StoreDataJson<DCLevel>.Read(text) is { } stored)
        {
            return stored;
        }

        var store = new StoreDataJson<DCLevel> { installDate = DailyChallengeTimeManager.Now };
        Save(store);
        return store;
    }
}
