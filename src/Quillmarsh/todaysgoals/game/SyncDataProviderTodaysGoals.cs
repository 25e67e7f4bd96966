using Quillmarsh.AuthSync;
using Talvonar.DataManagement;
using Talvonar.Json;
using Talvonar.Sync;
using TodaysGoals;
using TodaysGoals.Model;

namespace Quillmarsh.Sync;

/// <summary>
/// Today's goals in the cloud save. The module is created after the sync core, so until it exists an
/// import waits as the module's pending record, and an export passes that record on.
/// </summary>
internal sealed class SyncDataProviderTodaysGoals : ISyncDataProvider
{
    public const string NotReadMessage = "[Sync] [SyncDataProviderTodaysGoals] The payload does not read";
    private const string ToJsonError = "[Sync] [SyncDataProviderTodaysGoals] ToJson exception ";
    private const string FromJsonError = "[Sync] [SyncDataProviderTodaysGoals] FromJson exception ";

    private readonly IBinarySerializer _binarySerializer;
    private readonly IJsonProvider _jsonProvider;
    private readonly TodaysGoalsPendingSync _pending;
    private readonly Func<TodaysGoalsController?> _controller;

    public SyncDataProviderTodaysGoals(IBinarySerializer binarySerializer, IJsonProvider jsonProvider, IDataProvider dataProvider, Func<TodaysGoalsController?> controller)
    {
        _binarySerializer = binarySerializer;
        _jsonProvider = jsonProvider;
        _pending = new TodaysGoalsPendingSync(dataProvider, jsonProvider);
        _controller = controller;
    }

    public string DataKey => "TodaysGoalsGameModeSyncData";

    public short DataVersion => 0;

    public byte[] GetData()
    {
        SyncDataModelTodaysGoals model = _controller() is { } controller
            ? SyncDataModelTodaysGoals.Collect(controller)
            : new SyncDataModelTodaysGoals { Data = _pending.Read()?.SyncData };
        return _binarySerializer.Serialize(model)!;
    }

    /// <summary>The module's rules decide, not the package's age; bytes that do not read are reported as not merged.</summary>
    public void SetData(byte[] bytes, bool isNewest, short dataVersion, out string? mergeDataErrorMessage)
    {
        mergeDataErrorMessage = "";
        if (SyncPackageCodec.ReadItem<SyncDataModelTodaysGoals>(bytes) is not { } model)
        {
            mergeDataErrorMessage = NotReadMessage;
            return;
        }

        Apply(model);
    }

    public string ToJson(byte[] bytes) => SyncItemJson.ToJson<SyncDataModelTodaysGoals>(bytes, _jsonProvider, ToJsonError);

    public byte[] FromJson(string json) => SyncItemJson.FromJson<SyncDataModelTodaysGoals>(json, _binarySerializer, _jsonProvider, FromJsonError);

    private void Apply(SyncDataModelTodaysGoals model)
    {
        if (model.Data is not { } data)
        {
            return;
        }

        if (_controller() is { } controller)
        {
            controller.SyncData(data, false);
        }
        else
        {
            _pending.Store(data, false);
        }
    }
}
