/*
 * Builds and sends the statistics module's own analytics events, one static method per event, so
 * code without a manager instance can report too.
 */
using Talvonar.Analytics;

namespace Talvonar.Stats;

// The module's analytics events; each carries the module version.
public sealed partial class StatsManager
{
    /// <summary>
    /// The mode is sent as its enum member's name, so renaming a member changes the reported value.
    /// </summary>
    public static void AnalyticsFileError(StatsAnalyticsFileMode mode, int code, string message) =>
        TalvonarAnalytics.Create("statistics_file_error")
            .AddParam("mode", mode.ToString())
            .AddParam("error_code", code)
            .AddParam("message", message)
            .AddParam("module_ver", StatsConstants.ModuleVersion)
            .Send(false);

    /// <summary>
    /// A null value is passed on as it is, so the report still names the event and the parameter
    /// that failed.
    /// </summary>
    public static void AnalyticsValidationError(EventName eventName, string paramName, string? paramValue) =>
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
    /// The message may be null and is then passed on as null beside the code.
    /// </summary>
    public static void AnalyticsSendError(int code, string? message) =>
        TalvonarAnalytics.Create("statistics_send_error")
            .AddParam("error_code", code)
            .AddParam("message", message)
            .AddParam("module_ver", StatsConstants.ModuleVersion)
            .Send(false);
}
