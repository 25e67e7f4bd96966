namespace Talvonar.Stats;

/// <summary>Which side of the statistics file failed: read, write or the serializer.</summary>
public enum StatsAnalyticsFileMode
{
    r,
    w,
    s,
}
