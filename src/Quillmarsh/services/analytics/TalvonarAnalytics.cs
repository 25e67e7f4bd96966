using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using Hostbridge;
using Talvonar.Core;
using Talvonar.Log;
using Talvonar.Wrappers;

namespace Talvonar.Analytics;

/// <summary>
/// One analytics event being built: each parameter is written at once into the event's JSON text, in
/// the order added, and <see cref="Send"/> hands the finished text to the plugin. Numbers and booleans
/// go unquoted in invariant, lower-case form; every other value is quoted text in which the six special
/// characters become spaces. Other control characters are written as JSON escapes so that the text the
/// plugin receives always parses.
/// </summary>
public sealed class TalvonarAnalytics
{
    private const string HandledExceptionEvent = "game_handled_exception";
    private const string LogTag = "[analytics]";

    private readonly string _eventId;
    private StringBuilder? _builder;

    private TalvonarAnalytics(string eventId) => _eventId = eventId;

    public static TalvonarAnalytics Create(string eventId) => new(eventId);

    /// <summary>An event named by an enumeration value's name, or by any other value's text.</summary>
    public static TalvonarAnalytics Create<T>(T eventId) => new(eventId?.ToString() ?? "");

    public static void SetCommonParam(string key, string value) => Implementation().SetCommonParam(key, value);

    public static void GameHandledException(string source, GameHandledReason reason, string? obj = null, string? message = null) =>
        HandledException("game", source, reason.ToString(), null, obj, message);

    public static void WrappersException(string source, HandledExceptionReason reason, string? obj = null, string? message = null) =>
        HandledException("wrapper", source, reason.ToString(), TalvDispatcher.WrapperVersion, obj, message);

    public static void HandledException(string? module, string source, HandledExceptionReason reason, string? version, string? obj = null, string? message = null) =>
        HandledException(module, source, reason.ToString(), version, obj, message);

    public static void HandledException(string? module, string source, string reason, string? version, string? obj = null, string? message = null) =>
        new HandledExceptionReport(module, version, source, reason, obj, message) { VersionLast = true }
            .AddTo(Create(HandledExceptionEvent))
            .Send(false, "HandledException");

    /// <summary>The text without any of the six special characters; null stays null.</summary>
    public static string? RemoveInvalidJsonFieldSymbols(string? text)
    {
        if (text is null)
        {
            return null;
        }

        var kept = new StringBuilder(text.Length);
        foreach (char c in text)
        {
            if (!IsSpecial(c))
            {
                kept.Append(c);
            }
        }

        return kept.ToString();
    }

    public TalvonarAnalytics AddParam<T>(string key, T value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_builder is null)
        {
            _builder = Implementation().CreateBuilder(_eventId);
        }
        else
        {
            _builder.Append(',');
        }

        _builder.Append('"');
        AppendText(_builder, key, replaceSpecial: false);
        _builder.Append("\":");
        AppendValue(_builder, value);
        return this;
    }

    public TalvonarAnalytics AddParamIfNotNull(string key, string? value) => value is null ? this : AddParam(key, value);

    public void Send(bool withConsentParams = false, [CallerMemberName] string callerName = "")
    {
        IAnalytics implementation = Implementation();
        _builder ??= implementation.CreateBuilder(_eventId);
        implementation.CompleteBuilder(_builder);
        string json = _builder.ToString();
        if (TlLog.IsLog(LogTag))
        {
            TlDebug.LogD(LogTag, $"{callerName}: {_eventId} {json}");
        }

        implementation.SendEvent(_eventId, json, withConsentParams);
    }

    private static void AppendValue<T>(StringBuilder builder, T value)
    {
        switch (value)
        {
            case null:
                builder.Append("\"\"");
                break;
            case float number:
                builder.Append(number.ToString("G7", CultureInfo.InvariantCulture).ToLowerInvariant());
                break;
            case bool or sbyte or byte or short or ushort or int or uint or long or ulong or double:
                builder.Append(((IConvertible)value).ToString(CultureInfo.InvariantCulture).ToLowerInvariant());
                break;
            default:
                builder.Append('"');
                AppendText(builder, value.ToString() ?? "", replaceSpecial: true);
                builder.Append('"');
                break;
        }
    }

    private static void AppendText(StringBuilder builder, string text, bool replaceSpecial)
    {
        foreach (char c in text)
        {
            if (replaceSpecial && IsSpecial(c))
            {
                builder.Append(' ');
            }
            else if (char.IsControl(c))
            {
                builder.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
            }
            else
            {
                builder.Append(c);
            }
        }
    }

    private static bool IsSpecial(char c) => c is '\b' or '\t' or '\n' or '\r' or '"' or '\\';

    // The implementation holds the analytics plugin's class handle, which belongs to one engine run.
    private static IAnalytics Implementation() => EngineLocal<IAnalytics>.OfCurrent(static () => new AnalyticsAndroid());
}
