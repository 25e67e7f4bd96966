/*
 * Builds and sends the statistics module's analytics events. Methods share one path:
 * TalvonarAnalytics.Create takes the event name, AddParam calls fill in the values, and
 * Send(false) closes the chain. Some events are named by string literals, others by ToString() on
 * a member of AnalyticsEventName, which is reachable unqualified through the static using of
 * StatsManager. What an event reports comes in as arguments, so callers must have their values
 * ready, such as the rating or the number of tutorial openings.
 */
using Talvonar.Analytics;
using static Talvonar.Stats.StatsManager;

namespace Talvonar.Stats;

/// <summary>The module's analytics events; each carries the module version. Nothing here keeps state.</summary>
internal static class StatsAnalytics
{
    /// <summary>
    /// The mode is reported by its member name, so renaming a member of StatsAnalyticsFileMode
    /// changes the value that goes out.
    /// </summary>
    public static void FileError(StatsAnalyticsFileMode mode, int code, string message) =>
        TalvonarAnalytics.Create("statistics_file_error")
            .AddParam("mode", mode.ToString())
            .AddParam("error_code", code)
            .AddParam("message", message)
            .AddParam("module_ver", StatsConstants.ModuleVersion)
            .Send(false);

    /// <summary>
    /// The rejected value arrives as text; StatsIntake formats numbers with the invariant culture
    /// first, so the report doesn't vary with the device's language. Null is passed on for a
    /// missing value, as when a DC finish has no date.
    /// </summary>
    public static void ValidationError(EventName eventName, string paramName, string? paramValue) =>
        TalvonarAnalytics.Create("statistics_validation_error")
            .AddParam("type", eventName.ToString())
            .AddParam("name", paramName)
            .AddParam("value", paramValue)
            .AddParam("module_ver", StatsConstants.ModuleVersion)
            .Send(false);

    public static void Reset(int resetMarker) =>
        TalvonarAnalytics.Create("statistics_reset")
            .AddParam("value", resetMarker)
            .AddParam("module_ver", StatsConstants.ModuleVersion)
            .Send(false);

    /// <summary>
    /// A null message is accepted and handed to AddParam as it is, with no default text put in its
    /// place.
    /// </summary>
    public static void SendError(int code, string? message) =>
        TalvonarAnalytics.Create("statistics_send_error")
            .AddParam("error_code", code)
            .AddParam("message", message)
            .AddParam("module_ver", StatsConstants.ModuleVersion)
            .Send(false);

    /// <summary>The overall window was shown; absent values go as 0, times in whole seconds.</summary>
    public static void OverallScreen(ExportStatsItem item, StatsTimeFilter timeFilter, StatsGameType mode, int rating, bool isModal) =>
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
    /// Period, metric and mode come from the GetAnalytics helpers, not from ToString(), so a change
    /// in those helpers alters the reported values.
    /// </summary>
    public static void DetailedScreen(StatsTimeFilter timeFilter, StatsItemType itemType, StatsGameType mode, bool isModal) =>
        TalvonarAnalytics.Create("statistics_details_shown")
            .AddParam("period", timeFilter.GetAnalyticsInt())
            .AddParam("metric", itemType.GetAnalyticsName())
            .AddParam("mode", mode.GetAnalyticsName())
            .AddParam("module_ver", StatsConstants.ModuleVersion)
            .AddParam("placement", Placement(isModal))
            .Send(false);

    public static void WhatsNewShown() =>
        TalvonarAnalytics.Create(AnalyticsEventName.statistics_news_shown.ToString())
            .AddParam("module_ver", StatsConstants.ModuleVersion)
            .Send(false);

    public static void WhatsNewAction(StatsAnalyticsWhatsNewAction action) =>
        TalvonarAnalytics.Create(AnalyticsEventName.statistics_news_action.ToString())
            .AddParam("action", action.ToString())
            .AddParam("module_ver", StatsConstants.ModuleVersion)
            .Send(false);

    /// <summary>
    /// The three strings may be null and get no default, unlike the absent numbers in
    /// OverallScreen, which become 0.
    /// </summary>
    public static void TrendShown(string? id, string? rating, string? levelId, byte difficulty) =>
        TalvonarAnalytics.Create(AnalyticsEventName.statistics_trend_shown.ToString())
            .AddParam("id", id)
            .AddParam("rating", rating)
            .AddParam("level_id", levelId)
            .AddParam("difficulty", difficulty)
            .AddParam("module_ver", StatsConstants.ModuleVersion)
            .Send(false);

    /// <summary>A tutorial event; <paramref name="tutorialAmount"/> is how many times the tutorial was opened.</summary>
    public static void Tutorial(AnalyticsEventName name, StatsTutorialPlacement placement, int? page, int tutorialAmount)
    {
        // The chain is held in a local because the screen parameter is optional and has to be
        // added between two fixed parts.
        TalvonarAnalytics analytics = TalvonarAnalytics.Create(name.ToString())
            .AddParam("type", StatsConstants.AnalyticsType)
            .AddParam("placement", placement.ToString());
        // Null leaves the parameter out altogether, while page 0 is still reported as screen 0.
        if (page is { } screen)
        {
            // The return value is dropped, so this relies on AddParam changing the object it is
            // called on.
            analytics.AddParam("screen", screen);
        }

        // Send has to stay last, after the optional screen, or the event would leave without these
        // values.
        analytics.AddParam("number", tutorialAmount)
            .AddParam("module_ver", StatsConstants.ModuleVersion)
            .Send(false);
    }

    /// <summary>
    /// Shared by both window events so that they report the same two words: true gives
    /// "win_screen", false gives "statistics".
    /// </summary>
    private static string Placement(bool isModal) => isModal ? "win_screen" : "statistics";
}
