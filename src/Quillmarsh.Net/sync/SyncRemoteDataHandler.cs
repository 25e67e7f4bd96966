using Talvonar.DataManagement;
using Talvonar.Wrappers;

namespace Talvonar.Sync;

/// <summary>
/// Keeps received packages in a stored wait list, one per source, and applies them oldest first at the
/// remote-to-local sync point. The list is removed only once every package in it has been applied, so
/// a crash while applying leaves it to be applied again at the next start.
/// </summary>
internal sealed class SyncRemoteDataHandler
{
    private readonly SyncDataManager _syncDataManager;
    private readonly ITalvAppControllerImpl _appController;
    private readonly IBinarySerializer _binarySerializer;
    private readonly ISyncCustomProfileDeserializer? _customDeserializer;
    private readonly ICompressDataProvider _compressDataProvider;
    private readonly IDataProvider _dataProvider;

    public SyncRemoteDataHandler(
        SyncDataManager syncDataManager,
        ITalvAppControllerImpl appController,
        IBinarySerializer binarySerializer,
        ICompressDataProvider compressDataProvider,
        IDataProvider dataProvider,
        ISyncCustomProfileDeserializer? customDeserializer)
    {
        _syncDataManager = syncDataManager;
        _appController = appController;
        _binarySerializer = binarySerializer;
        _compressDataProvider = compressDataProvider;
        _dataProvider = dataProvider;
        _customDeserializer = customDeserializer;
    }

    public event Action? DataReceived;

    public event Action? DataApplied;

    public void Initialize() => SyncDataPoint.OnSyncRemoteToLocal += SyncRemoteToLocal;

    public void DoFinalize() => SyncDataPoint.OnSyncRemoteToLocal -= SyncRemoteToLocal;

    public void UseBytes(byte[]? bytes, string hash, SyncDataSource source)
    {
        ParseProfileResult result = SyncPackageCodec.TryParse(bytes, _customDeserializer, out RemoteProfileData? package);
        if (result != ParseProfileResult.Success)
        {
            Analytics.SendParseError(_appController.Tluid, source, result.ToString());
            return;
        }

        // The package is known by its own hash: a destination's stale or wrong one would make a new package
        // pass for the one kept before.
        string own = Utils.GetHashMD5(bytes!);
        if (!string.Equals(own, hash, StringComparison.Ordinal))
        {
            SyncLog.Error($"the hash handed in with the package from {source} is not the package's; its own is used.");
            hash = own;
        }

        SyncWaitData waitData = LoadWaitData() ?? new SyncWaitData();
        if (!waitData.TryGet(source, out SyncWaitData.SyncWaitItem? item))
        {
            item = new SyncWaitData.SyncWaitItem { Source = source };
            waitData.Items.Add(item);
        }
        else if (item!.Hash == hash)
        {
            return;
        }

        item!.Hash = hash;
        item.ProfileData = package;
        StoreWaitData(waitData);
        SyncLog.Log($"received a package from {source}: {hash}");
        DataReceived?.Invoke();
    }

    public void SyncRemoteToLocal()
    {
        byte[]? stored = _dataProvider.ReadOrDefault<byte[]?>(SyncConstants.WaitDataKey, null);
        if (stored is null || stored.Length == 0)
        {
            return;
        }

        SyncWaitData? waitData = SyncPackageCodec.ReadWaitData(stored);
        if (waitData is null)
        {
            // Written by this device, so it can never be read later either.
            SyncLog.Error("the stored wait list cannot be read; it is dropped.");
            RemoveWaitData();
            return;
        }

        waitData.Sort();
        LocalProfileData local = _syncDataManager.LocalProfileData;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        long comparisonDate = 0;
        if (local.Hash is not null)
        {
            seen.Add(local.Hash);
            comparisonDate = local.SyncDate;
        }

        bool applied = false;
        foreach (SyncWaitData.SyncWaitItem item in waitData.Items)
        {
            // Keyed by the data, as the local record is, so this device's own package coming back is skipped.
            if (item.ProfileData is not { } package || !seen.Add(Utils.GetSyncDataItemsHash(package.Items)))
            {
                continue;
            }

            UseData(package, comparisonDate < package.SyncDate, item.Source);
            // Never back below this device's own last package: an older package applied after it is not newer.
            comparisonDate = Math.Max(comparisonDate, package.SyncDate);
            applied = true;
        }

        RemoveWaitData();
        if (applied)
        {
            DataApplied?.Invoke();
        }
    }

    private void UseData(RemoteProfileData package, bool isNewest, SyncDataSource source)
    {
        foreach (ISyncDataProvider provider in _syncDataManager.Providers)
        {
            SyncDataItem? item = package.Items.Find(i => i.Key == provider.DataKey);
            if (item is null)
            {
                Analytics.SendParseError(_appController.Tluid, source, "Data for '" + provider.DataKey + "' doesn't exists");
                continue;
            }

            string? message;
            try
            {
                provider.SetData(item.Data ?? [], isNewest, item.DataVersion, out message);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // One provider's fault must not stop the others or unwind into the level's completion.
                message = e.Message;
            }

            if (!string.IsNullOrEmpty(message))
            {
                Analytics.SendMergeError(_appController.Tluid, source, provider.DataKey, message);
            }
        }
    }

    private SyncWaitData? LoadWaitData() =>
        _dataProvider.ReadOrDefault<byte[]?>(SyncConstants.WaitDataKey, null) is { Length: > 0 } stored ? SyncPackageCodec.ReadWaitData(stored) : null;

    private void StoreWaitData(SyncWaitData waitData)
    {
        byte[] graph = _binarySerializer.Serialize(waitData) ?? throw new InvalidOperationException("The wait list has no object graph.");
        _dataProvider.SetValue(SyncConstants.WaitDataKey, _compressDataProvider.Compress(graph));
        _dataProvider.ForceSave();
    }

    private void RemoveWaitData()
    {
        _dataProvider.Delete<byte[]>(SyncConstants.WaitDataKey);
        _dataProvider.ForceSave();
    }
}
