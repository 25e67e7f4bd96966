/*
 * Answers whether a filter is all time and gives its analytics number, which is a reporting value:
 * the day windows in StatsTimeManipulator have no day count for all time.
 */
namespace Talvonar.Stats;

internal static class StatsTimeFilterExt
{
    public static bool IsAllTime(this StatsTimeFilter filter) => filter == StatsTimeFilter.AllTime;

    /// <summary>The period as analytics count it; all time is 100000 days.</summary>
    public static int GetAnalyticsInt(this StatsTimeFilter filter) => filter switch
    {
        StatsTimeFilter.Last7 => 7,
        StatsTimeFilter.Last30 => 30,
        StatsTimeFilter.Last180 => 180,
        StatsTimeFilter.AllTime => 100000,
        _ => throw new ArgumentException("No analytics value for " + filter, nameof(filter)),
    };
}
