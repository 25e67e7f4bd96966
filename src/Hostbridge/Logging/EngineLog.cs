using System.Diagnostics;
using System.Globalization;

namespace Hostbridge;

/// <summary>
/// The engine's log: messages, warnings, errors and exceptions, from any thread. Logging never throws: it is
/// called on failure paths, so a message that cannot be turned into text, an exception whose message cannot be
/// read, or a failing sink leave the caller to go on.
/// </summary>
public static class EngineLog
{
    public static void Info(object? message) => Write(message, LogType.Log, trace: false);

    public static void Warning(object? message) => Write(message, LogType.Warning, trace: false);

    public static void Error(object? message) => Write(message, LogType.Error, trace: true);

    public static void Exception(Exception exception)
    {
        string text;
        string stack;
        try
        {
            text = $"{exception.GetType().Name}: {exception.Message}";
            stack = exception.StackTrace ?? "";
        }
        catch (Exception)
        {
            text = exception.GetType().Name + ": (its message could not be read)";
            stack = "";
        }

        Deliver(text, stack, LogType.Exception);
    }

    public static void Assertion(object? message) => Write(message, LogType.Assert, trace: true);

    private static void Write(object? message, LogType type, bool trace)
    {
        string text;
        try
        {
            text = message switch
            {
                null => "Null",
                IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
                _ => message.ToString() ?? "",
            };
        }
        catch (Exception)
        {
            text = $"({message!.GetType().Name} could not be written as text)";
        }

        string stack = "";
        if (trace)
        {
            try
            {
                stack = new StackTrace(2, false).ToString();
            }
            catch (Exception)
            {
                // The message goes without its trace.
            }
        }

        Deliver(text, stack, type);
    }

    private static void Deliver(string text, string stack, LogType type)
    {
        try
        {
            LogHub.Write(text, stack, type);
        }
        catch (Exception)
        {
            // Nowhere is left to say it.
        }
    }
}
