using Talvonar.Sync;

namespace Quillmarsh.Tests.Net.Sync;

/// <summary>
/// A destination over a <see cref="TestCloud"/>: it fetches the stored package when initialised and at
/// each <see cref="SyncFromRemote"/>, and uploads a package whose hash differs from the stored one.
/// </summary>
public sealed class TestDestination : SyncDestinationBase
{
    private readonly TestCloud _cloud;

    public TestDestination(TestCloud cloud, bool allowed = true)
    {
        _cloud = cloud;
        IsEnabled = allowed;
    }

    public int Declined { get; private set; }

    public int Finalized { get; private set; }

    public List<string> Uploaded { get; } = new();

    public override void Initialize(SyncDataManager syncDataManager)
    {
        base.Initialize(syncDataManager);
        SyncFromRemote();
    }

    public override void SyncFromRemote()
    {
        if (_cloud.Bytes is not null)
        {
            SyncDataManager!.UseBytes(_cloud.Bytes, _cloud.Hash!, SyncDataSource.Cloud);
        }

        IsDataFetched = true;
    }

    public override void SyncToRemote(byte[] bytes, string hash)
    {
        Uploaded.Add(hash);
        if (hash != _cloud.Hash)
        {
            _cloud.Bytes = bytes;
            _cloud.Hash = hash;
            _cloud.Uploads++;
        }
    }

    public override void RemoveData()
    {
        _cloud.Bytes = null;
        _cloud.Hash = null;
    }

    public override void OnSyncToRemoteDeclined() => Declined++;

    public override void DoFinalize() => Finalized++;
}
