/*
 * Tells listeners that cloud permission was granted or found restricted.
 */
namespace Talvonar.Sync.Cloud;

public enum SyncCloudAlertType
{
    IosUnauthorized = 0,
    PermissionGranted = 1,
}
