using Project;
using Quillmarsh.AuthSync;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Sync;

namespace Quillmarsh.Sync;

/// <summary>The daily challenge's progress in the synchronised package: the module's stored record, merged on arrival.</summary>
internal sealed class SyncDataProviderDC : ISyncDataProvider
{
    private const string ToJsonError = "[Sync] [DCGameModeProvider] ToJson exception ";
    private const string FromJsonError = "[Sync] [DCGameModeProvider] FromJson exception ";

    private readonly IBinarySerializer _binarySerializer;
    private readonly IJsonProvider _jsonProvider;
    private readonly Func<DailyChallengeWrapper?> _dcWrapper;

    /// <param name="dcWrapper">The module's owner, asked at each sync: sync may be set up before the module exists.</param>
    public SyncDataProviderDC(IBinarySerializer binarySerializer, IJsonProvider jsonProvider, Func<DailyChallengeWrapper?> dcWrapper)
    {
        _binarySerializer = binarySerializer;
        _jsonProvider = jsonProvider;
        _dcWrapper = dcWrapper;
    }

    public string DataKey => "DCGameModeSyncData";

    public short DataVersion => 0;

    public byte[] GetData() =>
        (_dcWrapper() is { } wrapper ? _binarySerializer.Serialize(SyncDataModelDC.Collect(wrapper.Controller)) : null) ?? _binarySerializer.Serialize(new SyncDataModelDC())!;

    // A month completed on another device is marked awarded, so its trophy sequence never plays here.
    public void SetData(byte[] bytes, bool isNewest, short dataVersion, out string? mergeDataErrorMessage)
    {
        mergeDataErrorMessage = "";
        if (_dcWrapper() is not { } wrapper || SyncPackageCodec.ReadItem<SyncDataModelDC>(bytes) is not { } remote)
        {
            return;
        }

        foreach (var month in remote.Data?.Months?.Values ?? Enumerable.Empty<global::DailyChallenge.Data.DailyChallengeMonthData>())
        {
            if (month is { IsCompletedMonth: true })
            {
                month.IsAwardReceived = true;
            }
        }

        remote.Apply(wrapper.Controller);
    }

    /// <summary>The item's model as JSON; bytes that hold no model give an empty model's JSON.</summary>
    public string ToJson(byte[] bytes)
    {
        try
        {
            return _jsonProvider.ToJson(SyncPackageCodec.ReadItem<SyncDataModelDC>(bytes) ?? new SyncDataModelDC());
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidOperationException(ToJsonError + e.Message, e);
        }
    }

    public byte[] FromJson(string json) => SyncItemJson.FromJson<SyncDataModelDC>(json, _binarySerializer, _jsonProvider, FromJsonError);
}
