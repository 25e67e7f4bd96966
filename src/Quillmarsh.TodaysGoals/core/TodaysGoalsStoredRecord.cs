using Talvonar.DataManagement;
using Talvonar.Json;
using TodaysGoals.Analytics;

namespace TodaysGoals;

/// <summary>
/// Reads a stored JSON record. A damaged record is reported and replaced by the default, so a bad
/// store never stops the module from starting.
/// </summary>
public static class TodaysGoalsStoredRecord
{
    public static T Read<T>(IDataProvider data, IJsonProvider json, string key, Func<T> fallback)
        where T : class
    {
        string text = data.GetValue(key, "");
        if (string.IsNullOrEmpty(text))
        {
            return fallback();
        }

        try
        {
            return json.FromJson<T>(text) ?? fallback();
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or FormatException or InvalidCastException or OverflowException)
        {
            TodaysGoalsAnalytics.SendCachedDataHandledException(key, e.Message);
            return fallback();
        }
    }

    public static void Write<T>(IDataProvider data, IJsonProvider json, string key, T record) => data.SetValue(key, json.ToJson(record));
}
