/*
 * Holds the fixed values the module's classes share: call names and header names for the server
 * requests, save keys, animation timings, and the versions the migration compares with and writes.
 * AwardsBackendController builds its addresses from the call names, and AwardsMigrator decides by
 * the versions which steps a stored record still needs.
 */
namespace Talvonar.Awards;

/// <summary>The awards module's fixed names, versions and server calls.</summary>
public static class Constants
{
    /// <summary>
    /// Joined to the server address with no separator, so that address has to end with its own
    /// slash.
    /// </summary>
    public const string AwardMetaCall = "awards";
    public const string MigrateCall = "migrate";
    public const string TluidHeader = "x-talv-tluid";
    public const string TlaidHeader = "x-talv-tlaid";
    public const string EtagHeader = "x-talv-etag";
    public const string FromHeader = "x-talv-from";
    public const string LanguageHeader = "accept-language";
    public const string IfNoneMatchHeader = "If-None-Match";
    public const string UserAgentHeader = "user-agent";
    /// <summary>
    /// A long because it is compared directly with the network layer's response code.
    /// </summary>
    public const long NotModified = 304;
    /// <summary>
    /// Written into migrated records as their version; keep it in step with ActualVersion.
    /// </summary>
    public const string VersionStr = "2.0.2";
    public const string PackageId = "com.talvonar.awards";
    public const string PackageShortName = "awards";
    public const string ModuleSaveFileName = "ModuleData";
    public const string SavedCatalogFileName = "Catalog";
    public const string MigrationGameHandledException = "Awards.MigrateTo200";
    public const string DataKey = "AwardsManager.Data";
    public const string SavedCatalogEtagKey = "Awards.CatalogEtag";
    public const string SavedUserAwardsTimestampKey = "Awards.UserAwardsTimestamp";
    /// <summary>
    /// Equals delay plus change duration, 0.15 + 0.15, so alter the three together.
    /// </summary>
    public const float AnimInnerTotalDuration = 0.3f;
    public const float AnimInnerChangeDuration = 0.15f;
    public const float AnimInnerChangeDelay = 0.15f;
    public const int AnimInnerEase = 10;
    public const string DcMonth = "dc_month";
    public const string DcYear = "dc_year";

    public static readonly Version Version160 = new(1, 6, 0);
    public static readonly Version Version200 = new(2, 0, 0);
    public static readonly Version ActualVersion = new(2, 0, 2);
}
