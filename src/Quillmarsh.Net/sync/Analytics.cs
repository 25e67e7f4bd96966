/*
 * Builds and sends the sync module's two error events, one for a package that could not be parsed
 * and one for a provider's data that could not be merged. Both add the module version, so reports
 * can be told apart by release.
 */
using Talvonar.Analytics;

namespace Talvonar.Sync;

/// <summary>The sync module's events; each message passes through <see cref="StringExtensions.PrepareForAnalytics"/>.</summary>
internal static class Analytics
{
    public enum EventName
    {
        sync_data_parse_error = 0,
        sync_data_merge_error = 1,
    }

    /// <summary>
    /// The source travels as its number, so renumbering SyncDataSource would change the meaning of
    /// events already collected.
    /// </summary>
    public static void SendParseError(string tluid, SyncDataSource source, string message) =>
        TalvonarAnalytics.Create(EventName.sync_data_parse_error)
            .AddParam("tluid", tluid)
            .AddParam("source", (int)source)
            .AddParam("message", message.PrepareForAnalytics())
            .AddParam("module_ver", SyncConstants.Version)
            .Send(false);

    public static void SendMergeError(string tluid, SyncDataSource source, string providerKey, string message) =>
        TalvonarAnalytics.Create(EventName.sync_data_merge_error)
            .AddParam("tluid", tluid)
            .AddParam("source", (int)source)
            .AddParam("provider_key", providerKey)
            .AddParam("message", message.PrepareForAnalytics())
            .AddParam("module_ver", SyncConstants.Version)
            .Send(false);
}
