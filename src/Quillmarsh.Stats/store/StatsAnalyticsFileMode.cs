namespace Talvonar.Stats;

/// <summary>Which side of the statistics file failed: read, write or the serializer.</summary>
internal enum StatsAnalyticsFileMode
{
    r,
    w,
    s,
}
