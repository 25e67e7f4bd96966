using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Talvonar.DailyChallenge;

namespace Talvonar.DailyChallenge.Restore;

/// <summary>
/// The previous version's daily progress store ("dc_progress"): levels by date, completed months and the
/// tutorial flag. The level map is written twice, as that version wrote it, and read from either key.
/// </summary>
internal sealed class StoreDataJson<T> : StoreData
    where T : DCLevel
{
    [JsonProperty("_installDate")]
    public override DateTime installDate { get; set; }

    [JsonProperty("_assignedLevels")]
    public Dictionary<DateTime, T> AssignedLevels { get; set; } = new();

    [JsonProperty("AssignedLevels")]
    private Dictionary<DateTime, T> AssignedLevelsCopy
    {
        get => AssignedLevels;
        set
        {
            foreach ((DateTime date, T level) in value)
            {
                AssignedLevels[date] = level;
            }
        }
    }

    [JsonProperty("_completedMonths")]
    public override List<DateTime> CompletedMonths { get; set; } = new();

    [JsonProperty("isTutorialShown")]
    public override bool isTutorialShown { get; set; }

    [JsonProperty("_lastRequestedDate")]
    public override DateTime LastRequestedDate { get; set; }

    [JsonProperty("_lastRequestedLevel")]
    public T? LastRequestedLevel { get; set; }

    [JsonProperty("_recoverAnimation")]
    public override bool RecoverAnimation { get; set; }

    [JsonProperty("_recoverAnimationDate")]
    public override DateTime RecoverAnimationDate { get; set; }

    [JsonProperty("_rateShows")]
    public override int RateShows { get; set; }

    public static StoreDataJson<T>? Read(string text)
    {
        try
        {
            return JsonConvert.DeserializeObject<StoreDataJson<T>>(text, Settings);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public string Write() => JsonConvert.SerializeObject(this, Settings);

    private static readonly JsonSerializerSettings Settings = new()
    {
        DateParseHandling = DateParseHandling.DateTime,
        DateFormatHandling = DateFormatHandling.IsoDateFormat,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
    };

    /// <summary>Takes over the oldest progress: its install date, its opened levels (as made by <paramref name="level"/>; a null one is completed and started) and its completed months.</summary>
    public void Restore<TInfo, TProgress>(RestoredProgress<TInfo, TProgress> old, Func<bool, bool, T> level)
        where TInfo : class
        where TProgress : BrakenfoldLevelProgressRestore =>
        Restore(old.InstallDate, (old.OpenedLevels ?? []).Select(e => (e.Key, e.Value?.IsLevelComplete ?? true, e.Value?.IsLevelStarted ?? true)), old.Completedmonths ?? [], level);

    /// <summary>Takes over the oldest format's install date, opened levels (as made by <paramref name="level"/>) and completed months.</summary>
    public void Restore(DateTime oldInstallDate, IEnumerable<(DateTime Date, bool Complete, bool Started)> openedLevels, IEnumerable<DateTime> completedMonths, Func<bool, bool, T> level)
    {
        installDate = oldInstallDate;
        AssignedLevels = openedLevels.ToDictionary(l => l.Date, l => level(l.Complete, l.Started));
        CompletedMonths = completedMonths.ToList();
    }

    public void SetLevelToDate(DateTime date, T level) => AssignedLevels[date] = level;

    public T? GetLevelByDate(DateTime date) => AssignedLevels.GetValueOrDefault(date);

    public override List<DateTime> GetCompletedLevelsDates() => AssignedLevels.Where(e => e.Value is { IsComplete: true }).Select(e => e.Key).ToList();

    public override bool CheckLevelComplition(DateTime date) => GetLevelByDate(date) is { IsComplete: true };

    public override string ToString()
    {
        var levels = new StringBuilder();
        foreach ((DateTime date, T level) in AssignedLevels)
        {
            levels.Append(date.ToString(CultureInfo.InvariantCulture)).Append(": ").Append(level?.GetProgress().ToString(CultureInfo.InvariantCulture)).Append('\n');
        }

        var months = new StringBuilder();
        foreach (DateTime month in CompletedMonths)
        {
            months.Append(month.ToString(CultureInfo.InvariantCulture)).Append('\n');
        }

        return string.Format(CultureInfo.InvariantCulture, "Install Date:\n{0}\n. Assigned levels:\n{1}. CompletedMonths:\n{2}", installDate.ToString(CultureInfo.InvariantCulture), levels, months);
    }
}

/// <summary>What every version of the previous store answered about days, months and the tutorial.</summary>
internal abstract class StoreData
{
    public abstract DateTime installDate { get; set; }

    public abstract DateTime LastRequestedDate { get; set; }

    public abstract bool RecoverAnimation { get; set; }

    public abstract DateTime RecoverAnimationDate { get; set; }

    public abstract int RateShows { get; set; }

    public abstract List<DateTime> CompletedMonths { get; set; }

    public abstract bool isTutorialShown { get; set; }

    public abstract List<DateTime> GetCompletedLevelsDates();

    public abstract bool CheckLevelComplition(DateTime date);

    /// <summary>The completed days from <paramref name="monthFirstDate"/> to the last day of its month.</summary>
    public List<DateTime> GetCompletedByMonth(DateTime monthFirstDate)
    {
        DateTime end = new DateTime(monthFirstDate.Year, monthFirstDate.Month, 1).AddMonths(1);
        return GetCompletedLevelsDates().Where(d => d >= monthFirstDate && d < end).ToList();
    }

    public List<DateTime> GetMonthsWithTrophies() => CompletedMonths;

    public bool CheckMonthCompletion(DateTime date) => GetCompletedByMonth(new DateTime(date.Year, date.Month, 1)).Count == DateTime.DaysInMonth(date.Year, date.Month);

    public bool CheckMonthTrophy(DateTime month) => CompletedMonths.Contains(month);

    // The previous version allowed the same month twice; kept so a stored list reads back as it was.
    public void OpenMonthTrophy(DateTime month) => CompletedMonths.Add(month);

    public void CloseMonthTrophy(DateTime month) => CompletedMonths.Remove(month);

    public bool IsTutorialNeeded() => !isTutorialShown;

    public void SwitchTutorial(bool value) => isTutorialShown = !value;

    public List<DateTime> GetCompletedMonths() => CompletedMonths;
}
