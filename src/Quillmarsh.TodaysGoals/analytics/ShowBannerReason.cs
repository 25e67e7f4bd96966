/*
 * Names what can cause a banner to be shown, for analytics.
 */
namespace TodaysGoals.Analytics;

internal enum ShowBannerReason
{
    goal = 0,
    percent = 1,
    timeout = 2,
}
