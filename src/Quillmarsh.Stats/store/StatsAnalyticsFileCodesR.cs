namespace Talvonar.Stats;

/// <summary>Read failures of the statistics file, sent as numbers.</summary>
internal enum StatsAnalyticsFileCodesR
{
    read_error = 1,
    file_empty = 2,
    parse_error = 3,
}
