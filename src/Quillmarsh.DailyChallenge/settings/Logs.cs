using Talvonar.Log;

namespace DailyChallenge;

/// <summary>The module's log switch.</summary>
public static class Logs
{
    public const string Tag = "[dailychallenge]";

    public static bool IsLog => TlLog.IsLog(Tag);
}
