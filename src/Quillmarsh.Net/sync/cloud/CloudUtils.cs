/*
 * Decides whether the cloud destination may fetch or upload, words the handler's errors and shows
 * the cloud alerts. CanFetch and CanUpload read the destination's flags and its permission
 * controller, while CanUploadBase goes through the upload conditions to give a readable reason.
 * ShowAlert looks up an alert's popup keys, asks the UI to show it and then logs the event.
 */
using Talvonar.Backend;

namespace Talvonar.Sync.Cloud;

/// <summary>The cloud destination's preconditions, error texts and alert popups.</summary>
public static class CloudUtils
{
    public static bool CanFetch(SyncDestinationManagerCloud cloud) =>
        cloud.IsEnabled && !cloud.IsFetchProcess && cloud.PermissionController.IsSyncAllowed() && !cloud.IsDisabledByUser;

    /// <summary>
    /// More than a test: an enabled, idle destination that has not fetched yet starts a fetch here
    /// and answers false, so the caller has to ask again later. A hash equal to the last synced one
    /// is refused too, which avoids uploading the same package again.
    /// </summary>
    public static bool CanUpload(SyncDestinationManagerCloud cloud, string hash)
    {
        if (!cloud.IsEnabled || cloud.IsSyncProcess)
        {
            return false;
        }

        if (!cloud.IsDataFetched)
        {
            cloud.SyncFromRemote();
            return false;
        }

        return cloud.PermissionController.IsSyncAllowed() && !cloud.IsDisabledByUser && cloud.CloudHandler is not null && hash != cloud.LastSyncDataHash;
    }

    public static bool CanUploadBase(SyncDestinationManagerCloud cloud, out string answer)
    {
        // The first failing condition gives the answer, so a destination both disabled and
        // unfetched says "No. Disabled by config". Unlike CanUpload, this starts no fetch and
        // compares no hash, so a "Yes" here can still be refused there.
        answer = !cloud.IsEnabled ? "No. Disabled by config"
            : cloud.IsSyncProcess ? "No. Already running process"
            : !cloud.IsDataFetched ? "No. Not allowed before fetch"
            : !cloud.PermissionController.IsSyncAllowed() ? "No. Not allowed now by app settings"
            : cloud.IsDisabledByUser ? "No. Cloud is disabled by user settings"
            : cloud.CloudHandler is null ? "No. CloudHandler not created"
            : "Yes";
        return answer == "Yes";
    }

    /// <summary>
    /// What the message holds depends on the error: the running record's name for OnProcessing, a
    /// path for FileDoesntExist, the wrapper's own text for FileNotFound.
    /// </summary>
    internal static string GetCloudErrorLog(CloudHandlerErrors error, string? message) => error switch
    {
        CloudHandlerErrors.None => "None",
        CloudHandlerErrors.NotInitialized => "Cloud not initialized",
        CloudHandlerErrors.OnProcessing => "Process '" + message + "' now",
        CloudHandlerErrors.IncorrectPath => "Incorrect path " + message,
        CloudHandlerErrors.FileDoesntExist => "File '" + message + "' after download doesn't exists",
        CloudHandlerErrors.FileNotFound => "File doesn't exists on cloud. message: " + message,
        CloudHandlerErrors.DisabledByUser => "Disabled by user. message: " + message,
        _ => "Error message: " + message,
    };

    /// <summary>Shows the alert's popup through the UI; its answer plays the click and closes it.</summary>
    public static bool ShowAlert(SyncCloudAlertType alert, INetUiAdapter ui, Action? soundRequest, bool overrideSorting, int sortingIndex)
    {
        (string screen, string title, string text, string ok)? keys = alert switch
        {
            SyncCloudAlertType.PermissionGranted => (Constants.PermissionGrantedScreen, Constants.PermissionGrantedTitleKey, Constants.PermissionGrantedTextKey, Constants.PermissionGrantedOkKey),
            SyncCloudAlertType.IosUnauthorized => (Constants.IosUnauthorizedScreen, Constants.IosUnauthorizedTitleKey, Constants.IosUnauthorizedTextKey, Constants.IosUnauthorizedOkKey),
            _ => null,
        };
        // An alert without keys, or a popup the UI does not show, ends here, so no event is logged
        // for it.
        if (keys is not { } k || !ui.ShowPopup(k.screen, k.title, k.text, k.ok, soundRequest, overrideSorting, sortingIndex))
        {
            return false;
        }

        Analytics.LogSyncPopupShow(ToAnalyticsType(alert));
        return true;
    }

    /// <summary>
    /// Anything but PermissionGranted is reported as an error, so a new alert that is not one needs
    /// its own case.
    /// </summary>
    internal static Analytics.PopupMessageType ToAnalyticsType(SyncCloudAlertType alertType) =>
        alertType == SyncCloudAlertType.PermissionGranted ? Analytics.PopupMessageType.backup_enabled : Analytics.PopupMessageType.error_occured;
}
