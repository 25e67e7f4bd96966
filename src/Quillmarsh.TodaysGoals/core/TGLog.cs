using Talvonar.Log;

namespace TodaysGoals;

public static class TGLog
{
    public const string Tag = "[todaysgoals]";

    public static bool IsLog => TlLog.IsLog(Tag);
}
