using Newtonsoft.Json;

namespace Talvonar.DailyChallenge;

/// <summary>The oldest stored daily progress ("DAILY_PROGRESS"), read only to carry it over.</summary>
internal struct RestoredProgress<TInfo, TProgress>
    where TInfo : class
    where TProgress : class
{
    [JsonProperty("_installDate")]
    public DateTime InstallDate { get; private set; }

    [JsonProperty("_assignedLevels")]
    public Dictionary<DateTime, TInfo?>? AssignedLevels { get; private set; }

    /// <summary>The levels the player opened, by day; a JSON null stands for a completed level.</summary>
    [JsonProperty("_openedLevels")]
    public Dictionary<DateTime, TProgress?>? OpenedLevels { get; private set; }

    [JsonProperty("_completedMonths")]
    public List<DateTime>? Completedmonths { get; private set; }

    [JsonProperty("isTutorialShown")]
    public bool IsTutorialShown { get; private set; }

    // A second install date the oldest versions wrote; nothing reads it.
    [JsonProperty("installDate")]
    private DateTime InstallDateCopy { get; set; }
}

/// <summary>A day's level description in the oldest progress; read, never used.</summary>
internal sealed class BrakenfoldLevelInfoRestore
{
    [JsonProperty("date")]
    public DateTime Date { get; private set; }

    [JsonProperty("url")]
    public string? Url { get; private set; }

    [JsonProperty("s")]
    public int S { get; private set; }

    [JsonProperty("r")]
    public int R { get; private set; }

    [JsonProperty("l")]
    public int L { get; private set; }

    [JsonProperty("v")]
    public int V { get; private set; }
}

/// <summary>A day's progress in the oldest progress: only its completed and started flags are carried over.</summary>
internal class BrakenfoldLevelProgressRestore
{
    [JsonProperty("actual")]
    public int Actual { get; private set; }

    [JsonProperty("completeCount")]
    public int CompleteCount { get; private set; }

    [JsonProperty("IsStarted")]
    public bool IsLevelStarted { get; private set; }

    [JsonProperty("IsComplete")]
    public bool IsLevelComplete { get; private set; }

    /// <summary>1 for a completed level, else 0: the oldest versions kept no partial progress.</summary>
    [JsonIgnore]
    public float Progress => IsLevelComplete ? 1f : 0f;

    // The lower-case twin of "IsComplete"; the carry-over goes by the other.
    [JsonProperty("isComplete")]
    private bool IsCompleteCopy { get; set; }
}
