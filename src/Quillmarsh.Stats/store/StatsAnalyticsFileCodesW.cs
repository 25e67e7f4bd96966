namespace Talvonar.Stats;

/// <summary>Write failures of the statistics file, sent as numbers.</summary>
internal enum StatsAnalyticsFileCodesW
{
    serialize_error = 1,
    directory_error = 2,
    file_error = 3,
    backup_directory_error = 4,
    file_backup_error = 5,
}
