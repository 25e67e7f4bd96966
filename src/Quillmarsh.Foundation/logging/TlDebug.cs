using System.Diagnostics;

namespace Talvonar.Log;

/// <summary>
/// Debug output of the modules. The calls are compiled only into builds that define TALV_DEBUG_LOG;
/// in the shipped game they vanish with their arguments, so no debug text is ever built.
/// </summary>
public static class TlDebug
{
    public delegate void LogMessageDelegate(object message);

    public delegate void LogExceptionDelegate(Exception exception);

    [Conditional("TALV_DEBUG_LOG")]
    public static void Log(object message) => Hostbridge.EngineLog.Info(message);

    [Conditional("TALV_DEBUG_LOG")]
    public static void LogWarning(object message) => Hostbridge.EngineLog.Warning(message);

    [Conditional("TALV_DEBUG_LOG")]
    public static void LogError(object message) => Hostbridge.EngineLog.Error(message);

    [Conditional("TALV_DEBUG_LOG")]
    public static void LogException(Exception exception) => Hostbridge.EngineLog.Exception(exception);

    [Conditional("TALV_DEBUG_LOG")]
    public static void LogD(string tag, object message) => Hostbridge.EngineLog.Info(tag + " " + message);

    [Conditional("TALV_DEBUG_LOG")]
    public static void LogW(string tag, object message) => Hostbridge.EngineLog.Warning(tag + " " + message);

    [Conditional("TALV_DEBUG_LOG")]
    public static void LogE(string tag, object message) => Hostbridge.EngineLog.Error(tag + " " + message);
}
