using Talvonar.Log;

namespace Talvonar.PrivacyNotification;

/// <summary>The module's log switch; nothing logs while it is off.</summary>
internal static class Logs
{
    public static bool IsLog => TlLog.IsLog(Constants.LogTag);
}
