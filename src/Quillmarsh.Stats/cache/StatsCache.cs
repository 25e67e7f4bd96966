namespace Talvonar.Stats;

/// <summary>The module's own state, kept as JSON under "stats_cache" in the key-value store.</summary>
public sealed class StatsCache
{
    public StatsTrend LastTrend;

    /// <summary>Upload events the server has not accepted yet.</summary>
    public List<PostEvent> SendingEventsQueue = new();
    public bool IsTutorialShown;
    public int TutorialAmount;
    public StatsOptionState ModeLiveOpsState;
    public StatsOptionState ModeTournamentsState;
    public bool TournamentsHaveBeenShown;
    public string? LastLaunchVersion;
    public int ResetMarker;
}
