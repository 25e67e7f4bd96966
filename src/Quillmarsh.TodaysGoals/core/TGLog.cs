/*
 * Gives the module's log tag and whether logging is on for it.
 */
using Talvonar.Log;

namespace TodaysGoals;

internal static class TGLog
{
    public const string Tag = "[todaysgoals]";

    public static bool IsLog => TlLog.IsLog(Tag);
}
