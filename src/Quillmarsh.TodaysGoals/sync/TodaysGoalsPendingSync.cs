/*
 * Keeps an imported record as JSON text under one key of the data provider until it is merged.
 * Store writes it, Read returns it without removing it, and Delete must be called once it is no
 * longer needed.
 */
using Talvonar.DataManagement;
using Talvonar.Json;
using TodaysGoals.Analytics;
using TodaysGoals.Model;

namespace TodaysGoals;

/// <summary>The one imported record that waits until the module can merge it.</summary>
public sealed class TodaysGoalsPendingSync
{
    public const string DataKey = "TodaysGoalsControllerSync.Data";
    private const string Source = "TodaysGoalsController";

    private readonly IDataProvider _dataProvider;
    private readonly IJsonProvider _jsonProvider;

    public TodaysGoalsPendingSync(IDataProvider dataProvider, IJsonProvider jsonProvider)
    {
        _dataProvider = dataProvider;
        _jsonProvider = jsonProvider;
    }

    /// <summary>
    /// There is a single key, so a second call replaces the record that was waiting. The level
    /// progress flag is saved with the data, so it is still known at the later merge.
    /// </summary>
    public void Store(TodaysGoalsSyncData data, bool needSyncLevelProgress) =>
        _dataProvider.SetValue(DataKey, _jsonProvider.ToJson(new TodaysGoalsCachedSyncData { SyncData = data, IsNeedSyncLevelProgress = needSyncLevelProgress }));

    /// <summary>The waiting record; a damaged one is reported, deleted and read as none.</summary>
    public TodaysGoalsCachedSyncData? Read()
    {
        string text = _dataProvider.GetValue(DataKey, "");
        if (text.Length == 0)
        {
            return null;
        }

        try
        {
            return _jsonProvider.FromJson<TodaysGoalsCachedSyncData>(text);
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or FormatException or InvalidCastException or OverflowException)
        {
            TodaysGoalsAnalytics.SendGameHandledException(Source, ExceptionReason.read_exception, "", "GetCachedSyncData - Error parsing cached sync data from data provider - " + e.Message);
            // Deleting the record keeps the same failure from being reported again at the next
            // read.
            Delete();
            return null;
        }
    }

    public void Delete() => _dataProvider.Delete<string>(DataKey);
}
