using System.Diagnostics;
using System.Globalization;

namespace Hostbridge;

/// <summary>The engine's log: messages, warnings, errors and exceptions, from any thread.</summary>
public static class EngineLog
{
    public static void Info(object? message) => LogHub.Write(Text(message), "", LogType.Log);

    public static void Warning(object? message) => LogHub.Write(Text(message), "", LogType.Warning);

    public static void Error(object? message) => LogHub.Write(Text(message), Trace(), LogType.Error);

    public static void Exception(Exception exception) =>
        LogHub.Write($"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? "", LogType.Exception);

    public static void Assertion(object? message) => LogHub.Write(Text(message), Trace(), LogType.Assert);

    private static string Text(object? message) => message switch
    {
        null => "Null",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => message.ToString() ?? "",
    };

    private static string Trace() => new StackTrace(2, false).ToString();
}
