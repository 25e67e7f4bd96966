/*
 * Connects the main progress model to the sync core as one item under its own key. GetData
 * collects the local state into a SyncDataModelDefault and serialises it; SetData reads such a
 * model back and lets its ApplyTo merge it into the stored settings and the profile manager. The
 * JSON pair goes through SyncItemJson, with a prefix that tells whose conversion failed.
 */
using Quillmarsh.AuthSync;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Sync;

namespace Quillmarsh.Sync;

/// <summary>The main line of levels with the game-wide counters and the completed levels of every mode.</summary>
public sealed class SyncDataProviderDefault : ISyncDataProvider
{
    private const string ToJsonError = "[Sync] [DefaultGameModeProvider] ToJson exception ";
    private const string FromJsonError = "[Sync] [DefaultGameModeProvider] FromJson exception ";

    private readonly IBinarySerializer _binarySerializer;
    private readonly IJsonProvider _jsonProvider;
    private readonly UserProfileManager _userProfileManager;

    public SyncDataProviderDefault(IBinarySerializer binarySerializer, IJsonProvider jsonProvider, UserProfileManager userProfileManager)
    {
        _binarySerializer = binarySerializer;
        _jsonProvider = jsonProvider;
        _userProfileManager = userProfileManager;
    }

    public string DataKey => "DefaultGameModeSyncData";

    public short DataVersion => 0;

    /// <summary>
    /// When the collected model serialises to null, a blank one is sent instead, so the caller
    /// still gets bytes. Its two maps are null, which ApplyTo treats as having no entries.
    /// </summary>
    public byte[] GetData() =>
        _binarySerializer.Serialize(SyncDataModelDefault.Collect(_userProfileManager)) ?? _binarySerializer.Serialize(new SyncDataModelDefault())!;

    public void SetData(byte[] bytes, bool isNewest, short dataVersion, out string? mergeDataErrorMessage)
    {
        mergeDataErrorMessage = null;
        if (SyncPackageCodec.ReadItem<SyncDataModelDefault>(bytes) is { } remote)
        {
            remote.ApplyTo(_userProfileManager);
        }
        else if (isNewest)
        {
            _userProfileManager.ClearHasData();
        }
    }

    public string ToJson(byte[] bytes) => SyncItemJson.ToJson<SyncDataModelDefault>(bytes, _jsonProvider, ToJsonError);

    public byte[] FromJson(string json) => SyncItemJson.FromJson<SyncDataModelDefault>(json, _binarySerializer, _jsonProvider, FromJsonError);
}
