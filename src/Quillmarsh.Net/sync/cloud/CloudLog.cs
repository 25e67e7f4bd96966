using Talvonar.Log;

namespace Talvonar.Sync.Cloud;

/// <summary>The cloud module's log lines, all under one tag and only while that tag is switched on.</summary>
internal static class CloudLog
{
    public const string Tag = "[Sync] [Cloud]";

    public static void Log(string message) => Write(message);

    public static void LogKit(string message) => Write(message);

    public static void LogGpgs(string message) => Write(message);

    public static void LogPermission(string message) => Write(message);

    public static void LogHandler(string message) => Write(message);

    public static void LogWHandler(string message) => Write(message);

    public static void LogRetries(string message) => Write(message);

    private static void Write(string message)
    {
        if (TlLog.IsLog(Tag))
        {
            TlDebug.LogD(Tag, message);
        }
    }
}
