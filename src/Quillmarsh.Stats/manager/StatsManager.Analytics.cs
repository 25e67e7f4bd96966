/*
 * Reports the statistics module's analytics through the manager. Most methods are static and send
 * just what they are given. The tutorial methods and AnalyticsTrendShown are instance methods,
 * because they also read the manager's state: the tutorial count in _cache and the kept trend in
 * the _trend fields. That state must be up to date before the call, since the event carries
 * whatever it holds at that moment. The three tutorial methods all pass through TutorialEvent,
 * which fixes their shared parameters.
 */
using Talvonar.Analytics;

namespace Talvonar.Stats;

// The module's analytics events; each carries the module version.
public sealed partial class StatsManager
{
    /// <summary>
    /// The caller supplies the numeric code and the text; the mode goes out as its member name,
    /// which therefore acts as a reported value.
    /// </summary>
    internal static void AnalyticsFileError(StatsAnalyticsFileMode mode, int code, string message) =>
        TalvonarAnalytics.Create("statistics_file_error")
            .AddParam("mode", mode.ToString())
            .AddParam("error_code", code)
            .AddParam("message", message)
            .AddParam("module_ver", StatsConstants.ModuleVersion)
            .Send(false);

    /// <summary>
    /// The event type goes out as the EventName member, such as g_finish_stats, and paramName tells
    /// which field was refused. The value may be null when that field was missing.
    /// </summary>
    internal static void AnalyticsValidationError(EventName eventName, string paramName, string? paramValue) =>
        TalvonarAnalytics.Create("statistics_validation_error")
            .AddParam("type", eventName.ToString())
            .AddParam("name", paramName)
            .AddParam("value", paramValue)
            .AddParam("module_ver", StatsConstants.ModuleVersion)
            .Send(false);

    public static void AnalyticsReset(int resetMarker) =>
        TalvonarAnalytics.Create("statistics_reset")
            .AddParam("value", resetMarker)
            .AddParam("module_ver", StatsConstants.ModuleVersion)
            .Send(false);

    /// <summary>
    /// The message may be null and is passed on unchanged; the code is sent beside it as its own
    /// parameter.
    /// </summary>
    public static void AnalyticsSendError(int code, string? message) =>
        TalvonarAnalytics.Create("statistics_send_error")
            .AddParam("error_code", code)
            .AddParam("message", message)
            .AddParam("module_ver", StatsConstants.ModuleVersion)
            .Send(false);

    /// <summary>The overall window was shown; absent values go as 0, times in whole seconds.</summary>
    internal static void AnalyticsOverallScreen(ExportStatsItem item, StatsTimeFilter timeFilter, StatsGameType mode, int rating, bool isModal) =>
        TalvonarAnalytics.Create("statistics_basics_shown")
            .AddParam("period", timeFilter.GetAnalyticsInt())
            .AddParam("mode", mode.GetAnalyticsName())
            .AddParam("games_started", item.GamesStarted)
            .AddParam("games_won", item.GamesWon ?? 0)
            .AddParam("win_rate", item.WinRate ?? 0f)
            .AddParam("best_score", item.BestScore ?? 0)
            .AddParam("average_score", item.AverageScore ?? 0)
            .AddParam("best_time", (item.BestTimeMs ?? 0) / 1000)
            .AddParam("average_time", (item.AverageTimeMs ?? 0) / 1000)
            .AddParam("current_win_streak", item.WinStreak ?? 0)
            .AddParam("best_win_streak", item.BestWinStreak ?? 0)
            .AddParam("cups_earned", item.DcCupsEarned ?? 0)
            .AddParam("rating", rating / 100f)
            .AddParam("awards_earned", item.EventAwardsEarned ?? 0)
            .AddParam("liveops_part", item.ParticipatedEvents ?? 0)
            .AddParam("module_ver", StatsConstants.ModuleVersion)
            .AddParam("placement", Placement(isModal))
            .Send(false);

    /// <summary>
    /// Shares Placement and the GetAnalytics helpers with the overall window's event, so both
    /// describe period, mode and place in the same terms.
    /// </summary>
    internal static void AnalyticsDetailedScreen(StatsTimeFilter timeFilter, StatsItemType itemType, StatsGameType mode, bool isModal) =>
        TalvonarAnalytics.Create("statistics_details_shown")
            .AddParam("period", timeFilter.GetAnalyticsInt())
            .AddParam("metric", itemType.GetAnalyticsName())
            .AddParam("mode", mode.GetAnalyticsName())
            .AddParam("module_ver", StatsConstants.ModuleVersion)
            .AddParam("placement", Placement(isModal))
            .Send(false);

    /// <summary>
    /// The page is required here and in the action event, so both carry a screen parameter.
    /// </summary>
    internal void AnalyticsTutorialShown(StatsTutorialPlacement placement, int page) =>
        TutorialEvent(AnalyticsEventName.statistics_tutorial_display, placement, page);

    internal void AnalyticsTutorialAction(StatsTutorialPlacement placement, int page) =>
        TutorialEvent(AnalyticsEventName.statistics_tutorial_action, placement, page);

    /// <summary>
    /// Passes null for the page, which makes TutorialEvent leave out the screen parameter.
    /// </summary>
    internal void AnalyticsTutorialFinish(StatsTutorialPlacement placement) =>
        TutorialEvent(AnalyticsEventName.statistics_tutorial_finish, placement, null);

    /// <summary>
    /// The event name is the enum member's own name, so renaming that member would change what is
    /// reported.
    /// </summary>
    public static void AnalyticsWhatsNewShown() =>
        TalvonarAnalytics.Create(AnalyticsEventName.statistics_news_shown.ToString())
            .AddParam("module_ver", StatsConstants.ModuleVersion)
            .Send(false);

    /// <summary>
    /// The action is sent by its member name, so the members of StatsAnalyticsWhatsNewAction are
    /// part of the reported data.
    /// </summary>
    internal static void AnalyticsWhatsNewAction(StatsAnalyticsWhatsNewAction action) =>
        TalvonarAnalytics.Create(AnalyticsEventName.statistics_news_action.ToString())
            .AddParam("action", action.ToString())
            .AddParam("module_ver", StatsConstants.ModuleVersion)
            .Send(false);

    /// <summary>The kept trend was shown on a win screen.</summary>
    public void AnalyticsTrendShown() =>
        TalvonarAnalytics.Create(AnalyticsEventName.statistics_trend_shown.ToString())
            .AddParam("id", _trendId)
            .AddParam("rating", _trendRating)
            .AddParam("level_id", _trendLevelId)
            .AddParam("difficulty", _trendDifficulty)
            .AddParam("module_ver", StatsConstants.ModuleVersion)
            .Send(false);

    /// <summary>
    /// Common body of the three tutorial events; the name decides which one is sent. It isn't
    /// static because the number of openings comes from _cache.
    /// </summary>
    private void TutorialEvent(AnalyticsEventName name, StatsTutorialPlacement placement, int? page)
    {
        // Kept in a local so that the optional parameter can be added before the event is sent.
        TalvonarAnalytics analytics = TalvonarAnalytics.Create(name.ToString())
            .AddParam("type", StatsConstants.AnalyticsType)
            .AddParam("placement", placement.ToString());
        // Tests for presence, not for a non-zero value: page 0 is sent as screen 0, and null sends
        // no screen.
        if (page is { } screen)
        {
            // Works on the same object as the lines around it; the returned value isn't kept, so
            // AddParam has to change the object in place.
            analytics.AddParam("screen", screen);
        }

        // Reads the count at the time of sending, so an opening that should be included must be
        // added to _cache first.
        analytics.AddParam("number", _cache.TutorialAmount)
            .AddParam("module_ver", StatsConstants.ModuleVersion)
            .Send(false);
    }

    /// <summary>
    /// Tells the two places a window can be opened from: a modal window reports "win_screen", the
    /// other case "statistics".
    /// </summary>
    private static string Placement(bool isModal) => isModal ? "win_screen" : "statistics";
}
