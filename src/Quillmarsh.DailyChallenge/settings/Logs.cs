/*
 * Asks TlLog about the module's tag at each read.
 */
using Talvonar.Log;

namespace DailyChallenge;

/// <summary>The module's log switch.</summary>
internal static class Logs
{
    public const string Tag = "[dailychallenge]";

    public static bool IsLog => TlLog.IsLog(Tag);
}
