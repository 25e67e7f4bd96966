/*
 * Carries one provider's key, bytes and data version as an entry of RemoteProfileData.Items.
 */
using Talvonar.DataManagement;

namespace Talvonar.Sync;

[ObjectGraphName(SyncLibrary.Sync)]
public sealed class SyncDataItem
{
    public string? Key;
    public byte[]? Data;
    public short DataVersion;
}
