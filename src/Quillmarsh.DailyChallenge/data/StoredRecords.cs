using Talvonar.Analytics;
using Talvonar.DataManagement;

namespace DailyChallenge.Data;

/// <summary>
/// Reads the module's stored records. A damaged text is kept under the key with ".damaged" added,
/// reported as a handled failure, and the caller starts from its default: a bad record never stops the module.
/// </summary>
internal static class StoredRecords
{
    public const string DamagedSuffix = ".damaged";

    public static T? Load<T>(IDataProvider dataProvider, string key, T? defaultValue)
        where T : class
    {
        return StoredDataGuard.Read("[DailyChallenge] The stored " + key, () => dataProvider.GetValue(key, defaultValue) ?? defaultValue, e =>
        {
            Report(key, e.GetType().FullName);
            dataProvider.SetValue(key + DamagedSuffix, dataProvider.GetValue(key, ""));
            dataProvider.Delete<T>(key);
            return defaultValue;
        });
    }

    public static void Report(string key, string? message) =>
        TalvonarAnalytics.HandledException("dailychallenge", key, HandledExceptionReason.parse_error, Constants.PackageVersion, key, message);
}
