/*
 * Keeps one day's completion, start and progress as stored JSON fields, and works out whether a
 * rewarded ad stands before the day. The three stored values can disagree, so callers read
 * IsStarted and IsComplete instead of the raw progress. The ad answer isn't stored: it stays false
 * until SetAdsRewardedNeed runs and isn't refreshed by later changes.
 */
using Newtonsoft.Json;

namespace Talvonar.DailyChallenge;

/// <summary>One day's level in the previous version's store.</summary>
internal class DCLevel
{
    [JsonProperty("_isComplete")]
    private bool _isComplete;

    [JsonProperty("_isStarted")]
    private bool _isStarted;

    [JsonProperty("_progress")]
    private float _progress;

    [JsonProperty("_isAdsRewardedShown")]
    public bool IsAdsRewardedShown { get; set; }

    [JsonProperty("_clientLevel")]
    public ClientLevel ClientLevel { get; set; } = new();

    [JsonIgnore]
    public bool IsComplete => _isComplete;

    [JsonIgnore]
    public bool IsStarted => _isStarted || _progress > 0f;

    public float GetProgress() => _progress;

    public void SetProgress(float progress)
    {
        _progress = progress;
        // Completion sticks: 1 followed by 0.4 leaves the day complete at 0.4, until
        // ResetCurrentProgress(true) clears the flag.
        if (progress >= 1f)
        {
            _isComplete = true;
        }
    }

    public void StartLevel() => _isStarted = true;

    [JsonIgnore]
    public bool IsAdsRewardedNeeded { get; private set; }

    public void ResetCurrentProgress(bool resetCompletion)
    {
        _progress = 0f;
        // Without resetCompletion, a completed day stays complete at progress 0, and a day counted
        // as started by its progress alone becomes unstarted.
        if (resetCompletion)
        {
            _isComplete = false;
            _isStarted = false;
        }
    }

    public void SetClientLevel(ClientLevel level) => ClientLevel = level;

    public void SetAdsRewardedNeed(DateTime currentDate, DateTime installDate, DateTime levelDate, float requireTime) =>
        IsAdsRewardedNeeded = !IsStarted && !IsComplete && AdsLockingCheck(currentDate, installDate, levelDate, requireTime) && !IsAdsRewardedShown;

    /// <summary>More than <paramref name="requireTime"/> hours since the level's date, and the level not older than the install.</summary>
    public static bool AdsLockingCheck(DateTime currentDate, DateTime installDate, DateTime levelDate, float requireTime) =>
        (currentDate - levelDate).TotalHours > requireTime && levelDate >= installDate;

    public TPicture? GetLevelIcon<TPicture>(Func<string, TPicture?>? pictureById)
        where TPicture : class => pictureById?.Invoke(ClientLevel.ID);
}
