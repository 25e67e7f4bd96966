/*
 * Names causes of failure for analytics, from missing data to failed downloads.
 */
namespace TodaysGoals.Analytics;

internal enum ExceptionReason
{
    no_data = 0,
    invalid_value = 1,
    parse_error = 2,
    no_file = 3,
    read_exception = 4,
    write_exception = 5,
    download_error = 6,
}
