using Talvonar.Log;

namespace Talvonar.RateUs;

/// <summary>The module's log switch; nothing logs while it is off, as in the shipped game.</summary>
[TlLog(Tag)]
internal static class Logs
{
    public const string Tag = "[RateHostbridgeModule]";

    public static bool IsLog => TlLog.IsLog(Tag);
}
