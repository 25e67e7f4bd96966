namespace Talvonar.Stats;

/// <summary>Parts of the statistics record the writer found absent, sent as numbers.</summary>
internal enum StatsAnalyticsFileCodesS
{
    string_is_null = 1,
    data_is_null = 2,
}
