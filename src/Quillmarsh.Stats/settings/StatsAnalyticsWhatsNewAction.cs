/*
 * Names the three answers to the what's-new window for analytics.
 */
namespace Talvonar.Stats;

internal enum StatsAnalyticsWhatsNewAction
{
    later = 0,
    view = 1,
    back = 2,
}
