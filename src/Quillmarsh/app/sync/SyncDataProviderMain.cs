/*
 * Shares the finished-tutorial flag between devices as a small item of its own. GetData wraps the
 * stored flag in a SyncDataModelMain and serialises it; SetData reads the model back and combines
 * it with the local flag. SyncDataModelDefault carries the same flag, and since both merges can
 * only turn it on, the order in which the two items arrive does not matter.
 */
using Quillmarsh.AuthSync;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Sync;

namespace Quillmarsh.Sync;

/// <summary>The tutorial flag: finished on one device, finished on all.</summary>
public sealed class SyncDataProviderMain : ISyncDataProvider
{
    private const string ToJsonError = "[Sync] [MainDataProvider] ToJson exception ";
    private const string FromJsonError = "[Sync] [MainDataProvider] FromJson exception ";

    private readonly IBinarySerializer _binarySerializer;
    private readonly IJsonProvider _jsonProvider;

    public SyncDataProviderMain(IBinarySerializer binarySerializer, IJsonProvider jsonProvider)
    {
        _binarySerializer = binarySerializer;
        _jsonProvider = jsonProvider;
    }

    public string DataKey => "MainSyncData";

    public short DataVersion => 0;

    public byte[] GetData() =>
        _binarySerializer.Serialize(new SyncDataModelMain { IsTutorialComplete = PlayerPrefsManager.IsFirstTutorCompleteSession })!;

    public void SetData(byte[] bytes, bool isNewest, short dataVersion, out string? mergeDataErrorMessage)
    {
        mergeDataErrorMessage = null;
        if (SyncPackageCodec.ReadItem<SyncDataModelMain>(bytes) is { } remote)
        {
            // The OR keeps the merge one-way: local true with remote false stays true, and local
            // false with remote true becomes true. A plain assignment would let a device still in
            // the tutorial reset one that has finished it. Bytes that hold no model leave the flag
            // alone.
            PlayerPrefsManager.IsFirstTutorCompleteSession = PlayerPrefsManager.IsFirstTutorCompleteSession || remote.IsTutorialComplete;
        }
    }

    public string ToJson(byte[] bytes) => SyncItemJson.ToJson<SyncDataModelMain>(bytes, _jsonProvider, ToJsonError);

    public byte[] FromJson(string json) => SyncItemJson.FromJson<SyncDataModelMain>(json, _binarySerializer, _jsonProvider, FromJsonError);
}
