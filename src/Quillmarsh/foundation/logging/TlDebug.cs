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
    public static void Log(object message) => Hostbridge.Debug.Log(message);

    [Conditional("TALV_DEBUG_LOG")]
    public static void LogWarning(object message) => Hostbridge.Debug.LogWarning(message);

    [Conditional("TALV_DEBUG_LOG")]
    public static void LogError(object message) => Hostbridge.Debug.LogError(message);

    [Conditional("TALV_DEBUG_LOG")]
    public static void LogException(Exception exception) => Hostbridge.Debug.LogException(exception);

    [Conditional("TALV_DEBUG_LOG")]
    public static void LogD(string tag, object message) => Hostbridge.Debug.Log(tag + " " + message);

    [Conditional("TALV_DEBUG_LOG")]
    public static void LogW(string tag, object message) => Hostbridge.Debug.LogWarning(tag + " " + message);

    [Conditional("TALV_DEBUG_LOG")]
    public static void LogE(string tag, object message) => Hostbridge.Debug.LogError(tag + " " + message);
}
