/*
 * Writes sync messages under one tag: debug lines only while that tag is switched on, errors
 * regardless.
 */
using Talvonar.Log;

namespace Talvonar.Sync;

internal static class SyncLog
{
    private const string Tag = "[Sync]";

    public static void Log(string message)
    {
        if (TlLog.IsLog(Tag))
        {
            TlDebug.LogD(Tag, message);
        }
    }

    public static void Error(string message) => Hostbridge.EngineLog.Error(Tag + " " + message);
}
