using Newtonsoft.Json;

namespace Talvonar.DailyChallenge.Restore;

/// <summary>
/// The previous version's daily progress store ("dc_progress"): levels by date, completed months and the
/// tutorial flag. The level map is written twice, as that version wrote it, and read from either key.
/// </summary>
public sealed class StoreDataJson<T>
    where T : class
{
    [JsonProperty("_installDate")]
    public DateTime installDate { get; set; }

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
    public List<DateTime> CompletedMonths { get; set; } = new();

    [JsonProperty("isTutorialShown")]
    public bool isTutorialShown { get; set; }

    [JsonProperty("_lastRequestedDate")]
    public DateTime LastRequestedDate { get; set; }

    [JsonProperty("_lastRequestedLevel")]
    public T? LastRequestedLevel { get; set; }

    [JsonProperty("_recoverAnimation")]
    public bool RecoverAnimation { get; set; }

    [JsonProperty("_recoverAnimationDate")]
    public DateTime RecoverAnimationDate { get; set; }

    [JsonProperty("_rateShows")]
    public int RateShows { get; set; }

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

    /// <summary>Takes over the oldest format's install date, opened levels (as made by <paramref name="level"/>) and completed months.</summary>
    public void Restore(DateTime oldInstallDate, IEnumerable<(DateTime Date, bool Complete, bool Started)> openedLevels, IEnumerable<DateTime> completedMonths, Func<bool, bool, T> level)
    {
        installDate = oldInstallDate;
        AssignedLevels = openedLevels.ToDictionary(l => l.Date, l => level(l.Complete, l.Started));
        CompletedMonths = completedMonths.ToList();
    }
}
