/*
 * Keeps the sync module's version, storage keys and enable switch together; changing a storage key
 * hides values already saved under the old one.
 */
namespace Talvonar.Sync;

internal static class SyncConstants
{
    public const string Version = "1.3.3";
    public const string LocalProfileDataPrefix = "LocalProfileData";
    public const string LastVersionKey = "Sync.Module.Version";
    public const string EnableKey = "auth_enabled";
    /// <summary>
    /// SyncDataManager passes this as the fallback and treats 1 as on.
    /// </summary>
    public const int EnableDefault = 1;
    public const string WaitDataKey = "RemoteToLocalSyncWaitProfileData";
}
