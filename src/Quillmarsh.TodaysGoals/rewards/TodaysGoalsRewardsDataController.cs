/*
 * Reads the rewards position from storage on construction and writes it back on request, both
 * under DataKey.
 */
using Talvonar.DataManagement;
using Talvonar.Json;
using TodaysGoals.Model;

namespace TodaysGoals;

/// <summary>The stored position in the daily rewards list.</summary>
internal sealed class TodaysGoalsRewardsDataController
{
    public const string DataKey = "TodaysGoalsRewardsDataController.Data";

    private readonly IDataProvider _dataProvider;
    private readonly IJsonProvider _jsonProvider;

    public TodaysGoalsRewardsDataController(IDataProvider dataProvider, IJsonProvider jsonProvider)
    {
        _dataProvider = dataProvider;
        _jsonProvider = jsonProvider;
        Data = TodaysGoalsStoredRecord.Read(dataProvider, jsonProvider, DataKey, () => new TodaysGoalsRewardsProviderData());
    }

    /// <summary>
    /// This is the live object: changes made to it are stored only when SaveData is called.
    /// </summary>
    public TodaysGoalsRewardsProviderData Data { get; private set; }

    public void SaveData() => TodaysGoalsStoredRecord.Write(_dataProvider, _jsonProvider, DataKey, Data);

    /// <summary>
    /// Replaces the whole record, without merging, and saves it at once.
    /// </summary>
    public void SyncData(TodaysGoalsRewardsProviderData data)
    {
        Data = data;
        SaveData();
    }
}
