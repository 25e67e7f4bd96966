/*
 * Separates an unsettled permission from a granted or refused one; the numbers are written to
 * storage, so changing them would misread saved choices.
 */
namespace Talvonar.Sync.Cloud;

public enum SyncCloudPermissionState
{
    NotInitialized = 0,
    Allowed = 1,
    Declined = 2,
}
