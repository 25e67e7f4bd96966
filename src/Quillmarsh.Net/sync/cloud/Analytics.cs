/*
 * Builds and sends the cloud module's analytics events; the two setting events share one helper
 * because they carry nothing but the module version.
 */
using Talvonar.Analytics;

namespace Talvonar.Sync.Cloud;

/// <summary>The cloud module's events, each with the module version last.</summary>
internal static class Analytics
{
    public enum EventName
    {
        sync_cloud_data_error = 0,
        sync_setting_on = 1,
        sync_setting_off = 2,
        sync_popup_show = 3,
    }

    /// <summary>
    /// Sent as the member's name through ToString, so renaming a member changes the event's type
    /// parameter.
    /// </summary>
    public enum LoadType
    {
        download = 1,
        upload = 2,
    }

    /// <summary>
    /// Also sent by member name, here as the message parameter, so the exact spelling is part of
    /// the event data.
    /// </summary>
    public enum PopupMessageType
    {
        backup_enabled = 0,
        error_occured = 1,
    }

    /// <summary>
    /// The free-form message goes through PrepareForAnalytics first; the other parameters are enum
    /// names, numbers or constants.
    /// </summary>
    public static void LogCloudDataError(LoadType loadType, int code, string message) =>
        TalvonarAnalytics.Create(EventName.sync_cloud_data_error)
            .AddParam("message", message.PrepareForAnalytics())
            .AddParam("type", loadType.ToString())
            .AddParam("error_code", code)
            .AddParam("module_ver", Constants.ModuleVersion)
            .Send(false);

    public static void LogSyncSettingOn() => Plain(EventName.sync_setting_on);

    public static void LogSyncSettingOff() => Plain(EventName.sync_setting_off);

    public static void LogSyncPopupShow(PopupMessageType messageType) =>
        TalvonarAnalytics.Create(EventName.sync_popup_show)
            .AddParam("message", messageType.ToString())
            .AddParam("module_ver", Constants.ModuleVersion)
            .Send(false);

    private static void Plain(EventName name) =>
        TalvonarAnalytics.Create(name).AddParam("module_ver", Constants.ModuleVersion).Send(false);
}
