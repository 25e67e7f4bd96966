namespace Talvonar.Stats;

/// <summary>The statistics module's fixed names and numbers.</summary>
public static class StatsConstants
{
    public const string DataKey = "stats_data";
    public const string CacheKey = "stats_cache";
    public const string ModuleName = "Stats";
    public const string EnabledKey = "statistics_enabled";
    public const string ResetKey = "statistics_reset";
    public const string ModuleVersion = "1.2.5";
    public const string LogTag = "[Stats]";
    public const string AnalyticsType = "statistics";
    public const string ColorMaskOpen = "<color={0}>";
    public const string ColorMaskClose = "</color>";

    /// <summary>Length of the chart's fades and moves (eased in-out cubic).</summary>
    public const float ChartFadeTime = 0.6f;

    /// <summary>Length of the statistics screens' fade in and out.</summary>
    public const float ScreenFadeTime = 0.1f;
}
