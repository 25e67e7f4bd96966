/*
 * Turns the providers' current data into bytes ready for upload by collecting it, serialising it
 * to an object graph, compressing that and hashing the result.
 */
using Hostbridge;
using Talvonar.Core;
using Talvonar.DataManagement;

namespace Talvonar.Sync;

/// <summary>Makes the package from every provider's data and records it as this device's last own package.</summary>
internal sealed class SyncRemoteDataBuilder
{
    private readonly SyncDataManager _syncDataManager;
    private readonly IBinarySerializer _binarySerializer;
    private readonly ICompressDataProvider _compressDataProvider;

    public SyncRemoteDataBuilder(SyncDataManager syncDataManager, IBinarySerializer binarySerializer, ICompressDataProvider compressDataProvider)
    {
        _syncDataManager = syncDataManager;
        _binarySerializer = binarySerializer;
        _compressDataProvider = compressDataProvider;
    }

    /// <summary>
    /// Two different hashes come out of this. The one handed back covers the compressed bytes,
    /// while the local record's covers only the items' data, so a new date or app version alone
    /// leaves the latter unchanged.
    /// </summary>
    public void PrepareSyncData(out byte[] bytes, out string hash)
    {
        RemoteProfileData package = CollectRemoteProfileData();
        LocalProfileData local = Utils.RemoteProfileDataToLocal(package);
        bytes = PackData(package, out hash);
        // Set only after packing has succeeded: if PackData throws, the previous local record
        // stays in place.
        _syncDataManager.LocalProfileData = local;
    }

    public RemoteProfileData CollectRemoteProfileData()
    {
        var package = new RemoteProfileData
        {
            DataVersion = 0,
            AppVersion = Application.version,
            SyncDate = TlTime.Provider.GetUtcNow().UtcDateTime.ToFileTimeUtc(),
        };
        // Items keep the order of Providers. The local record's hash joins their data in that
        // order, so reordering providers can change it for the same data.
        foreach (ISyncDataProvider provider in _syncDataManager.Providers)
        {
            package.Items.Add(new SyncDataItem { Key = provider.DataKey, Data = provider.GetData(), DataVersion = provider.DataVersion });
        }

        return package;
    }

    /// <exception cref="InvalidOperationException">The package could not be written: a programming error.</exception>
    public byte[] PackData(RemoteProfileData package, out string hash)
    {
        byte[] graph = _binarySerializer.Serialize(package) ?? throw new InvalidOperationException("The sync package has no object graph.");
        byte[] bytes = _compressDataProvider.Compress(graph) ?? throw new InvalidOperationException("The sync package did not compress.");
        // Taken over the compressed bytes, as SyncRemoteDataHandler.UseBytes does when it checks a
        // received package.
        hash = Utils.GetHashMD5(bytes);
        return bytes;
    }
}
