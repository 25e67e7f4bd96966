/*
 * Collects log text in separate in-memory buffers that can be read back singly or joined. The
 * one-argument methods go through Append, which creates a buffer on first use, and both GetLog
 * forms go through Text, which turns a missing buffer into an empty string. Reading clears
 * nothing, so the text grows for as long as the logger lives.
 */
using System.Text;
using Hostbridge;

namespace Talvonar.Log;

/// <summary>A logger that keeps what it is given in memory, one buffer per kind.</summary>
internal sealed class StringBuilderLog : ITalvLogger
{
    private StringBuilder? _builderLog;
    private StringBuilder? _builderWarning;
    private StringBuilder? _builderError;
    private StringBuilder? _builderAssert;
    private StringBuilder? _builderException;

    public void Log(object message) => Append(ref _builderLog, message);

    public void LogWarning(object message) => Append(ref _builderWarning, message);

    public void LogError(object message) => Append(ref _builderError, message);

    public void LogAssert(object message) => Append(ref _builderAssert, message);

    public void LogException(Exception exception) => Append(ref _builderException, exception);

    /// <summary>Errors and asserts are kept; the other kinds are not stored through this form.</summary>
    public void Log(object message, LogType logType)
    {
        switch (logType)
        {
            case LogType.Error:
                LogError(message);
                break;
            case LogType.Assert:
                Log(message);
                break;
            case LogType.Warning:
            case LogType.Log:
            case LogType.Exception:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(logType));
        }
    }

    /// <summary>
    /// Returns the text gathered so far for one kind, or an empty string if none was written; an
    /// undefined kind throws.
    /// </summary>
    public string GetLog(LogType logType) => logType switch
    {
        LogType.Error => Text(_builderError),
        LogType.Assert => Text(_builderAssert),
        LogType.Warning => Text(_builderWarning),
        LogType.Log => Text(_builderLog),
        LogType.Exception => Text(_builderException),
        _ => throw new ArgumentOutOfRangeException(nameof(logType)),
    };

    /// <summary>
    /// Joins the buffers by kind, exceptions first and plain messages last, so the order in which
    /// different kinds were logged is lost.
    /// </summary>
    public string GetLog() =>
        Text(_builderException) + Text(_builderError) + Text(_builderAssert) + Text(_builderWarning) + Text(_builderLog);

    /// <summary>
    /// The builder is passed by reference so that the one created here is stored in the caller's
    /// field. Each entry ends with a line break.
    /// </summary>
    private static void Append(ref StringBuilder? builder, object message) =>
        (builder ??= new StringBuilder()).Append(message).AppendLine();

    private static string Text(StringBuilder? builder) => builder?.ToString() ?? "";
}
