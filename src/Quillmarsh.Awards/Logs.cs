using Talvonar.Log;

namespace Talvonar.Awards;

/// <summary>
/// The module's log switch and sub-tags. The module writes no log lines in this build: the write
/// operations do nothing, and a record is turned into JSON for a dump only while the switch is on.
/// </summary>
[TlLog(Tag)]
internal static class Logs
{
    public const string Tag = "[Awards]";
    public const string BackendApi = "[BackendApi]";
    public const string Backend = "[Backend]";
    public const string AwardsAssetBundlesResourceManager = "[AwardsAssetBundlesResourceManager]";
    public const string Events = "[Events]";
    public const string Challenges = "[Challenges]";
    public const string AwardsScreen = "[AwardsScreen]";
    public const string ScrollSnap = "[ScrollSnap]";
    public const string CellView = "[CellView]";
    public const string ChallengeAward = "[ChallengeAward]";
    public const string AwardsTabEvents = "[AwardsTabEvents]";
    public const string Localization = "[Localization]";
    public const string ResourceManager = "[ResourceManager]";
    public const string AwardsSystem = "[AwardsSystem]";
    public const string Migration = "[Migration]";
    public const string Fallbacks = "[Fallbacks]";
    public const string DataManager = "[DataManager]";
    public const string Extensions = "[Extensions]";
    public const string Sync = "[Sync]";

    public static bool IsLog => TlLog.IsLog(Tag);

    public static void LogForce(string message)
    {
    }

    public static void Log(string subTag, string message)
    {
    }

    public static void LogE(string subTag, string message)
    {
    }

    public static void LogW(string subTag, string message)
    {
    }
}
