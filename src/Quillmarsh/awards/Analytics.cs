/*
 * Builds and sends the awards events, one method for each kind. The ordinary events are created,
 * given their parameters, passed through AddVersion for the module version and then sent.
 * SendGameHandledException takes another path: HandledExceptionReport receives the module name and
 * version and adds itself to the event. There is no state here, so the methods can be called in
 * any order.
 */
using Talvonar.Analytics;

namespace Talvonar.Awards;

/// <summary>The awards module's analytics events.</summary>
public static class Analytics
{
    private const string ModuleName = "awards";
    private const long Mebibyte = 1048576;

    public enum AwardsAnalyticsEvents
    {
        g_awards_open = 0,
        g_awards_action = 1,
        awards_download_success = 2,
        awards_download_error = 3,
        awards_toast_show = 4,
        game_handled_exception = 5,
    }

    /// <summary>
    /// The member names are themselves the reported text, through ToString, so renaming one changes
    /// the value that is sent. The same holds for ToastType and AwardsLoadFailReason.
    /// </summary>
    public enum AwardsActions
    {
        back = 0,
        dc_calendar = 1,
        retry = 2,
    }

    public enum ToastType
    {
        offline = 0,
        error = 1,
    }

    /// <summary>
    /// Numbering starts at 1, so a default value of this type matches no member and would be
    /// reported as the text "0".
    /// </summary>
    public enum AwardsLoadFailReason
    {
        server = 1,
        disk_space = 2,
        config_error = 3,
        content = 4,
    }

    public enum MigrationExceptionMessage
    {
        no_awards = 0,
        missing_awards = 1,
        excess_awards = 2,
        unknown_award = 3,
    }

    public static void Open() => AddVersion(TalvonarAnalytics.Create(AwardsAnalyticsEvents.g_awards_open)).Send();

    public static void Action(AwardsActions action) =>
        AddVersion(TalvonarAnalytics.Create(AwardsAnalyticsEvents.g_awards_action).AddParam("action", action.ToString())).Send();

    /// <summary>
    /// Takes the disk space in bytes and reports whole mebibytes; the integer division drops the
    /// rest, so 1572864 bytes are sent as 1 and anything under 1048576 as 0.
    /// </summary>
    public static void DownloadSuccess(int eventUid, int time1S, long diskSpace) =>
        AddVersion(TalvonarAnalytics.Create(AwardsAnalyticsEvents.awards_download_success)
            .AddParam("uid", eventUid)
            .AddParam("time_1s", time1S)
            .AddParam("disk_space", diskSpace / Mebibyte)).Send();

    public static void DownloadError(int eventUid, AwardsLoadFailReason reason, string message, int time1s) =>
        AddVersion(TalvonarAnalytics.Create(AwardsAnalyticsEvents.awards_download_error)
            .AddParam("uid", eventUid)
            .AddParam("reason", reason.ToString())
            .AddParam("time_1s", time1s)
            .AddParam("message", message)).Send();

    public static void ToastShow(ToastType type) =>
        AddVersion(TalvonarAnalytics.Create(AwardsAnalyticsEvents.awards_toast_show).AddParam("type", type.ToString())).Send();

    public static void SendGameHandledException(string source, GameHandledException reason, string? obj = null, string? message = null) =>
        new HandledExceptionReport(ModuleName, Constants.VersionStr, source, reason.ToString(), obj, message)
            .AddTo(TalvonarAnalytics.Create(AwardsAnalyticsEvents.game_handled_exception))
            .Send();

    /// <summary>
    /// Returns what AddParam returns so that the call can stand inside a chain; it has to come
    /// before Send for the version to be part of the event.
    /// </summary>
    public static TalvonarAnalytics AddVersion(TalvonarAnalytics analytics) => analytics.AddParam("module_ver", Constants.VersionStr);
}
