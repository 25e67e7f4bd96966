/*
 * Lists analytics event names as enum members; senders that call ToString() on a member use its
 * spelling as the event name, so renaming one changes the reported event.
 */
namespace Talvonar.Stats;

public sealed partial class StatsManager
{
    /// <summary>The module's analytics events, sent by name.</summary>
    public enum AnalyticsEventName
    {
        statistics_basics_shown = 0,
        statistics_details_shown = 1,
        statistics_file_error = 2,
        statistics_validation_error = 3,
        statistics_send_error = 4,
        statistics_tutorial_display = 5,
        statistics_tutorial_action = 6,
        statistics_tutorial_finish = 7,
        statistics_news_action = 8,
        statistics_news_shown = 9,
        statistics_trend_shown = 10,
        statistics_reset = 11,
    }
}
