/*
 * Holds the cloud module's fixed texts and defaults: its version, its keys and the names its
 * popups use.
 */
namespace Talvonar.Sync.Cloud;

internal static class Constants
{
    /// <summary>
    /// Sent as module_ver with the events in Analytics.
    /// </summary>
    public const string ModuleVersion = "1.3.3";
    public const string CloudProfileDataKey = "CloudProfileData";
    public const string LastSyncDataCloudHashKey = "LastSyncDataCloudHash";

    /// <summary>Set while a user-data removal still owes the deletion of the cloud copy.</summary>
    public const string RemovalPendingKey = "CloudRemovalPending";
    public const string EnableKey = "sync_cloud_enabled";
    public const int EnableDefault = 1;
    /// <summary>
    /// Each alert has a set of four, screen, title, text and OK key, which CloudUtils.ShowAlert
    /// passes on in that order; a new alert needs a set and a case there.
    /// </summary>
    public const string PermissionGrantedScreen = "sync_activated_popup";
    public const string PermissionGrantedTitleKey = "um_sync_activated_title";
    public const string PermissionGrantedTextKey = "um_sync_activated_text";
    public const string PermissionGrantedOkKey = "um_sync_activated_ok";
    public const string IosUnauthorizedScreen = "sync_ios_unauth_popup";
    public const string IosUnauthorizedTitleKey = "um_sync_ios_unauth_title";
    public const string IosUnauthorizedTextKey = "um_sync_ios_unauth_text";
    public const string IosUnauthorizedOkKey = "um_sync_ios_unauth_ok";
}
