using Newtonsoft.Json;

namespace Talvonar.DailyChallenge;

/// <summary>One day's level in the previous version's store.</summary>
public sealed class DCLevel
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
        if (progress >= 1f)
        {
            _isComplete = true;
        }
    }

    public void StartLevel() => _isStarted = true;
}
