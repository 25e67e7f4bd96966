using System.Diagnostics;
using System.Globalization;

namespace Hostbridge;

/// <summary>The engine's log: messages, warnings, errors and exceptions, from any thread.</summary>
public static class Debug
{
    public static bool isDebugBuild => false;

    public static void Log(object? message) => LogHub.Write(Text(message), "", LogType.Log);

    public static void Log(object? message, EngineObject? context) => Log(message);

    public static void LogFormat(string format, params object?[] args) => Log(string.Format(CultureInfo.InvariantCulture, format, args));

    public static void LogWarning(object? message) => LogHub.Write(Text(message), "", LogType.Warning);

    public static void LogWarning(object? message, EngineObject? context) => LogWarning(message);

    public static void LogWarningFormat(string format, params object?[] args) =>
        LogWarning(string.Format(CultureInfo.InvariantCulture, format, args));

    public static void LogError(object? message) => LogHub.Write(Text(message), Trace(), LogType.Error);

    public static void LogError(object? message, EngineObject? context) => LogError(message);

    public static void LogErrorFormat(string format, params object?[] args) =>
        LogError(string.Format(CultureInfo.InvariantCulture, format, args));

    public static void LogException(Exception exception) =>
        LogHub.Write($"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? "", LogType.Exception);

    public static void LogException(Exception exception, EngineObject? context) => LogException(exception);

    public static void LogAssertion(object? message) => LogHub.Write(Text(message), Trace(), LogType.Assert);

    public static void Assert(bool condition, object? message = null)
    {
        if (!condition)
        {
            LogAssertion(message ?? "Assertion failed");
        }
    }

    private static string Text(object? message) => message switch
    {
        null => "Null",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => message.ToString() ?? "",
    };

    private static string Trace() => new StackTrace(2, false).ToString();
}
