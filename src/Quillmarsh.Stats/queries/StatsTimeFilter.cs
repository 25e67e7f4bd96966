namespace Talvonar.Stats;

/// <summary>A rolling window of whole local days ending on a given day, or all time.</summary>
internal enum StatsTimeFilter
{
    Last7 = 0,
    Last30 = 1,
    Last180 = 2,
    AllTime = 3,
}
