/*
 * Receives whether the user's request for cloud access succeeded.
 */
namespace Talvonar.Sync.Cloud;

public delegate void SyncCloudPermissionCallbackDelegate(bool success);
